using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;

/// <summary>The task-based upgrade service. More members arrive with the holdings work.</summary>
public interface IUpgradeService
{
    /// <summary>Replaces the three collections the service works on.</summary>
    void Setup(List<BranchUpgrade> branchesUpgrades, List<PropertyUpgrade> propertiesUpgrades, List<Branch> branches);

    int GetAmountOfUpgradesRunning();
}
