/*
 * Runs the reward window of a caught random event, and the older popup for the same kind of event,
 * with video ads whose outcome the test decides. A test has the backend spawn a drone, loots it or
 * lets the popup do so, opens the window and presses its button inside a frame. It then rewards,
 * closes or ignores the ad and waits until the view stops watching. Shown amounts, recorded
 * analytics events and the count of loot requests prove the outcome. The culture and the analytics
 * subscription are shared beyond the test, so both are undone at the end.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Ads;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.Windows.RandomEvents;
using Plotvale.Scripts.Windows.RandomEvents.Presenters;
using Plotvale.Scripts.Windows.RandomEvents.Views;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The reward window of a caught event against the local backend, with ads the test closes.</summary>
public sealed class RandomEventWindowTests : HoldingsFixture
{
    private EnglishTexts _texts = null!;
    private UiRoot _root = null!;
    private RandomEventServiceAsync _service = null!;
    private readonly Plotvale.Tests.core.Ads.ScriptedAdSdk _sdk = new();
    /// <summary>
    /// Filled by Record from the moment set-up subscribes; the tests filter it by event name.
    /// </summary>
    private readonly List<(string Name, IReadOnlyDictionary<string, object> Values)> _events = [];
    private CultureInfo _culture = null!;

    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        // The expected texts such as "$1,500" are in US format, so the culture is fixed before
        // anything is built and the earlier one is kept for DisposeAsync.
        _culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        await base.InitializeAsync();
        _texts = new EnglishTexts();
        _service = new RandomEventServiceAsync(new RandomEventRepository(new HttpClientAsync()));
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(RandomEventWindowTemplates.All()));
        AnalyticsManager.EventLogged += Record;
    }

    public override async Task DisposeAsync()
    {
        // The event belongs to the AnalyticsManager type, not to this instance, so a handler left
        // subscribed would go on recording events from later tests.
        AnalyticsManager.EventLogged -= Record;
        _texts.Dispose();
        await base.DisposeAsync();
        CultureInfo.CurrentCulture = _culture;
    }

    private void Record(string name, IReadOnlyDictionary<string, object> values) => _events.Add((name, values));

    /// <summary>The backend sends a drone every time.</summary>
    private sealed class Drones : Random
    {
        /// <summary>
        /// The bounds are ignored and 2 comes back for each ranged draw, which is the draw that
        /// makes the backend choose a drone.
        /// </summary>
        public override int Next(int minValue, int maxValue) => 2;
    }

    protected override Random? RandomEventDraws => new Drones();

    /// <summary>What the ad network tells the game server of a video watched to its end.</summary>
    private async Task ReportWatchedVideoAsync() => Assert.True(await Run(AppServices.ReportWatchedVideoAsync));

    /// <summary>
    /// The ad controller comes first, because the view decides between "Double it" and "Collect" by
    /// whether a video is available. The spawn comes before the loot, because the server pays only
    /// for an event it sent. The window opens with the loot already fetched, and the wait of 1.5
    /// seconds lets it settle before the view is returned.
    /// </summary>
    private async Task<RandomEventWindowView> OpenDroneAsync()
    {
        AppServices.CreateAdController(_root.UIManager.Transform, _sdk);
        Assert.Equal("drone", (await Run(() => _service.SpawnShortEventAsync())).Data!.ObjectType);
        var loot = await Run(() => _service.LootEventAsync("FirstObject", "drone"));
        Assert.True(loot.IsOK, loot.ErrorMessage);
        InFrame(() => _root.UIManager.OpenWindow<IDroneRandomEventPresenter>(new DroneRandomEventPresenter(loot.Data!, _service)));
        Host.StepSeconds(1.5f);
        var window = Assert.Single(_root.WindowManager.OpenedWindows, w => w is IRandomEventWindowShell);
        return Assert.IsType<Plotvale.Scripts.Windows.RandomEvents.Drone.DroneRandomEventWindow>(window).view!;
    }

    /// <summary>
    /// Posting only queues the action; the single step that follows runs it, so its effects on the
    /// game's loop are in place when this returns.
    /// </summary>
    private void InFrame(Action tap)
    {
        Frame.Post(tap);
        Host.Step();
    }

    private static string Label(RandomEventWindowView view) => view.rewardButton!.Text!.Value;

    /// <summary>
    /// Calls the button's handler directly, so the result doesn't depend on where the button is
    /// drawn.
    /// </summary>
    private void Press(RandomEventWindowView view) => InFrame(view.OnButtonPressed);

    // A refused doubling also opens the error message of the HTTP client; only the reward window counts here.
    private bool Closed() => !_root.WindowManager.OpenedWindows.Any(w => w is IRandomEventWindowShell);

    /// <summary>
    /// This waits but checks nothing itself; the callers assert Closed() afterwards.
    /// </summary>
    private void PressAndWaitForClose(RandomEventWindowView view)
    {
        Press(view);
        Host.StepSeconds(1.5f);
    }

    [Fact]
    public async Task A_watched_video_doubles_the_shown_soft_currency_and_reports_the_bonus()
    {
        var view = await OpenDroneAsync();
        // The values are copied into a tuple before the press, since the same view objects show
        // the doubled amount later.
        var shown = (view.softCurrencyText!.Value, view.hardCurrencyContainer!.ActiveSelf, Label(view), view.rewardButton!.Image!.GameObject.ActiveSelf);
        ScreenShots.Save(Host, "random-event-drone-offer");

        Press(view);
        // An ad that has been shown is no longer ready, so the last one not ready is the video
        // this press started.
        var ad = _sdk.Ads.Last(a => !a.IsReady);
        // The server has to hear of the watched video before the client gets its reward, as the
        // reward makes the window ask for the doubling.
        await ReportWatchedVideoAsync();
        InFrame(() => { ad.Reward(); ad.Close(); });
        await Host.StepUntilAsync(() => !view.Watching, FrameTasks.Timeout);
        Host.Step();
        ScreenShots.Save(Host, "random-event-drone-doubled");

        Assert.Equal(("$1,500", false, "Double it", true), shown);
        Assert.Equal(("$3,000", "Collect", true), (view.softCurrencyText.Value, Label(view), view.rewardButton.Button!.Interactable));
        var bonuses = _events.Where(e => e.Name == "bonusClaimed").Select(e => (e.Values["soft"], e.Values["streak"], e.Values["type"])).ToArray();
        // Two bonus events are expected: the plain loot of 1500 with streak 0, then the doubled
        // 3000 with streak 1.
        Assert.Equal([(1500.0, 0, "drone"), (3000.0, 1, "drone")], bonuses.Select(b => ((double)b.Item1, (int)b.Item2, (string)b.Item3)));
        PressAndWaitForClose(view);
        Assert.True(Closed());
    }

    /// <summary>
    /// The ways a doubling can fail to happen: no ad loads at all, the loaded ads are used up
    /// before the press, the video is closed without a reward, the server refuses, or the ad never
    /// answers.
    /// </summary>
    public enum Decline { NoVideoAtOpening, VideoGoneAtPress, Skipped, DuplicationRefused, NoResultInTime }

    [Theory]
    [InlineData(Decline.NoVideoAtOpening)]
    [InlineData(Decline.VideoGoneAtPress)]
    [InlineData(Decline.Skipped)]
    [InlineData(Decline.DuplicationRefused)]
    [InlineData(Decline.NoResultInTime)]
    public async Task Every_path_without_a_doubling_leaves_a_collect_button_whose_next_press_closes(Decline path)
    {
        // Set before OpenDroneAsync, which creates the ad controller that loads the ads.
        _sdk.LoadsSucceed = path != Decline.NoVideoAtOpening;
        var view = await OpenDroneAsync();
        if (path == Decline.DuplicationRefused)
        {
            // The loot is doubled behind the window's back, so the window's own request will be
            // the second for the same event and is refused. The second report means a watched
            // video is on record for that request too.
            await ReportWatchedVideoAsync();
            Assert.True((await Run(() => _service.DuplicateEventAsync("FirstObject"))).IsOK);
            await ReportWatchedVideoAsync();
        }

        // Without a video at opening the button already says "Collect", so a press here would
        // close the window before the checks.
        if (path != Decline.NoVideoAtOpening)
        {
            // Showing each ready ad uses it up, which leaves none for the press. The array copy
            // keeps the loop apart from the list the ads come from.
            if (path == Decline.VideoGoneAtPress)
                foreach (var ready in _sdk.Ads.Where(a => a.IsReady).ToArray())
                    ready.Show();
            Press(view);
            var shownAd = _sdk.Ads.LastOrDefault(a => !a.IsReady);
            // VideoGoneAtPress matches no branch, as no ad starts. NoResultInTime neither rewards
            // nor closes the ad but steps one second past the limit, so the window has to give up
            // by itself.
            if (path is Decline.Skipped)
                InFrame(() => shownAd!.Close());
            else if (path is Decline.DuplicationRefused)
                InFrame(() => { shownAd!.Reward(); shownAd.Close(); });
            else if (path is Decline.NoResultInTime)
                Host.StepSeconds(RandomEventRewardScreen.VideoTimeLimitSeconds + 1f);
            await Host.StepUntilAsync(() => !view.Watching, FrameTasks.Timeout);
            Host.Step();
        }

        // The outcome is the same for all five paths: the single amount, a button that can be
        // pressed, and no video icon on it.
        Assert.Equal(("$1,500", "Collect", true, false),
            (view.softCurrencyText!.Value, Label(view), view.rewardButton!.Button!.Interactable, view.rewardButton.Image!.GameObject.ActiveSelf));
        PressAndWaitForClose(view);
        Assert.True(Closed());
    }

    /// <summary>
    /// Inactive children are searched as well, so a popup object may be found while hidden; the
    /// last filter keeps only one that is active in the hierarchy. Null means no popup is showing.
    /// </summary>
    private RandomEventPopupController? ShownPopup() =>
        _root.WindowManager.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<RandomEventPopupController>(true))
            .FirstOrDefault(p => p is not null && p.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Counts over the whole log, which these tests don't clear, so a loot sent by the test itself
    /// through the service counts too.
    /// </summary>
    private int LootRequests() => Backend.Server.Requests.Snapshot().Count(r => r.EndsWith("/randomevents/loot", StringComparison.Ordinal));

    [Fact]
    public async Task The_older_popup_loots_its_own_event_doubles_it_and_adds_the_first_loot_once_on_close()
    {
        AppServices.CreateAdController(_root.UIManager.Transform, _sdk);
        new GameObject("API").AddComponent<Plotvale.Scripts.Backend.API>();
        // Without an event type there is nothing to loot: nothing shows and nothing is sent.
        foreach (var nothing in new object?[] { null, "" })
            InFrame(() => _root.UIManager.OpenWindowAsset(RandomEventWindowTemplates.OlderPopup, nothing));
        Host.StepSeconds(1f);
        Assert.Null(ShownPopup());
        Assert.Equal(0, LootRequests());

        // The server pays only an event it sent.
        Assert.NotNull((await Run(() => _service.SpawnShortEventAsync())).Data!.ObjectType);
        InFrame(() => _root.UIManager.OpenWindowAsset(RandomEventWindowTemplates.OlderPopup, "FirstObject"));
        // The popup fetches its loot after it is opened, so it appears only some frames later.
        await Host.StepUntilAsync(() => ShownPopup() is not null, FrameTasks.Timeout);
        Host.StepSeconds(1.5f);
        var popup = ShownPopup()!;
        // The loot is what the server pays for the object it sent.
        var paid = int.Parse(popup.softCurrencyText!.Value.TrimStart('$'), System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(paid > 0);
        Assert.Equal("Double it", popup.rewardButton!.Text!.Value);
        ScreenShots.Save(Host, "random-event-older-popup");

        InFrame(popup.OnButtonPressed);
        var ad = _sdk.Ads.Last(a => !a.IsReady);
        await ReportWatchedVideoAsync();
        InFrame(() => { ad.Reward(); ad.Close(); });
        await Host.StepUntilAsync(() => popup.duplicateReward, FrameTasks.Timeout);
        Assert.Equal(((2 * paid).ToString("C0", System.Globalization.CultureInfo.GetCultureInfo("en-US")), "Collect"), (popup.softCurrencyText.Value, popup.rewardButton.Text!.Value));
        // Taken after the doubling and before the closing press, so the difference below is what
        // closing adds. With 1500 paid the label reads $3,000, while the local balance grows by
        // 1500 on close.
        var before = Data.SoftCurrency;
        InFrame(popup.OnButtonPressed);
        Host.StepSeconds(1.5f);
        Assert.Null(ShownPopup());
        Assert.Equal(before + paid, Data.SoftCurrency);
        Assert.Equal(1, LootRequests());
    }

    [Fact]
    public async Task Classic_shows_the_newer_windows_loot_in_the_older_popup_without_looting_again()
    {
        await OpenDroneAsync();
        var window = _root.WindowManager.OpenedWindows.Single(w => w is IRandomEventWindowShell);
        // The button is found by its object's name, so renaming it in the window template breaks
        // this test.
        var classic = window.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "ClassicViewButton");

        InFrame(classic.OnClick.Invoke);
        await Host.StepUntilAsync(() => ShownPopup() is not null, FrameTasks.Timeout);
        Host.StepSeconds(1.5f);

        Assert.True(Closed());
        Assert.Equal(("$1,500", false), (ShownPopup()!.softCurrencyText!.Value, ShownPopup()!.hardCurrencyContainer!.ActiveSelf));
        // The one request is the loot made in OpenDroneAsync; the older popup was handed that
        // result. The single bonus event below likewise shows that the switch reports nothing
        // again.
        Assert.Equal(1, LootRequests());
        Assert.Single(_events, e => e.Name == "bonusClaimed");
    }
}
