using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Branches;

/// <summary>The task-based branch service. More members arrive with the holdings work.</summary>
public interface IBranchService
{
    /// <summary>The user's branches, each with its upgrades; empty when the answer carried none.</summary>
    Task<Response<IEnumerable<Branch>?>> GetBranchesAsync(string userID, CancellationToken token = default);

    event EventHandler<BranchArgs>? BranchUpdated;

    /// <summary>Adds the upgrade to its cached branch, or updates the one with its id.</summary>
    void Update(BranchUpgrade upgrade);

    /// <summary>Copies state, user and applied date into the matching upgrade of the cached branch.</summary>
    void Update(UpgradeDto upgrade, string branchId);
}
