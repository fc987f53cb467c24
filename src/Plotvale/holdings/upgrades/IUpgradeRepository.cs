/*
 * Declares the task-based upgrade operations. The build, finish and accelerate requests are
 * awaited and return a response, while the remaining methods work synchronously on the running
 * jobs. Setup takes the three kinds of job together, and UpdatedUpgrades carries a single job of
 * one kind.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;

/// <summary>The upgrade requests and the stores of the running jobs. A failed answer changes nothing.</summary>
public interface IUpgradeRepository
{
    /// <summary>
    /// UpgradeArgs fills one of its three properties, so a handler has to test which one is not
    /// null.
    /// </summary>
    event EventHandler<UpgradeArgs>? UpdatedUpgrades;

    Task<Response<PropertyUpgradeDto>> BuildPropertyUpgradeAsync(string propertyID, string propertyItemID, CancellationToken token = default);

    Task<Response<BranchUpgradeDto>> BuildBranchUpgradeAsync(string branchID, string branchItemID, CancellationToken token = default);

    Task<Response<UpgradeDto>> FinishPropertyUpgradeAsync(string upgradeID, bool tutorial, CancellationToken token = default);

    /// <summary><paramref name="branchItemID"/> carries the branch upgrade's id.</summary>
    Task<Response<UpgradeDto>> FinishBranchUpgradeAsync(string branchID, string branchItemID, bool tutorial, CancellationToken token = default);

    /// <summary>
    /// A property upgrade is addressed by its own id alone; the branch variant also needs the
    /// branch id.
    /// </summary>
    Task<Response<UpgradeDto>> AcceleratePropertyUpgradeAsync(string upgradeID, CancellationToken token = default);

    Task<Response<UpgradeDto>> AccelerateBranchUpgradeAsync(string branchID, string branchItemID, CancellationToken token = default);

    int GetAmountOfUpgradesRunning();

    IEnumerable<BranchUpgrade> GetBranchUpgradesInProgress();

    IEnumerable<PropertyUpgrade> GetPropertyUpgradesInProgress();

    /// <summary>
    /// Looks up by property and catalogue item, not by upgrade id; null means no match.
    /// </summary>
    PropertyUpgrade? GetPropertyUpgrade(string propertyId, string propertyItemID);

    IEnumerable<Branch> GetBranchesInConstruction();

    void UpdateBranch(Branch branch);

    void Setup(List<Branch> branches, List<BranchUpgrade> branchUpgrades, List<PropertyUpgrade> propertyUpgrades);
}
