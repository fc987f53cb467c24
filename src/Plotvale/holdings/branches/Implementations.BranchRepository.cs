/*
 * Runs the branch requests as coroutines, puts the branches received into the shared cache and,
 * where the operation calls for it, updates the game data and the map, then reports through a
 * callback. Init must run before anything that touches Cache, and GetBranchParameters must have
 * succeeded before a build can charge its price. Reads with a forceGet flag try the cache first;
 * capacity and construction queries look only at cached branches of the local player. Currency is
 * taken only after the server has accepted the request, so a refused one costs nothing.
 */
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Holdings;
using Plotvale.Scripts.Holdings.Seams;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>
/// Branches of the frame-stepped generation in the shared time-stamped cache, the player's branch count
/// in the game data, and the local charges of building, finishing and repairing.
/// </summary>
public sealed class BranchRepository : APIBase, IBranchRepository
{
    public const string FinishedState = "Finished";

    /// <summary>
    /// This and maxCapacity are read once, when Init creates the cache; changing them afterwards
    /// has no effect on it.
    /// </summary>
    public int dirtyThreshold = 3600;
    public int maxCapacity = 100;

    private BranchApiCoroutine _branchApi = new();
    private BranchCache? _cache;
    private BranchParameters[]? _branchParameters;

    /// <summary>
    /// Throws before Init instead of returning null, so a wrong start-up order shows at the first
    /// use.
    /// </summary>
    public BranchCache Cache => _cache ?? throw new InvalidOperationException("The branch repository has not been initialised.");

    /// <summary>Tests hand in a client of their own.</summary>
    internal BranchApiCoroutine ApiClient
    {
        set => _branchApi = value;
    }

    private static GameData? Data => GameData.Instance;

    /// <summary>
    /// Repeated calls keep the first cache and its contents. The API component is looked up through
    /// a delegate, so it need not be present yet when Init runs.
    /// </summary>
    public override void Init() => _cache ??= new BranchCache(maxCapacity, dirtyThreshold, new ApiCacheNeighbours(() => GameObject.GetComponent<API>()));

    /// <summary>
    /// Null while no table is loaded or when no row has this number.
    /// </summary>
    public BranchParameters? GetBranchParametersFor(int branchAmounts) => _branchParameters?.FirstOrDefault(p => p.number == branchAmounts);

    public int GetMaxBranchLevel() => _branchParameters is { Length: > 0 } rows ? rows[^1].number : 0;

    public void GetBranchParameters(Action<bool>? callback) =>
        StartCoroutine(_branchApi.GetBranchParameters(response =>
        {
            // A failed reload keeps the rows loaded earlier.
            if (response.IsOK)
                _branchParameters = Mapper.GetBranchParametersFrom(response.Data);
            callback?.Invoke(response.IsOK);
        }));

    public void BuildBranch(double lon, double lat, string name, Action<bool, Branch?>? callback) =>
        StartCoroutine(_branchApi.BuildBranch(lon, lat, name, response =>
        {
            // An accepted answer that cannot be mapped counts as a failure too: nothing is cached,
            // counted or charged.
            if (!response.IsOK || Mapper.GetBranchFrom(response.Data) is not { } branch)
            {
                callback?.Invoke(false, null);
                return;
            }
            Cache.AddBranchToCache(branch);
            MapEntities.Factory?.CreateNewBranch(branch);
            // The count after building selects the price row: with 2 branches before, the count
            // becomes 3 and the row numbered 3 is charged. The increment has to come before the
            // lookup, or the previous branch's price would be taken.
            var count = (Data?.BranchCount ?? 0) + 1;
            Data?.SetBranchCount(count);
            // The row of the branch just built; a count beyond the table charges nothing.
            if (GetBranchParametersFor(count) is { } row)
                Data?.ExtractSoftCurrency(row.cost);
            // Sent after cache, count and currency have changed, so whatever reacts to it reads
            // the new state.
            OnInformationUpdate(InformationType.BRANCH);
            OnInformationUpdate(InformationType.WORKERS);
            AnalyticsManager.LogEvent(PropertyRepository.AnalyticsEvent, new() { ["Activity"] = "built" });
            callback?.Invoke(true, branch);
        }));

