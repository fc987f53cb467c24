/*
 * Sends build, finish and accelerate requests for upgrades and keeps local stores of property
 * upgrades, branch upgrades and branches. A request goes out through the HTTP client, a successful
 * answer changes the matching store, and only then does UpdatedUpgrades tell listeners, so a
 * handler that reads the stores sees the new state. The response goes back to the caller
 * unchanged, whether it succeeded or not. The query methods read the stores alone and make no
 * request. Setup swaps in freshly loaded stores, and logging out clears them.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;

/// <summary>
/// The upgrade requests of the task-based generation and the stores of the player's running jobs.
/// Finished upgrades stay stored; their state keeps them from counting. Log-out empties the stores.
/// </summary>
public sealed class UpgradesRepository : IUpgradeRepository, IDisposable
{
    private readonly IHttpClientAsync _client;
    private BranchUpgrades _branchUpgrades;
    private PropertyUpgrades _propertyUpgrades;
    private Branches _branches;

    /// <summary>
    /// A null list of property upgrades becomes an empty store; the two branch lists are handed on
    /// as they come.
    /// </summary>
    public UpgradesRepository(List<BranchUpgrade> branchUpgrades, List<PropertyUpgrade> propertyUpgrades, List<Branch> branches, IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
        _branchUpgrades = new BranchUpgrades(branchUpgrades);
        _propertyUpgrades = new PropertyUpgrades(propertyUpgrades ?? []);
        _branches = new Branches(branches);
        // Subscribing comes last, so a constructor that throws leaves no handler behind. The event
        // is static and refers to this instance until Dispose removes the handler.
        LoginManager.OnLogOut += OnLogOut;
    }

    public event EventHandler<UpgradeArgs>? UpdatedUpgrades;

    /// <summary>
    /// A successful answer that the mapper cannot turn into an upgrade is still returned as a
    /// success, but nothing is stored and no event is raised.
    /// </summary>
    public async Task<Response<PropertyUpgradeDto>> BuildPropertyUpgradeAsync(string propertyID, string propertyItemID, CancellationToken token = default)
    {
        var response = await _client.PostAsync<PropertyUpgradeDto>(UpgradeRequests.Upgrades, UpgradeRequests.BuildPropertyUpgradeBody(propertyID, propertyItemID), token);
        if (response.IsOK && Mapper.GetPropertyUpgradeFrom(response.Data, propertyID) is { } upgrade)
        {
            _propertyUpgrades.Add(upgrade);
            Raise(new UpgradeArgs(upgrade));
        }
        return response;
    }

    /// <summary>
    /// The answer is mapped together with branchID, so the stored upgrade is tied to the branch
    /// that was asked for.
    /// </summary>
    public async Task<Response<BranchUpgradeDto>> BuildBranchUpgradeAsync(string branchID, string branchItemID, CancellationToken token = default)
    {
        var response = await _client.PostAsync<BranchUpgradeDto>(UpgradeRequests.BranchUpgrades(branchID), UpgradeRequests.BuildBranchUpgradeBody(branchItemID), token);
        if (response.IsOK && Mapper.GetBranchUpgradeFrom(response.Data, branchID) is { } upgrade)
        {
            _branchUpgrades.Add(upgrade);
            Raise(new UpgradeArgs(upgrade));
        }
        return response;
    }

    /// <summary>
    /// The tutorial flag travels as the hasAd query value: upgrade u1 in the tutorial posts to
    /// /upgrades/u1/apply?&amp;populate=true&amp;hasAd=true.
    /// </summary>
    public async Task<Response<UpgradeDto>> FinishPropertyUpgradeAsync(string upgradeID, bool tutorial, CancellationToken token = default) =>
        TakePropertyAnswer(upgradeID, await _client.PostAsync<UpgradeDto>(UpgradeRequests.ApplyPropertyUpgrade(upgradeID, tutorial), token));

    /// <summary>
    /// The branchItemID argument fills the path segment after upgrades, as in
    /// /branches/b1/upgrades/i1/apply?&amp;hasAd=false.
    /// </summary>
    public async Task<Response<UpgradeDto>> FinishBranchUpgradeAsync(string branchID, string branchItemID, bool tutorial, CancellationToken token = default) =>
        TakeBranchAnswer(await _client.PostAsync<UpgradeDto>(UpgradeRequests.ApplyBranchUpgrade(branchID, branchItemID, tutorial), token));

    public async Task<Response<UpgradeDto>> AcceleratePropertyUpgradeAsync(string upgradeID, CancellationToken token = default) =>
        TakePropertyAnswer(upgradeID, await _client.PostAsync<UpgradeDto>(UpgradeRequests.AcceleratePropertyUpgrade(upgradeID), token));

    public async Task<Response<UpgradeDto>> AccelerateBranchUpgradeAsync(string branchID, string branchItemID, CancellationToken token = default) =>
        TakeBranchAnswer(await _client.PostAsync<UpgradeDto>(UpgradeRequests.AccelerateBranchUpgrade(branchID, branchItemID), token));

    /// <summary>
    /// Branches under construction count as running jobs too: one branch upgrade, two property
    /// upgrades and one branch being built give 4.
    /// </summary>
    public int GetAmountOfUpgradesRunning() =>
        _branchUpgrades.InProgress().Count + _propertyUpgrades.InProgress().Count() + _branches.InConstruction().Count;

    public IEnumerable<BranchUpgrade> GetBranchUpgradesInProgress() => _branchUpgrades.InProgress();

    /// <summary>
    /// ToList takes a snapshot, so a later change to the store does not alter the sequence while a
    /// caller walks through it.
    /// </summary>
    public IEnumerable<PropertyUpgrade> GetPropertyUpgradesInProgress() => _propertyUpgrades.InProgress().ToList();

    public PropertyUpgrade? GetPropertyUpgrade(string propertyId, string propertyItemID) => _propertyUpgrades.GetUpgradeByItemId(propertyId, propertyItemID);

    public IEnumerable<Branch> GetBranchesInConstruction() => _branches.InConstruction();

    /// <summary>
    /// The store is updated before the branch is read back, so the event carries the stored entry.
    /// Without listeners the lookup is skipped, but the update still happens.
    /// </summary>
    public void UpdateBranch(Branch branch)
    {
        _branches.Update(branch);
        if (UpdatedUpgrades is not null)
            Raise(new UpgradeArgs(_branches.Get(branch.Id)));
    }

    /// <summary>
    /// Replaces the stores as a whole and raises no event, so listeners have to read the new state
    /// themselves.
    /// </summary>
    public void Setup(List<Branch> branches, List<BranchUpgrade> branchUpgrades, List<PropertyUpgrade> propertyUpgrades)
    {
        _branches = new Branches(branches);
        _branchUpgrades = new BranchUpgrades(branchUpgrades);
        _propertyUpgrades = new PropertyUpgrades(propertyUpgrades ?? []);
    }

    public void Dispose() => LoginManager.OnLogOut -= OnLogOut;

    // The stored upgrade is looked up by the request's id: the answer's id is the same upgrade.
    private Response<UpgradeDto> TakePropertyAnswer(string upgradeID, Response<UpgradeDto> response)
    {
        if (!response.IsOK || response.Data is not { } answer)
            return response;
        // Updating before the lookup makes the event carry the new state and applied date.
        _propertyUpgrades.Update(upgradeID, answer.State, answer.AppliedDate);
        Raise(new UpgradeArgs(_propertyUpgrades.Get(upgradeID)));
        return response;
    }

    /// <summary>
    /// Unlike the property path, this one finds the stored upgrade by the answer's own ID, because
    /// the callers pass no upgrade id along.
    /// </summary>
    private Response<UpgradeDto> TakeBranchAnswer(Response<UpgradeDto> response)
    {
        if (!response.IsOK || response.Data is not { } answer)
            return response;
        _branchUpgrades.Update(answer.ID, answer.State, answer.AppliedDate);
        Raise(new UpgradeArgs(_branchUpgrades.Get(answer.ID)));
        return response;
    }

    /// <summary>
    /// Handlers run synchronously inside the request method, so an exception from one of them
    /// faults the task that the caller awaits.
    /// </summary>
    private void Raise(UpgradeArgs args) => UpdatedUpgrades?.Invoke(this, args);

    /// <summary>
    /// Clears without raising UpdatedUpgrades, so a log-out is not announced through this event.
    /// </summary>
    private void OnLogOut()
    {
        _branchUpgrades.Clear();
        _propertyUpgrades.Clear();
        _branches.Clear();
    }
}
