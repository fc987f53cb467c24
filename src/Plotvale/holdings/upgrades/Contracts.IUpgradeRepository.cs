/*
 * Declares the callback-based upgrade operations: building, finishing and accelerating answer
 * through a callback, while the running jobs and level-up checks return directly.
 */
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.MapDataEntityTools;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IUpgradeRepository
{
    /// <summary>
    /// In UpgradeRepository the first flag tells whether the request succeeded, the second whether
    /// the upgrade is finished.
    /// </summary>
    void AccelerateUpgrade(string dataEntityID, DataEntity entity, Upgrade upgrade, Action<bool, bool>? callback);

    void BuildUpgrade(string branchId, string itemId, double cost, Action<bool, BranchUpgrade?>? callback);

    void BuildUpgrade(string propertyId, string itemId, double cost, Action<bool, PropertyUpgrade?>? callback);

    void FinishBranchUpgrade(string branchId, BranchUpgrade upgrade, double cost, bool tutorial, Action<bool, bool>? callback);

    void FinishPropertyUpgrade(string propertyId, PropertyUpgrade upgrade, double cost, bool tutorial, Action<bool, bool>? callback);

    int GetAmountOfUpgrades();

    List<BranchUpgrade> GetBranchUpgrades();

    List<PropertyUpgrade> GetPropertyUpgrades();

    /// <summary>
    /// True only when this call raised the level.
    /// </summary>
    bool TryToLevelUpBranch(Branch branch);

    bool TryToLevelUpProperty(Property property);
}