    public void ChangeBranchName(string branchID, string newName, Action<bool, Branch?>? callback) =>
        StartCoroutine(_branchApi.ChangeName(branchID, newName, response =>
        {
            // Success here means a mapped branch, not just an accepted request, so the callback's
            // flag and branch always agree.
            var branch = response.IsOK ? Mapper.GetBranchFrom(response.Data) : null;
            if (branch is not null)
                Cache.AddBranchToCache(branch);
            callback?.Invoke(branch is not null, branch);
        }));

    public void GetBranchesFrom(string userId, Action<bool, Branch[]>? callback, bool forceGet)
    {
        // On a cache hit the callback runs before this method returns; otherwise it runs later
        // from the coroutine. Callers must cope with both orders.
        if (!forceGet && Cache.GetBranchesFrom(userId, out var cached))
        {
            callback?.Invoke(true, cached!);
            return;
        }
        StartCoroutine(_branchApi.GetBranches(userId, response =>
        {
            if (!response.IsOK)
            {
                callback?.Invoke(false, []);
                return;
            }
            var branches = Mapper.GetBranchesFrom(response.Data);
            Cache.AddBranchesToCache(branches);
            // The full list from the server replaces the locally incremented count, but only when
            // it is the local player's own; another user's list must not overwrite it.
            if (userId == GameData.LocalUserID)
                Data?.SetBranchCount(branches.Length);
            OnInformationUpdate(InformationType.BRANCH);
            callback?.Invoke(true, branches);
        }));
    }

    public void GetBranch(string branchId, Action<bool, Branch?>? callback, bool forceGet)
    {
        // As with the lists, a hit calls back at once, without a request or an information update.
        if (!forceGet && Cache.GetBranchDataInCache(branchId, out var cached))
        {
            callback?.Invoke(true, cached);
            return;
        }
        StartCoroutine(_branchApi.GetBranch(branchId, response =>
        {
            if (!response.IsOK || Mapper.GetBranchFrom(response.Data) is not { } branch)
            {
                callback?.Invoke(false, null);
                return;
            }
            Cache.AddBranchToCache(branch);
            OnInformationUpdate(InformationType.BRANCH);
            callback?.Invoke(true, branch);
        }));
    }

    public Branch[] GetBranchesInConstruction() => PlayersBranches().Where(b => b.UnderConstruction).ToArray();

    /// <summary>Starts from the first branch whatever its state; only finished ones with strictly more left replace it.</summary>
    public Branch? GetBranchWithMaxAdministrativeCapacityLeft()
    {
        Branch? candidate = null;
        foreach (var branch in PlayersBranches())
        {
            // With 5 left on an unfinished first branch, then 8 on an unfinished and 6 on a
            // finished one, the result is the third: 8 is skipped for its state and 6 beats 5. No
            // cached branches gives null.
            if (candidate is null || (branch.State == FinishedState && branch.AdminCapLeft > candidate.AdminCapLeft))
                candidate = branch;
        }
        return candidate;
    }

    /// <summary>
    /// Takes the first match in cache order, not the best one. The comparison is strict: for an
    /// adminCap of 10, a finished branch with 10 left is passed over and one with 11 is taken.
    /// </summary>
    public Branch? GetBranchWithEnoughAdministrativeCapacityLeft(int adminCap) =>
        PlayersBranches().FirstOrDefault(b => b.State == FinishedState && b.AdminCapLeft > adminCap);

    /// <summary>
    /// Sums total capacity, used or not, over branches in any state; 0 when none is cached.
    /// </summary>
    public int GetGeneralAdministrativeCapacity() => PlayersBranches().Sum(b => b.TotalAdminCap);

