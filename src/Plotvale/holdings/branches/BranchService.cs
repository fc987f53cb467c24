/*
 * Sits between callers and the task-based branch repository, delegating each call and keeping no
 * data of its own. Most answers that carry branch records are mapped to Branch entities by
 * Sequence or Single, which copy status and message along; finishing and accelerating hand the raw
 * record through. Building needs no mapping here since the repository already returns an entity.
 * Repository events are raised again with this service as the sender.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Branches;

/// <summary>The repository's answers with records turned into entities; its branch event passed on as this service's.</summary>
public class BranchService : IBranchService
{
    private readonly IBranchRepository _repository;

    public BranchService(IBranchRepository repository)
    {
        ArgumentNullException.ThrowIfNull(repository);
        _repository = repository;
        // Subscribers of the service see it, not the repository, as sender. The lambda also keeps
        // this service reachable for as long as the repository lives.
        _repository.BranchUpdated += (_, e) => BranchUpdated?.Invoke(this, e);
    }

    public event EventHandler<BranchArgs>? BranchUpdated;

    public async Task<Response<IEnumerable<Branch>>> GetBranchesAsync(string userID, CancellationToken token = default) =>
        Sequence(await _repository.GetBranchesAsync(userID, token));

    public async Task<Response<Branch>> GetBranchAsync(string branchID, CancellationToken token = default) =>
        Single(await _repository.GetBranchAsync(branchID, token));

    public Task<Response<CostDto>> GetCostOfRepairAllProperties(string branchID, CancellationToken token = default) =>
        _repository.GetCostOfRepairAllProperties(branchID, token);

    public Task<Response<object>> RepairAllPropertiesAsync(string branchID, double cost, CancellationToken token = default) =>
        _repository.RepairAllPropertiesAsync(branchID, token);

    public async Task<Response<Branch>> ChangeNameAsync(string branchID, string newName, CancellationToken token = default) =>
        Single(await _repository.ChangeNameAsync(branchID, newName, token));

    /// <summary>
    /// Returns the raw record; the mapped entity reaches listeners through BranchUpdated, which the
    /// repository raises on success.
    /// </summary>
    public Task<Response<BranchDto>> FinishBranchAsync(string branchID, CancellationToken token = default) => _repository.FinishBranchAsync(branchID, token);

    public Task<Response<Branch>> BuildBranchAsync(double longitude, double latitude, string name, CancellationToken token = default) =>
        _repository.BuildBranchAsync(longitude, latitude, name, token);

    public Task<Response<BranchDto>> AccelerateBranchAsync(string branchID, CancellationToken token = default) => _repository.AccelerateBranchAsync(branchID, token);

    /// <summary>
    /// Null while the repository's parameter table is not loaded, or when no row has this number.
    /// </summary>
    public BranchParameters? GetParametersFor(int instanceBranchCount) => _repository.GetParametersFor(instanceBranchCount);

    public async Task<Response<IEnumerable<Branch>>> GetBranchesInLocationAsync(double longitude, double latitude, CancellationToken token = default) =>
        Sequence(await _repository.GetBranchesInLocationAsync(longitude, latitude, token));

    public void Update(BranchUpgrade upgrade) => _repository.Update(upgrade);

    public void Update(UpgradeDto responseData, string branchID) => _repository.Update(responseData, branchID);

    /// <summary>
    /// Looks only at records the repository already holds for the local player, so fetch the
    /// player's branches first; no request is made here.
    /// </summary>
    public Branch? GetBranchWithMaxAdministrativeCapacityLeft(string userId) => Mapper.GetBranchFrom(_repository.GetBranchWithMaxAdministrativeCapacityLeft(userId));

    public int GetUserBranchesCount() => _repository.GetUserBranchesCount();

    /// <summary>
    /// A failed answer becomes an empty sequence rather than null, so callers can enumerate it
    /// without a check, while the flag, status and message still tell of the failure.
    /// </summary>
    private static Response<IEnumerable<Branch>> Sequence(Response<BranchDto[]> response) =>
        new(response.IsOK ? Mapper.GetBranchesFrom(response.Data) : [], response.IsOK, response.StatusCode, response.ErrorMessage);

    /// <summary>
    /// The flag is copied from the answer and does not depend on the mapping, so an OK response can
    /// still hold a null branch.
    /// </summary>
    private static Response<Branch> Single(Response<BranchDto> response) =>
        new(Mapper.GetBranchFrom(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage);
}
