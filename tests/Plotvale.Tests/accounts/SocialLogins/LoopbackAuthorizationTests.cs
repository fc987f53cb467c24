/*
 * Checks that a sign-in survives an idle connection to its redirect port. SystemBrowser.Open is
 * wrapped so that a silent client connects before the address goes on to the test browser, and a
 * whole authorization then runs against the local backend. Both timeouts are static, so they are
 * saved at construction and restored in Dispose.
 */
using System.Net.Sockets;
using Plotvale.Scripts.SocialLogins;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.accounts.SocialLogins;

/// <summary>The loopback port that waits for the browser's redirect, with other local processes connecting to it too.</summary>
public sealed class LoopbackAuthorizationTests : IDisposable
{
    private readonly SignInBrowser _browser = new();
    private readonly TimeSpan _answerTimeout = LoopbackAuthorization.AnswerTimeout;
    private readonly TimeSpan _connectionTimeout = LoopbackAuthorization.ConnectionTimeout;
    private readonly List<TcpClient> _silent = [];

    public void Dispose()
    {
        LoopbackAuthorization.AnswerTimeout = _answerTimeout;
        LoopbackAuthorization.ConnectionTimeout = _connectionTimeout;
        foreach (var client in _silent)
            client.Dispose();
        _browser.Dispose();
    }

    [Fact]
    public async Task A_local_connection_that_sends_nothing_is_dropped_and_the_browsers_redirect_still_signs_in()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        LoopbackAuthorization.AnswerTimeout = FrameTasks.Timeout;
        // The limit for one connection is separate from the wait for the whole answer, so the
        // silent client can be dropped while the sign-in is still waiting.
        LoopbackAuthorization.ConnectionTimeout = TimeSpan.FromSeconds(1);
        // Before the browser gets the page, another process connects to the redirect port and stays silent.
        var browse = SystemBrowser.Open;
        SystemBrowser.Open = url =>
        {
            // The port is known only from the redirect_uri parameter, which is cut out at the next
            // "&" and then unescaped.
            var redirect = new Uri(Uri.UnescapeDataString(url.Split("redirect_uri=")[1].Split('&')[0]));
            var silent = new TcpClient();
            silent.Connect("127.0.0.1", redirect.Port);
            // Kept in the field so that the connection stays open until Dispose and does not end
            // by itself during the sign-in.
            _silent.Add(silent);
            return browse(url);
        };

        var root = backend.Server.BaseAddress + "/signin/google";
        var answer = await LoopbackAuthorization.AuthorizeAsync(new OAuthProvider("google", root + "/authorize", root + "/token", "desk", "openid email"));

        Assert.False(answer.Cancelled, "the silent connection held the port until the sign-in gave up");
        Assert.Null(answer.Error);
        Assert.NotNull(answer.IdToken);
    }
}
