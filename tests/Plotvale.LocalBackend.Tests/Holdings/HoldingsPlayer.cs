/*
 * Gives a test one signed-in guest on its own backend, whose time stands still until the test
 * advances Clock. StartAsync is the way in, as the constructor is private: it starts the backend,
 * creates the guest and reads the guest's id from the profile, because grants on Server ask for
 * that id. SendAsync hands back any status for tests of refusals, and OkAsync builds on it for
 * steps that must succeed. Disposing the player disposes the backend.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests.Holdings;

/// <summary>A guest on a backend with a hand-moved clock, and short calls that answer status and body.</summary>
internal sealed class HoldingsPlayer : IAsyncDisposable
{
    public const string BarCategory = "5bd277f43a4c28000eb9bd36";

    private HoldingsPlayer(TestBackend backend, ManualClock clock, string token, string id)
    {
        Backend = backend;
        Clock = clock;
        Token = token;
        Id = id;
    }

    public TestBackend Backend { get; }
    public ManualClock Clock { get; }
    public string Token { get; }
    public string Id { get; }
    public LocalBackendServer Server => Backend.Server;

    public static async Task<HoldingsPlayer> StartAsync(Action<LocalBackendOptions>? configure = null)
    {
        var clock = new ManualClock();
        var backend = await TestBackend.StartAsync(o =>
        {
            // Set before configure runs, so a caller that replaced TimeProvider would leave Clock
            // moving a time the backend does not follow.
            o.TimeProvider = clock;
            configure?.Invoke(o);
        });
        var token = await backend.CreateGuestAsync();
        var profile = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token);
        return new HoldingsPlayer(backend, clock, token, profile.GetProperty("_id").GetString()!);
    }

    public async Task<(HttpStatusCode Status, JsonElement Body)> SendAsync(HttpMethod method, string path, string? json = null)
    {
        using var response = await Backend.SendAsync(method, Server.GameUrl + path, Token, json);
        var text = await response.Content.ReadAsStringAsync();
        // An empty body becomes an undefined element, on which GetProperty throws. Clone frees the
        // element from its document, so it stays readable after this method returns.
        return (response.StatusCode, text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone());
    }

    public async Task<JsonElement> OkAsync(HttpMethod method, string path, string? json = null)
    {
        var (status, body) = await SendAsync(method, path, json);
        Assert.True(status == HttpStatusCode.OK, $"{method} {path}: {(int)status} {body}");
        return body;
    }

    public async Task<JsonElement> ProfileAsync() => await OkAsync(HttpMethod.Get, "/users/profile");

    public ValueTask DisposeAsync() => Backend.DisposeAsync();
}
