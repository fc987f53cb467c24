/*
 * Lets screens read, build, rename, repair and accelerate branches. The operations that return a
 * task wrap their result in a Response and take an optional cancellation token, while the
 * parameter lookup, the capacity search and the branch count answer at once. The two Update
 * overloads take in an upgrade, either as a model or as the server's DTO, and BranchUpdated hands
 * listeners a branch inside BranchArgs.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Branches;

/// <summary>Branches for the screens, as entities; every operation forwards to the repository.</summary>
public interface IBranchService
{
    /// <summary>The user's branches; empty after a failed answer.</summary>
    Task<Response<IEnumerable<Branch>>> GetBranchesAsync(string userID, CancellationToken token = default);

    Task<Response<Branch>> GetBranchAsync(string branchID, CancellationToken token = default);

    Task<Response<CostDto>> GetCostOfRepairAllProperties(string branchID, CancellationToken token = default);

    /// <summary><paramref name="cost"/> is neither used nor sent.</summary>
    Task<Response<object>> RepairAllPropertiesAsync(string branchID, double cost, CancellationToken token = default);

    Task<Response<Branch>> ChangeNameAsync(string branchID, string newName, CancellationToken token = default);

    event EventHandler<BranchArgs>? BranchUpdated;

    Task<Response<BranchDto>> FinishBranchAsync(string branchID, CancellationToken token = default);

    /// <summary>
    /// Longitude comes before latitude, here and in GetBranchesInLocationAsync; both are doubles,
    /// so swapped arguments still compile.
    /// </summary>
    Task<Response<Branch>> BuildBranchAsync(double longitude, double latitude, string name, CancellationToken token = default);

    Task<Response<BranchDto>> AccelerateBranchAsync(string branchID, CancellationToken token = default);

    /// <summary>
    /// The row can be null, so check it before reading its cost or cap.
    /// </summary>
    BranchParameters? GetParametersFor(int instanceBranchCount);

    Task<Response<IEnumerable<Branch>>> GetBranchesInLocationAsync(double longitude, double latitude, CancellationToken token = default);

    void Update(BranchUpgrade upgrade);

    void Update(UpgradeDto responseData, string branchID);

    /// <summary>
    /// Null is a possible answer, so callers need a branch check first.
    /// </summary>
    Branch? GetBranchWithMaxAdministrativeCapacityLeft(string userId);

    int GetUserBranchesCount();
}
