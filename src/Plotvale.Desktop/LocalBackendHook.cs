using System.Security.Cryptography;
using Microsoft.Extensions.Configuration;
using Plotvale.Engine;
using Plotvale.Engine.Storage;
using Plotvale.LocalBackend;
using Plotvale.Scripts.Game;

namespace Plotvale.Desktop;

/// <summary>Starts the bundled local backend when no server address is configured.</summary>
internal static class LocalBackendHook
{
    private const string DatabaseFile = "local-backend.db";
    private const string CredentialFile = "local-backend.credential";

    /// <summary>
    /// Starts the local backend on 127.0.0.1 with its database in <paramref name="dataPath"/>;
    /// null when <see cref="DesktopSettings.BackendUrl"/> names another server.
    /// </summary>
    public static async Task<LocalBackendServer?> StartLocalBackendAsync(DesktopSettings settings, string dataPath)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.BackendUrl.Length > 0)
            return null;
        // The backend's own switches (PLOTVALE_BACKEND_Maintenance ...) apply here too.
        var options = LocalBackendOptions.FromConfiguration(new ConfigurationBuilder()
            .AddEnvironmentVariables(LocalBackendOptions.EnvironmentPrefix).Build());
        options.DatabasePath = Path.Combine(dataPath, DatabaseFile);
        options.BasicCredential = FallbackCredential(dataPath);
        // The limited bundle is on offer for two weeks from each start unless an end is configured.
        if (options.LimitedBannerEndDate.Length == 0)
            options.LimitedBannerEndDate = TimeProvider.System.GetUtcNow().AddDays(14).ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var server = await LocalBackendServer.StartAsync(options);
        Log.Info($"Local backend serving at {server.BaseAddress}");
        _ = Task.Run(() => WarmUpAsync(server.BalancerUrl));
        return server;
    }

    /// <summary>
    /// One request while the splash shows, so the code both sides run for a request is compiled by the time
    /// the login asks for the initial configuration; its answer is not read.
    /// </summary>
    private static async Task WarmUpAsync(string balancerUrl)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using var response = await client.GetAsync(balancerUrl + "/config/initial?version=0&platform=warm-up&game=warm-up");
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException)
        {
            Log.Info("Local backend warm-up request failed: " + ex.Message);
        }
    }

    /// <summary>
    /// The client's build values pointed at the game server: the local backend (its balancer, geolocation, the
    /// sponsor videos unless configured, and the shared fallback credential) or <see cref="DesktopSettings.BackendUrl"/>.
    /// </summary>
    public static BuildSettings ClientSettings(DesktopSettings settings, LocalBackendServer? server, string dataPath)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var client = settings.Client;
        if (server is null)
        {
            client.BalancerOrigin = settings.BackendUrl;
            return client;
        }
        client.BalancerOrigin = server.BaseAddress;
        client.GeolocationUrl = server.GeolocationUrl;
        client.BasicCredential = FallbackCredential(dataPath);
        // The built-in video addresses name no server: the local backend stands in for the storage server.
        var builtIn = new BuildSettings();
        if (client.SponsorVideo0Url == builtIn.SponsorVideo0Url)
            client.SponsorVideo0Url = server.SponsorVideoUrl(0);
        if (client.SponsorVideo1Url == builtIn.SponsorVideo1Url)
            client.SponsorVideo1Url = server.SponsorVideoUrl(1);
        return client;
    }

    /// <summary>
    /// The Basic credential both sides share when no token is stored: the configured one, or a random one
    /// made once for this data folder, so no credential is written in the code.
    /// </summary>
    public static string FallbackCredential(string dataPath)
    {
        var configured = Environment.GetEnvironmentVariable(LocalBackendOptions.BasicCredentialVariable);
        if (!string.IsNullOrEmpty(configured))
            return configured;
        var path = Path.Combine(dataPath, CredentialFile);
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (stored.Length == 28)
                return stored;
        }
        // 20 random bytes are 28 characters of Base64, the credential's length.
        var credential = Convert.ToBase64String(RandomNumberGenerator.GetBytes(20));
        AtomicFile.WriteAllText(path, credential);
        return credential;
    }
}
