using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Implementations;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

/// <summary>
/// The branch client of the frame-stepped generation over the shared branch cache. It charges the local
/// currencies itself and calls every callback exactly once, with false and empty data on failure.
/// </summary>
public interface IBranchRepository
{
    BranchCache Cache { get; }

    BranchParameters? GetBranchParametersFor(int branchAmounts);

    /// <summary>The number of the last parameter row in server order; 0 while none is loaded.</summary>
    int GetMaxBranchLevel();

    void GetBranchParameters(Action<bool>? callback);

    void BuildBranch(double lon, double lat, string name, Action<bool, Branch?>? callback);

    void ChangeBranchName(string branchID, string newName, Action<bool, Branch?>? callback);

    void GetBranchesFrom(string userId, Action<bool, Branch[]>? callback, bool forceGet);

    void GetBranch(string branchId, Action<bool, Branch?>? callback, bool forceGet);

    Branch[] GetBranchesInConstruction();

    Branch? GetBranchWithMaxAdministrativeCapacityLeft();

    Branch? GetBranchWithEnoughAdministrativeCapacityLeft(int adminCap);

    int GetGeneralAdministrativeCapacity();

    void GetRepairAllPropertiesFromBranchCost(string id, Action<bool, double>? callback);

    void RepairAllPropertiesFromBranch(string id, double cost, Action<bool>? callback);

    void GetBranchesInLocation(double lon, double lat, Action<bool, Branch[]>? callback);

    void FinishBranch(string branchId, double cost, Action<bool, bool>? callback);

    void AccelerateBranch(string branchId, Action<bool, bool>? callback);
}
