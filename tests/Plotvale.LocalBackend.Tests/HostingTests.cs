/*
 * Checks how secrets in a query string are masked and how serve mode runs from start to stop. The
 * serve test starts the host without awaiting it, waits on WatchedWriter for the address line,
 * fetches the config from that address and then cancels the token, after which the run must return
 * 0.
 */
using Plotvale.LocalBackend.Hosting;

namespace Plotvale.LocalBackend.Tests;

public sealed class HostingTests
{
    /// <summary>
    /// The parameter name matches in either case and keeps its spelling; the other parameters and
    /// the separators stay as they were.
    /// </summary>
    [Theory]
    [InlineData("?token=abc123", "?token=***")]
    [InlineData("?a=1&Token=abc&b=2", "?a=1&Token=***&b=2")]
    [InlineData("?version=37&platform=android", "?version=37&platform=android")]
    [InlineData("", "")]
    public void SecretQueryValuesAreRedacted(string query, string expected) =>
        Assert.Equal(expected, QueryRedactor.Redact(query));

    [Fact]
    public async Task ServeModePrintsItsAddressAndServesUntilStopped()
    {
        var folder = Path.Combine(Path.GetTempPath(), "plotvale-serve-" + Guid.NewGuid().ToString("N"));
        using var stop = new CancellationTokenSource();
        var output = new WatchedWriter("serving ");
        // Port 0 lets the system pick a free port, so the address has to be read from the output.
        var run = LocalBackendHost.RunAsync(["--serve", "--DatabasePath", Path.Combine(folder, "s.db"), "--Port", "0", "--LogToConsole", "false"], output, stop.Token);

        // The address line, or the end of the run if it stopped before printing one.
        await Task.WhenAny(output.Seen, run).WaitAsync(TimeSpan.FromMinutes(1));
        var address = output.ToString().Split('\n').FirstOrDefault(l => l.Contains("serving "))?.Split("serving ")[1].Trim();
        Assert.NotNull(address);
        using var http = new HttpClient();
        var config = await http.GetStringAsync(address + "/api/config/initial?version=37&platform=android&game=zqv");
        await stop.CancelAsync();

        Assert.Equal(0, await run);
        Assert.Contains(address + "/game", config);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Keeps what is written and tells when a line with the awaited text is complete.</summary>
    private sealed class WatchedWriter(string awaited) : StringWriter
    {
        /// <summary>
        /// Continuations run asynchronously so that the waiting test does not resume inside the
        /// host's own Write call.
        /// </summary>
        private readonly TaskCompletionSource _seen = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Seen => _seen.Task;

        public override void Write(char value)
        {
            // The host writes while the test reads from another thread, and the underlying
            // StringBuilder is not thread-safe.
            lock (this)
                base.Write(value);
            if (value == '\n')
                Check();
        }

        public override void Write(string? value)
        {
            lock (this)
                base.Write(value);
            if (value?.Contains('\n') == true)
                Check();
        }

        public override string ToString()
        {
            lock (this)
                return base.ToString();
        }

        private void Check()
        {
            // The piece after the last newline is an unfinished line and is skipped, so an address
            // cut in half is not reported. TrySetResult tolerates the repeated matches that later
            // lines cause.
            if (ToString().Split('\n').SkipLast(1).Any(l => l.Contains(awaited, StringComparison.Ordinal)))
                _seen.TrySetResult();
        }
    }
}
