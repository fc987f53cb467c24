using System.Collections;
using System.Text.Json.Serialization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.LocalBackend;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Holdings;

/// <summary>
/// A signed-in guest on the real local backend, the game data filled from its profile and the API root
/// in the world. The backend's clock follows the host's, so client and server agree on remaining time.
/// </summary>
internal sealed class HoldingsClient : IAsyncDisposable
{
    public const string BarCategory = "5bd277f43a4c28000eb9bd36";

    private HoldingsClient(HeadlessHost host, LocalBackendFixture backend)
    {
        Host = host;
        Backend = backend;
    }

    public HeadlessHost Host { get; }
    public LocalBackendFixture Backend { get; }
    public LocalBackendServer Server => Backend.Server;
    public string PlayerId { get; private set; } = "";
    public GameData Data { get; private set; } = null!;
    public API Api { get; private set; } = null!;

    public sealed class TokenAnswer
    {
        [JsonPropertyName("token")]
        public string? Token { get; set; }
    }

    public static async Task<HoldingsClient> StartAsync(bool render = false)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { Render = render });
        var backend = await LocalBackendFixture.StartAsync(o => o.TimeProvider = new HostTime(host));
        var client = new HoldingsClient(host, backend);
        await client.SignInAsync();
        return client;
    }

    public Task<T> RunAsync<T>(Func<Task<T>> start) => FrameTasks.RunAsync(Host, start);

    /// <summary>Runs a callback-style call and steps frames until it has called back.</summary>
    public async Task<T> CallAsync<T>(Action<Action<T>> call)
    {
        var done = false;
        T result = default!;
        Frame.Post(() => call(r => (result, done) = (r, true)));
        Assert.True(await Host.StepUntilAsync(() => done, FrameTasks.Timeout), "no callback");
        return result;
    }

    /// <summary>Reads the player's record again and hands it to the game data.</summary>
    public async Task<GameUserDto> RefreshAsync()
    {
        var profile = await RunAsync(() => new HttpClientAsync().GetAsync<GameUserDto>("/users/profile", default));
        Data.Init(Mapper.GetGameUserFrom(profile.Data));
        return profile.Data!;
    }

    public async ValueTask DisposeAsync()
    {
        await Backend.DisposeAsync();
        Host.Dispose();
    }

    private async Task SignInAsync()
    {
        var signUp = await RunAsync(() => new HttpClientAsync().PostAsync<TokenAnswer>("/guests", """{"points":[[-3.7038,40.4168]]}""", default));
        Preferences.SetString("VorrelToken", signUp.Data!.Token!);
        Data = new GameObject("GameData").AddComponent<GameData>();
        Api = new GameObject("API").AddComponent<API>();
        var profile = await RefreshAsync();
        PlayerId = profile.ID!;
        Preferences.SetString(GameData.LocalUserIdKey, PlayerId);
    }

    private sealed class HostTime(HeadlessHost host) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(host.Clock.UtcNow, TimeSpan.Zero);
    }
}
