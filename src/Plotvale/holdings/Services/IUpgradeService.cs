/*
 * Builds, finishes and accelerates property and branch upgrades through tasks, and answers queries
 * about running work at once. The service works on the three collections given to Setup, so a new
 * set of upgrades or branches has to be passed there. Once built, a property upgrade is addressed
 * by its own upgrade id, but a branch upgrade by branch id and branch item id together.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;

/// <summary>The task-based upgrade service over the repository; successes refresh the local user.</summary>
public interface IUpgradeService
{
    event EventHandler<UpgradeArgs>? UpdatedUpgrades;

    Task<Response<PropertyUpgradeDto>> BuildPropertyUpgradeAsync(string propertyID, string propertyItemID, CancellationToken token = default);

    /// <summary>The mapped upgrade of that branch; none on failure.</summary>
    Task<Response<BranchUpgrade>> BuildBranchUpgradeAsync(string branchID, string branchItemID, CancellationToken token = default);

    Task<Response<UpgradeDto>> FinishPropertyUpgradeAsync(string upgradeID, bool tutorial, CancellationToken token = default);

    Task<Response<UpgradeDto>> FinishBranchUpgradeAsync(string branchID, string branchItemID, bool tutorial, CancellationToken token = default);

    Task<Response<UpgradeDto>> AcceleratePropertyUpgradeAsync(string upgradeID, CancellationToken token = default);

    Task<Response<UpgradeDto>> AccelerateBranchUpgradeAsync(string branchID, string branchItemID, CancellationToken token = default);

    int GetAmountOfUpgradesRunning();

    IEnumerable<BranchUpgrade> GetBranchUpgradesInProgress();

    IEnumerable<PropertyUpgrade> GetPropertyUpgradesInProgress();

    /// <summary>
    /// Needs the property and the catalogue item together, not the upgrade's id; the result can be
    /// null, so check it before touching its Countdown.
    /// </summary>
    PropertyUpgrade? GetPropertyUpgrade(string propertyId, string propertyItemID);

    /// <summary>
    /// Yields Branch entities rather than BranchUpgrade records, so construction is queried apart
    /// from GetBranchUpgradesInProgress.
    /// </summary>
    IEnumerable<Branch> GetBranchesInConstruction();

    /// <summary>Replaces the three collections the service works on.</summary>
    void Setup(List<BranchUpgrade> branchesUpgrades, List<PropertyUpgrade> propertiesUpgrades, List<Branch> branches);

    CheapestUpgrade GetCheapestUpgrade();
}
