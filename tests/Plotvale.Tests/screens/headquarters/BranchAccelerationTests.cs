/*
 * Builds a branch on the local backend, opens the acceleration window on it and shortens the
 * construction by a watched video or by hard currency. OpenAsync prepares every test: it builds
 * the branch, opens the window and clears the request log, so that Requests shows just what the
 * test itself caused. Taps go through InFrame, and the scripted ad provider lets the test decide
 * whether a video pays before it closes. A result is read from the requests sent and from whether
 * the window is still open.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Ads;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The acceleration window of a branch under construction against the local backend.</summary>
public sealed class BranchAccelerationTests : HoldingsFixture
{
    /// <summary>
    /// The fixture's starting holdings are switched off; the branch under test comes from
    /// OpenAsync.
    /// </summary>
    protected override bool StartingHoldings => false;

    private EnglishTexts _texts = null!;
    private UiRoot _root = null!;
    private BranchService _service = null!;
    /// <summary>
    /// Keeps the ads it has handed out, so a test can pick the one being shown and call Reward or
    /// Close on it by hand.
    /// </summary>
    private readonly Plotvale.Tests.core.Ads.ScriptedAdSdk _sdk = new();

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _texts = new EnglishTexts();
        // The window counts down on the game's clock from the server's dates.
        Host.Clock.UtcNow = ServerTime.GetUtcNow().UtcDateTime;
        _service = new BranchService(new BranchRepository(new HttpClientAsync()));
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(NewBranchWindowTemplates.All()));
        // The controller gets the scripted provider here, before a window can ask for a video.
        AppServices.CreateAdController(_root.UIManager.Transform, _sdk);
    }

    public override async Task DisposeAsync()
    {
        // A refresh of the local player may still be running when a test ends. It is given time to
        // finish before the backend it talks to is taken down.
        await Host.StepUntilAsync(() => LocalPlayerRefresh.Pending.IsCompleted, FrameTasks.Timeout);
        _texts.Dispose();
        await base.DisposeAsync();
    }

    private async Task<(AccelerationView View, BranchAccelerationPresenter Presenter)> OpenAsync()
    {
        // The name contains markup on purpose: the first test checks that it is shown letter for
        // letter and not as bold text.
        var built = await Run(() => _service.BuildBranchAsync(Longitude, Latitude, "<b>Centro</b>"));
        Assert.True(built.IsOK, built.ErrorMessage);
        var presenter = new BranchAccelerationPresenter(built.Data!, _service);
        InFrame(() => _root.UIManager.OpenWindow<IAccelerationPresenter>(presenter));
        Host.StepSeconds(1);
        var window = Assert.IsType<AccelerationWindow>(Assert.Single(_root.WindowManager.OpenedWindows));
        // Cleared last, because building the branch also sends requests to the backend, and those
        // must not count as the test's own.
        Backend.Server.Requests.Clear();
        return (window.view!, presenter);
    }

    // Taps arrive inside a frame, so what they start goes on on the game's thread.
    private void InFrame(Action tap)
    {
        // Post queues the tap and Step runs the frame that carries it out, so the tap has been
        // handled by the time InFrame returns. What it started may still be under way.
        Frame.Post(tap);
        Host.Step();
    }

    private string[] Requests() => Backend.Server.Requests.Snapshot().Where(r => r.Contains("/game/branches/", StringComparison.Ordinal)).ToArray();

    [Fact]
    public async Task The_window_shows_the_stored_name_and_prices_a_minute_of_construction_at_one_unit()
    {
        var (view, presenter) = await OpenAsync();

        Assert.Equal("<b>Centro</b>", view.acceleratingNameText!.Value);
        Assert.False(view.acceleratingNameText.RichText);
        var seconds = presenter.GetTimeLeft();
        // Construction takes a minute, and the range allows up to five seconds to pass while the
        // window opens. The cost rounds started minutes up: 57 seconds / 60 = 0.95, which gives 1
        // unit.
        Assert.InRange(seconds, 55f, 60f);
        Assert.Equal((int)Math.Ceiling(seconds / 60.0), presenter.GetCost());
        Assert.Equal(presenter.GetCost().ToString(System.Globalization.CultureInfo.CurrentCulture), view.hardCurrencyCostText!.Value);
        // Opened for its own sake, it has no busy workers to explain.
        Assert.False(view.workersBusyText!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "/accelerate")]
    [InlineData(false, null)]
    public async Task Only_a_video_watched_to_its_end_asks_the_server_to_speed_construction_up(bool watch, string? sent)
    {
        var (view, _) = await OpenAsync();
        var accelerated = 0;
        view.OnAccelerated.AddListener(() => accelerated++);

        InFrame(view.WatchAd);
        Host.StepSeconds(1);
        // The shown ad is the one no longer ready; the provider may have loaded the next one already.
        var ad = _sdk.Ads.Last(a => !a.IsReady);
        // The ad service tells the game server first, as the desktop ad does.
        if (watch)
            Assert.True(await FrameTasks.RunAsync(Host, AppServices.ReportWatchedVideoAsync));
        // Reward and Close fall in the same frame, the reward first. Without watch the ad just
        // closes, which stands for a video broken off early.
        InFrame(() =>
        {
            if (watch)
                ad.Reward();
            ad.Close();
        });
        // The spinner going away marks the end of the server call, if there was one; the extra
        // second lets a closing window finish.
        await Host.StepUntilAsync(() => !_root.UIManager.spinner!.ActiveSelf, FrameTasks.Timeout);
        Host.StepSeconds(1);

        // Reduces each request to its last path segment: ".../branches/b/accelerate" becomes
        // "/accelerate". An unwatched video must leave the list empty, so an extra request of
        // another kind would fail too.
        Assert.Equal(sent is null ? [] : new[] { sent }, Requests().Select(r => r[r.LastIndexOf('/')..].Split(' ')[0]).ToArray());
        // A minute of construction is gone after one video: the window closes on the finished answer.
        Assert.Equal(watch, !_root.WindowManager.OpenedWindows.Any(w => w is AccelerationWindow));
    }

    [Fact]
    public async Task Inside_the_cooldown_of_a_paid_video_the_window_plays_no_video_the_server_would_not_pay()
    {
        var (view, presenter) = await OpenAsync();
        InFrame(view.WatchAd);
        Host.StepSeconds(1);
        var ad = _sdk.Ads.Last(a => !a.IsReady);
        // Reporting the watched video to the server comes before the reward, in the same order as
        // in the test above; the cooldown checked below follows from this paid video.
        Assert.True(await FrameTasks.RunAsync(Host, AppServices.ReportWatchedVideoAsync));
        InFrame(() => { ad.Reward(); ad.Close(); });
        Assert.True(await Host.StepUntilAsync(() => !_root.WindowManager.OpenedWindows.Any(w => w is AccelerationWindow), FrameTasks.Timeout));
        // The cooldown is 30 minutes; the half minute of slack covers the time the test has spent
        // since the video was paid.
        Assert.InRange(VideoRewardCooldown.Left.TotalMinutes, 29.5, 30);

        // The same presenter opens a second window although its branch is already finished,
        // because the subject here is the cooldown and not the construction.
        InFrame(() => _root.UIManager.OpenWindow<IAccelerationPresenter>(presenter));
        Host.StepSeconds(1);
        var again = Assert.IsType<AccelerationWindow>(Assert.Single(_root.WindowManager.OpenedWindows)).view!;
        // An ad that has been shown is no longer ready, so the count of such ads rises with each
        // video played. An unchanged count after the tap means that none was started.
        var shown = _sdk.Ads.Count(a => !a.IsReady);
        InFrame(again.WatchAd);
        Host.StepSeconds(1);

        Assert.Equal(shown, _sdk.Ads.Count(a => !a.IsReady));
    }

    [Fact]
    public async Task Hard_currency_finishes_the_construction_at_once_and_closes_the_window()
    {
        var (view, presenter) = await OpenAsync();
        // The event carries the branch as it stands after finishing, so a non-null value is both
        // the signal to go on and the object to check.
        Branch? reported = null;
        presenter.BranchAccelerated += (_, e) => reported = e.Branch;

        InFrame(view.Finish);
        await Host.StepUntilAsync(() => reported is not null, FrameTasks.Timeout);
        Host.StepSeconds(1);

        // Exactly one finishing request may go out, since a second could charge the player twice.
        Assert.Single(Requests(), r => r.Contains("/finishbuilding", StringComparison.Ordinal));
        Assert.False(reported!.UnderConstruction);
        Assert.DoesNotContain(_root.WindowManager.OpenedWindows, w => w is AccelerationWindow);
    }
}
