using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Workers;

/// <summary>One running job of the older workers popup: exactly one of the three is set.</summary>
public sealed class UpgradeDTO
{
    public PropertyUpgrade? propertyUpgrade;
    public BranchUpgrade? branchUpgrade;
    public Branch? branch;

    public static UpgradeDTO Of(PropertyUpgrade upgrade) => new() { propertyUpgrade = upgrade };

    public static UpgradeDTO Of(BranchUpgrade upgrade) => new() { branchUpgrade = upgrade };

    public static UpgradeDTO Of(Branch construction) => new() { branch = construction };
}
