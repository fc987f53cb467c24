/*
 * Checks the quick upgrade's presenter alone and then through its window. The price test gives it
 * a faked upgrade service, whose lists decide what occupies the workers, and reads its costs
 * directly. The purchase test signs a player in to the local backend, taps the buy button twice
 * and follows the chain of building, applying and refreshing. It reads the result from the
 * recorded requests, the presenter's event and the refresh callback.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The quick upgrade's prices with busy workers, and its whole chain against the local backend.</summary>
public sealed class QuickUpgradeTests
{
    /// <summary>
    /// Picks the worker limit and which one of the three faked lists is filled; the others stay
    /// empty.
    /// </summary>
    public enum Busy
    {
        OneOfTwoWorkers,
        BranchBuildingAnHour,
        PropertyUpgrade61Seconds,
        SameItemBranchUpgrade,
    }

    /// <summary>
    /// The fractions test the rounding: at 60 seconds a unit, 119.9 s is 1.998 units and counts as
    /// 1, and a capacity of 5.9 shows as 5.
    /// </summary>
    private static readonly BranchItem Item = new() { _id = "item", level = 1, time = 119.9, cost = 500, additionalAdminCap = 5.9 };

    /// <summary>
    /// The item's share is rounded down and the blocker's up. An hour of building gives 3600 / 60 =
    /// 60, plus 1 is 61; 61 seconds of upgrade give a little over 1, counted as 2, plus 1 is 3.
    /// </summary>
    [Theory]
    // what keeps the workers busy -> hard price (1 unit for the item's 119.9 s plus the blocker's)
    [InlineData(Busy.OneOfTwoWorkers, 1, false)]
    [InlineData(Busy.BranchBuildingAnHour, 61, true)]
    [InlineData(Busy.PropertyUpgrade61Seconds, 3, true)]
    [InlineData(Busy.SameItemBranchUpgrade, 1, false)]
    public void The_hard_price_adds_what_freeing_a_worker_costs(Busy busy, int hardPrice, bool blocked)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        // An instance left by earlier code is reused, so the values the price depends on are set
        // again for each row. One job is reported as running, so a limit of 2 leaves a worker free
        // and a limit of 1 leaves none.
        var data = GameData.Instance ?? new GameObject("GameData").AddComponent<GameData>();
        (data.ACTIVITY_LIMIT, data.BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY, data.UPGRADE_APPLY_SECONDS_BY_HARD_CURRENCY) = (busy == Busy.OneOfTwoWorkers ? 2 : 1, 60, 60);
        var now = Clock.UtcNow;
        Branch[] building = busy == Busy.BranchBuildingAnHour ? [new Branch { Id = "new", BuildingEndDate = BackendDates.FormatUtc(now.AddSeconds(3600)) }] : [];
        PropertyUpgrade[] property = busy == Busy.PropertyUpgrade61Seconds ? [new PropertyUpgrade { _id = "p", appliedDate = BackendDates.FormatUtc(now.AddSeconds(61)) }] : [];
        // This upgrade has the presenter's own branch and item ids. It is therefore no blocker
        // although the limit is reached, and the price stays at 1.
        BranchUpgrade[] branchUpgrades = busy == Busy.SameItemBranchUpgrade ? [new BranchUpgrade { _id = "u", branchItemId = "item", branch = "b" }] : [];
        var services = new ServiceLocator();
        services.RegisterService(InterfaceFake<IUpgradeService>.Create(new()
        {
            [nameof(IUpgradeService.GetAmountOfUpgradesRunning)] = _ => 1,
            [nameof(IUpgradeService.GetBranchesInConstruction)] = _ => building,
            [nameof(IUpgradeService.GetPropertyUpgradesInProgress)] = _ => property,
            [nameof(IUpgradeService.GetBranchUpgradesInProgress)] = _ => branchUpgrades,
        }));
        // The refresh callback is null, since this test only reads prices and buys nothing.
        var presenter = new QuickUpgradePresenter(new Branch { Id = "b", Level = 1 }, Item, null) { Services = services };

        Assert.Equal(hardPrice, presenter.GetHardCurrencyCost());
        Assert.Equal(blocked, presenter.Blocker is not null);
        Assert.Equal(5, presenter.GetExtraManagementCapacity());
        Assert.Equal(500, presenter.GetSoftCurrencyCost());
    }

    [Fact]
    public async Task Buying_builds_finishes_and_reloads_the_branch_once_even_when_tapped_twice()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Width = 540, Height = 960 });
        using var texts = new EnglishTexts();
        await using var player = await SignedInPlayer.StartAsync(host);
        GameData.Instance!.ACTIVITY_LIMIT = 2;
        var root = UiRoot.Create(UiRoot.DefaultWindows().Concat(TouchWindows.All()));
        // The window sees these balances and not the player's own, so its checks on money cannot
        // stop the purchase.
        root.UIManager.Balances = new Rich();
        var branchService = player.Services.GetService<IBranchService>()!;
        var branch = (await FrameTasks.RunAsync(host, () => branchService.GetBranchesAsync(player.User._id))).Data!.First(b => !b.UnderConstruction);
        var items = (await FrameTasks.RunAsync(host, () => player.Services.GetService<IBranchItemService>()!.GetBranchItemsAsync())).Data!;
        // The cheaper item of the level, so a new player's cash covers it.
        var item = items.Where(i => i.level == branch.Level).MinBy(i => i.cost)!;
        var refreshed = 0;
        var presenter = new QuickUpgradePresenter(branch, item, () => refreshed++) { Services = player.Services };
        Branch? upgraded = null;
        presenter.BranchUpgraded += (_, e) => upgraded = e.Branch;
        // Posted actions run when the host steps, so the window exists only after the frames
        // below.
        Frame.Post(() => root.UIManager.OpenWindow<IQuickUpgradePresenter>(presenter));
        host.StepFrames(30);
        ScreenShots.Save(host, "quick-upgrade.png");
        var view = root.WindowManager.OpenedWindows.OfType<QuickUpgradeWindow>().Single().view!;
        Assert.Equal("+" + (int)item.additionalAdminCap, view.extraManagmentCapacityText!.Value);

        player.Backend.Server.Requests.Clear();
        // Both taps are in one posted action, so they arrive in the same frame with no redraw
        // between them.
        Frame.Post(() =>
        {
            view.buyButton!.OnClick.Invoke();
            view.buyButton.OnClick.Invoke();
        });
        Assert.True(await host.StepUntilAsync(() => refreshed > 0, FrameTasks.Timeout));
        // Steps on after the first refresh, so that a second one caused by the second tap would
        // have time to show in the counts below.
        host.StepFrames(30);

        var sent = player.Backend.Server.Requests.Snapshot().Where(r => r.Contains("/branches/", StringComparison.Ordinal)).ToList();
        // One POST creates the upgrade and, in the next check, one apply request finishes it; a
        // second of either would mean the double tap had paid twice.
        Assert.Single(sent, r => r.StartsWith("POST", StringComparison.Ordinal) && r.EndsWith("/branches/" + branch.Id + "/upgrades", StringComparison.Ordinal));
        Assert.Single(sent, r => r.Contains("/apply", StringComparison.Ordinal));
        Assert.Equal(1, refreshed);
        // The branch comes from the presenter's event, so a missing event fails here too.
        Assert.Contains(upgraded!.Upgrades, u => u.branchItemId == item._id && u.Finished);
        Assert.Empty(root.WindowManager.OpenedWindows.OfType<QuickUpgradeWindow>());
    }

    private sealed class Rich : IPlayerBalances
    {
        public double SoftCurrency => 1e12;
        public double HardCurrency => 1e9;
    }
}
