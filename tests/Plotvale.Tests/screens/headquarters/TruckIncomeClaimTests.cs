/*
 * Exercises the claiming of truck income, first in the top bar's minute counter and then in the
 * claim windows. Setup puts a service locator of its own in place with a real truck service, and
 * the teardown restores the earlier one. Counter and OpenClaim build the two starting points and
 * step the host until they are ready. The tests then set the local user's income or vault, post
 * the taps to the frame loop and compare the figures shown with the claim requests the server
 * recorded.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The top bar's minute counter and the claim windows against the local backend.</summary>
public sealed class TruckIncomeClaimTests : HoldingsFixture
{
    private EnglishTexts _texts = null!;
    private TruckService _trucks = null!;
    /// <summary>
    /// Held between setup and teardown, because the locator is shared beyond this class.
    /// </summary>
    private ServiceLocator? _earlierServices;
    private CultureInfo _culture = null!;

    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        _culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        await base.InitializeAsync();
        _texts = new EnglishTexts();
        _trucks = new TruckService(new TruckRepository(new HttpClientAsync()));
        // The swap has to come before the registration, so that the truck service goes into the
        // replacement and not into the earlier locator.
        _earlierServices = ServiceLocator.Swap(null);
        ServiceLocator.Instance.RegisterService<ITruckService>(_trucks);
    }

    public override async Task DisposeAsync()
    {
        ServiceLocator.Swap(_earlierServices);
        _texts.Dispose();
        await base.DisposeAsync();
        CultureInfo.CurrentCulture = _culture;
    }

    /// <summary>
    /// Returns the widget only once its presenter is ticking, so callers may use Presenter without
    /// a null check. The root has no windows, since the counter needs just a canvas.
    /// </summary>
    private SoftCurrencyClaimView Counter()
    {
        var bar = new GameObject("Bar", UiRoot.Create([]).Canvas.Transform);
        var view = SoftCurrencyClaimLayout.Create(bar.Transform, 270f);
        Assert.True(Host.StepUntil(() => view.Presenter is { Ticking: true }, FrameTasks.Timeout));
        return view;
    }

    /// <summary>
    /// A minute counts when the clock passes a full minute, not after 60 seconds. From 10:00:59,
    /// 1.5 seconds cross 10:01 and give 1. The 300 seconds out of focus cross 10:02 to 10:06, which
    /// leaves the count at 1 until focus returns and adds those 5, making 6.
    /// </summary>
    [Fact]
    public void Minutes_are_counted_on_UTC_boundaries_and_those_missed_out_of_focus_are_caught_up()
    {
        var presenter = Counter().Presenter!;
        // Counting starts again at the minute of a reset.
        Host.Clock.UtcNow = new DateTime(2026, 1, 1, 10, 0, 59, DateTimeKind.Utc);
        presenter.Reset();
        Host.Step();
        var before = presenter.ClaimsAccumulated;
        Host.StepSeconds(1.5);
        var afterBoundary = presenter.ClaimsAccumulated;
        presenter.OnAppFocusChanged(false);
        // Steps of half a second cover the five minutes in 600 steps.
        Host.StepSeconds(300, dt: 0.5f);
        var whileAway = presenter.ClaimsAccumulated;
        presenter.OnAppFocusChanged(true);
        Host.StepSeconds(0.2);

        Assert.Equal((0, 1, 1, 6), (before, afterBoundary, whileAway, presenter.ClaimsAccumulated));
    }

    [Fact]
    public void The_widgets_bare_figures_carry_their_units_right_beside_them()
    {
        var view = Counter();
        // 600,000 an hour is 10,000 a minute, which the widget shortens to 10K.
        GameData.LocalUser!.hourlyIncome = 600_000;
        view.Presenter!.ClaimsAccumulated = 301;
        Frame.Post(view.UpdateUI);
        Host.StepFrames(3);

        // Finds a text by its object's name. Single throws on a missing or repeated name, so
        // renaming these objects in the layout breaks the test.
        Text Named(string name) => view.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == name);
        var perMinute = Named("MinuteIncomeUnit");
        Assert.Equal(("10K", "$/min", "min"), (view.minuteIncomeText!.Value, perMinute.Value, Named("ClaimsAccumulatedUnit").Value));
        // The unit follows the figure, whatever its width, and neither covers the other.
        var figureRight = view.minuteIncomeText.Transform.GetWorldCorners().Max(c => c.X);
        var unitLeft = perMinute.Transform.GetWorldCorners().Min(c => c.X);
        // The gap runs from the figure's right edge to the unit's left edge; a negative gap would
        // mean that they overlap.
        Assert.InRange(unitLeft - figureRight, 0f, 20f);
    }

    /// <summary>
    /// An hourly income of 600 is 10 a minute, so 30 minutes are worth 300. With no income there is
    /// nothing to claim: no request goes out and the 30 minutes stay counted.
    /// </summary>
    [Theory]
    [InlineData(600.0, true)]
    [InlineData(0.0, false)]
    public async Task A_claim_shows_the_income_of_the_counted_minutes_and_starts_again_at_zero(double hourlyIncome, bool claims)
    {
        var view = Counter();
        var presenter = view.Presenter!;
        GameData.LocalUser!.hourlyIncome = hourlyIncome;
        presenter.ClaimsAccumulated = 30;
        Host.StepSeconds(0.2);
        // Read before the claim, which sets the count back to zero.
        var labelOn = view.claimTextState!.IsOn;
        Backend.Server.Requests.Clear();

        Frame.Post(view.Claim);
        // Only a real claim shows the pop-out, so waiting for it in the other row would just run
        // into the timeout.
        if (claims)
            await Host.StepUntilAsync(() => view.claimPopOut!.ActiveSelf, FrameTasks.Timeout);
        Host.StepFrames(3);

        Assert.Equal(claims, labelOn);
        Assert.Equal(claims ? 1 : 0, Backend.Server.Requests.Snapshot().Count(r => r.Contains("/users/claim", StringComparison.Ordinal)));
        Assert.Equal(claims ? 0 : 30, presenter.ClaimsAccumulated);
        if (claims)
            Assert.Equal("$" + 300.0.ToStringPrice(0), view.claimText!.Value);
    }

    /// <summary>
    /// Opens the claim window for the given revenue and the current local user, so a test sets the
    /// vault values before calling it.
    /// </summary>
    private (UiRoot Root, ClaimWindow Window) OpenClaim(float revenue)
    {
        var root = UiRoot.Create(UiRoot.DefaultWindows());
        var closed = 0;
        var presenter = new ClaimPresenter(revenue, GameData.LocalUser, _trucks, () => closed++);
        Frame.Post(() => root.UIManager.OpenWindowAsset(ClaimWindowTemplates.Claim, presenter));
        Host.StepSeconds(1);
        return (root, Assert.IsType<ClaimWindow>(Assert.Single(root.WindowManager.OpenedWindows)));
    }

    /// <summary>
    /// Joins the claim requests into one text, which is empty when none was sent and shows the
    /// requests themselves when a check fails.
    /// </summary>
    private string ClaimRequests() => string.Join(",", Backend.Server.Requests.Snapshot().Where(r => r.Contains("/users/claim", StringComparison.Ordinal)));

    /// <summary>
    /// A level 1 vault without VIP holds 68,752, so 100,000 - 68,752 = 31,248 would be lost. The
    /// claim button then opens a decision window instead of sending, and going back leaves the
    /// first window open.
    /// </summary>
    [Fact]
    public void A_revenue_over_the_vault_warns_before_claiming_and_going_back_claims_nothing()
    {
        GameData.LocalUser!.vaultLevel = 1;
        GameData.LocalUser.vaultPercentage = 0;
        var (root, window) = OpenClaim(100_000f);
        var view = window.view!;
        ScreenShots.Save(Host, "claim-window-over-capacity");
        var figures = (view.figures!.readyForClaimNowContainer!.textValue!.Value, view.figures!.revenuePotentiallyLostContainer!.textValue!.Value, view.figures.claimText!.Value, view.upgradeButton?.GameObject.ActiveSelf);
        // Cleared before the first tap, so a claim sent by either button would show up in the
        // final check.
        Backend.Server.Requests.Clear();

        Frame.Post(() => view.claimButton!.OnClick.Invoke());
        Host.StepSeconds(1);
        var decision = Assert.IsType<ClaimDecisionWindow>(root.WindowManager.OpenedWindows.Last());
        var offered = decision.view!.amountToClaimText!.Value;
        ScreenShots.Save(Host, "claim-decision-window");
        Frame.Post(() => decision.view.cancelClaimButton!.OnClick.Invoke());
        Host.StepSeconds(1);
        var afterBack = (root.WindowManager.OpenedWindows.Count, ClaimRequests());

        Assert.Equal(("$68,752", "$31,248", "Claim anyway", (bool?)true), figures);
        Assert.Equal("$68,752", offered);
        Assert.Equal((1, ""), afterBack);
    }

    [Fact]
    public async Task A_revenue_the_vault_holds_claims_at_once_and_closes_the_window()
    {
        GameData.LocalUser!.vaultLevel = 1;
        GameData.LocalUser.vaultPercentage = 0;
        GameData.LocalUser.hourlyIncome = 0.5;
        // The revenue equals the capacity exactly, the largest amount that loses nothing, so the
        // window must claim without asking.
        var capacity = (float)Plotvale.Scripts.Trucks.ArmoredTruck.GetVaultMaxCapForLevel(1, 0);
        var (root, window) = OpenClaim(capacity);
        var view = window.view!;
        var shown = (view.figures!.revenuePotentiallyLostContainer!.textValue!.Value, view.figures.claimText!.Value, view.figures.fullInContainer!.textValue!.Value);
        Backend.Server.Requests.Clear();

        Frame.Post(() => view.claimButton!.OnClick.Invoke());
        // The window closing is the sign that the claim is over, so the request is looked for only
        // afterwards.
        await Host.StepUntilAsync(() => root.WindowManager.OpenedWindows.Count == 0, FrameTasks.Timeout);

        Assert.Equal(("$0", "Claim", "---"), shown);
        Assert.Contains("/users/claim", ClaimRequests(), StringComparison.Ordinal);
    }
}
