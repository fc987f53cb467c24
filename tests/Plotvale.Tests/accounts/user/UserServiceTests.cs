/*
 * Runs UserService and its UserRepository against a local backend, while a headless host steps the
 * frames the calls need. InitializeAsync starts the backend, builds the service, subscribes to its
 * update event and creates a guest whose token is stored in Preferences. Each test then makes its
 * calls through Run and checks the returned records, and where it matters the user held by the
 * repository and the list of announced updates. xUnit makes a new instance for each test, so the
 * fields start afresh.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Models;
using Plotvale.Tests.Support;
using VorrelModule;

namespace Plotvale.Tests.Accounts.Users;

public sealed class UserServiceTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    /// <summary>
    /// Each entry also keeps what GameData.LocalUser was at the moment of the event, which a check
    /// made after the call could not tell.
    /// </summary>
    private readonly List<(object? Sender, GameUser User, GameUser? InGameData)> _updates = [];
    private LocalBackendFixture _backend = null!;
    private UserRepository _repository = null!;
    private UserService _service = null!;

    public async Task InitializeAsync()
    {
        _backend = await LocalBackendFixture.StartAsync();
        // The event handler below reads GameData.LocalUser, so the component is added before the
        // service can announce anything.
        new GameObject("game data").AddComponent<GameData>();
        (_repository, _service) = await Run(() =>
        {
            var repository = new UserRepository(new HttpClientAsync());
            return Task.FromResult((repository, new UserService(repository)));
        });
        // Subscribed before the guest is created, yet the tests count a single entry after the
        // first fetch, so creating a guest must not announce a user.
        _service.LocalUserUpdated += (sender, e) => _updates.Add((sender, e.GameUser, GameData.LocalUser));
        var guest = await Run(() => _service.CreateGuestUserAsync(new GuestUserCreationDataDto { DeviceUniqueIdentifier = "dev", Game = "zqv", PropertyLocations = [[-3.7, 40.4]] }));
        Preferences.SetString(StoredAccountKeys.VorrelToken, guest.Data!.Token!);
    }

    public async Task DisposeAsync()
    {
        await _backend.DisposeAsync();
        _host.Dispose();
    }

    /// <summary>
    /// Takes a delegate instead of a running task, so that the call itself is started under the
    /// host by FrameTasks.
    /// </summary>
    private Task<T> Run<T>(Func<Task<T>> start) => FrameTasks.RunAsync(_host, start);

    [Fact]
    public async Task The_local_user_is_fetched_once_copied_into_the_game_data_and_then_announced()
    {
        var first = await Run(() => _service.GetLocalUserAsync());
        var second = await Run(() => _service.GetLocalUserAsync());
        var refreshed = await Run(() => _service.UpdateLocalUser());

        Assert.Same(first, second);
        Assert.True(refreshed.IsOK);
        Assert.NotSame(_repository.GetLocalUser(), refreshed.Data);
        // Three calls give two entries: the first fetch and the refresh announce the user, while
        // the second fetch returns the held object silently.
        Assert.Equal(2, _updates.Count);
        Assert.All(_updates, u => Assert.Same(_service, u.Sender));
        // The game data already held the user when the service's subscribers heard of it.
        Assert.All(_updates, u => Assert.Same(u.User, u.InGameData));
        Assert.Same(_repository.GetLocalUser(), _updates[^1].User);
    }

    [Fact]
    public async Task Failed_or_foreign_answers_leave_the_held_user_alone()
    {
        var held = await Run(() => _service.GetLocalUserAsync());
        // The fault is used up by one request, so UpdateLocalUser gets the 504 and the calls after
        // it reach the backend normally.
        _backend.Server.Faults.FailNext("/game/users/profile", 1, 504, "down");

        var failed = await Run(() => _service.UpdateLocalUser());
        var rated = await Run(() => _service.SetRatedUsAsync());
        // A null user is ignored: it neither replaces the held one nor raises the event.
        _service.UpdateLocalUser(null);
        var unknown = await Run(() => _service.GetUserByIDAsync("no-such-player"));
        var unnamed = await Run(() => _service.ViewedProfileAsync(""));

        Assert.Equal((false, 504), (failed.IsOK, failed.StatusCode));
        // The answer shows the new flag, but the held object is not swapped and no update follows;
        // the single entry dates from the first fetch.
        Assert.True(rated.IsOK && rated.Data!.RatedUs);
        Assert.Same(held, _repository.GetLocalUser());
        Assert.Single(_updates);
        Assert.Equal((false, 404, null), (unknown.IsOK, unknown.StatusCode, unknown.Data));
        Assert.Equal((false, 404, "Id Not setted"), (unnamed.IsOK, unnamed.StatusCode, unnamed.ErrorMessage));
    }

    [Fact]
    public async Task Levels_come_from_the_table_and_a_missing_level_fails_after_one_reload()
    {
        await Run(() => _service.GetUserLevelsAsync());

        var held = await Run(() => _service.GetUserLevel(2));
        var missing = await Run(() => _service.GetUserLevel(100_000));
        var card = await Run(() => _service.GetUserBusinessCard(""));

        Assert.Equal((true, 200, "", 2), (held.IsOK, held.StatusCode, held.ErrorMessage, held.Data!.level));
        Assert.True(held.Data.maxExp > held.Data.minExp);
        Assert.False(missing.IsOK);
        Assert.Null(missing.Data);
        Assert.True(card.IsOK);
        // An empty id succeeds here, unlike in ViewedProfileAsync, and the card of a fresh guest
        // stands at level 1.
        Assert.Equal(1, card.Data!.Level);
    }

    [Fact]
    public async Task A_log_out_leaves_an_empty_user_without_announcing_it()
    {
        await Run(() => _service.GetLocalUserAsync());
        LoginManager manager;
        using (_host.World.BeginBuild())
        {
            manager = new GameObject("login").AddComponent<LoginManager>();
            manager.Services = new UserServices();
        }
        manager.LogOut();

        // The manager was never handed _service, yet this service must show the log-out too: it
        // returns a user with an empty id, not null.
        var after = await Run(() => _service.GetLocalUserAsync());

        Assert.NotNull(after);
        Assert.Equal("", after._id);
        Assert.Single(_updates);
    }

    [Fact]
    public async Task A_missing_picture_yields_the_default_one_with_the_servers_status()
    {
        // A failed response still carries a sprite here, so callers can show Data at once but must
        // read IsOK to learn whether the picture was found.
        var missing = await Run(() => _service.GetUserPictureSpriteByImagePathAsync(_backend.Server.GameUrl + "/no-such-picture.png"));
        var refused = await Run(() => _service.GetUserPictureSpriteByImagePathAsync("file:///etc/passwd"));

        Assert.Equal((false, 404), (missing.IsOK, missing.StatusCode));
        Assert.Same(DefaultUserPicture.Sprite, missing.Data);
        Assert.Same(DefaultUserPicture.Sprite, refused.Data);
    }
}