    /// <summary>
    /// The cost is 0 when the answer has no data, so the flag must be checked to tell a failure
    /// from a free repair.
    /// </summary>
    public void GetRepairAllPropertiesFromBranchCost(string id, Action<bool, double>? callback) =>
        StartCoroutine(_branchApi.GetCostOfRepairAllProperties(id, response => callback?.Invoke(response.IsOK, response.Data?.Cost ?? 0)));

    public void RepairAllPropertiesFromBranch(string id, double cost, Action<bool>? callback) =>
        StartCoroutine(_branchApi.RepairAllProperties(id, response =>
        {
            if (!response.IsOK)
            {
                callback?.Invoke(false);
                return;
            }
            // The server has repaired the properties, so their cached copies are brought in line
            // without fetching them again.
            GameObject.GetComponent<API>()?.Property.Cache.RepairAllBranchProperties(id);
            // Two charges apply: the caller's cost in soft currency, and the fixed amount from the
            // game data in hard currency.
            Data?.ExtractSoftCurrency(cost);
            if (Data is { } data)
                data.ExtractHardCurrency(data.REPAIR_ALL_HARD_CURRENCY);
            callback?.Invoke(true);
        }));

    public void GetBranchesInLocation(double lon, double lat, Action<bool, Branch[]>? callback) =>
        StartCoroutine(_branchApi.GetBranchesInLocation(lon, lat, response =>
        {
            // Branches found here may belong to anyone, so they are cached without touching the
            // player's branch count.
            if (!response.IsOK)
            {
                callback?.Invoke(false, []);
                return;
            }
            var branches = Mapper.GetBranchesFrom(response.Data);
            Cache.AddBranchesToCache(branches);
            callback?.Invoke(true, branches);
        }));

    public void FinishBranch(string branchId, double cost, Action<bool, bool>? callback) =>
        StartCoroutine(_branchApi.FinishBranch(branchId, response =>
        {
            if (!response.IsOK || Mapper.GetBranchFrom(response.Data) is not { } branch)
            {
                callback?.Invoke(false, true);
                return;
            }
            Cache.UpdateBranchInCache(branch);
            OnInformationUpdate(InformationType.BRANCH);
            // An accepted request does not by itself prove completion; the map, the new-branch
            // mark and the workers update depend on the state in the returned branch.
            if (IsFinished(branch))
            {
                MapEntities.Factory?.RefreshBranchOnMap(branch);
                if (Data is { } data)
                    data.HasNewBranch = true;
                OnInformationUpdate(InformationType.WORKERS);
            }
            // Charged on each accepted answer, whatever state the branch came back in.
            Data?.ExtractHardCurrency(cost);
            callback?.Invoke(true, true);
        }));

    public void AccelerateBranch(string branchId, Action<bool, bool>? callback) =>
        StartCoroutine(_branchApi.AccelerateBranch(branchId, response =>
        {
            if (!response.IsOK || Mapper.GetBranchFrom(response.Data) is not { } branch)
            {
                callback?.Invoke(false, false);
                return;
            }
            Cache.UpdateBranchInCache(branch);
            OnInformationUpdate(InformationType.BRANCH);
            MapEntities.Factory?.RefreshBranchOnMap(branch);
            if (Data is { } data)
                data.HasNewBranch = true;
            // The second flag tells whether the branch is now finished, since an acceleration may
            // only shorten the work. The workers update follows the callback here, so the callback
            // must not rely on it having been sent.
            callback?.Invoke(true, IsFinished(branch));
            OnInformationUpdate(InformationType.WORKERS);
        }));

    /// <summary>
    /// Reads the cache under the local user's id and starts no request, so the queries built on it
    /// know only branches loaded earlier.
    /// </summary>
    private Branch[] PlayersBranches() => Cache.ForceGetBranches(GameData.LocalUserID);

    /// <summary>
    /// Looser than the comparison with FinishedState: case is ignored and the word may be part of a
    /// longer state, so "FINISHED" passes here but not there. A null state counts as not finished.
    /// </summary>
    private static bool IsFinished(Branch branch) => branch.State?.ToLowerInvariant().Contains("finished", StringComparison.Ordinal) ?? false;
}
