using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Controls;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>The rules branch cards share: the item of the branch's level and its capacity colours.</summary>
public static class BranchCardRules
{
    public static readonly Color Green = BranchCard.ColorOf(CapacityColour.Green);
    public static readonly Color Yellow = BranchCard.ColorOf(CapacityColour.Yellow);
    public static readonly Color Red = BranchCard.ColorOf(CapacityColour.Red);

    /// <summary>The last item of the branch's level; an item without id when none is.</summary>
    public static BranchItem ItemOfLevel(IEnumerable<BranchItem>? items, int level) =>
        items?.LastOrDefault(i => i.level == level) ?? new BranchItem { _id = "" };

    /// <summary>Transfer targets: green while the requirement fits with room to spare.</summary>
    public static CapacityColour TransferColour(Branch branch, float requirement) =>
        requirement < branch.AdminCapLeft ? CapacityColour.Green : branch.AdminCapLeft != 0 ? CapacityColour.Yellow : CapacityColour.Red;

    public static RefereceConfigButton? Configurable(CardControllerBase card, ActionBlockType type) =>
        card.backController!.GetActionButton(type).GetComponent<RefereceConfigButton>();
}
