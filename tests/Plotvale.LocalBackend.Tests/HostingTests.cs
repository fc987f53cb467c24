using Plotvale.LocalBackend.Hosting;

namespace Plotvale.LocalBackend.Tests;

public sealed class HostingTests
{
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
        var output = new StringWriter();
        var run = LocalBackendHost.RunAsync(["--serve", "--DatabasePath", Path.Combine(folder, "s.db"), "--Port", "0", "--LogToConsole", "false"], output, stop.Token);

        string? address = null;
        for (var i = 0; i < 500 && address is null; i++)
        {
            await Task.Delay(10);
            address = output.ToString().Split('\n').FirstOrDefault(l => l.Contains("serving "))?.Split("serving ")[1].Trim();
        }
        Assert.NotNull(address);
        using var http = new HttpClient();
        var config = await http.GetStringAsync(address + "/api/config/initial?version=37&platform=android&game=zqv");
        await stop.CancelAsync();

        Assert.Equal(0, await run);
        Assert.Contains(address + "/game", config);
        Directory.Delete(folder, recursive: true);
    }
}
