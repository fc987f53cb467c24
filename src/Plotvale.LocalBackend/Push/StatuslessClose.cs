using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Plotvale.LocalBackend.Push;

/// <summary>
/// Opens a web socket by hand and closes it with a close frame that carries no status, which the client
/// reads as 1005. The framework's socket cannot send that frame: it always writes a status.
/// </summary>
internal static class StatuslessClose
{
    private const string HandshakeGuid = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    public static async Task RunAsync(HttpContext context)
    {
        var upgrade = context.Features.Get<IHttpUpgradeFeature>();
        var key = context.Request.Headers["Sec-WebSocket-Key"].ToString();
        if (upgrade is not { IsUpgradableRequest: true } || key.Length == 0)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        context.Response.Headers.Connection = "Upgrade";
        context.Response.Headers.Upgrade = "websocket";
        context.Response.Headers["Sec-WebSocket-Accept"] = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + HandshakeGuid)));
        await using var stream = await upgrade.UpgradeAsync();
        // FIN + close opcode, unmasked, empty payload.
        await stream.WriteAsync(new byte[] { 0x88, 0x00 }, context.RequestAborted);
        await stream.FlushAsync(context.RequestAborted);
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        wait.CancelAfter(TimeSpan.FromSeconds(5));
        try
        {
            // The client's answering close frame, or the end of the connection.
            _ = await stream.ReadAsync(new byte[128], wait.Token);
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException)
        {
            // Gone either way.
        }
    }
}
