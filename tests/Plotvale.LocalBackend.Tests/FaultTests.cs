/*
 * Exercises the faults the backend can be told to inject: error statuses, delays, held, aborted or
 * malformed answers, and sockets that are closed or cut. A test arms a fault through
 * Server.Faults, then acts as an ordinary client and checks what arrives; the last test arms one
 * over HTTP instead. Rules for coming requests or sockets must be in place before the request or
 * connect they are meant for, while DropSocketsAsync and AbortSockets act on sockets already open.
 * Counted rules are used up, so several tests end with a normal request to show that the backend
 * has recovered.
 */
using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using System.Text.Json;
using Plotvale.LocalBackend.Faults;

namespace Plotvale.LocalBackend.Tests;

public sealed class FaultTests
{
    /// <summary>
    /// Rules are matched against the server's path, so the /game part that GameUrl already carries
    /// has to be spelled out here.
    /// </summary>
    private const string ProfilePath = "/game/users/profile";

    [Fact]
    public async Task StatusFaultAnswersItsStatusAndBodyForExactlyTheNextNRequests()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        // With a count of 2, the first two requests get the 504 and the third reaches the real
        // endpoint.
        backend.Server.Faults.FailNext(ProfilePath, 2, 504, """{"message":"gateway"}""");
        var url = backend.Server.GameUrl + "/users/profile";

        using var first = await backend.SendAsync(HttpMethod.Get, url, token);
        // This request adds a query string the rule doesn't have and must still be hit, because
        // matching ignores the query.
        using var second = await backend.SendAsync(HttpMethod.Get, url + "?initializeUser=true", token);
        using var third = await backend.SendAsync(HttpMethod.Get, url, token);

