/*
 * Fills branch cards for the lists and for the older transfer popup. FillCardWithBranch writes the
 * front at once, awaits the branch items and then sets up the back buttons, whose clicks open the
 * branch window, the quick upgrade or the travel. FillCardWithTransfer finds the item the same way
 * but leaves the writing to TransferTargetCard. Both use BranchCardRules.ItemOfLevel, and both
 * choose between older window assets and newer presenters by whether an asset is set. Since cards
 * are reused, CurrentBranch decides whether a late answer still belongs to its card.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Properties.Blocks;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Scripts.Properties.Cards
{
    /// <summary>A card showing one branch: its name and the picture of its level.</summary>
    public sealed class BranchCardController : CardControllerBase
    {
        /// <summary>
        /// FillCard compares this with its own branch after awaiting, to notice that the card has
        /// meanwhile been given to another one.
        /// </summary>
        public Branch? CurrentBranch { get; private set; }

        public void SetCardForBranch(Branch branch)
        {
            CurrentBranch = branch;
            if (frontController is not null)
                frontController.PropertyName = branch.Name ?? "";
            if (backController is not null)
                backController.PropertyName = branch.Name ?? "";
            // The second argument counts from 0, so a level 3 branch passes 2.
            SetUpCategory(CategoryType.BRANCH, branch.Level - 1, setIcon: true);
            if (GameData.Instance?.GetSmallBranchImage(branch.Level) is { } picture && frontController is not null)
                frontController.PropertyImage = picture;
        }
    }
}

namespace Plotvale.Scripts.UI.PropertySlot.Fillers
{
    /// <summary>The rules branch cards share: the item of the branch's level and its capacity colours.</summary>
    public static class BranchCardRules
    {
        /// <summary>
        /// These come from the same BranchCard.ColorOf that FillCard uses for the capacity bar, so
        /// the colours agree.
        /// </summary>
        public static readonly Color Green = BranchCard.ColorOf(CapacityColour.Green);
        public static readonly Color Yellow = BranchCard.ColorOf(CapacityColour.Yellow);
        public static readonly Color Red = BranchCard.ColorOf(CapacityColour.Red);

        /// <summary>The last item of the branch's level; an item without id when none is.</summary>
        public static BranchItem ItemOfLevel(IEnumerable<BranchItem>? items, int level) =>
            items?.LastOrDefault(i => i.level == level) ?? new BranchItem { _id = "" };

        /// <summary>Transfer targets: green while the requirement fits with room to spare.</summary>
        public static CapacityColour TransferColour(Branch branch, float requirement) =>
            requirement < branch.AdminCapLeft ? CapacityColour.Green : branch.AdminCapLeft != 0 ? CapacityColour.Yellow : CapacityColour.Red;

        /// <summary>
        /// Null when the button has no RefereceConfigButton, so callers use it conditionally; the
        /// card must have a backController.
        /// </summary>
        public static RefereceConfigButton? Configurable(CardControllerBase card, ActionBlockType type) =>
            card.backController!.GetActionButton(type).GetComponent<RefereceConfigButton>();
    }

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
        /// Looked up on first use and then kept, so Services must be set before that. A lookup that
        /// finds nothing is tried again at the next read.
        /// </summary>
        public IPropertyService? PropertyService => _propertyService ??= Services.GetService<IPropertyService>();

        /// <summary>The running action, for whoever needs to wait for it.</summary>
        public Task Operation { get; private set; } = Task.CompletedTask;

        public async Task FillCard(Branch branch, BranchCardController card, Action? refresh)
        {
            card.SetUpCardType(CardType.BRANCH);
            card.SetCardForBranch(branch);
            // Income and capacity are written before the request, so the front is filled while the
            // items load, and also when there is no item service.
            FrontBlockFiller.SetHourlyIncome(branch.TotalHourlyIncome, card);
            FrontBlockFiller.SetBranchAdministrativeCapacity(branch.ConsumedAdminCap, branch.TotalAdminCap, card,
                BranchCard.ColorOf(BranchesPresenter.ColourOf(branch)));
            if (Services.GetService<IBranchItemService>() is not { } items)
                return;
            var answer = await items.GetBranchItemsAsync();
            // While the request ran the card may have been filled with another branch; going on
            // would put this branch's actions on that card. A failed answer also stops here,
            // leaving the back blocks as they were.
            if (!answer.IsOK || card.CurrentBranch != branch)
                return;
            var item = BranchCardRules.ItemOfLevel(answer.Data, branch.Level);
            // A reused card may still show both buttons from an earlier branch, so they are hidden
            // explicitly; the other arm shows manage again.
            if (branch.UnderConstruction)
            {
                BackBlockFiller.SetActiveActionBlock(QUICK_UPGRADE, card, false);
                BackBlockFiller.SetActiveActionBlock(MANAGE, card, false);
            }
            else
            {
                // The task is stored in Operation so that the work begun by a click can be
                // awaited; the quick upgrade and travel actions do not set it.
                BackBlockFiller.SetActionToBackBlock(MANAGE, card, () => Operation = OpenBranchAsync(branch));
                BackBlockFiller.SetActiveActionBlock(MANAGE, card, true);
                // The click captures the item found during this fill, along with refresh, which is
                // passed on to the upgrade window.
                BackBlockFiller.SetActionToBackBlock(QUICK_UPGRADE, card, () =>
                {
                    if (quickUpgradeAsset is not null)
                        windowReference?.OpenWindowAsset(quickUpgradeAsset, new Plotvale.Scripts.Headquarters.Older.QuickUpgradeData(item, branch, refresh));
                    else
                        windowReference?.OpenWindow<IQuickUpgradePresenter>(new QuickUpgradePresenter(branch, item, refresh) { Services = Services });
                });
                // With 3 upgrades the button still shows; with 4 it is hidden.
                BackBlockFiller.SetActiveActionBlock(QUICK_UPGRADE, card, branch.Upgrades.Length < 4);
                var button = BranchCardRules.Configurable(card, QUICK_UPGRADE);
                // The cover is taken off first, because one left from an earlier fill would
                // otherwise stay when this branch needs none.
                button?.SetCover(false);
                // Without a local user the level counts as 0.
                if (BranchCard.QuickUpgradeCoverOf(item, GameData.LocalUser?.level ?? 0) is { } cover)
                    button?.SetCover(true, cover);
            }
            // Set for both arms, so a branch under construction can still be travelled to.
            BackBlockFiller.SetActionToBackBlock(TRAVEL, card, () => CharacterController.Instance?.TravelToBranch(branch));
            BackBlockFiller.SetActiveActionBlock(TRAVEL, card, true);
            FrontBlockFiller.SetPropertiesCount(branch.PropertiesCount, card);
        }

        private async Task OpenBranchAsync(Branch branch)
        {
            if (branch.Id is not { } id)
                return;
            // The older popup gets only the id, so nothing is built or awaited on this path.
            if (branchPopupAsset is not null)
            {
                windowReference?.OpenWindowAsset(branchPopupAsset, id);
                return;
            }
            var builder = new BranchPresenter.Builder(id, Services.GetService<IBranchService>(), PropertyService, Services.GetService<IBranchItemService>());
            windowReference?.ShowSpinner();
            BranchPresenter? presenter;
            // The finally block hides the spinner even when building throws; the exception then
            // ends up in the task held by Operation.
            try
            {
                presenter = await builder.BuildAsync();
            }
            finally
            {
                windowReference?.HideSpinner();
            }
            // A build that gives no presenter opens no window.
            if (presenter is not null)
                windowReference?.OpenWindow<IBranchPresenter>(TouchWindows.BranchPopup, presenter);
        }
    }

    /// <summary>Fills a branch offered as the new home of a property in the older transfer popup.</summary>
    public sealed class FillCardWithTransfer : Behaviour
    {
        public WindowBase? windowReference;
        public WindowAsset? quickUpgradePopup;
        public Action<Branch>? OnPropertyTransfered;

        /// <summary>The branch items of the older client; the loaded catalogue unless a test hands its own.</summary>
        public Func<IEnumerable<BranchItem>>? BranchItems { get; set; }

        /// <summary>Whether the last card filled was covered.</summary>
        public bool Covered { get; private set; }

        public void FillCard(Branch branch, BranchCardController card, float adminCapReq, Action? onQuickUpgrade, bool newProperty)
        {
            // The catalogue is used when BranchItems is unset or returns null. If that is missing
            // too, ItemOfLevel still supplies an item with an empty id, so the item is never null
            // below.
            var item = BranchCardRules.ItemOfLevel(BranchItems?.Invoke() ?? Backend.API.Instance?.BranchItem.GetAllBranchItems(), branch.Level);
            // TransferTargetCard does the writing and reports whether it covered the card.
            // OnPropertyTransfered is read at the click, so it may be set after the card is
            // filled.
            Covered = TransferTargetCard.Write(branch, card, adminCapReq, item, () => OnPropertyTransfered?.Invoke(branch),
                () => OpenQuickUpgrade(branch, item, onQuickUpgrade), newProperty);
        }

        private void OpenQuickUpgrade(Branch branch, BranchItem item, Action? onQuickUpgrade)
        {
            // With no older asset set, the newer window opens with the same branch, item and
            // callback.
            if (quickUpgradePopup is not null)
                windowReference?.OpenWindowAsset(quickUpgradePopup, new Plotvale.Scripts.Headquarters.Older.QuickUpgradeData(item, branch, onQuickUpgrade));
            else
                windowReference?.OpenWindow<IQuickUpgradePresenter>(new QuickUpgradePresenter(branch, item, onQuickUpgrade));
        }
    }
}
