/*
 * Fetches and changes branches through the task-based HTTP client and answers later lookups from
 * the records it has kept. Successful branch answers pass through UpdateBranches, which sorts them
 * into the stores by owner; upgrade updates and capacity queries then work on those stores without
 * a request. Calls that concern a single branch also raise BranchUpdated with the mapped entity,
 * while list queries store silently. The parameter table is loaded on its own, started by the
 * constructor, so lookups in it give null until that load has succeeded.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Branches;

/// <summary>
/// Branches of the task-based generation. Every record received goes into one store, the local
/// player's also into a second that holds the same objects. Both are emptied at log-out, so a later
/// player in the same process does not count the previous player's branches.
/// </summary>
public class BranchRepository : IBranchRepository
{
    private readonly IHttpClientAsync _client;
    /// <summary>
    /// Null until LoadParametersAsync has succeeded, and left null when it fails; nothing here
    /// retries the load.
    /// </summary>
    private List<BranchParameters>? _branchParameters;
    private BranchesDto _branches = new();
    private BranchesDto _userBranches = new();

    public BranchRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
        // Started but not awaited, so construction does not block. Code that needs the table can
        // await ParametersLoading first.
        ParametersLoading = LoadParametersAsync();
        // The event belongs to the LoginManager type, so the subscription keeps this repository
        // reachable and its stores are cleared at each log-out.
        LoginManager.OnLogOut += ClearStores;
    }

    public event EventHandler<BranchArgs>? BranchUpdated;

    /// <summary>The parameter load started at construction.</summary>
    internal Task ParametersLoading { get; }

    private static string? LocalUserId => GameData.LocalUser?._id;

    /// <summary>
    /// Swaps in new stores instead of emptying the old ones. The parameter table stays, as it does
    /// not depend on the player.
    /// </summary>
    public void ClearStores()
    {
        _branches = new BranchesDto();
        _userBranches = new BranchesDto();
    }

    public async Task<Response<BranchDto[]>> GetBranchesAsync(string userID, CancellationToken token = default)
    {
        var response = await _client.GetAsync<BranchDto[]>(BranchRequests.OfOwner(userID), token);
        if (response.IsOK)
        {
            UpdateBranches(response.Data);
            // UpdateBranches has already copied the records whose OwnerID is the local user's.
            // Here the requested id decides instead, so a record that came without an owner also
            // enters the second store: GetUserBranchesCount counts it, but the capacity query,
            // which compares owners, passes over it.
            if (userID == LocalUserId)
                _userBranches.Update(response.Data);
        }
        return response;
    }

    public async Task<Response<BranchDto>> GetBranchAsync(string branchID, CancellationToken token = default)
    {
        // A held record is answered with a locally made 200 and no request, so it is only as fresh
        // as the last answer stored for that id. Only an id not yet held goes to the server.
        if (_branches.TryGet(branchID, out var held))
            return new Response<BranchDto>(held, true, 200, "");
        return await GetForcedBranchAsync(branchID, token);
    }

    /// <summary>The branch as the server holds it now, whatever the store has.</summary>
    private async Task<Response<BranchDto>> GetForcedBranchAsync(string branchID, CancellationToken token)
    {
        var response = await _client.GetAsync<BranchDto>(BranchRequests.Branch(branchID), token);
        if (response.IsOK)
        {
            Announce(response.Data);
            UpdateBranches(response.Data);
        }
        return response;
    }

    /// <summary>
    /// The request is already running when StoreAndAnnounceAsync receives it; the helper only waits
    /// for it and handles the answer.
    /// </summary>
    public Task<Response<BranchDto>> AccelerateBranchAsync(string branchID, CancellationToken token = default) =>
        StoreAndAnnounceAsync(_client.PostAsync<BranchDto>(BranchRequests.Branch(branchID, "/accelerate"), token));

    public Task<Response<BranchDto>> FinishBranchAsync(string branchID, CancellationToken token = default) =>
        StoreAndAnnounceAsync(_client.PostAsync<BranchDto>(BranchRequests.Branch(branchID, "/finishbuilding"), token));

    public Task<Response<BranchDto>> ChangeNameAsync(string branchID, string newName, CancellationToken token = default) =>
        StoreAndAnnounceAsync(_client.PostAsync<BranchDto>(BranchRequests.Branch(branchID, "/changeName"), BranchRequests.NameBody(newName), token));

    /// <summary>
    /// Null has two meanings: the table is not loaded, or it has no row with this number.
    /// </summary>
    public BranchParameters? GetParametersFor(int branchNumber) => _branchParameters?.FirstOrDefault(p => p.number == branchNumber);

    public async Task<Response<Branch>> BuildBranchAsync(double longitude, double latitude, string name, CancellationToken token = default)
    {
        var response = await _client.PostAsync<BranchDto>(BranchRequests.Branches, BranchRequests.BuildBody(longitude, latitude, name), token);
        // A refused build keeps the server's status and message but carries no branch, and neither
        // the stores nor the event are touched.
        if (!response.IsOK)
            return new Response<Branch>(null, false, response.StatusCode, response.ErrorMessage);
        UpdateBranches(response.Data);
        var branch = Mapper.GetBranchFrom(response.Data);
        // A successful answer that the mapper cannot turn into a branch raises no event, yet is
        // still returned as OK with null data. Callers have to check the data as well as the flag.
        if (branch is not null)
            BranchUpdated?.Invoke(this, new BranchArgs(branch));
        return new Response<Branch>(branch, true, response.StatusCode, response.ErrorMessage);
    }

    public Task<Response<CostDto>> GetCostOfRepairAllProperties(string branchID, CancellationToken token = default) =>
        _client.GetAsync<CostDto>(BranchRequests.Branch(branchID, "/repairProperties"), token);

    public Task<Response<object>> RepairAllPropertiesAsync(string branchID, CancellationToken token = default) =>
        _client.PostAsync<object>(BranchRequests.Branch(branchID, "/repairProperties"), token);

    public async Task<Response<BranchDto[]>> GetBranchesInLocationAsync(double longitude, double latitude, CancellationToken token = default)
    {
        var response = await _client.GetAsync<BranchDto[]>(BranchRequests.AtPoint(longitude, latitude), token);
        if (response.IsOK)
            UpdateBranches(response.Data);
        return response;
    }

    /// <summary>
    /// Writes the upgrade into the held record in place. Both stores hold the same object, so the
    /// change shows in each. An unknown branch is ignored, and BranchUpdated is not raised.
    /// </summary>
    public void Update(BranchUpgrade upgrade)
    {
        if (upgrade is null || !_branches.TryGet(upgrade.branch, out var record))
            return;
        var entry = record!.Upgrades?.FirstOrDefault(u => u.ID == upgrade._id);
        if (entry is null)
        {
            entry = new BranchUpgradeDto { ID = upgrade._id };
            // Assigns a new collection instead of appending to the old one, with null counting as
            // empty: two upgrades become three, none becomes one. The fields are filled in below
            // through the same entry object.
            record.Upgrades = [.. record.Upgrades ?? [], entry];
        }
        entry.State = upgrade.State;
        entry.User = upgrade.user;
        entry.AppliedDate = upgrade.appliedDate;
        entry.BranchItem = upgrade.branchItemId;
    }

    /// <summary>
    /// Only refreshes an upgrade the record already lists; unlike the other overload it adds none,
    /// and it leaves BranchItem as it was.
    /// </summary>
    public void Update(UpgradeDto upgrade, string branchId)
    {
        if (upgrade is null || !_branches.TryGet(branchId, out var record))
            return;
        if (record!.Upgrades?.FirstOrDefault(u => u.ID == upgrade.ID) is not { } entry)
            return;
        entry.State = upgrade.State;
        entry.User = upgrade.User;
        entry.AppliedDate = upgrade.AppliedDate;
    }

    public BranchDto? GetBranchWithMaxAdministrativeCapacityLeft(string userId) => _userBranches.GetBranchWithMaxCapacityLeft(userId);

    /// <summary>
    /// Counts the distinct ids received for the local player since the stores were last cleared, so
    /// it is 0 until such a branch has been fetched or built.
    /// </summary>
    public int GetUserBranchesCount() => _userBranches.GetBranchesAmount();

    // Helpers

    private async Task LoadParametersAsync()
    {
        try
        {
            // No caller's token applies, because the load belongs to the repository and not to a
            // single call.
            var response = await _client.GetAsync<BranchParameterDto[]>(BranchRequests.Parameters, CancellationToken.None);
            if (response.IsOK)
                _branchParameters = [.. Mapper.GetBranchParametersFrom(response.Data)];
        }
        catch (Exception exception)
        {
            // Nobody awaits this load: a transport failure leaves the table unloaded, like a failed answer.
            Log.Warning("The branch parameters could not be loaded: " + exception.Message);
        }
    }

    /// <summary>
    /// Stores before announcing, so a handler that reads the repository during the event finds the
    /// new record. A failed answer is returned untouched, and an exception from the request reaches
    /// the caller through the await.
    /// </summary>
    private async Task<Response<BranchDto>> StoreAndAnnounceAsync(Task<Response<BranchDto>> request)
    {
        var response = await request;
        if (response.IsOK)
        {
            UpdateBranches(response.Data);
            Announce(response.Data);
        }
        return response;
    }

    /// <summary>
    /// Raises nothing when the mapper yields no branch, so handlers never get an event without an
    /// entity.
    /// </summary>
    private void Announce(BranchDto? record)
    {
        if (Mapper.GetBranchFrom(record) is { } branch)
            BranchUpdated?.Invoke(this, new BranchArgs(branch));
    }

    /// <summary>
    /// The general store ignores a null record or one without an id. The owner comparison uses the
    /// user logged in at this moment, not the one who sent the request.
    /// </summary>
    private void UpdateBranches(BranchDto? record)
    {
        _branches.Update(record);
        if (record is not null && record.OwnerID == LocalUserId)
            _userBranches.Update(record);
    }

    private void UpdateBranches(BranchDto[]? records)
    {
        _branches.Update(records);
        foreach (var record in records ?? [])
        {
            if (record?.OwnerID == LocalUserId)
                _userBranches.Update(record);
        }
    }
}
