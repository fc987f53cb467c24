/*
 * Runs a LocalBackendServer inside the test process and wraps the HTTP calls tests need. The
 * private constructor leaves StartAsync as the way in: it makes a uniquely named folder, builds
 * the options and starts the server. CreateGuestAsync then yields a token, which SendAsync and
 * GetJsonAsync take as their bearer. RestartAsync replaces only the server, while DisposeAsync
 * ends the client, the server and the folder.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

/// <summary>A real local backend on a free loopback port with its own temporary database file.</summary>
internal sealed class TestBackend : IAsyncDisposable
{
    private TestBackend(LocalBackendServer server, LocalBackendOptions options, string folder)
    {
        Server = server;
        Options = options;
        Folder = folder;
        Http = new HttpClient();
    }

    public LocalBackendServer Server { get; private set; }
    public LocalBackendOptions Options { get; }
    public string Folder { get; }
    public HttpClient Http { get; }

    public static async Task<TestBackend> StartAsync(Action<LocalBackendOptions>? configure = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "plotvale-backend-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var options = new LocalBackendOptions
        {
            DatabasePath = Path.Combine(folder, "state.db"),
            // 21 random bytes make the 28 characters of Base64 the client's fallback credential has.
            BasicCredential = Convert.ToBase64String(RandomNumberGenerator.GetBytes(21)),
        };
        // Runs after the defaults are set and before the server starts, so a test can override
        // either value and the server still sees it.
        configure?.Invoke(options);
        var server = await LocalBackendServer.StartAsync(options);
        return new TestBackend(server, options, folder);
    }

    /// <summary>Stops the server and starts a new one on the same database file.</summary>
    public async Task RestartAsync()
    {
        await Server.StopAsync();
        // The same options mean the same database path, so stored state carries over. URLs read
        // from the previous server belong to a stopped instance and must be read again.
        Server = await LocalBackendServer.StartAsync(Options);
    }

    public HttpRequestMessage Request(HttpMethod method, string url, string? bearer, string? json = null)
    {
        var request = new HttpRequestMessage(method, url);
        if (bearer is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        if (json is not null)
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        return request;
    }

    public Task<HttpResponseMessage> SendAsync(HttpMethod method, string url, string? bearer, string? json = null) =>
        Http.SendAsync(Request(method, url, bearer, json));

    public async Task<string> CreateGuestAsync(double longitude = -3.7038, double latitude = 40.4168)
    {
        // In a $$ literal only double braces interpolate, so the single braces stay JSON. The
        // default points are [-3.7038, 40.4168] and [-3.7029, 40.4168].
        var request = Request(HttpMethod.Post, Server.GameUrl + "/guests", null,
            $$"""{"userID":"device-1","firebaseToken":"","game":"zqv","lang":"en","points":[[{{longitude}},{{latitude}}],[{{longitude + 0.0009}},{{latitude}}]]}""");
        // The null bearer above left the header unset; the server was started with this same
        // credential.
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", Options.BasicCredential);
        using var response = await Http.SendAsync(request);
        response.EnsureSuccessStatusCode();
        var body = await response.Content.ReadFromJsonAsync<JsonElement>();
        return body.GetProperty("token").GetString()!;
    }

    public async Task<JsonElement> GetJsonAsync(string url, string? bearer)
    {
        using var response = await SendAsync(HttpMethod.Get, url, bearer);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadFromJsonAsync<JsonElement>();
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        // The server goes before the folder, because its database file lies inside.
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by the OS is left for the temp cleaner.
        }
    }
}
