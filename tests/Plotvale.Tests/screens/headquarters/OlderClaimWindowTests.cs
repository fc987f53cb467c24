/*
 * These tests run the claim and truck windows against the fixture's test server, with real window
 * management and a rendered host. Actions are posted to the frame loop and take effect only when
 * the host is stepped, so each test alternates between posting, stepping or waiting, and reading.
 * WaitingIncome creates claimable money by granting a property and advancing server time. Values
 * shown in a window are captured while it is open, since claiming closes it, and the recorded
 * server requests show what was really sent.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Trucks;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The older claim window, claim presenter and warning over the callback claim repository.</summary>
public sealed class OlderClaimWindowTests : HoldingsFixture
{
    /// <summary>
    /// Assigned in InitializeAsync, because the texts and windows can be created only once the base
    /// fixture is running.
    /// </summary>
    private EnglishTexts _texts = null!;
    private CultureInfo _culture = null!;
    private UiRoot _root = null!;

    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        // Saved before it is replaced, so DisposeAsync can put it back.
        _culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        // The host, server and player come from the base fixture and must exist before the game
        // objects below are created.
        await base.InitializeAsync();
        _texts = new EnglishTexts();
        new GameObject("API").AddComponent<API>();
        _root = UiRoot.Create(UiRoot.DefaultWindows());
    }

    public override async Task DisposeAsync()
    {
        _texts.Dispose();
        await base.DisposeAsync();
        CultureInfo.CurrentCulture = _culture;
    }

    /// <summary>
    /// Leaves income waiting and returns the amount the client has loaded: 1000 an hour over 3
    /// hours gives about 3000. The server clock must advance after the grant, or nothing would have
    /// accrued.
    /// </summary>
    private async Task<double> WaitingIncome(double hourlyIncome, int hours)
    {
        await Backend.Server.GrantPropertyAsync(PlayerId, "older-claim", HoldingsClient.BarCategory, hourlyIncome: hourlyIncome);
        ServerTime.Advance(TimeSpan.FromHours(hours));
        // Set only by a successful answer, so a failed request shows up as a timeout and not as a
        // stale amount.
        var loaded = false;
        Frame.Post(() => API.Instance!.Claim.GetClaim((ok, _) => loaded = ok));
        await Host.StepUntilAsync(() => loaded, FrameTasks.Timeout);
        return API.Instance!.Claim.Claim!.amount;
    }

    /// <summary>
    /// Counts from the last time the request log was cleared, so callers clear it just before the
    /// action they measure.
    /// </summary>
    private int ClaimRequests() => Backend.Server.Requests.Snapshot().Count(r => r.Contains("/users/claim", StringComparison.Ordinal));

    [Fact]
    public async Task A_claim_the_vault_holds_is_claimed_at_once_and_the_window_runs_its_close_action()
    {
        var amount = await WaitingIncome(1000, 3);
        var closed = 0;
        Frame.Post(() => _root.WindowManager.OpenWindow(ClaimWindowTemplates.OlderClaim, new UserAction(() => closed++, null)));
        Host.StepSeconds(1);
        var window = _root.WindowManager.OpenedWindows.OfType<ClaimPriorityController>().Single();
        var figures = window.figures!;
        // Read before the claim button is pressed, because the window is gone once the claim
        // succeeds.
        var shown = (figures.revenueGeneratedContainer!.textValue!.Value, figures.revenuePotentiallyLostContainer!.textValue!.Value, figures.claimText!.Value,
            window.upgradeButtonGo!.ActiveSelf, figures.claimButtonImage!.Color == figures.goodColor);
        ScreenShots.Save(Host, "older-claim-window");
        Backend.Server.Requests.Clear();

        Frame.Post(() => window.claimButton!.OnClick.Invoke());
        await Host.StepUntilAsync(() => _root.WindowManager.OpenedWindows.Count == 0, FrameTasks.Timeout);
        // Gives a repeated close action the chance to show up before the count is checked.
        Host.StepFrames(2);

        // 3 hours at 1000 make 3000; the upper bound allows for income accruing while the test
        // runs.
        Assert.InRange(amount, 3000, 3001);
        // The vault holds everything, so nothing is shown as lost, the upgrade button is hidden
        // and the claim button has its good colour.
        Assert.Equal((ClaimView.Money(amount), "$0", "Claim", false, true), shown);
        Assert.Equal(1, closed);
        // The claim emptied the waiting income, leaving at most what accrued since.
        Assert.InRange(API.Instance!.Claim.Claim!.amount, 0, 1);
    }

    /// <summary>
    /// No income is granted here. The close action must still run, or whatever was waiting for the
    /// window would never continue. The second opening passes data that is not an action and must
    /// also leave no window behind.
    /// </summary>
    [Fact]
    public async Task Nothing_to_claim_opens_no_window_and_runs_the_close_action()
    {
        var closed = 0;
        Frame.Post(() => _root.WindowManager.OpenWindow(ClaimWindowTemplates.OlderClaim, new UserAction(() => closed++, null)));
        Host.StepSeconds(1);
        Frame.Post(() => _root.WindowManager.OpenWindow(ClaimWindowTemplates.OlderClaim, "other"));
        Host.StepSeconds(1);

        Assert.Empty(_root.WindowManager.OpenedWindows);
        Assert.Equal(1, closed);
        await Task.CompletedTask;
    }

    /// <summary>
    /// A minimal view that shows the warning in the real window manager and only counts the final
    /// claim.
    /// </summary>
    private sealed class WarningView(UiRoot root) : Scripts.Trucks.Views.IClaimView
    {
        /// <summary>
        /// Set after construction because the presenter takes the view in its constructor; it must
        /// be in place before a warning is shown.
        /// </summary>
        public Scripts.Trucks.Presenters.ClaimPresenter? Presenter { get; set; }

        public int Claimed { get; private set; }

        public void ShowWarning() => root.WindowManager.OpenWindow(ClaimWindowTemplates.OlderDecision, Presenter!.GetClaimAction());

        public void ExecuteClaim() => Claimed++;
    }

    [Fact]
    public async Task A_claim_over_the_vault_warns_first_going_back_claims_nothing_and_the_warning_answers_once()
    {
        // The lowest vault level without a bonus keeps the cap below the 100,000 of income created
        // next.
        GameData.LocalUser!.vaultLevel = 1;
        GameData.LocalUser.vaultPercentage = 0;
        await WaitingIncome(50_000, 2);
        var view = new WarningView(_root);
        var presenter = view.Presenter = new Scripts.Trucks.Presenters.ClaimPresenter(view);
        // Drops the requests made while loading the income, so the counts below cover only what
        // the warning's buttons send.
        Backend.Server.Requests.Clear();

        Frame.Post(presenter.Claim);
        Host.StepSeconds(1);
        var warning = _root.WindowManager.OpenedWindows.OfType<ClaimDecisionEmergent>().Single();
        var kept = warning.amountText!.Value;
        ScreenShots.Save(Host, "older-claim-warning");
        Frame.Post(() => warning.cancelButton!.OnClick.Invoke());
        Host.StepSeconds(1);
        var afterBack = (ClaimRequests(), _root.WindowManager.OpenedWindows.Count);

        // The same presenter is used again, so going back must leave it able to warn a second
        // time.
        Frame.Post(presenter.Claim);
        Host.StepSeconds(1);
        var again = _root.WindowManager.OpenedWindows.OfType<ClaimDecisionEmergent>().Single();
        // Both confirmations fall in one frame, before the window has had a chance to close, as
        // with a fast double press. Only the first may send a claim.
        Frame.Post(() =>
        {
            again.ConfirmAction();
            again.ConfirmAction();
        });
        await Host.StepUntilAsync(() => view.Claimed > 0, FrameTasks.Timeout);
        // The wait ends at the first claim; this extra second lets a second one arrive and be
        // counted.
        Host.StepSeconds(1);

        Assert.True(presenter.HadClaimProblem);
        // The warning states what the vault can keep, which is its cap, not the full income
        // waiting.
        Assert.Equal(ClaimView.Money(ArmoredTruck.GetVaultMaxCapForLevel(1, 0)), kept);
        Assert.Equal((0, 0), afterBack);
        Assert.Equal((1, 1), (ClaimRequests(), view.Claimed));
        Assert.True(presenter.GetAmountOfNormalTrucksToSolveProblem(0) >= 0);
    }

    /// <summary>
    /// Throws unless exactly one window of the type is open, so it also checks that the previous
    /// step led where it should.
    /// </summary>
    private T Opened<T>() => _root.WindowManager.OpenedWindows.OfType<T>().Single();

    [Fact]
    public async Task Income_over_the_vault_leads_to_the_older_truck_upgrade_which_claims_after_a_warning_and_then_buys_a_truck()
    {
        GameData.LocalUser!.vaultLevel = 1;
        GameData.LocalUser.vaultPercentage = 0;
        await WaitingIncome(50_000, 2);
        Frame.Post(() => _root.WindowManager.OpenWindow(ClaimWindowTemplates.OlderClaim, null));
        Host.StepSeconds(1);
        var claim = Opened<ClaimPriorityController>();
        var upgradeShown = claim.upgradeButtonGo!.ActiveSelf;
        Frame.Post(() => claim.upgradeButton!.OnClick.Invoke());
        Host.StepSeconds(1);
        var upgrade = Opened<UpgradeTrucksPriorityView>();
        // The close button is read through a null-conditional, so comparing with false also
        // requires the button to exist and be hidden.
        var panel = (upgrade.claimInformation!.ActiveSelf, upgrade.solvedOnObject!.ActiveSelf, upgrade.closeButton?.ActiveSelf, upgrade.summary!.claimButtonText!.Value);
        // The number of normal trucks still needed for the vault to hold the income.
        var solvedBefore = int.Parse(upgrade.solvedOnText!.Value, CultureInfo.InvariantCulture);
        // Four VIP trucks double the vault, which then holds the income without a normal truck.
        for (var i = 0; i < 4; i++)
            Frame.Post(upgrade.AddVipTruck);
        Host.Step();
        var solvedWithVip = int.Parse(upgrade.solvedOnText.Value, CultureInfo.InvariantCulture);
        // The VIP trucks are taken out again so that the cost previewed below is that of a normal
        // truck alone.
        for (var i = 0; i < 4; i++)
            Frame.Post(upgrade.RemoveVipTruck);
        // Goes past the largest selection on purpose; the presenter is expected to hold it at 999.
        Frame.Post(() => upgrade.controls.normalTrucksInputField!.Text = "1000");
        Host.Step();
        var typed = upgrade.Presenter!.NormalTrucksSelected;
        Frame.Post(() => upgrade.controls.normalTrucksInputField!.Text = "1");
        Host.Step();
        var preview = (upgrade.controls.softCurrencyCostText!.Value, upgrade.controls.totalTrucksContainer!.text!.Value.Contains("+1", StringComparison.Ordinal));
        ScreenShots.Save(Host, "older-truck-upgrade-with-claim");

        Frame.Post(() => upgrade.claimButton!.OnClick.Invoke());
        Host.StepSeconds(1);
        var warning = Opened<ClaimDecisionEmergent>();
        Frame.Post(warning.ConfirmAction);
        // Confirming the warning claims the money and closes the upgrade window; its disappearance
        // marks the end of the request.
        await Host.StepUntilAsync(() => !_root.WindowManager.OpenedWindows.OfType<UpgradeTrucksPriorityView>().Any(), FrameTasks.Timeout);
        Host.StepSeconds(1);
        // Captured before the truck purchase, which would change the balance.
        var soft = GameData.Instance!.SoftCurrency;

        Frame.Post(() => _root.WindowManager.OpenWindow(TruckUpgradeWindowTemplates.OlderPopup, null));
        Host.StepSeconds(1);
        var popup = Opened<UpgradeTrucksPopupView>();
        // From here on a vault raise in the log can come only from the popup's buy button.
        Backend.Server.Requests.Clear();
        Frame.Post(() => popup.controls.buyTrucksButton!.OnClick.Invoke());
        Host.StepSeconds(1);
        // Buying with no truck selected must not reach the server, so this count is taken before
        // one is added.
        var nothingSelected = Backend.Server.Requests.Snapshot().Count(r => r.Contains("/users/vault/raise", StringComparison.Ordinal));
        Frame.Post(popup.AddNormalTruck);
        Frame.Post(() => popup.controls.buyTrucksButton!.OnClick.Invoke());
        // The level changes only once the purchase has been answered.
        await Host.StepUntilAsync(() => GameData.LocalUser!.vaultLevel == 2, FrameTasks.Timeout);
        Host.StepSeconds(1);

        Assert.True(upgradeShown);
        Assert.Equal((true, true, false, "Claim anyway"), panel);
        Assert.True(solvedBefore >= 1);
        Assert.Equal(0, solvedWithVip);
        Assert.Equal(999, typed);
        Assert.Equal(("$33,000", true), preview);
        // The claim adds just the vault cap to the 25,000 already held; the rest of the 100,000 is
        // lost, as the warning said.
        Assert.Equal(25_000 + ArmoredTruck.GetVaultMaxCapForLevel(1, 0), soft, 0);
        Assert.Equal(0, nothingSelected);
        // A purchase resets the selection to zero, so another press would not buy the same truck
        // again.
        Assert.Equal((0, 2), (popup.Presenter!.NormalTrucksSelected, ArmoredTruck.CurrentAmount));
    }
}
