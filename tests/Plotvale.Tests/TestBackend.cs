/*
 * Runs a local backend for a test over a database in a folder of its own, and signs guests in over
 * plain HTTP. StartAsync creates the folder and a random Basic credential, shared by the server
 * and this object. CreateGuestAsync uses the credential to open an account, then the token it gets
 * back to ask who the player is.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Plotvale.LocalBackend;

namespace Plotvale.Tests;

/// <summary>The real local backend on a free loopback port, with its own temporary database.</summary>
internal sealed class TestBackend : IAsyncDisposable
{
    private readonly string _folder;
    private readonly string _basicCredential;
    private readonly HttpClient _http = new();

    private TestBackend(LocalBackendServer server, string folder, string basicCredential)
    {
        Server = server;
        _folder = folder;
        _basicCredential = basicCredential;
    }

    public LocalBackendServer Server { get; }

    public static async Task<TestBackend> StartAsync()
    {
        // The GUID keeps backends that run side by side from sharing a database.
        var folder = Path.Combine(Path.GetTempPath(), "plotvale-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // 21 bytes divide evenly by three, so they encode to 28 Base64 characters without padding.
        var credential = Convert.ToBase64String(RandomNumberGenerator.GetBytes(21));
        var server = await LocalBackendServer.StartAsync(new LocalBackendOptions
        {
            DatabasePath = Path.Combine(folder, "state.db"),
            BasicCredential = credential,
        });
        return new TestBackend(server, folder, credential);
    }

    /// <summary>Signs a new guest in; answers its token and player id.</summary>
    public async Task<(string Token, string Id)> CreateGuestAsync()
    {
        using var create = new HttpRequestMessage(HttpMethod.Post, Server.GameUrl + "/guests")
        {
            Content = new StringContent("""{"userID":"device-1","firebaseToken":"","game":"zqv","lang":"en","points":[[-3.7038,40.4168],[-3.7029,40.4168]]}""", Encoding.UTF8, "application/json"),
        };
        // No player token exists yet, so creating a guest is authorized by the credential given to
        // the server.
        create.Headers.Authorization = new AuthenticationHeaderValue("Basic", _basicCredential);
        using var created = await _http.SendAsync(create);
        created.EnsureSuccessStatusCode();
        var token = (await created.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("token").GetString()!;

        // The id is read from the profile, which also shows that the new token is accepted; a
        // refusal at either step throws.
        using var profile = new HttpRequestMessage(HttpMethod.Get, Server.GameUrl + "/users/profile");
        profile.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var answer = await _http.SendAsync(profile);
        answer.EnsureSuccessStatusCode();
        var id = (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("_id").GetString()!;
        return (token, id);
    }

    public async ValueTask DisposeAsync()
    {
        _http.Dispose();
        // The server stops before the folder goes, since an open database file can block the
        // deletion.
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held is left for the temp cleaner.
        }
    }
}
