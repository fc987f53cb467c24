using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Holdings;

/// <summary>
/// A headless host, the real local backend and a signed-in guest: the token and player id stored as
/// the sign-in stores them, and the game data holding the player's record.
/// </summary>
public abstract class HoldingsFixture : IAsyncLifetime
{
    public const double Latitude = 40.4168;
    public const double Longitude = -3.7038;

    protected HoldingsFixture() => Host = new(new HeadlessHostOptions { Render = Render });

    protected HeadlessHost Host { get; }

    /// <summary>Screens that take snapshots draw; the rest skip drawing.</summary>
    protected virtual bool Render => false;

    protected LocalBackendFixture Backend { get; private set; } = null!;

    protected GameData Data { get; private set; } = null!;

    /// <summary>False for a player without the first branch and start properties, as players saved before them are.</summary>
    protected virtual bool StartingHoldings => true;

    /// <summary>The start positions the guest sends, [longitude, latitude] each.</summary>
    protected virtual IReadOnlyList<(double Longitude, double Latitude)> StartPoints => [(Longitude, Latitude)];

    /// <summary>How the backend draws the objects of the short random events it sends; its own when null.</summary>
    protected virtual Random? RandomEventDraws => null;

    /// <summary>The backend's clock; the client keeps its own.</summary>
    protected ServerClock ServerTime { get; } = new();

    protected string PlayerId { get; private set; } = "";

    public virtual async Task InitializeAsync()
    {
        Backend = await LocalBackendFixture.StartAsync(o =>
        {
            (o.TimeProvider, o.StartingHoldings) = (ServerTime, StartingHoldings);
            if (RandomEventDraws is { } draws)
                o.RandomEventDraws = draws;
        });
        Data = new GameObject("GameData").AddComponent<GameData>();
        await SignInNewGuestAsync();
    }

    public virtual async Task DisposeAsync()
    {
        await Backend.DisposeAsync();
        Host.Dispose();
        try { Directory.Delete(Host.DataPath, recursive: true); } catch (IOException) { /* still held open */ }
    }

    /// <summary>Signs a fresh guest in and makes it the local player.</summary>
    protected async Task SignInNewGuestAsync()
    {
        var client = new HttpClientAsync();
        Preferences.DeleteKey(GameData.TokenKey);
        var points = string.Join(",", StartPoints.Select(p => FormattableString.Invariant($"[{p.Longitude},{p.Latitude}]")));
        var body = "{\"points\":[" + points + "]}";
        var signUp = await Run(() => client.PostAsync<LocalBackendClientTokens>("/guests", body, default));
        Assert.True(signUp.IsOK, signUp.ErrorMessage);
        Preferences.SetString(GameData.TokenKey, signUp.Data!.Token!);
        var user = await RefreshLocalUserAsync();
        PlayerId = user._id;
        Preferences.SetString(GameData.LocalUserIdKey, PlayerId);
    }

    /// <summary>The player logs out through the login manager, and a fresh guest signs in.</summary>
    protected async Task LogOutAndSignInAsync()
    {
        LogOutForTests.Run();
        await SignInNewGuestAsync();
    }

    /// <summary>Reads the player's record from the backend into the game data.</summary>
    protected async Task<GameUser> RefreshLocalUserAsync()
    {
        var profile = await Run(() => new HttpClientAsync().GetAsync<GameUserDto>("/users/profile", default));
        Assert.True(profile.IsOK, profile.ErrorMessage);
        var user = Mapper.GetGameUserFrom(profile.Data)!;
        Data.Init(user);
        return user;
    }

    /// <summary>The task-based services as the game installs them, in a registry of their own.</summary>
    protected ServiceLocator InstallServices()
    {
        var services = new ServiceLocator();
        var installer = new GameObject("installer").AddComponent<ServicesInstaller>();
        installer.Locator = services;
        var finished = false;
        Frame.Post(() => installer.InstallServicesAsync(() => finished = true));
        StepUntil(() => finished);
        return services;
    }

    protected Task<T> Run<T>(Func<Task<T>> start) => FrameTasks.RunAsync(Host, start);

    protected void StepUntil(Func<bool> condition) => Assert.True(Host.StepUntil(condition, FrameTasks.Timeout), "the condition was not met");

    public sealed class LocalBackendClientTokens
    {
        [System.Text.Json.Serialization.JsonPropertyName("token")]
        public string? Token { get; set; }
    }
}