        Assert.Equal(HttpStatusCode.GatewayTimeout, first.StatusCode);
        Assert.Equal("""{"message":"gateway"}""", await first.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.GatewayTimeout, second.StatusCode);
        Assert.Equal(HttpStatusCode.OK, third.StatusCode);
    }

    [Fact]
    public async Task FaultsMatchOnlyTheirPathAndMethod()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        // The rule's path ends in a slash and the session request below has none, yet it must hit:
        // a trailing slash makes no difference to the match.
        backend.Server.Faults.Add(new FaultRule("/game/users/session/", FaultKind.Status) { Method = "POST", Status = 500 });

        using var otherPath = await backend.SendAsync(HttpMethod.Get, backend.Server.GameUrl + "/users/profile", token);
        using var hit = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/session", token, """{"version":"37","platform":"android"}""");

        Assert.Equal(HttpStatusCode.OK, otherPath.StatusCode);
        Assert.Equal(HttpStatusCode.InternalServerError, hit.StatusCode);
    }

    [Fact]
    public async Task DelayFaultAnswersNormallyAfterTheDelay()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        backend.Server.Faults.DelayNext(ProfilePath, 1, TimeSpan.FromSeconds(2));
        // 300 ms is well under the 2 s delay, so this client gives up before the answer comes.
        // HttpClient reports its own timeout as TaskCanceledException, the exact type ThrowsAsync
        // asks for.
        using var impatient = new HttpClient { Timeout = TimeSpan.FromMilliseconds(300) };

        await Assert.ThrowsAsync<TaskCanceledException>(() => impatient.SendAsync(backend.Request(HttpMethod.Get, backend.Server.GameUrl + "/users/profile", token)));
        backend.Server.Faults.DelayNext(ProfilePath, 1, TimeSpan.FromMilliseconds(50));
        // This client waits out the 50 ms and gets the real answer. The status is checked, not the
        // time taken.
        using var patient = await backend.SendAsync(HttpMethod.Get, backend.Server.GameUrl + "/users/profile", token);

        Assert.Equal(HttpStatusCode.OK, patient.StatusCode);
    }

    [Fact]
    public async Task HoldFaultAnswersNormallyOnceReleased()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        var hold = backend.Server.Faults.HoldNext(ProfilePath, 1);

        // Not awaited yet: the answer can't come before Release is called below, so an await here
        // would hang the test.
        var held = backend.SendAsync(HttpMethod.Get, backend.Server.GameUrl + "/users/profile", token);
        // Spins until the server reports the request as waiting. The IsCompleted check ends the
        // loop if the request is answered or fails without being held, and the next assert then
        // reports that.
        while (hold.Waiting == 0 && !held.IsCompleted)
            await Task.Yield();
        Assert.False(held.IsCompleted);
        hold.Release();
        using var answer = await held;

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        // Add refuses a plain Hold rule; HoldNext is the way in, as it returns the handle that
        // releases the request.
        Assert.Throws<ArgumentException>(() => backend.Server.Faults.Add(new FaultRule(ProfilePath, FaultKind.Hold)));
    }

    [Fact]
    public async Task AbortFaultClosesTheConnectionWithoutAnAnswer()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        // The count of 1 limits the abort to one request. The client sees the lost connection as
        // HttpRequestException, and the same request sent again succeeds, so the server itself
        // keeps running.
        backend.Server.Faults.AbortNext(ProfilePath, 1);

        await Assert.ThrowsAsync<HttpRequestException>(() => backend.SendAsync(HttpMethod.Get, backend.Server.GameUrl + "/users/profile", token));
        using var after = await backend.SendAsync(HttpMethod.Get, backend.Server.GameUrl + "/users/profile", token);

        Assert.Equal(HttpStatusCode.OK, after.StatusCode);
    }

    [Fact]
    public async Task MalformedFaultAnswers200WithTextTheJsonReaderRefuses()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        backend.Server.Faults.MalformNext(ProfilePath, 1);

        using var response = await backend.SendAsync(HttpMethod.Get, backend.Server.GameUrl + "/users/profile", token);
        var text = await response.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // ThrowsAny is needed because the parser throws a type derived from JsonException, which
        // the exact match of Throws would reject.
        Assert.ThrowsAny<JsonException>(() => JsonDocument.Parse(text));
    }

    [Fact]
    public async Task OpenSocketsAreDroppedWithTheGivenCode()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        using var socket = await WebSocketTests.ConnectAsync(backend, token);

        // The cast is needed because 4001 has no name in the enum; codes 4000 to 4999 are for
        // private use. The call completes before the client has read anything and returns the
        // number of sockets dropped.
        var dropped = await backend.Server.Faults.DropSocketsAsync((WebSocketCloseStatus)4001);
        var buffer = new byte[256];
        // The 10 second limit turns a close frame that never comes into a failed test instead of a
        // hang.
        var result = await socket.ReceiveAsync(buffer, new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token);

        Assert.Equal(1, dropped);
        Assert.Equal(WebSocketMessageType.Close, result.MessageType);
        Assert.Equal(4001, (int)socket.CloseStatus!);
    }

    [Fact]
    public async Task NextSocketCanCloseWithoutStatusAndOpenOnesCanBeCutWithoutCloseFrame()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        // This applies to sockets that open later, so it has to come before the connect. Empty
        // asks for a close frame that carries no code.
        backend.Server.Faults.CloseNextSockets(1, WebSocketCloseStatus.Empty);

        using var statusless = new ClientWebSocket();
        await statusless.ConnectAsync(new Uri(backend.Server.WebSocketUrl + "?token=" + token), CancellationToken.None);
        var result = await statusless.ReceiveAsync(new byte[64], new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token);
        Assert.Equal(WebSocketMessageType.Close, result.MessageType);
        // The framework's client reads a close frame without status as a normal closure.
        Assert.Equal(WebSocketCloseStatus.NormalClosure, statusless.CloseStatus);

        using var aborted = await WebSocketTests.ConnectAsync(backend, token);
        // The result is 1 although the test opened two sockets, because the first is already
        // closed and no longer counts.
        Assert.Equal(1, backend.Server.Faults.AbortSockets());
        // Without a close frame the read can't return a Close message, so it fails with an
        // exception.
        await Assert.ThrowsAsync<WebSocketException>(() => aborted.ReceiveAsync(new byte[64], new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token));
    }

    [Fact]
    public async Task NextSocketIsClosedRightAfterItOpens()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        backend.Server.Faults.CloseNextSockets(1, WebSocketCloseStatus.InternalServerError);

        using var first = new ClientWebSocket();
        await first.ConnectAsync(new Uri(backend.Server.WebSocketUrl + "?token=" + token), CancellationToken.None);
        var result = await first.ReceiveAsync(new byte[64], new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token);
        // The first socket used up the count of 1, so this one must stay open.
        using var second = await WebSocketTests.ConnectAsync(backend, token);

        Assert.Equal(WebSocketMessageType.Close, result.MessageType);
        Assert.Equal(WebSocketCloseStatus.InternalServerError, first.CloseStatus);
        Assert.Equal(WebSocketState.Open, second.State);
    }

    [Fact]
    public async Task HttpControlIsAbsentByDefaultAndWorksWhenEnabled()
    {
        await using var closed = await TestBackend.StartAsync();
        // With the option off, the control address answers 404, as an unknown path would.
        using var refused = await closed.SendAsync(HttpMethod.Post, closed.Server.BaseAddress + "/_faults", null, """{"path":"/api/config/initial","kind":"Status","status":503}""");
        Assert.Equal(HttpStatusCode.NotFound, refused.StatusCode);

        await using var open = await TestBackend.StartAsync(o => o.ExposeFaultControl = true);
        // The control call needs no token and accepts the kind in lower case. Its count of 1 makes
        // the next config request answer 503 and the one after it 200.
        using var added = await open.SendAsync(HttpMethod.Post, open.Server.BaseAddress + "/_faults", null, """{"path":"/api/config/initial","kind":"status","status":503,"count":1}""");
        using var faulted = await open.SendAsync(HttpMethod.Get, open.Server.BalancerUrl + "/config/initial?version=37&platform=android&game=zqv", null);
        using var healthy = await open.SendAsync(HttpMethod.Get, open.Server.BalancerUrl + "/config/initial?version=37&platform=android&game=zqv", null);

        Assert.Equal(HttpStatusCode.OK, added.StatusCode);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, faulted.StatusCode);
        Assert.Equal(HttpStatusCode.OK, healthy.StatusCode);
    }
}
