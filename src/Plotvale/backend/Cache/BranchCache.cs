/*
 * Keeps branches in an array of time-stamped slots and finds them by id with a linear scan. New
 * branches enter through AddBranchToCache, which updates the entry when the id is already held and
 * otherwise lets Add choose a slot before the upgrades are set up. Updating and removing locate a
 * slot through FindIndex, whatever its age, while the income and capacity methods first ask
 * IsBranchInCache and change nothing when it refuses. An index stays good only until its entry is
 * deleted or evicted, so methods that take an id look it up again on every call.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Cache;

/// <summary>
/// The branch repository's cache of branches by id. Every modifier stores its value, cached branches level
/// up when their upgrades finish, and the totals that depend on the held properties are kept here.
/// </summary>
public partial class BranchCache : Cache
{
    public const int GrowthStep = 100;

    private readonly ICacheNeighbours _neighbours;
    private readonly UpgradeFinishActions<Branch> _finishActions;
    /// <summary>
    /// Not readonly, because Add swaps in a longer array when it has to grow; existing entries keep
    /// their indexes through that.
    /// </summary>
    private CacheState<Branch>[] _branchCache;

    public BranchCache(int maxCapacity, double dirtyThreshold, ICacheNeighbours? neighbours = null)
        : base(dirtyThreshold)
    {
        // Zero is accepted: the first Add then finds no slot, grows the array to 100 and stores
        // the branch at index 0.
        ArgumentOutOfRangeException.ThrowIfNegative(maxCapacity);
        _branchCache = new CacheState<Branch>[maxCapacity];
        // With the default neighbours PropertyCache is null, so RefreshPropertyRelatedValues sets
        // both totals to zero.
        _neighbours = neighbours ?? CacheNeighbours.None;
        _finishActions = new UpgradeFinishActions<Branch>(OnLevelUpCountdownFinished);
    }

    public int Capacity => _branchCache.Length;

    public void AddBranchToCache(Branch branch)
    {
        ArgumentNullException.ThrowIfNull(branch);
        // The search ignores age, so a dirty entry is updated in place instead of getting a second
        // slot. On this path the passed object is not stored and no listener is added to it.
        if (branch.Id is not null && FindIndex(branch.Id) >= 0)
        {
            UpdateBranchInCache(branch);
            return;
        }
        // The listener belongs to this instance, which becomes the stored one; later updates copy
        // values into it, so the hook survives them.
        branch.OnLevelUp += () => _neighbours.RefreshBranchOnMap(branch);
        Add(branch);
        if (IsBranchInCache(branch.Id, out var index))
            SetUpgradesUp(index);
    }

    public void AddBranchesToCache(IEnumerable<Branch> branches)
    {
        ArgumentNullException.ThrowIfNull(branches);
        // Branches are stored one by one, so a null element throws after those before it have
        // already been cached.
        foreach (var branch in branches)
            AddBranchToCache(branch);
    }

    public bool UpdateBranchInCache(Branch branch)
    {
        ArgumentNullException.ThrowIfNull(branch);
        // A branch without an id is never searched for and gives false. Nothing is inserted here
        // when the entry is absent.
        var index = branch.Id is null ? -1 : FindIndex(branch.Id);
        if (index < 0)
            return false;
        Modify(index, branch);
        return true;
    }

    /// <summary>Location, property count, category and the new entity's listeners are not carried over.</summary>
    internal void Modify(int index, Branch branch)
    {
        Modify_name(index, branch.Name, false);
        Modify_level(index, branch.Level, false);
        Modify_state(index, branch.State, false);
        Modify_owner(index, branch.RenterId, false);
        Modify_upgrades(index, branch.Upgrades, false);
        Modify_buildingEndDate(index, branch.BuildingEndDate, false);
        Modify_totalAdminCap(index, branch.TotalAdminCap, false);
        Modify_consumedPropsAdminCap(index, branch.ConsumedPropsAdminCap, false);
        Modify_consumedOffersAdminCap(index, branch.ConsumedOffersAdminCap, false);
        Modify_consumedAuctionsAdminCap(index, branch.ConsumedAuctionsAdminCap, false);
        Modify_totalHourlyIncome(index, branch.TotalHourlyIncome, false);
        // One stamp after all the values dates the update as a whole and makes the entry fresh
        // again.
        UpdateLatsModificationDate(index);
    }

    /// <summary>
    /// First empty slot; else the oldest branch of another owner; else the array grows, as the property
    /// cache does, so a full cache of the player's own branches still takes the new one.
    /// </summary>
    internal void Add(Branch branch)
    {
        while (true)
        {
            // Each pass starts over with fresh candidates; a second pass happens only after the
            // array has grown, and it then finds a free slot.
            var now = Clock.UtcNow;
            var oldest = now;
            var evict = -1;
            var free = -1;
            var localUser = LocalUserId();
            for (var i = 0; i < _branchCache.Length; i++)
            {
                ref var slot = ref _branchCache[i];
                if (free == -1 && slot.cacheObject is null)
                    free = i;
                // An entry without a renter is not a candidate. With stamps 10:00 (local player),
                // 10:05 and 10:10 (others), the 10:05 entry is chosen; on equal stamps the lower
                // index wins.
                if (slot.lastModificationDate < oldest && slot.cacheObject is { RenterId: { } owner } && !SameId(owner, localUser))
                {
                    oldest = slot.lastModificationDate;
                    evict = i;
                }
            }

            // An empty slot wins over eviction, so no branch is dropped while there is room.
            var target = free != -1 ? free : evict;
            if (target != -1)
            {
                _branchCache[target] = new CacheState<Branch> { cacheObject = branch, lastModificationDate = Clock.UtcNow };
                return;
            }
            // New slots have no object, so the next pass takes the first of them: a full array of
            // 20 becomes 120 and the branch lands at index 20.
            Array.Resize(ref _branchCache, _branchCache.Length + GrowthStep);
        }
    }

    public bool RemoveBranchFromCache(string branchId)
    {
        var index = FindIndex(branchId);
        if (index < 0)
            return false;
        Delete(index);
        return true;
    }

    internal void Delete(int index)
    {
        // The slot must be occupied. The entity is cleared before the slot is replaced, so code
        // still holding a reference to it sees no renter and no upgrades.
        var stored = Stored(index);
        stored.RenterId = null;
        Log.Warning("BranchCache.Delete() : Here we must remove updates countdown.");
        stored.Upgrades = [];
        _branchCache[index] = new CacheState<Branch> { cacheObject = null, lastModificationDate = EPOCH };
    }

    internal void UpdateLatsModificationDate(int index)
    {
        UpdateLastDataUpdate();
        _branchCache[index].lastModificationDate = Clock.UtcNow;
    }

    // Totals that depend on the held properties

    public bool Add_hourlyIncome(string? branchID, double extraHourlyIncome)
    {
        if (!IsBranchInCache(branchID, out var index))
            return false;
        // Adds to the stored total, so calling twice with 15 raises it by 30.
        Modify_totalHourlyIncome(index, Stored(index).TotalHourlyIncome + extraHourlyIncome, true);
        return true;
    }

    /// <summary>Moves a property's capacity and income between two fresh branches; nothing changes otherwise.</summary>
    public bool TransferProperty(string from, string to, Property property)
    {
        ArgumentNullException.ThrowIfNull(property);
        // Both branches are checked before the first write, so a refusal cannot leave the property
        // taken off one and missing from the other.
        if (!IsBranchInCache(from, out var fromIndex) || !IsBranchInCache(to, out var toIndex))
            return false;
        var source = Stored(fromIndex);
        var target = Stored(toIndex);
        // For a property needing 3 capacity, consumed values of 10 and 4 become 7 and 7; income
        // moves the same way.
        Modify_consumedPropsAdminCap(fromIndex, source.ConsumedPropsAdminCap - property.RequestedAdminCap, true);
        Modify_consumedPropsAdminCap(toIndex, target.ConsumedPropsAdminCap + property.RequestedAdminCap, true);
        Modify_totalHourlyIncome(fromIndex, source.TotalHourlyIncome - property.HourlyIncome, true);
        Modify_totalHourlyIncome(toIndex, target.TotalHourlyIncome + property.HourlyIncome, true);
        return true;
    }

    /// <summary>Recomputes income and used capacity from the cached properties of the branch, whatever their age.</summary>
    public bool RefreshPropertyRelatedValues(string branchID)
    {
        if (!IsBranchInCache(branchID, out var index))
            return false;
        var properties = _neighbours.PropertyCache?.ForceGetPropertiesFromBranch(branchID) ?? [];
        var stored = Stored(index);
        // The totals are replaced, not added to, so repeating the call does no harm. They are
        // written without a new stamp, so the entry's age is unchanged.
        stored.TotalHourlyIncome = properties.Sum(p => p.HourlyIncome);
        stored.ConsumedPropsAdminCap = properties.Sum(p => p.RequestedAdminCap);
        return true;
    }

    /// <summary>
    /// Callers must pass the index of an occupied slot; the null check is only silenced here. The
    /// result is the live entity, so writes to it change the cache.
    /// </summary>
    private Branch Stored(int index) => _branchCache[index].cacheObject!;

    /// <summary>
    /// Returns the first match or -1. Empty slots are skipped and ids are compared
    /// case-sensitively.
    /// </summary>
    private int FindIndex(string? branchId)
    {
        for (var i = 0; i < _branchCache.Length; i++)
        {
            if (_branchCache[i].cacheObject is { } branch && SameId(branch.Id, branchId))
                return i;
        }
        return -1;
    }
}
