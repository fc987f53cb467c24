/*
 * Checks that a request to a server that never answers finishes with a connection error once its
 * own timeout has passed.
 */
using Plotvale.Engine.Networking;

namespace Plotvale.Engine.Tests.Networking;

public sealed class EngineWebRequestTests
{
    [Fact]
    public async Task A_request_without_answer_ends_as_a_connection_error_after_its_timeout()
    {
        await using var silent = new SilentListener();
        using var request = new EngineWebRequest(silent.BaseAddress + "/config", "GET") { Timeout = TimeSpan.FromMilliseconds(200) };

        // The outer 30 seconds make a timeout that doesn't work fail the test instead of hanging
        // it.
        await request.SendWebRequest().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(request.IsDone);
        Assert.Equal((WebRequestResult.ConnectionError, EngineWebRequest.TimedOutError), (request.Result, request.Error));
    }
}
