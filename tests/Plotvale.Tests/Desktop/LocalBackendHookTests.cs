/*
 * Checks how the desktop program chooses between its embedded backend and a configured address.
 * StartLocalBackendAsync returns a running server when no address is set and null when one is.
 * ClientSettings then turns the settings and that server, or null, into the BuildSettings the
 * client reads. The credential both sides use comes from FallbackCredential and is tied to the
 * data folder.
 */
using Plotvale.Desktop;
using Plotvale.Scripts.Game;

namespace Plotvale.Tests.Desktop;

public sealed class LocalBackendHookTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("plotvale-hook-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public async Task Without_a_backend_address_the_local_backend_starts_on_loopback()
    {
        await using var server = await LocalBackendHook.StartLocalBackendAsync(new DesktopSettings(), _dir);
        Assert.NotNull(server);
        Assert.StartsWith("http://127.0.0.1:", server.BaseAddress);
        using var http = new HttpClient();
        var answer = await http.GetAsync($"{server.BalancerUrl}/config/initial?version=37&platform=android&game=zqv");
        Assert.True(answer.IsSuccessStatusCode);
        Assert.True(File.Exists(Path.Combine(_dir, "local-backend.db")));
    }

    [Fact]
    public async Task The_client_is_pointed_at_the_local_backend_whose_own_switches_come_from_the_environment()
    {
        // Set before the server starts and removed in the outer finally, since the variable is
        // visible to the whole process.
        Environment.SetEnvironmentVariable("PLOTVALE_BACKEND_Maintenance", "true");
        try
        {
            await using var server = await LocalBackendHook.StartLocalBackendAsync(new DesktopSettings(), _dir);
            // BuildSettings.Current is static and Params reads its address through it, so the old
            // value is put back even when an assertion fails.
            var previous = BuildSettings.Current;
            BuildSettings.Current = LocalBackendHook.ClientSettings(new DesktopSettings(), server, _dir);
            try
            {
                Assert.Equal(new Uri(server!.BalancerUrl), Params.BalancerURL);
                Assert.Equal(server.GeolocationUrl, BuildSettings.Current.GeolocationUrl);
                Assert.Equal((server.SponsorVideoUrl(0), server.SponsorVideoUrl(1)), (BuildSettings.Current.SponsorVideo0Url, BuildSettings.Current.SponsorVideo1Url));
                // Calling FallbackCredential again works as a check because the same folder gives
                // the same value.
                Assert.Equal(LocalBackendHook.FallbackCredential(_dir), BuildSettings.Current.BasicCredential);
            }
            finally
            {
                BuildSettings.Current = previous;
            }
            using var http = new HttpClient();
            var answer = await http.GetStringAsync($"{server.BalancerUrl}/config/initial?version=37&platform=android&game=zqv");
            // This is how the maintenance switch shows up in the server's answer.
            Assert.Contains("\"status\":true", answer);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PLOTVALE_BACKEND_Maintenance", null);
        }

        // With an address configured no server exists, so null is passed and the address itself
        // becomes the balancer origin.
        var remote = LocalBackendHook.ClientSettings(new DesktopSettings { BackendUrl = "http://127.0.0.1:9" }, null, _dir);
        Assert.Equal("http://127.0.0.1:9", remote.BalancerOrigin);
    }

    [Fact]
    public async Task With_a_backend_address_nothing_starts()
    {
        // The .invalid domain is reserved and never resolves, so the test can't reach a real host.
        var server = await LocalBackendHook.StartLocalBackendAsync(new DesktopSettings { BackendUrl = "https://example.invalid/api" }, _dir);
        Assert.Null(server);
    }

    [Fact]
    public void The_fallback_credential_is_made_once_per_data_folder_and_kept_private()
    {
        if (Environment.GetEnvironmentVariable("PLOTVALE_BASIC_CREDENTIAL") is { Length: > 0 })
            return; // a configured credential wins, nothing is made
        var first = LocalBackendHook.FallbackCredential(_dir);
        Assert.Equal(28, first.Length);
        // The second call must return the stored value; one made anew would differ.
        Assert.Equal(first, LocalBackendHook.FallbackCredential(_dir));
        // Windows has no Unix file modes, and GetUnixFileMode throws there. Elsewhere the mode
        // must be exactly 0600, so an extra owner bit fails as well.
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(_dir, "local-backend.credential"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }
}
