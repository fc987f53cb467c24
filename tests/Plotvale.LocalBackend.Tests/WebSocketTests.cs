/*
 * Checks the backend's WebSocket channel against a real server from TestBackend. Each delivery
 * test creates a guest, opens a socket with that guest's token in the query string and triggers a
 * push, either directly on the server or through an HTTP call. ConnectAsync and
 * ReceiveEnvelopeAsync carry the shared steps. An envelope is a JSON object with a "key" and a
 * "message", and the message is itself JSON held as text, so it is parsed twice.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

public sealed class WebSocketTests
{
    internal static async Task<ClientWebSocket> ConnectAsync(TestBackend backend, string token)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(new Uri(backend.Server.WebSocketUrl + "?token=" + token), CancellationToken.None);
        // The hub registers the socket right after the handshake; wait until it is in before pushing.
        using var bound = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // The count covers the whole backend, so this wait proves registration only for the first
        // socket opened on it.
        while (backend.Server.OpenSockets == 0)
        {
            bound.Token.ThrowIfCancellationRequested();
            await Task.Yield();
        }
        return socket;
    }

    internal static async Task<JsonElement> ReceiveEnvelopeAsync(ClientWebSocket socket)
    {
        var buffer = new byte[64 * 1024];
        // One limit spans the whole message, so a push that never comes ends in a cancellation
        // instead of a hang.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        using var text = new MemoryStream();
        WebSocketReceiveResult result;
        // A message may arrive in several pieces. Decoding waits for the last one, so a UTF-8
        // character split between two reads stays whole.
        do
        {
            result = await socket.ReceiveAsync(buffer, timeout.Token);
            text.Write(buffer, 0, result.Count);
        } while (!result.EndOfMessage);
        return JsonDocument.Parse(Encoding.UTF8.GetString(text.ToArray())).RootElement;
    }

    [Fact]
    public async Task PushedUserMessageArrivesAsKeyAndJsonTextMessage()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        // Pushes are addressed by user id, not by token, so the id is fetched from the profile
        // first.
        var id = (await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token)).GetProperty("_id").GetString()!;
        using var socket = await ConnectAsync(backend, token);

        var delivered = await backend.Server.PushUserAsync(id);
        var envelope = await ReceiveEnvelopeAsync(socket);

        Assert.Equal(1, delivered);
        Assert.Equal("user", envelope.GetProperty("key").GetString());
        var user = JsonDocument.Parse(envelope.GetProperty("message").GetString()!).RootElement;
        Assert.Equal(id, user.GetProperty("_id").GetString());
    }

    [Fact]
    public async Task ExperienceGainIsPushedToThePlayersSocket()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        using var socket = await ConnectAsync(backend, token);

        // The socket is already open here, so the push caused by this call has somewhere to go.
        // The user ends with exactly the 250 gained, which is past the 100 that LevelTable needs
        // for level 2.
        using var gain = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/experience", token, """{"amount": 250}""");
        var envelope = await ReceiveEnvelopeAsync(socket);

        var user = JsonDocument.Parse(envelope.GetProperty("message").GetString()!).RootElement;
        Assert.Equal(250, user.GetProperty("experience").GetDouble());
        Assert.Equal(2, user.GetProperty("level").GetInt32());
    }

    [Fact]
    public async Task ArbitraryPushReachesOnlyThatPlayer()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        var other = await backend.CreateGuestAsync();
        var otherId = (await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", other)).GetProperty("_id").GetString()!;
        using var socket = await ConnectAsync(backend, token);

        // The other guest has no socket, so nothing is delivered. A push that ignored the id would
        // reach the connected guest and return 1.
        Assert.Equal(0, await backend.Server.PushAsync(otherId, "invitation", """{"_id":"i1"}"""));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-a-token")]
    public async Task SocketWithoutAValidTokenIsRefused(string token)
    {
        await using var backend = await TestBackend.StartAsync();
        using var socket = new ClientWebSocket();

        // The refusal comes during the handshake, so ConnectAsync itself throws, and the HTTP
        // status is looked for in the exception's text.
        var error = await Assert.ThrowsAsync<WebSocketException>(() =>
            socket.ConnectAsync(new Uri(backend.Server.WebSocketUrl + "?token=" + token), CancellationToken.None));

        Assert.Contains("401", error.Message);
    }
}
