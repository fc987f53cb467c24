/*
 * Starting the fixture makes a fresh temp folder and a random credential, starts the server with
 * them, and only then redirects the client's shared settings to it. Disposal puts the settings
 * back, stops the server and removes the folder. Because those settings are shared, overlapping
 * fixtures must be disposed in reverse order, or an earlier one's address is restored last.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;
using Plotvale.LocalBackend;
using Plotvale.Scripts.Game;

namespace Plotvale.Tests.Support;

/// <summary>
/// The real local backend on a free loopback port, with its own database and fallback credential,
/// and the client's settings pointed at it for as long as it runs.
/// </summary>
public sealed class LocalBackendFixture : IAsyncDisposable
{
    private readonly BuildSettings _previous;
    private readonly Uri _previousBase;
    private readonly Uri _previousAccounts;

    private LocalBackendFixture(LocalBackendServer server, string folder, string credential)
    {
        Server = server;
        Folder = folder;
        Credential = credential;
        // The three old values must be read before the assignments below, or disposal would
        // restore this server's own addresses.
        _previous = BuildSettings.Current;
        _previousBase = Params.BaseURL;
        _previousAccounts = Params.BaseZRKURL;
        BuildSettings.Current = new BuildSettings
        {
            BalancerOrigin = server.BaseAddress,
            GeolocationUrl = server.GeolocationUrl,
            BasicCredential = credential,
            SponsorVideo0Url = server.SponsorVideoUrl(0),
            SponsorVideo1Url = server.SponsorVideoUrl(1),
        };
        Params.BaseURL = new Uri(server.GameUrl);
    }

    public LocalBackendServer Server { get; }

    public string Folder { get; }

    public string Credential { get; }

    public static async Task<LocalBackendFixture> StartAsync(Action<LocalBackendOptions>? configure = null)
    {
        // The GUID gives each fixture its own folder, so databases of parallel runs do not
        // collide.
        var folder = Path.Combine(Path.GetTempPath(), "plotvale-client-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // 21 bytes encode to 28 Base64 characters with no padding, since 21 divides by 3.
        var credential = Convert.ToBase64String(RandomNumberGenerator.GetBytes(21));
        var options = new LocalBackendOptions { DatabasePath = Path.Combine(folder, "state.db"), BasicCredential = credential };
        // Runs after the defaults are set and before the server starts, so a test can still
        // override an option.
        configure?.Invoke(options);
        return new LocalBackendFixture(await LocalBackendServer.StartAsync(options), folder, credential);
    }

    /// <summary>Another guest of this backend, as another device signs one up; invited by <paramref name="referralOf"/> when given. Answers its id.</summary>
    public async Task<string> OtherGuestAsync(string? referralOf = null)
    {
        // A separate client keeps this guest's token away from the player under test.
        using var http = new HttpClient();
        var game = Server.GameUrl;
        using var create = new HttpRequestMessage(HttpMethod.Post, game + "/guests")
        {
            Content = JsonContent.Create(new { userID = Guid.NewGuid().ToString("N"), game = "zqv", points = new[] { new[] { -3.7, 40.4 } } }),
        };
        // Only the sign-up uses the Basic credential; the token it returns authorises the later
        // calls as the new guest.
        create.Headers.Authorization = new AuthenticationHeaderValue("Basic", Credential);
        var token = (await (await http.SendAsync(create)).Content.ReadFromJsonAsync<JsonElement>()).GetProperty("token").GetString();
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        var id = (await http.GetFromJsonAsync<JsonElement>(game + "/users/profile")).GetProperty("_id").GetString()!;
        // The referral is set by a second call because the path needs the new guest's id, known
        // only after the profile is read.
        if (referralOf is not null)
            (await http.PutAsJsonAsync(game + "/users/" + id, new { referralUser = referralOf })).EnsureSuccessStatusCode();
        return id;
    }

    public async ValueTask DisposeAsync()
    {
        // Settings go back first, so they are restored even if stopping the server throws.
        BuildSettings.Current = _previous;
        Params.BaseURL = _previousBase;
        Params.BaseZRKURL = _previousAccounts;
        await Server.StopAsync();
        // A leftover folder must not fail the test, so an IOException on deletion is swallowed.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { /* still held open */ }
    }
}
