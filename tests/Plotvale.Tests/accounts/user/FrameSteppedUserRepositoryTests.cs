/*
 * Runs the user repository against a local backend while a headless host steps the frames its
 * callbacks need. InitializeAsync starts the backend, attaches the listeners and takes the
 * repository from an API component; the tests then go through Call, which turns a callback into an
 * awaited result. Most begin with SignInGuestAsync, which leaves the guest's token in Preferences.
 * That stored token decides which player the later requests speak for, so tests with two accounts
 * save and swap it.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Accounts.Platform;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Models;
using Plotvale.Tests.Support;
using VorrelModule;

namespace Plotvale.Tests.Accounts.Users;

public sealed class FrameSteppedUserRepositoryTests : IAsyncLifetime
{
    /// <summary>
    /// Latitude comes first here, while the request body carries longitude first, as the failed
    /// creation test checks.
    /// </summary>
    private static readonly PlayerPosition[] Around =
    [
        new(40.4168, -3.7038), new(40.4170, -3.7030), new(40.4160, -3.7040),
        new(40.4175, -3.7045), new(40.4165, -3.7025), new(40.4158, -3.7035),
    ];

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    /// <summary>
    /// Collects each user announced by LocalUserUpdated, so a test can tell whether a read replaced
    /// the local user.
    /// </summary>
    private readonly List<GameUser> _inits = [];
    private GameData _gameData = null!;
    private readonly List<string> _log = [];
    private readonly List<UserRequestFailure> _failures = [];
    private LocalBackendFixture _backend = null!;
    private UserRepository _repository = null!;

    public async Task InitializeAsync()
    {
        _backend = await LocalBackendFixture.StartAsync();
        _gameData = new GameObject("game data").AddComponent<GameData>();
        // The listeners are attached before the repository exists, so nothing it announces or logs
        // is missed.
        GameData.LocalUserUpdated += OnGameData;
        Log.MessageLogged += OnLog;
        _repository = (UserRepository)new GameObject("api").AddComponent<API>().User;
        _repository.LoginRequestFailed += _failures.Add;
    }

    /// <summary>
    /// These events and the social SDK are static, so they are put back for the tests that follow;
    /// one test here swaps the SDK for a scripted one.
    /// </summary>
    public async Task DisposeAsync()
    {
        Log.MessageLogged -= OnLog;
        GameData.LocalUserUpdated -= OnGameData;
        SocialSdk.Current = new DesktopSocialSdk();
        await _backend.DisposeAsync();
        _host.Dispose();
    }

    private void OnLog(LogEntry entry) => _log.Add(entry.Message);

    private void OnGameData(object? sender, GameUserEventArgs e) => _inits.Add(e.GameUser);

    /// <summary>
    /// Posts the call to the frame loop and steps the host until the callback has stored its
    /// result. A callback with two arguments is packed by the caller into a tuple, as in (s, u)
    /// =&gt; done((s, u)). If none comes within the timeout, the test fails with "no callback"
    /// instead of hanging.
    /// </summary>
    private async Task<T> Call<T>(Action<Action<T>> start)
    {
        var done = false;
        T result = default!;
        Frame.Post(() => start(r => (result, done) = (r, true)));
        Assert.True(await _host.StepUntilAsync(() => done, FrameTasks.Timeout), "no callback");
        return result;
    }

    /// <summary>
    /// Creation only reports success, so the user comes from the read that follows. Each call makes
    /// a new guest and replaces the stored token; a test that needs the earlier guest must save its
    /// token first.
    /// </summary>
    private async Task<GameUser> SignInGuestAsync()
    {
        Assert.True(await Call<bool>(done => _repository.CreateGuestUser(Around, done)));
        var (ok, user) = await Call<(bool, GameUser?)>(done => _repository.GetLocalUser((s, u) => done((s, u)), isInitialziation: true));
        Assert.True(ok);
        return user!;
    }

    [Fact]
    public async Task A_guest_is_created_read_and_given_a_session_and_no_token_reaches_the_log()
    {
        var user = await SignInGuestAsync();
        var token = Preferences.GetString(StoredAccountKeys.VorrelToken);

        Assert.True(await Call<bool>(done => _repository.RequestSessionId(done)));
        Assert.Equal((true, true), await Call<(bool, bool)>(done => _repository.SendChangedData(new PlayerPosition(40.5, -3.6), (s, c) => done((s, c)))));
        Assert.True(await Call<bool>(done => _repository.GetUserLevels(done)));
        Assert.True(await Call<bool>(done => _repository.SetTutorialStep(3, done)));
        Assert.Equal((true, 0.0), await Call<(bool, double)>(done => _repository.PayCredits((s, p) => done((s, p)))));
        // Trucks are priced: a new guest affords none, so it raises by nothing and keeps its vault.
        Assert.True(await Call<bool>(done => _repository.UpgradeVault(0, 0, done)));
        Assert.Equal((1, 0), (_repository.LocalUser!.vaultLevel, _repository.LocalUser.vaultPercentage));

        // The first announced user has to be the very object the read handed out, not an equal
        // copy.
        Assert.Same(user, _inits[0]);
        Assert.Equal(user._id, Preferences.GetString(StoredAccountKeys.UserAzureID));
        // The fallback "unset" tells a key stored as empty from a key that was never stored.
        Assert.Equal("", Preferences.GetString(StoredAccountKeys.FacebookID, "unset"));
        Assert.Equal(1, Preferences.GetInt(StoredAccountKeys.PlayerLevel));
        Assert.NotEmpty(user.userSessionId);
        var (_, reread) = await Call<(bool, GameUser?)>(d => _repository.GetLocalUser((s, u) => d((s, u)), false));
        // Step 3 was sent to the server above, and this new read brings it back.
        Assert.Equal(3, reread!.tutorialCurrentStep);
        Assert.Equal(1, _repository.GetUserLevel(1)!.level);
        Assert.Null(_repository.GetUserLevel(100_000));
        Assert.Empty(_failures);
        // An empty string is contained in any message, so the search of the log means something
        // only once the token is known not to be empty.
        Assert.NotEmpty(token);
        Assert.DoesNotContain(_log, l => l.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_failed_read_keeps_the_user_held_before_and_calls_back_false()
    {
        var user = await SignInGuestAsync();
        // Just the next profile request fails; the sign-in above has already made its own.
        _backend.Server.Faults.FailNext("/game/users/profile", 1, 504, "down");

        var (ok, answered) = await Call<(bool, GameUser?)>(done => _repository.GetLocalUser((s, u) => done((s, u)), isInitialziation: false));

        Assert.False(ok);
        Assert.Null(answered);
        Assert.Same(user, _repository.LocalUser);
        // The one entry comes from the sign-in: a failed read announces no user.
        Assert.Single(_inits);
    }

    /// <summary>
    /// The first row succeeds as HTTP but brings no token, the second is refused by the server;
    /// both have to count as a failed creation.
    /// </summary>
    [Theory]
    [InlineData(200, "{}")]
    [InlineData(503, """{"message":"down"}""")]
    public async Task A_guest_creation_without_a_token_fails_stores_nothing_and_is_reported_to_the_road(int status, string body)
    {
        await using var peer = new RawHttpPeer();
        peer.Enqueue(status, status == 200 ? "OK" : "Service Unavailable", body);
        // Only the user API is pointed at the scripted peer, which gives the queued answer and
        // keeps the request for the body check below.
        _repository.UserApi = new Plotvale.Scripts.Backend.Api.ApiCoroutine.UserApiCoroutine(
            new Plotvale.Scripts.Backend.Api.HttpClients.HttpClientCoroutine(new Uri(peer.BaseAddress), null, new Plotvale.Scripts.Backend.Api.SerializationOptions.JsonSerializationOption()));

        Assert.False(await Call<bool>(done => _repository.CreateGuestUser(Around, done)));

        Assert.False(Preferences.HasKey(StoredAccountKeys.VorrelToken));
        Assert.Equal("guest creation", Assert.Single(_failures).Request);
        var sent = System.Text.Encoding.UTF8.GetString(peer.Requests.Single().Body);
        // Each point is sent as longitude, latitude, with trailing zeros dropped: 40.4170, -3.7030
        // becomes [-3.703,40.417].
        Assert.Contains("\"points\":[[-3.7038,40.4168],[-3.703,40.417],", sent);
    }

    [Fact]
    public async Task A_refused_slot_purchase_changes_nothing()
    {
        await SignInGuestAsync();
        // The tuple copies both values before the purchase, so the comparison is not made against
        // changed data.
        var before = (_gameData.ACTIVITY_LIMIT, _gameData.HardCurrency);
        Assert.False(await Call<bool>(done => _repository.BuyPaidSlot(done)));
        Assert.Equal(before, (_gameData.ACTIVITY_LIMIT, _gameData.HardCurrency));
    }

    [Fact]
    public async Task A_guest_merged_into_a_registered_account_keeps_its_player()
    {
        var guest = await SignInGuestAsync();
        var registered = await RegisterAsync("merge@plotvale.test");

        // The registered account's token goes first and the guest's, still the stored one, second.
        // Only after the merge is the registered token stored, so the next read is made as that
        // account.
        Assert.True(await Call<bool>(done => _repository.MergeGuestUser(registered, Preferences.GetString(StoredAccountKeys.VorrelToken), "", done)));
        Preferences.SetString(StoredAccountKeys.VorrelToken, registered);
        var (ok, merged) = await Call<(bool, GameUser?)>(done => _repository.GetLocalUser((s, u) => done((s, u)), false));

        Assert.True(ok);
        Assert.Equal(guest._id, merged!._id);
        Assert.Equal("merge@plotvale.test", merged.email);
    }

    [Fact]
    public async Task Invitations_of_referred_friends_are_listed_and_marked_seen()
    {
        var referral = await SignInGuestAsync();
        var referralToken = Preferences.GetString(StoredAccountKeys.VorrelToken);
        // This second guest becomes the signed-in player and names the first as its referrer. The
        // first guest's token is put back afterwards, because the invitations are read from the
        // referrer's side.
        await SignInGuestAsync();
        var handler = new ReferralHandler();
        Frame.Post(() => _repository.SetReferral(referral._id, handler));
        Assert.True(await _host.StepUntilAsync(() => handler.Outcome is not null, FrameTasks.Timeout));
        Preferences.SetString(StoredAccountKeys.VorrelToken, referralToken);

        var first = await FrameTasks.RunAsync(_host, () => _repository.GetInvitationsAsync());
        // RunAsync expects a value, so the lambda returns a 0 that is not used.
        await FrameTasks.RunAsync(_host, async () => { await _repository.MarkInvitationAsSeenAsync(first.Single()._id); return 0; });
        var second = await FrameTasks.RunAsync(_host, () => _repository.GetInvitationsAsync());

        Assert.Equal("ok", handler.Outcome);
        // The first list was read before the marking and stays as it was; the change shows only in
        // the second.
        Assert.False(first.Single().viewed);
        Assert.Equal(referral._id, first.Single().referral!._id);
        Assert.True(second.Single().viewed);
    }

    [Theory]
    [InlineData("no answer")]
    [InlineData("error")]
    public async Task Waiting_for_a_social_picture_ends_with_the_default_picture(string answer)
    {
        // A null picture plays an SDK with no answer, the other case an answer with an error and
        // no image.
        var sdk = new ScriptedFacebookSdk { Picture = answer == "error" ? new FacebookPictureResult("expired session", null) : null };
        SocialSdk.Current = sdk;

        // The outer await hands back the finished task itself; awaiting that one gives the
        // picture.
        var task = await FrameTasks.StartAndWaitAsync(_host, () => _repository.GetUserPictureByFacebookIdAsync("1234"));

        Assert.Same(DefaultUserPicture.Sprite, await task);
        Assert.Equal("picture /1234/picture", sdk.Calls.Single());
    }

    /// <summary>
    /// Registers an account and returns its token without changing who is signed in. The current
    /// token is set aside and deleted first, the new one is read from Preferences when creation
    /// succeeds, and the old one is then put back.
    /// </summary>
    private async Task<string> RegisterAsync(string email)
    {
        var services = new UserServices();
        string? token = null;
        services.onCreateSuccessfull += (_, _) => token = Preferences.GetString(StoredAccountKeys.VorrelToken);
        var kept = Preferences.GetString(StoredAccountKeys.VorrelToken);
        Preferences.DeleteKey(StoredAccountKeys.VorrelToken);
        // The account service has its own address, which must point at the local server before the
        // user is created.
        Plotvale.Scripts.Game.Params.BaseZRKURL = new Uri(_backend.Server.AccountsUrl);
        Frame.Post(() => services.CreateUser(new VorrelModule.User { email = email, password = "pw-123456" }));
        Assert.True(await _host.StepUntilAsync(() => token is not null, FrameTasks.Timeout));
        Preferences.SetString(StoredAccountKeys.VorrelToken, kept);
        return token!;
    }

    private sealed class ReferralHandler : IHandleReferral
    {
        /// <summary>
        /// Stays null until one of the two methods is called, which is what the waiting test polls
        /// for. A failure keeps its reason, so the failed assertion shows it.
        /// </summary>
        public string? Outcome { get; private set; }

        public void SuccessfullySetReferred() => Outcome = "ok";

        public void FailedToSetReferred(string reason) => Outcome = "failed " + reason;
    }
}
