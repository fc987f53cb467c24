/*
 * Fills a branch card in two stages: type, branch, income and capacity are written at once, then
 * the branch items are awaited before the back buttons and the properties count are set. The
 * manage button stores its work in Operation, so a caller can await it, while quick upgrade and
 * travel run directly from the click. Windows and spinners go through windowReference, and without
 * one those steps are skipped.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>
/// Fills a branch card of the branches lists: income, capacity, properties, and manage, quick upgrade and
/// travel on its back (only travel while the branch is being built).
/// </summary>
public sealed class FillCardWithBranch : Behaviour
{
    public WindowBase? windowReference;
    private IPropertyService? _propertyService;

    /// <summary>Older templates opened instead of the newer windows when set: the popup with the branch id, the quick upgrade with its data.</summary>
    public WindowAsset? branchPopupAsset, quickUpgradeAsset;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>
    /// Looked up on first use and then kept; a lookup that gives null is not kept, so the next read
    /// tries again.
    /// </summary>
    public IPropertyService? PropertyService => _propertyService ??= Services.GetService<IPropertyService>();

    /// <summary>The running action, for whoever needs to wait for it.</summary>
    public Task Operation { get; private set; } = Task.CompletedTask;

    public async Task FillCard(Branch branch, BranchCardController card, Action? refresh)
    {
        card.SetUpCardType(CardType.BRANCH);
        card.SetCardForBranch(branch);
        FrontBlockFiller.SetHourlyIncome(branch.TotalHourlyIncome, card);
        FrontBlockFiller.SetBranchAdministrativeCapacity(branch.ConsumedAdminCap, branch.TotalAdminCap, card,
            BranchCard.ColorOf(BranchesPresenter.ColourOf(branch)));
        if (Services.GetService<IBranchItemService>() is not { } items)
            return;
        var answer = await items.GetBranchItemsAsync();
        // The card may have been given another branch during the await; stopping here keeps this
        // branch's buttons off it. A failed answer also stops, so the steps below don't run.
        if (!answer.IsOK || card.CurrentBranch != branch)
            return;
        var item = BranchCardRules.ItemOfLevel(answer.Data, branch.Level);
        if (branch.UnderConstruction)
        {
            BackBlockFiller.SetActiveActionBlock(QUICK_UPGRADE, card, false);
            BackBlockFiller.SetActiveActionBlock(MANAGE, card, false);
        }
        else
        {
            // Operation changes on the click, not on filling; until the first click it stays a
            // completed task.
            BackBlockFiller.SetActionToBackBlock(MANAGE, card, () => Operation = OpenBranchAsync(branch));
            BackBlockFiller.SetActiveActionBlock(MANAGE, card, true);
            BackBlockFiller.SetActionToBackBlock(QUICK_UPGRADE, card, () =>
            {
                if (quickUpgradeAsset is not null)
                    windowReference?.OpenWindowAsset(quickUpgradeAsset, new Plotvale.Scripts.Headquarters.Older.QuickUpgradeData(item, branch, refresh));
                else
                    windowReference?.OpenWindow<IQuickUpgradePresenter>(new QuickUpgradePresenter(branch, item, refresh) { Services = Services });
            });
            // Shown with zero to three upgrades, hidden from the fourth on.
            BackBlockFiller.SetActiveActionBlock(QUICK_UPGRADE, card, branch.Upgrades.Length < 4);
            var button = BranchCardRules.Configurable(card, QUICK_UPGRADE);
            // Cleared first so that a cover left from an earlier fill doesn't stay when
            // QuickUpgradeCoverOf gives null. Without a local user the level counts as 0.
            button?.SetCover(false);
            if (BranchCard.QuickUpgradeCoverOf(item, GameData.LocalUser?.level ?? 0) is { } cover)
                button?.SetCover(true, cover);
        }
        BackBlockFiller.SetActionToBackBlock(TRAVEL, card, () => CharacterController.Instance?.TravelToBranch(branch));
        BackBlockFiller.SetActiveActionBlock(TRAVEL, card, true);
        FrontBlockFiller.SetPropertiesCount(branch.PropertiesCount, card);
    }

    private async Task OpenBranchAsync(Branch branch)
    {
        // A branch without an id opens nothing, neither the older popup nor the newer one.
        if (branch.Id is not { } id)
            return;
        if (branchPopupAsset is not null)
        {
            windowReference?.OpenWindowAsset(branchPopupAsset, id);
            return;
        }
        var builder = new BranchPresenter.Builder(id, Services.GetService<IBranchService>(), PropertyService, Services.GetService<IBranchItemService>());
        windowReference?.ShowSpinner();
        BranchPresenter? presenter;
        // The finally takes the spinner down even when the build throws; the exception then ends
        // up in Operation.
        try
        {
            presenter = await builder.BuildAsync();
        }
        finally
        {
            windowReference?.HideSpinner();
        }
        // The builder may give no presenter, in which case no window opens.
        if (presenter is not null)
            windowReference?.OpenWindow<IBranchPresenter>(TouchWindows.BranchPopup, presenter);
    }
}
