/*
 * Covers buying trucks, which raise the vault's level, and VIP trucks, which raise its percentage.
 * OpenUpgrades shows the truck window for the current local user, and the tests change the
 * selection through posted actions and step the host before reading the preview. Purchases are
 * judged by the raise requests and by the local user afterwards. Others follow the claim window
 * into the combined window, compare how two windows report a full vault, and check the VIP badge
 * alone.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Trucks;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The truck upgrade window, the combined upgrade-and-claim window and the VIP badge against the local backend.</summary>
public sealed class TruckUpgradeWindowTests : HoldingsFixture
{
    private EnglishTexts _texts = null!;
    private TruckService _trucks = null!;
    private CultureInfo _culture = null!;

    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        _culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        await base.InitializeAsync();
        _texts = new EnglishTexts();
        _trucks = new TruckService(new TruckRepository(new HttpClientAsync()));
    }

    public override async Task DisposeAsync()
    {
        _texts.Dispose();
        await base.DisposeAsync();
        CultureInfo.CurrentCulture = _culture;
    }

    /// <summary>
    /// Builds a root with the truck templates or uses the one given. It expects exactly one open
    /// window, so a caller passing a root has to close its windows first.
    /// </summary>
    private (UiRoot Root, UpgradeTrucksView View) OpenUpgrades(UiRoot? reuse = null)
    {
        var root = reuse ?? UiRoot.Create(UiRoot.DefaultWindows().Concat(TruckUpgradeWindowTemplates.All()));
        // The presenter is made inside the posted action, so it takes the local user as it is when
        // that frame runs.
        Frame.Post(() => root.UIManager.OpenWindow<ITruckUpgradePresenter>(TruckUpgradePresenter.For(GameData.LocalUser!, _trucks)));
        Host.StepSeconds(1);
        var window = Assert.IsType<UpgradeTrucksWindow>(Assert.Single(root.WindowManager.OpenedWindows));
        return (root, window.view!);
    }

    /// <summary>
    /// Counts raise requests since the record was last cleared, including any the server refused.
    /// </summary>
    private int RaiseRequests() => Backend.Server.Requests.Snapshot().Count(r => r.Contains("/users/vault/raise", StringComparison.Ordinal));

    [Fact]
    public void The_vault_rules_at_the_defaults()
    {
        // The argument is the level the vault has before the purchase, so a truck bought at level
        // 1 costs 33,000.
        var costs = Enumerable.Range(0, 3).Select(ArmoredTruck.GetVaultUpgradeCostForLevel).ToArray();

        Assert.Equal([16500, 33000, 50000], costs);
        Assert.Equal(68752, Math.Round(ArmoredTruck.GetVaultMaxCapForLevel(1, 0)));
    }

    /// <summary>
    /// Typed and stepped values follow one range: removing at 0 stays at 0, 1000 becomes 999 in the
    /// field as well, and text that is no number counts as 0.
    /// </summary>
    [Fact]
    public void The_selection_stays_within_0_to_999_and_previews_costs_capacity_and_VIP()
    {
        var (_, view) = OpenUpgrades();
        // Read before any selection, because the same text shows the previewed capacity later on.
        var startCapacity = view.controls.maxCapacityContainer!.text!.Value;

        Frame.Post(view.RemoveNormalTruck);
        Host.Step();
        var belowZero = view.NormalTrucks;
        Frame.Post(() => view.controls.normalTrucksInputField!.Text = "1000");
        Host.Step();
        var typed = (view.NormalTrucks, view.controls.normalTrucksInputField!.Text);
        Frame.Post(() => view.controls.normalTrucksInputField!.Text = "abc");
        Host.Step();
        var unparsable = view.NormalTrucks;
        // Two trucks and one VIP truck are selected together, so the preview has to combine both
        // costs and both effects on capacity.
        Frame.Post(() => view.SetNormalTrucks(2));
        Frame.Post(view.AddVipTruck);
        Host.Step();
        ScreenShots.Save(Host, "truck-upgrade-window-preview");

        Assert.Equal("$68,752", startCapacity);
        Assert.Equal((0, (999, "999"), 0), (belowZero, typed, unparsable));
        // Two trucks from level 1 cost the prices of levels 1 and 2; a VIP truck adds 25 points.
        Assert.Equal(("83,000", "750", "25%"), (view.controls.softCurrencyCostText!.Value, view.controls.hardCurrencyCostText!.Value, view.controls.selectedVipText!.Value));
        Assert.Contains("+2</color>", view.controls.totalTrucksContainer!.text!.Value, StringComparison.Ordinal);
        // Two trucks take level 1 to 3 and one VIP truck takes 0 to 25 percent, so the preview
        // must equal the capacity rule for those two values.
        Assert.Equal(ArmoredTruck.GetVaultMaxCapForLevel(3, 25).ToString("C0", CultureInfo.CurrentCulture), view.controls.maxCapacityContainer.text.Value);
        Assert.Equal(("+25%", view.controls.vipTruckContainer!.previewColor), (view.controls.vipTruckContainer.text!.Value, view.controls.vipTruckContainer.text.Color));
    }

    /// <summary>
    /// The first tap has no selection; the second has one truck but not the 33,000 it costs.
    /// Neither may send a request, and only then does the player get the money.
    /// </summary>
    [Fact]
    public async Task Buying_sends_nothing_without_a_selection_or_the_money_and_then_raises_the_vault()
    {
        var (root, view) = OpenUpgrades();
        Backend.Server.Requests.Clear();
        Frame.Post(() => view.controls.buyTrucksButton!.OnClick.Invoke());
        Host.StepSeconds(0.5);
        Frame.Post(view.AddNormalTruck);
        Frame.Post(() => view.controls.buyTrucksButton!.OnClick.Invoke());
        Host.StepSeconds(0.5);
        var withoutMoney = RaiseRequests();

        // Both balances are changed on the server and reach the client with the refresh below.
        await Backend.Server.SetSoftCurrencyAsync(PlayerId, 40_000);
        await Backend.Server.SetHardCurrencyAsync(PlayerId, 1_000);
        var user = await RefreshLocalUserAsync();
        // The old window has to go, because OpenUpgrades accepts only a single open window.
        Frame.Post(root.UIManager.CloseAll);
        Host.StepSeconds(1);
        var (_, fresh) = OpenUpgrades(root);
        Frame.Post(fresh.AddNormalTruck);
        Frame.Post(fresh.AddVipTruck);
        Frame.Post(() => fresh.controls.buyTrucksButton!.OnClick.Invoke());
        // The new level in the local user shows that the server's answer has been applied, so the
        // balances can be checked after it.
        await Host.StepUntilAsync(() => GameData.LocalUser!.vaultLevel == 2, FrameTasks.Timeout);
        Host.StepFrames(2);

        Assert.Equal(0, withoutMoney);
        // One truck leaves 40,000 - 33,000 = 7,000 in cash, and one VIP truck leaves 1,000 - 750 =
        // 250 in hard currency.
        Assert.Equal((2, 25, 40_000 - 33_000, 1_000 - 750.0), (GameData.LocalUser!.vaultLevel, GameData.LocalUser.vaultPercentage,
            GameData.LocalUser.softCurrency, GameData.LocalUser.hardCurrency));
        // The selection returns to zero after a purchase, so another tap does not buy the same
        // trucks again.
        Assert.Equal((0, 0), (fresh.NormalTrucks, fresh.VipTrucks));
        // The user object from before the purchase still has level 1, so the raise did not write
        // into it; code that keeps such an object holds old values.
        Assert.Equal(1, user.vaultLevel);
    }

    [Fact]
    public void The_claim_window_upgrade_opens_the_combined_window_whose_trucks_needed_follow_the_VIP_selection()
    {
        var root = UiRoot.Create(UiRoot.DefaultWindows().Concat(TruckUpgradeWindowTemplates.All()));
        var presenter = new ClaimPresenter(100_000f, GameData.LocalUser, _trucks, null);
        Frame.Post(() => root.UIManager.OpenWindowAsset(ClaimWindowTemplates.Claim, presenter));
        Host.StepSeconds(1);
        var claim = Assert.IsType<ClaimWindow>(Assert.Single(root.WindowManager.OpenedWindows));
        Assert.True(claim.view!.upgradeButton!.GameObject.ActiveSelf);

        Frame.Post(() => claim.view.upgradeButton.OnClick.Invoke());
        Host.StepSeconds(1);
        // A single open window also proves that the combined window has taken the claim window's
        // place.
        var combined = Assert.IsType<UpgradeTrucksAndClaimWindow>(Assert.Single(root.WindowManager.OpenedWindows));
        var view = combined.view!;
        // Copied before VIP trucks are selected, since the text then drops to 0.
        var needed = view.solvedAtText!.Value;
        var side = view.claimWithUpgradesView!;
        var claimSide = (side.summary!.claimableAmountText!.Value, side.summary.potentialRevenueLostText!.Value, side.summary.claimButtonText!.Value);
        ScreenShots.Save(Host, "truck-upgrade-and-claim-window");
        // Four VIP trucks double the vault, which then holds the revenue.
        for (var i = 0; i < 4; i++)
            Frame.Post(view.upgradeTrucksView!.AddVipTruck);
        // One step runs the four posted additions. They make 100 percent, so the vault holds about
        // 137,504, more than the revenue of 100,000, and no further truck is needed.
        Host.Step();

        // Looks for the smallest number of extra levels whose vault, without VIP, holds the
        // revenue. The following check makes sure that it is above 0, or the drop to 0 would prove
        // nothing.
        var expected = Enumerable.Range(0, 100).First(k => (float)ArmoredTruck.GetVaultMaxCapForLevel(1 + k, 0) >= 100_000f);
        Assert.True(expected > 0);
        Assert.Equal(expected.ToString(CultureInfo.CurrentCulture), needed);
        Assert.Equal("0", view.solvedAtText.Value);
        Assert.Equal(("$68,752", "$31,248", "Claim anyway"), claimSide);
    }

    /// <summary>
    /// The vault counts as full once the waiting income exceeds its capacity, and both windows must
    /// then show no time left.
    /// </summary>
    [Fact]
    public async Task A_vault_the_waiting_income_fills_reads_full_now_in_the_truck_and_claim_windows()
    {
        await Backend.Server.GrantPropertyAsync(PlayerId, "5c0000000000000000000001", "5b9d2b5aa40ca59e4ee18f53", hourlyIncome: 1000);
        await RefreshLocalUserAsync();
        // The absence is worked out from this capacity: capacity divided by hourly income is the
        // time to fill the vault, and one extra hour takes the waiting income past it.
        var capacity = ArmoredTruck.GetVaultMaxCapForLevel(GameData.LocalUser!.vaultLevel, GameData.LocalUser.vaultPercentage);
        // The player was away long enough for the income to fill the vault.
        ServerTime.Advance(TimeSpan.FromHours(capacity / Data.HourlyIncome + 1));

        var root = UiRoot.Create(UiRoot.DefaultWindows().Concat(TruckUpgradeWindowTemplates.All()));
        // Kept in a variable so the test can wait for its reading of the waiting income and pass
        // that amount to the claim presenter.
        var upgrades = TruckUpgradePresenter.For(GameData.LocalUser, _trucks);
        Frame.Post(() => root.UIManager.OpenWindow<ITruckUpgradePresenter>(upgrades));
        // Waits for the reading to finish and for an amount above zero, because the window's time
        // to full depends on it.
        Assert.True(await Host.StepUntilAsync(() => upgrades.Reading.IsCompleted && upgrades.Waiting > 0, FrameTasks.Timeout));
        Host.Step();
        var truckWindow = Assert.IsType<UpgradeTrucksWindow>(Assert.Single(root.WindowManager.OpenedWindows)).view!.controls.fullInContainer!.text!.Value;
        var claim = new ClaimPresenter((float)upgrades.Waiting, GameData.LocalUser, _trucks, null);

        Assert.True(upgrades.Waiting > capacity);
        Assert.Equal(("00h 00m", "00h 00m"), (truckWindow, claim.FullIn()));
    }

    [Theory]
    [InlineData(0, "Base")]
    [InlineData(50, "+50%")]
    public void The_VIP_badge_shows_the_percentage_or_the_base_label(int percentage, string shown)
    {
        var go = new GameObject("Badge");
        // The object stays inactive until the badge has its text and its percentage source, so
        // neither is missing when it is switched on.
        go.SetActive(false);
        var badge = go.AddComponent<TrucksVipDisplay>();
        badge.text = go.AddComponent<Plotvale.Engine.UI.Text>();
        badge.vaultPercentage = new Plotvale.Scripts.Core.Reactive.IntReactive();
        go.SetActive(true);
        // Set after activation, so the badge has to follow a change in the value and not just read
        // it once at the start.
        badge.vaultPercentage.Value = percentage;

        Assert.Equal(shown, badge.text.Value);
    }
}
