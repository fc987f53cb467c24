using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;

/// <summary>
/// Which running job is cheapest to finish at once. Within a kind the earlier job wins ties; across kinds
/// a construction beats any upgrade and a branch upgrade beats a property upgrade.
/// </summary>
public static class CheapestJob
{
    public static CheapestUpgrade Pick(IEnumerable<BranchUpgrade> branchUpgrades, IEnumerable<Branch> constructions, IEnumerable<PropertyUpgrade> propertyUpgrades)
    {
        var (branchUpgrade, branch, propertyUpgrade) = CheapestOfEachKind(branchUpgrades, constructions, propertyUpgrades);
        return LeaveOnlyTheCheapestOne(branchUpgrade, branch, propertyUpgrade);
    }

    /// <summary>The cheapest running job of each kind, each walked in the order given.</summary>
    public static (BranchUpgrade? BranchUpgrade, Branch? Branch, PropertyUpgrade? PropertyUpgrade) CheapestOfEachKind(
        IEnumerable<BranchUpgrade> branchUpgrades, IEnumerable<Branch> constructions, IEnumerable<PropertyUpgrade> propertyUpgrades) =>
        (Lowest(branchUpgrades, u => UpgradeCosts.UpgradeCost(u)),
            Lowest(constructions, b => UpgradeCosts.ConstructionCost(b)),
            // Property upgrades compare by their countdowns, which this creates where missing.
            Lowest(propertyUpgrades, u => u.Countdown.TotalTime));

    /// <summary>Of one candidate per kind, the one to finish first; a loser on equal cost is the later kind.</summary>
    public static CheapestUpgrade LeaveOnlyTheCheapestOne(BranchUpgrade? branchUpgrade, Branch? branch, PropertyUpgrade? propertyUpgrade)
    {
        if (branchUpgrade is not null && branch is not null)
        {
            if (UpgradeCosts.UpgradeCost(branchUpgrade) < UpgradeCosts.ConstructionCost(branch))
                branch = null;
            else
                branchUpgrade = null;
        }
        if (propertyUpgrade is not null && branch is not null)
        {
            if (UpgradeCosts.UpgradeCost(propertyUpgrade) < UpgradeCosts.ConstructionCost(branch))
                branch = null;
            else
                propertyUpgrade = null;
        }
        if (branchUpgrade is not null && propertyUpgrade is not null)
        {
            if (UpgradeCosts.UpgradeCost(propertyUpgrade) < UpgradeCosts.UpgradeCost(branchUpgrade))
                branchUpgrade = null;
            else
                propertyUpgrade = null;
        }
        return new CheapestUpgrade { BranchUpgrade = branchUpgrade, Branch = branch, PropertyUpgrade = propertyUpgrade };
    }

    private static T? Lowest<T>(IEnumerable<T> jobs, Func<T, double> cost) where T : class
    {
        T? choice = null;
        var lowest = 0.0;
        foreach (var job in jobs)
        {
            var value = cost(job);
            if (choice is null || value < lowest)
                (choice, lowest) = (job, value);
        }
        return choice;
    }
}
