using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Properties.Blocks;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>
/// A branch offered as the new home of a property, as both transfer windows show it: its figures, an assign
/// button covered while the property does not fit, and the quick upgrade that would make room.
/// </summary>
public static class TransferTargetCard
{
    public const string NotEnoughKey = "transfer_notEnough_btn";
    public const string CapacityFullKey = "transfer_capFull_btn";

    /// <summary>Writes the card; answers whether its front was covered (no room, and no upgrade to make some).</summary>
    public static bool Write(Branch branch, BranchCardController card, float adminCapReq, BranchItem item, Action assign, Action quickUpgrade, bool newProperty)
    {
        card.InitCard();
        card.frontController!.SetUpBlocks([BRANCH_PROPERTIES, BRANCH_HOURLY_INCOME, BRANCH_ADMIN_CAP_VALUE]);
        card.backController!.ActivateActionBlocks([ASSIGNORTRANSFER, QUICK_UPGRADE]);
        card.SetCardForBranch(branch);
        FrontBlockFiller.SetHourlyIncome(branch.TotalHourlyIncome, card);
        FrontBlockFiller.SetPropertiesCount(Backend.API.Instance?.Property.Cache.ForceGetPropertiesFromBranch(branch.Id ?? "").Length ?? branch.PropertiesCount, card);
        var colour = BranchCard.ColorOf(BranchCardRules.TransferColour(branch, adminCapReq));
        FrontBlockFiller.SetBranchAdministrativeCapacity(branch.ConsumedAdminCap, branch.TotalAdminCap, card, colour);
        // The bar is not among the blocks shown here, so the figure itself carries the colour.
        if (card.frontController.GetBlock(BRANCH_ADMIN_CAP_VALUE).GameObject.GetComponent<Text>() is { } capacity)
            capacity.Color = colour;
        var tooBig = adminCapReq > branch.AdminCapLeft;

        BackBlockFiller.SetActionToBackBlock(ASSIGNORTRANSFER, card, assign);
        BackBlockFiller.SetActiveActionBlock(ASSIGNORTRANSFER, card, true);
        var assignButton = BranchCardRules.Configurable(card, ASSIGNORTRANSFER);
        var look = newProperty ? 0 : 1;
        assignButton?.SetColorAs(look);
        assignButton?.SetIconTo(look);
        assignButton?.SetCover(false);
        if (tooBig)
            assignButton?.SetCover(true, LocalizationManager.Instance.GetLocalizedValue(branch.AdminCapLeft > 0 ? NotEnoughKey : CapacityFullKey));

        BackBlockFiller.SetActionToBackBlock(QUICK_UPGRADE, card, quickUpgrade);
        BackBlockFiller.SetActiveActionBlock(QUICK_UPGRADE, card, true);
        var quickButton = BranchCardRules.Configurable(card, QUICK_UPGRADE);
        quickButton?.SetCover(false);
        var quickCover = BranchCard.QuickUpgradeCoverOf(item, GameData.LocalUser?.level ?? 0);
        if (quickCover is not null)
            quickButton?.SetCover(true, quickCover);

        if (tooBig && quickCover is not null)
        {
            card.frontController.Cover("", disableFlip: true);
            card.frontController.coverBlocker?.GetComponent<CoverBlocker>()?.SetCardCover(CoverType.notEnoughManagmentCapacity, hasIcon: true);
            return true;
        }
        card.frontController.UnCover();
        return false;
    }
}
