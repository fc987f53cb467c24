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
        var branchUpgrade = Lowest(branchUpgrades, u => UpgradeCosts.UpgradeCost(u));
        var branch = Lowest(constructions, b => UpgradeCosts.ConstructionCost(b));
        // Property upgrades compare by their countdowns, which this creates where missing.
        var propertyUpgrade = Lowest(propertyUpgrades, u => u.Countdown.TotalTime);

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
