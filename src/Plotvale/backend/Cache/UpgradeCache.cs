/*
 * Keeps upgrades in an array whose length is set once, and finds them by scanning for the id.
 * Adding a known id copies user, date and state into the stored object, while another id takes a
 * free or evicted slot. Reads by id also check the entry's age, but updates and removals do not.
 * Since callers receive the stored object itself, a change they make to it is a change to the
 * cache.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Cache;

/// <summary>
/// Upgrades by id with an age limit. It stores and hands out the upgrade objects themselves, evicts the
/// least recently modified entry whoever owns it, and never grows.
/// </summary>
public class UpgradeCache : Cache
{
    /// <summary>
    /// A slot with a null cacheObject is empty; its time stamp does not decide that.
    /// </summary>
    private readonly CacheState<Upgrade>[] _upgradeCache;

    public UpgradeCache(int maxCapacity, double dirtyThreshold) : base(dirtyThreshold)
    {
        // Zero is refused because Add needs at least one slot: with none, its eviction index would
        // stay -1 and the write would fail.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxCapacity);
        _upgradeCache = new CacheState<Upgrade>[maxCapacity];
    }

    public void AddUpgradeToCache(Upgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        // An upgrade without an id skips the lookup and takes a slot on each add.
        if (upgrade._id is not null && FindIndex(upgrade._id) >= 0)
        {
            UpdateUpgradeInCache(upgrade);
            return;
        }
        Log.Warning("UpgradeCache.AddUpgradeToCache() : Here we must setup the upgrades and add them to the scheduler.");
        Add(upgrade);
    }

    public void AddUpgradesToCache(IEnumerable<Upgrade> upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        // A null element throws after the earlier ones have been stored.
        foreach (var one in upgrade)
            AddUpgradeToCache(one);
    }

    public bool UpdateUpgradeInCache(Upgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        // A stale entry is still found and becomes fresh again through the new stamp.
        var index = upgrade._id is null ? -1 : FindIndex(upgrade._id);
        if (index < 0)
            return false;
        Modify(index, upgrade);
        return true;
    }

    internal void Modify(int index, Upgrade upgrade)
    {
        // The stored object stays in place and only its progress changes, so code already holding
        // a reference to it sees the new values. The slot must be occupied.
        var stored = _upgradeCache[index].cacheObject!;
        stored.user = upgrade.user;
        stored.appliedDate = upgrade.appliedDate;
        stored.SetState(upgrade.State);
        _upgradeCache[index].lastModificationDate = Clock.UtcNow;
    }

    /// <summary>
    /// First empty slot, else the least recently modified one (lowest index on ties). Entries stamped at this
    /// very instant can be replaced too, so an add always lands.
    /// </summary>
    internal void Add(Upgrade upgrade)
    {
        // Starting at the maximum lets any normal stamp win, and the strict comparison keeps the
        // first of equals. With a full array stamped 10:05, 10:01 and 10:01, slot 1 is replaced.
        var oldest = DateTime.MaxValue;
        var evict = -1;
        var free = -1;
        for (var i = 0; i < _upgradeCache.Length; i++)
        {
            if (free == -1 && _upgradeCache[i].cacheObject is null)
                free = i;
            if (_upgradeCache[i].lastModificationDate < oldest)
            {
                oldest = _upgradeCache[i].lastModificationDate;
                evict = i;
            }
        }
        // A free slot wins over eviction, even though the same pass has worked out both.
        _upgradeCache[free != -1 ? free : evict] = new CacheState<Upgrade> { cacheObject = upgrade, lastModificationDate = Clock.UtcNow };
    }

    public bool RemoveUpgradeFromCache(string upgradeId)
    {
        // Age is not checked, so stale entries can be removed as well.
        var index = FindIndex(upgradeId);
        if (index < 0)
            return false;
        Delete(index);
        return true;
    }

    internal void Delete(int index)
    {
        // The removed object itself is cleared, so anyone who still holds it sees no user and no
        // date.
        var stored = _upgradeCache[index].cacheObject!;
        stored.user = null;
        stored.appliedDate = null;
        Log.Warning("UpgradeCache.Delete() : Here we must remove updates countdown.");
        _upgradeCache[index] = new CacheState<Upgrade> { cacheObject = null, lastModificationDate = EPOCH };
    }

    /// <summary>Fresh means younger than the threshold: an entry exactly as old is already stale here.</summary>
    internal bool IsUpgradeInCache(string? upgradeId, out int cacheIndex)
    {
        cacheIndex = FindIndex(upgradeId);
        // With a threshold of 60, an entry aged 59.9 seconds is fresh and one aged 60 is not. The
        // index is set in both cases.
        return cacheIndex >= 0 && (Clock.UtcNow - _upgradeCache[cacheIndex].lastModificationDate).TotalSeconds < _dirtyThreshold;
    }

    /// <summary>
    /// Null covers both an absent and a stale entry.
    /// </summary>
    public Upgrade? GetUpgradeDataInCache(string upgradeId) =>
        IsUpgradeInCache(upgradeId, out var index) ? _upgradeCache[index].cacheObject : null;

    public Upgrade? GetFullUpgradeDataInCache(string upgradeId)
    {
        var upgrade = GetUpgradeDataInCache(upgradeId);
        // An entry lacking its id, state or applied date is reported as null, just like a miss.
        return upgrade is { _id: not null, State: not null, appliedDate: not null } ? upgrade : null;
    }

    /// <summary>
    /// A null on either side gives false, even when both are null.
    /// </summary>
    internal static bool IsUpgradeTheSame(Upgrade? upgrade1, Upgrade? upgrade2) =>
        upgrade1 is not null && upgrade2 is not null && SameId(upgrade1._id, upgrade2._id);

    internal static bool IsUpgradeTheSameId(Upgrade? upgrade, string? upgradeId) => upgrade is not null && SameId(upgrade._id, upgradeId);

    /// <summary>
    /// Returns the first matching slot whatever its age, or -1; the cost grows with the capacity.
    /// </summary>
    private int FindIndex(string? upgradeId)
    {
        for (var i = 0; i < _upgradeCache.Length; i++)
        {
            if (_upgradeCache[i].cacheObject is { } upgrade && SameId(upgrade._id, upgradeId))
                return i;
        }
        return -1;
    }
}
