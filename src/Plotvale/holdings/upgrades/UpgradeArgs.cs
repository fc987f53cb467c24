using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;

/// <summary>Carries one of a branch, a property upgrade or a branch upgrade.</summary>
public class UpgradeArgs : EventArgs
{
    public UpgradeArgs(Branch? branch) => Branch = branch;

    public UpgradeArgs(PropertyUpgrade? propertyUpgrade) => PropertyUpgrade = propertyUpgrade;

    public UpgradeArgs(BranchUpgrade? branchUpgrade) => BranchUpgrade = branchUpgrade;

    public Branch? Branch { get; }

    public PropertyUpgrade? PropertyUpgrade { get; }

    public BranchUpgrade? BranchUpgrade { get; }
}
