/*
 * Admits a web socket only after the request, the token and the player have been checked in turn,
 * answering 400, 401 or 404 while a plain HTTP status can still be sent. A fault taken for the
 * request then closes the socket at once; otherwise the connection stays in the hub, where pushes
 * find it, for as long as the drain loop reads. That loop is what notices the client leaving, so
 * its return ends the registration.
 */
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;
using Plotvale.LocalBackend.Faults;
using Plotvale.LocalBackend.Security;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Players;

namespace Plotvale.LocalBackend.Push;

/// <summary>The backend's web socket: "?token=" names the player; the server only pushes, what the client sends is read and dropped.</summary>
internal sealed class WebSocketEndpoint(Authenticator authenticator, Database database, SocketHub hub, FaultControl faults)
{
    public async Task HandleAsync(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        // Null comes back for an empty, unknown or revoked token; the null-conditional test below
        // also turns away a caller without an account.
        var caller = authenticator.FromToken(context.Request.Query["token"].ToString());
        if (caller?.AccountId is null)
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        var player = database.Read(connection => PlayerRepository.FindByAccount(connection, null, caller.AccountId));
        if (player is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // Taken only once token and player are settled, so a refused request never gets this far.
        var fault = faults.Take(RolePaths.WebSocket, context.Request.Method, socket: true);
        // Must come before the accept below: this branch upgrades the connection itself, and a
        // request can be upgraded only once.
        if (fault?.CloseCode == (int)WebSocketCloseStatus.Empty)
        {
            await StatuslessClose.RunAsync(context);
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var connection = new SocketConnection(player.Id, socket);
        if (fault is not null)
        {
            // The connection never enters the hub, so no push reaches it; draining afterwards
            // gives the client time to answer the close.
            await connection.CloseAsync((WebSocketCloseStatus)fault.CloseCode, "Closed on purpose");
            await DrainAsync(socket, context.RequestAborted);
            return;
        }

        // The finally pairs with this add: without it, a drain that throws would leave a dead
        // socket in the hub's count and pushes.
        hub.Add(connection);
        try
        {
            await DrainAsync(socket, context.RequestAborted);
        }
        finally
        {
            hub.Remove(connection);
        }
    }

    private static async Task DrainAsync(WebSocket socket, CancellationToken cancellation)
    {
        var buffer = new byte[4096];
        try
        {
            // CloseSent counts too, because after this side's close frame the client's answer is
            // still to be read.
            while (socket.State is WebSocketState.Open or WebSocketState.CloseSent)
            {
                var result = await socket.ReceiveAsync(buffer, cancellation);
                if (result.MessageType != WebSocketMessageType.Close)
                    continue;
                // CloseReceived means the client began the close and awaits a reply; had this side
                // begun it, the handshake would already be complete. The reply ignores the
                // request's cancellation.
                if (socket.State == WebSocketState.CloseReceived)
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
                return;
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // The peer went away or the server is stopping.
        }
    }
}
