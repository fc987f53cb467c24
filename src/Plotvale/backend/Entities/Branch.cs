using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Entities;

/// <summary>A player's branch (headquarters office) on the map. Its owner is held in <see cref="MapDataEntity.RenterId"/>.</summary>
public class Branch : MapDataEntity
{
    public const int AdminCapPerLevel = 5;

    public string? CategoryId;

    public string? BuildingEndDate { get; set; }
    public string? State { get; set; }
    public BranchUpgrade[] Upgrades { get; set; } = [];
    public int TotalAdminCap { get; set; }
    public double TotalHourlyIncome { get; set; }
    public int ConsumedPropsAdminCap { get; set; }
    public int ConsumedOffersAdminCap { get; set; }
    public int ConsumedAuctionsAdminCap { get; set; }
    public int PropertiesCount { get; set; }

    public int ConsumedAdminCap => ConsumedPropsAdminCap + ConsumedOffersAdminCap + ConsumedAuctionsAdminCap;

    /// <summary>May be negative: the backend can report more in use than the branch holds.</summary>
    public int AdminCapLeft => TotalAdminCap - ConsumedPropsAdminCap - ConsumedOffersAdminCap - ConsumedAuctionsAdminCap;

    public bool UnderConstruction => State?.Contains("underconstruction", StringComparison.OrdinalIgnoreCase) ?? false;

    /// <summary>Listeners see the new level before the capacity grows.</summary>
    public override void LevelUp()
    {
        base.LevelUp();
        TotalAdminCap += AdminCapPerLevel;
    }

    public BranchUpgrade[] GetUpgradesInProgress() => Tagged(u => u.InProgress);

    public BranchUpgrade[] GetUpgradesFinished() => Tagged(u => u.Finished);

    // The returned upgrades themselves learn their branch id.
    private BranchUpgrade[] Tagged(Func<BranchUpgrade, bool> keep)
    {
        var found = (Upgrades ?? []).Where(keep).ToArray();
        foreach (var upgrade in found)
            upgrade.branch = Id;
        return found;
    }
}
