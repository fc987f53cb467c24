/*
 * Brings a headless game to the state that follows a login. StartAsync starts a backend, makes
 * sure a GameData component exists, installs the services into a new locator, creates a guest,
 * stores its token and reads the player back. Service calls are run through the caller's host,
 * which must therefore exist first and keep stepping frames. Disposing clears the local user and
 * then stops the backend.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using VorrelModule;

namespace Plotvale.Tests.Support;

/// <summary>
/// A guest signed in to the real local backend, with the game data holding the player and the task-based
/// services installed into a registry of its own, as the login leaves them for the game scene.
/// </summary>
public sealed class SignedInPlayer : IAsyncDisposable
{
    private SignedInPlayer(LocalBackendFixture backend, ServiceLocator services, GameUser user)
    {
        Backend = backend;
        Services = services;
        User = user;
    }

    public LocalBackendFixture Backend { get; }

    public ServiceLocator Services { get; }

    public GameUser User { get; }

    public IUserService UserService => Services.GetService<IUserService>()!;

    public static async Task<SignedInPlayer> StartAsync(HeadlessHost host, Action<Plotvale.LocalBackend.LocalBackendOptions>? configure = null)
    {
        var backend = await LocalBackendFixture.StartAsync(configure);
        if (GameData.Instance is null)
            new GameObject("GameData").AddComponent<GameData>();
        var services = new ServiceLocator();
        var installer = new GameObject("Installer").AddComponent<ServicesInstaller>();
        installer.Locator = services;
        // Passed as a delegate because no player exists yet; the id is stored only at the end of
        // this method.
        installer.LocalUserId = () => GameData.LocalUserID;
        var installed = false;
        // Installation reports through its callback, so the flag gates the first service lookup; a
        // timeout fails here.
        Frame.Post(() => installer.InstallServicesAsync(() => installed = true));
        Assert.True(await host.StepUntilAsync(() => installed, FrameTasks.Timeout));
        var users = services.GetService<IUserService>()!;
        var guest = await FrameTasks.RunAsync(host, () => ((UserService)users).CreateGuestUserAsync(new GuestUserCreationDataDto
        {
            DeviceUniqueIdentifier = "device-" + Guid.NewGuid().ToString("N"),
            Game = "zqv",
            PropertyLocations = [[-3.7, 40.4]],
        }));
        // The token is stored before the local user is asked for, and the id last, because only
        // that answer supplies it.
        Preferences.SetString(StoredAccountKeys.VorrelToken, guest.Data!.Token!);
        var user = await FrameTasks.RunAsync(host, () => users.GetLocalUserAsync());
        Assert.NotNull(user);
        Preferences.SetString(GameData.LocalUserIdKey, user._id);
        return new SignedInPlayer(backend, services, user);
    }

    public async ValueTask DisposeAsync()
    {
        // GameData.LocalUser is static and would otherwise carry this player into the next test.
        GameData.LocalUser = null;
        await Backend.DisposeAsync();
    }
}
