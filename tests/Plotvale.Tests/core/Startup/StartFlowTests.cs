using Plotvale.Scripts.Windows.Referral;
using Plotvale.Scripts.Windows.InviteFriendReward;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.FreeGold.Referred;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.Windows.BundlePurchases;
using Plotvale.Scripts.Windows.AuctionWon;
using Plotvale.Scripts.Windows.PropertySold;
using Plotvale.Scripts.UI.TopBar;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Startup;

public sealed class StartFlowTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    /// <summary>
    /// Time as the backend sees it; it moves when a test advances it, so income can build up
    /// without waiting.
    /// </summary>
    private readonly StepClock _clock = new();
    private readonly List<LogEntry> _logged = [];
    private SignedInPlayer _player = null!;
    private Tutorial _tutorial = null!;
    private LevelUp _levelUp = null!;
    private Bundles _bundles = null!;
    private UiRoot _root = null!;
    /// <summary>
    /// Counts how often the flow asks for the user repository, which is how the tests see whether
    /// the dues were requested.
    /// </summary>
    private int _creditRequests;
    private ILocationService _location = null!;

    private sealed class Tutorial : Behaviour, ITutorialTriggers
    {
        public List<string> Calls { get; } = [];

        public void TriggerAction(TutorialTriggerAction action) => Calls.Add(action.ToString());

        public void StartTracking() => Calls.Add("tracking");
    }

    private sealed class LevelUp : Behaviour, ILevelUpManager
    {
        public bool Answer { get; set; }

        /// <summary>
        /// Kept instead of being called, so a test can hold the flow at the level-up and release it
        /// when it chooses.
        /// </summary>
        public Action? Callback { get; private set; }

        public int Checks { get; private set; }

#pragma warning disable CS0067 // no level-up here
        public event Action? OnLevelUp;
#pragma warning restore CS0067

        public Task<bool> TryToLevelUp(Action? callback)
        {
            Checks++;
            Callback = callback;
            return Task.FromResult(Answer);
        }
    }

    private sealed class Bundles : Behaviour, IBundleManager
    {
        public List<TemporaryBundleWithAvatars> Available { get; } = [];

        public bool Throws { get; set; }

        /// <summary>
        /// Not an iterator, so the exception leaves the call itself and not a later enumeration.
        /// </summary>
        public IEnumerable<TemporaryBundleWithAvatars> GetAvailableBundlesWithAvatars() =>
            Throws ? throw new InvalidOperationException("store down") : Available;
    }

    public async Task InitializeAsync()
    {
        // No device position: the map of the scene fetches nothing, so no failed fetch opens a window mid-flow.
        _location = DeviceLocation.Service;
        DeviceLocation.Service = new SimulatedLocationService();
        _player = await SignedInPlayer.StartAsync(_host, o => o.TimeProvider = _clock);
        new GameObject("API").AddComponent<API>();
        _tutorial = new GameObject("Tutorial").AddComponent<Tutorial>();
        _levelUp = new GameObject("LevelUp").AddComponent<LevelUp>();
        _bundles = new GameObject("Bundles").AddComponent<Bundles>();
        Log.MessageLogged += _logged.Add;
    }

    /// <summary>
    /// The static location service and the stored referrer outlive a test, so both are cleared
    /// here. The player goes before the host it was signed in on.
    /// </summary>
    public async Task DisposeAsync()
    {
        Log.MessageLogged -= _logged.Add;
        Preferences.DeleteKey(ReferralManager.PrefsKey);
        DeviceLocation.Service = _location;
        await _player.DisposeAsync();
        _host.Dispose();
    }

    /// <summary>The game scene as the game builds it, on the signed-in player's services; the flow starts when the game is ready.</summary>
    private StartFlowManager EnterGame(bool paidCredits = false)
    {
        _root = SceneRefactor.Build();
        var flow = StartFlowManager.Instance!;
        // Services are handed over in the same call that builds the scene, before the host steps
        // another frame, so the flow finds them when it starts.
        flow.Services = _player.Services;
        flow.PaidCredits = paidCredits;
        flow.UserRepository = () =>
        {
            _creditRequests++;
            return API.Instance?.User;
        };
        var bar = EngineObject.FindFirstObjectByType<TopBarController>()!;
        bar.Services = _player.Services;
        bar.experienceDisplay!.Services = _player.Services;
        return flow;
    }

    private WindowBase? Top => _root.WindowManager.OpenedWindows.LastOrDefault();

    /// <summary>
    /// Steps until the top window belongs to presenter type T, either through its generic base or
    /// through its PresenterType. On a timeout the assertion lists the logged warnings and errors,
    /// which usually name the step that failed.
    /// </summary>
    private async Task<WindowBase> NextWindow<T>() where T : class
    {
        Assert.True(await _host.StepUntilAsync(() => Top is WindowBaseGeneric<T> || Top?.PresenterType == typeof(T), FrameTasks.Timeout),
            "no " + typeof(T).Name + " window; " + string.Join(" | ", _logged.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message)));
        return Top!;
    }

    /// <summary>
    /// Like NextWindow, but matches the window's own class, for windows a test wants to tell apart
    /// by type and not by presenter.
    /// </summary>
    private async Task<WindowBase> NextTop<TWindow>() where TWindow : WindowBase
    {
        Assert.True(await _host.StepUntilAsync(() => Top is TWindow, FrameTasks.Timeout),
            "no " + typeof(TWindow).Name + "; " + string.Join(" | ", _logged.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message)));
        return Top!;
    }

    /// <summary>
    /// Half a second on either side gives the window time to finish opening and then to leave the
    /// stack; CloseAllOpen depends on that, as it reads Top again after each close.
    /// </summary>
    private async Task Close(WindowBase window)
    {
        _host.StepSeconds(0.5);
        window.Close();
        _host.StepSeconds(0.5);
        await Task.Yield();
    }

    // Only once the last window of the flow is known to be open: a window still on its way would come after.
    private async Task CloseAllOpen()
    {
        while (Top is { } window)
            await Close(window);
    }

    /// <summary>
    /// Gives false on a timeout instead of throwing, so callers must assert the result.
    /// </summary>
    private async Task<bool> FlowDone(StartFlowManager flow) => await _host.StepUntilAsync(() => flow.Done, FrameTasks.Timeout);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public async Task With_nothing_pending_no_window_opens_the_dues_are_asked_once_and_the_tutorial_takes_over(bool paidBefore, int requests)
    {
        // With the dues unpaid the repository is asked once; with PaidCredits already true it is
        // not asked at all. Either way the flag is true at the end.
        var flow = EnterGame(paidBefore);

        Assert.True(await FlowDone(flow));

        Assert.Empty(_root.WindowManager.OpenedWindows);
        Assert.Equal(requests, _creditRequests);
        Assert.True(flow.PaidCredits);
        Assert.Equal(1, _levelUp.Checks);
        Assert.Equal(["tracking", nameof(TutorialTriggerAction.HomeScreen)], _tutorial.Calls);
        Assert.False(_root.UIManager.spinner!.ActiveSelf);
    }

    // The window system also tells the tutorial of every window; the flow's hand-over comes last.
    private void AssertTutorialTookOver() =>
        Assert.True(_tutorial.Calls.TakeLast(2).SequenceEqual(["tracking", nameof(TutorialTriggerAction.HomeScreen)]),
            string.Join(",", _tutorial.Calls) + "; open: " + string.Join(",", _root.WindowManager.OpenedWindows.Select(w => w.GetType().Name))
            + "; logged: " + string.Join(" | ", _logged.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message)));

    private Task<string> OtherGuestAsync(string? referralOf) => _player.Backend.OtherGuestAsync(referralOf);

    /// <summary>Seeds the backend and the local record, then takes the refreshed record as the game does.</summary>
    private async Task PendingEverything()
    {
        var server = _player.Backend.Server;
        var me = _player.User._id;
        // The stored id of another guest brings up the welcome for an invited player.
        Preferences.SetString(ReferralManager.PrefsKey, await OtherGuestAsync(null));
        // This guest names the player as inviter, which makes the friend reward window due.
        await OtherGuestAsync(referralOf: me);
        await server.GrantPropertyAsync(me, "p1", "restaurant", hourlyIncome: 10_000);
        // Has to follow the grant of the property: five hours at 10,000 an hour then give the
        // claim window something other than $0 to show.
        _clock.Advance(TimeSpan.FromHours(5));
        await server.GrantAuctionWonAsync(me);
        await server.GrantPropertySoldAsync(me);
        // The grants exist on the backend alone until this refresh, and the flow works from the
        // local record. The level is set afterwards so the refresh cannot overwrite it.
        await FrameTasks.RunAsync(_host, () => _player.UserService.UpdateLocalUser());
        GameData.LocalUser!.level = 5;
        GameData.Instance!.LIMITED_BANNER_END_DATE = Clock.UtcNow.AddDays(2).ToString("O");
        _bundles.Available.Add(new TemporaryBundleWithAvatars { bundleName = "starter" });
    }

    [Fact]
    public async Task Pending_windows_come_one_after_another_and_each_holding_one_waits_for_its_close()
    {
        await PendingEverything();
        // Reports a level-up, so the flow has to wait for the callback before it can finish.
        _levelUp.Answer = true;
        var flow = EnterGame();

        var referral = await NextWindow<IReferralPresenter>();
        // The welcome shows once: the next start finds no stored referrer.
        Assert.False(Preferences.HasKey(ReferralManager.PrefsKey));
        await Close(referral);
        var claim = await NextWindow<Plotvale.Scripts.Trucks.Claim.IClaimPresenter>();
        Assert.NotEqual("$0", ((Plotvale.Scripts.Trucks.Claim.ClaimWindow)claim).view!.figures!.revenueGeneratedContainer!.textValue!.Value);
        await Close(claim);
        await Close(await NextWindow<IBundlePurchaseWindowPresenter>());

        var won = await NextTop<AuctionWonWindow>();
        // The friend reward does not hold the flow, so it lies open beneath the auction window.
        // The auction window does hold it, so the sold property is not shown until the auction is
        // closed.
        Assert.Contains(_root.WindowManager.OpenedWindows, w => w is InviteFriendRewardWindow);
        Assert.DoesNotContain(_root.WindowManager.OpenedWindows, w => w is PropertySoldWindow);
        Assert.NotNull(((AuctionWonWindowPresenter)((AuctionWonWindow)won).Presenter!).Auction);
        await Close(won);

        var sold = await NextTop<PropertySoldWindow>();
        // The level-up is checked while the sold property window is still open, which shows that
        // this window does not hold the flow either.
        Assert.True(await _host.StepUntilAsync(() => _levelUp.Checks == 1, FrameTasks.Timeout));
        _host.StepFrames(5);
        Assert.False(flow.Done);
        // Ends the level-up wait; from here the open windows alone keep the flow from being done.
        _levelUp.Callback!();

        // The windows that let the flow go on still stand between it and the tutorial.
        _host.StepSeconds(1);
        Assert.False(flow.Done);
        Assert.DoesNotContain("tracking", _tutorial.Calls);
        await Close(sold);
        await CloseAllOpen();
        Assert.True(await FlowDone(flow));
        AssertTutorialTookOver();
    }

    [Fact]
    public async Task A_step_that_throws_loses_only_its_window_and_the_flow_goes_on()
    {
        await PendingEverything();
        // Without a stored referrer no welcome opens, so the claim is the first window. The bundle
        // step comes after it and throws, yet the auction window must still follow.
        Preferences.DeleteKey(ReferralManager.PrefsKey);
        _bundles.Throws = true;
        var flow = EnterGame();

        await Close(await NextWindow<Plotvale.Scripts.Trucks.Claim.IClaimPresenter>());
        await Close(await NextTop<AuctionWonWindow>());
        await Close(await NextTop<PropertySoldWindow>());
        await CloseAllOpen();

        Assert.True(await FlowDone(flow));
        Assert.Contains(_logged, e => e.Level == LogLevel.Error && e.Message.Contains("store down", StringComparison.Ordinal));
        Assert.DoesNotContain(_root.WindowManager.OpenedWindows, w => w is WindowBaseGeneric<IBundlePurchaseWindowPresenter>);
        AssertTutorialTookOver();
    }

    [Fact]
    public async Task A_new_player_with_a_stored_referrer_registers_it_once_sees_the_welcome_and_the_inviter_gets_the_invitation()
    {
        var inviter = await OtherGuestAsync(null);
        Preferences.SetString(ReferralManager.PrefsKey, inviter);
        await FrameTasks.RunAsync(_host, () => _player.UserService.UpdateLocalUser());
        var flow = EnterGame();

        var window = (ReferredPriorityView)await NextTop<ReferredPriorityView>();
        // The level text may be filled in after the window has opened, so it is waited for and not
        // read at once.
        Assert.True(await _host.StepUntilAsync(() => window.levelText!.Value == "1", FrameTasks.Timeout));
        Assert.NotEmpty(window.bodyText!.Value);
        Assert.False(Preferences.HasKey(ReferralManager.PrefsKey));
        await Close(window);
        await CloseAllOpen();
        Assert.True(await FlowDone(flow));

        // The backend took it: the player's record names the inviter, and the inviter has one invitation.
        var me = await FrameTasks.RunAsync(_host, () => _player.UserService.GetUserByIDAsync(_player.User._id));
        Assert.Equal(inviter, me.Data!.referralUser);
        // A second registration of the same inviter is refused, which confirms that the flow's own
        // one was accepted.
        var refused = await FrameTasks.RunAsync(_host, () => _player.UserService.SetReferralAsync(inviter));
        Assert.False(refused.IsOK);
    }

    // Level 1 goes through the older welcome's own check; from level 2 the newer welcome would greet the player by their own name.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task The_players_own_invitation_link_is_dropped_without_a_window(int level)
    {
        // The player's own id stands in for a referrer, as if they had opened their own link.
        Preferences.SetString(ReferralManager.PrefsKey, _player.User._id);
        await FrameTasks.RunAsync(_host, () => _player.UserService.UpdateLocalUser());
        GameData.LocalUser!.level = level;
        var flow = EnterGame();

        Assert.True(await FlowDone(flow));

        Assert.False(Preferences.HasKey(ReferralManager.PrefsKey));
        Assert.DoesNotContain(_root.WindowManager.OpenedWindows, w => w is ReferredPriorityView or ReferralWindow);
        // Read back from the backend, since a missing window alone would not prove that nothing
        // was registered.
        var me = await FrameTasks.RunAsync(_host, () => _player.UserService.GetUserByIDAsync(_player.User._id));
        Assert.True(string.IsNullOrEmpty(me.Data!.referralUser));
    }
}
