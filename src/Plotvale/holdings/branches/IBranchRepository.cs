/*
 * Defines the task-based access to branches: requests that return a Response, and synchronous
 * members that work only on data already received. Transport outcome is read from the Response, so
 * callers check IsOK before using the data. Changes to a single branch that come from the server
 * are also announced through BranchUpdated.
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

public interface IBranchRepository
{
    Task<Response<BranchDto[]>> GetBranchesAsync(string userID, CancellationToken token = default);

    /// <summary>The held record when there is one, without a request.</summary>
    Task<Response<BranchDto>> GetBranchAsync(string branchID, CancellationToken token = default);

    Task<Response<BranchDto>> AccelerateBranchAsync(string branchID, CancellationToken token = default);

    Task<Response<BranchDto>> FinishBranchAsync(string branchID, CancellationToken token = default);

    /// <summary>
    /// Does not wait for the parameters to load; null is a normal answer until they are there.
    /// </summary>
    BranchParameters? GetParametersFor(int branchNumber);

    Task<Response<Branch>> BuildBranchAsync(double longitude, double latitude, string name, CancellationToken token = default);

    event EventHandler<BranchArgs>? BranchUpdated;

    Task<Response<BranchDto>> ChangeNameAsync(string branchID, string newName, CancellationToken token = default);

    Task<Response<CostDto>> GetCostOfRepairAllProperties(string branchID, CancellationToken token = default);

    Task<Response<object>> RepairAllPropertiesAsync(string branchID, CancellationToken token = default);

    Task<Response<BranchDto[]>> GetBranchesInLocationAsync(double longitude, double latitude, CancellationToken token = default);

    /// <summary>
    /// Changes only the locally held record and sends nothing; a branch that is not held is
    /// ignored.
    /// </summary>
    void Update(BranchUpgrade upgrade);

    void Update(UpgradeDto upgrade, string branchId);

    /// <summary>
    /// Null when no branch of this user is held.
    /// </summary>
    BranchDto? GetBranchWithMaxAdministrativeCapacityLeft(string userId);

    int GetUserBranchesCount();
}
