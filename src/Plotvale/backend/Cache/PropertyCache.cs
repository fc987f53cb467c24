/*
 * Holds properties in an array of time-stamped slots and answers by id, holder, branch or
 * category. A dictionary serves lookups by a non-null id, while the other criteria scan the array
 * through Matches. Adding a known id updates its stored entity; otherwise Add picks a slot and
 * Place fills it. Slots, _index and _freeFrom describe the same state, so code that fills or
 * empties a slot must keep all three in step. Guarded reads check the age stamps before copying,
 * and the ForceGet methods skip that check.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Cache;

/// <summary>
/// The property repository's cache of properties by id. It stores the given entities and hands out copies
/// (except from <see cref="UnsafeReadAll"/> and <see cref="SafeRead"/>); lookups are linear scans.
/// </summary>
public partial class PropertyCache : Cache
{
    /// <summary>
    /// Slots gained per growth: a cache built with capacity 0 has 100 slots after its first add.
    /// </summary>
    public const int GrowthStep = 100;

    private readonly ICacheNeighbours _neighbours;
    /// <summary>
    /// Ties upgrade countdowns to entities of this cache; a finished countdown ends up in
    /// OnLevelUpCountdownFinished.
    /// </summary>
    private readonly UpgradeFinishActions<Property> _finishActions;
    /// <summary>
    /// A slot is empty when its cacheObject is null. Slot numbers stay valid across growth, but the
    /// array itself is replaced.
    /// </summary>
    private CacheState<Property>[] _propertyCache;

    // Id to slot, so lookups by id and adds of whole answers do not scan every slot.
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    /// <summary>
    /// Place moves this up by one when it fills exactly this slot, and Delete moves it back down to
    /// the slot it empties.
    /// </summary>
    private int _freeFrom;

    public PropertyCache(int maxCapacity, double dirtyThreshold, ICacheNeighbours? neighbours = null)
        : base(dirtyThreshold)
    {
        // Zero is allowed because Add can grow the array from nothing.
        ArgumentOutOfRangeException.ThrowIfNegative(maxCapacity);
        _propertyCache = new CacheState<Property>[maxCapacity];
        _neighbours = neighbours ?? CacheNeighbours.None;
        _finishActions = new UpgradeFinishActions<Property>(OnLevelUpCountdownFinished);
    }

    /// <summary>
    /// Counts slots, empty ones included, not cached properties.
    /// </summary>
    public int Capacity => _propertyCache.Length;

    // Writing

    public void AddPropertyToCache(Property property)
    {
        ArgumentNullException.ThrowIfNull(property);
        // Age plays no part here, so a stale entry is updated in place instead of being stored
        // twice. A property without an id cannot be recognised again and takes a new slot on each
        // add.
        if (property.Id is not null && FindIndex(property.Id) >= 0)
            UpdatePropertyInCache(property);
        else
            Add(property);
    }

    public void AddpropertiesToCache(IEnumerable<Property> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        // Items are stored one by one, so a null item throws after the ones before it are already
        // cached.
        foreach (var property in properties)
            AddPropertyToCache(property);
    }

    /// <summary>The stored entity keeps its record and takes name, level, holder and upgrades of the given one.</summary>
    public bool UpdatePropertyInCache(Property property)
    {
        ArgumentNullException.ThrowIfNull(property);
        // A null id counts as not found, which keeps it away from the scan in FindIndex.
        var index = property.Id is null ? -1 : FindIndex(property.Id);
        if (index < 0)
            return false;
        ModifyAll(index, property);
        return true;
    }

    public bool RemovePropertyFromCache(string PropertyId)
    {
        var index = FindIndex(PropertyId);
        if (index < 0)
            return false;
        Delete(index);
        return true;
    }

    /// <summary>
    /// The id is not written, so _index stays correct without being touched. The slot must be
    /// occupied. The new stamp at the end makes a stale entry count as just modified.
    /// </summary>
    internal void ModifyAll(int index, Property property)
    {
        var stored = Stored(index);
        stored.Name = property.Name;
        stored.Level = property.Level;
        stored.RenterId = property.RenterId;
        Modify_upgrades(index, property.Upgrades, false);
        UpdateLatsModificationDate(index);
    }

    /// <summary>First empty slot; else the oldest entry held by another player; else the array grows.</summary>
    internal void Add(Property property)
    {
        var target = FirstFreeSlot();
        // Eviction is tried only when no slot is empty. With two slots, both held by the local
        // player, neither search succeeds; the array grows to 102 and the property lands in slot
        // 2.
        if (target < 0)
            target = OldestOfAnotherPlayer();
        while (target < 0)
        {
            // One growth yields empty slots, so the next search succeeds and the loop ends.
            ExpandCache();
            target = FirstFreeSlot();
        }
        Place(target, property);
    }

    // Every slot below _freeFrom is taken, so the search for the first empty slot starts there.
    private int FirstFreeSlot()
    {
        for (var i = _freeFrom; i < _propertyCache.Length; i++)
        {
            if (_propertyCache[i].cacheObject is null)
                return _freeFrom = i;
        }
        // With the array full, the mark rests at its length, so after growth the search begins at
        // the first new slot.
        _freeFrom = _propertyCache.Length;
        return -1;
    }

    private int OldestOfAnotherPlayer()
    {
        // Starting from the current time means only entries stamped strictly earlier qualify, and
        // a tie keeps the lowest slot. Entries of the local player and entries without a holder
        // are passed over; if nothing else remains the result is -1 and Add grows the array.
        var oldest = Clock.UtcNow;
        var evict = -1;
        var localUser = LocalUserId();
        for (var i = 0; i < _propertyCache.Length; i++)
        {
            ref var slot = ref _propertyCache[i];
            if (slot.lastModificationDate < oldest && slot.cacheObject is { RenterId: { } renter } && !SameId(renter, localUser))
            {
                oldest = slot.lastModificationDate;
                evict = i;
            }
        }
        return evict;
    }

    private void Place(int index, Property property)
    {
        // Must run before the slot is overwritten, because it reads the id of the evicted
        // property. Otherwise that id would still lead to this slot and return a different
        // property.
        Unindex(index);
        _propertyCache[index] = new CacheState<Property> { cacheObject = property, lastModificationDate = Clock.UtcNow };
        // Only filling the marked slot moves the mark; an eviction further down leaves it alone.
        if (index == _freeFrom)
            _freeFrom++;
        // The index answers the first slot of an id, as a scan from the start would.
        if (property.Id is { } id && (!_index.TryGetValue(id, out var held) || held > index))
            _index[id] = index;
    }

    private void Unindex(int index)
    {
        // The id is dropped only if the index points at this very slot, so clearing a later
        // duplicate leaves the entry of the first one intact.
        if (_propertyCache[index].cacheObject?.Id is { } id && _index.TryGetValue(id, out var held) && held == index)
            _index.Remove(id);
    }

    /// <summary>
    /// Array.Resize copies the slots to a new array at the same positions, so _index and _freeFrom
    /// remain valid. A ref taken into the old array would no longer reach the cache.
    /// </summary>
    internal void ExpandCache() => Array.Resize(ref _propertyCache, _propertyCache.Length + GrowthStep);

    /// <summary>The removed entity itself loses its holder.</summary>
    internal void Delete(int index)
    {
        // The holder and the index entry are cleared while the slot still holds the entity, since
        // both steps read it from there.
        Stored(index).RenterId = null;
        Unindex(index);
        _propertyCache[index] = new CacheState<Property> { cacheObject = null, lastModificationDate = EPOCH };
        // Deleting slot 3 while the mark is 10 sets it to 3, so the next add reuses that slot.
        _freeFrom = Math.Min(_freeFrom, index);
    }

    internal void UpdateLatsModificationDate(int index)
    {
        // Records a change of the cache as a whole; the line below restarts the age of this one
        // entry.
        UpdateLastDataUpdate();
        _propertyCache[index].lastModificationDate = Clock.UtcNow;
    }

    // Repairs only stamp the repair time on the cached entries.

    public void RepairAllUserProperties(string userID)
    {
        // The loop runs over copies and ignores age, so stale entries are stamped too; the id
        // leads each stamp back to the cached entry.
        foreach (var property in ForceGetPropertiesFromOwner(userID))
            Set_lastRepair(property.Id!, BackendDates.FormatUtc(Clock.UtcNow));
    }

    public void RepairAllBranchProperties(string branchID)
    {
        foreach (var property in ForceGetPropertiesFromBranch(branchID))
            Set_lastRepair(property.Id!, BackendDates.FormatUtc(Clock.UtcNow));
    }

    // Reading

    internal bool IsPropertyInCache(string? propertyId, out int cacheIndex)
    {
        // The slot number is set even when the entry is too old and the result is false; it is -1
        // only when nothing was found. Callers must go by the result, not by the index.
        cacheIndex = FindIndex(propertyId);
        return cacheIndex >= 0 && !IsCacheItemDirty(_propertyCache[cacheIndex].lastModificationDate);
    }

    public bool GetPropertyDataInCache(string propertyId, out Property? property)
    {
        property = null;
        if (!IsPropertyInCache(propertyId, out var index))
            return false;
        // The copy keeps callers from changing the cached entity through the returned object.
        property = DeepCopyTools.DeepCopy(Stored(index), false);
        return true;
    }

    public bool GetFullPropertyDataInCache(string propertyID, out Property? property)
    {
        property = null;
        // An entry that is fresh but not populated is a miss here, although GetPropertyDataInCache
        // would return it.
        if (!IsPropertyInCache(propertyID, out var index) || !Stored(index).IsPopulated)
            return false;
        property = DeepCopyTools.DeepCopy(Stored(index), false);
        return true;
    }

    internal static bool IsCacheObjectFull(Property property) => property.IsPopulated;

    public bool AreCacheObjectsFull(IEnumerable<Property> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        // Stops at the first property that is not populated; an empty sequence gives true.
        foreach (var property in properties)
        {
            if (!IsCacheObjectFull(property))
                return false;
        }
        return true;
    }

    /// <summary>The stored entities matching the filter: none → empty and false; any dirty → none and false.</summary>
    internal bool SafeRead(Property propertyFilter, out Property[]? ownerProperties)
    {
        var found = new List<Property>();
        var anyDirty = false;
        for (var i = 0; i < _propertyCache.Length; i++)
        {
            if (!Matches(i, propertyFilter))
                continue;
            found.Add(Stored(i));
            // One stale match spoils the whole answer, because a list without it would look
            // complete. With four fresh matches and one stale the caller gets null, whereas no
            // match gives an empty array, so the two failures can be told apart.
            anyDirty |= IsCacheItemDirty(_propertyCache[i].lastModificationDate);
        }
        if (found.Count == 0)
        {
            ownerProperties = [];
            return false;
        }
        ownerProperties = anyDirty ? null : found.ToArray();
        return !anyDirty;
    }

    /// <summary>
    /// Returns the live entities in slot order whatever their age, so callers copy them before
    /// handing them out.
    /// </summary>
    internal Property[] UnsafeReadAll(Property propertyFilter)
    {
        var found = new List<Property>();
        for (var i = 0; i < _propertyCache.Length; i++)
        {
            if (Matches(i, propertyFilter))
                found.Add(Stored(i));
        }
        return found.ToArray();
    }

    public bool GetPropertiesByOwner(string ownerID, bool populate, out Property[]? properties) =>
        GuardedCopies(Filter(renterId: ownerID), populate, out properties);

    public bool GetPropertiesByBranchID(string branchID, bool populate, out Property[]? properties) =>
        GuardedCopies(Filter(branchRenterId: branchID), populate, out properties);

    public bool GetPropertiesByCategoryID(string categoryID, bool populate, out Property[]? properties) =>
        GuardedCopies(Filter(categoryId: categoryID), populate, out properties);

    /// <summary>
    /// Both criteria must hold for the same property.
    /// </summary>
    public bool GetUserPropertiesByCategoryID(string categoryID, string ownerID, bool populate, out Property[]? properties) =>
        GuardedCopies(Filter(renterId: ownerID, categoryId: categoryID), populate, out properties);

    /// <summary>
    /// Ignores age, so the answer may hold stale entries where GetPropertiesByOwner would return
    /// false.
    /// </summary>
    public Property[] ForceGetPropertiesFromOwner(string ownerId) =>
        DeepCopyTools.DeepCopy(UnsafeReadAll(Filter(renterId: ownerId)), true);

    public Property[] ForceGetPropertiesFromBranch(string branchID) =>
        DeepCopyTools.DeepCopy(UnsafeReadAll(Filter(branchRenterId: branchID)), true);

    /// <summary>A copy of the cached entry whatever its age; a blank property with that id when none is cached.</summary>
    public Property ForceGetProperty(string? propertyID)
    {
        var filter = Filter(id: propertyID);
        var first = UnsafeReadAll(filter).FirstOrDefault();
        var copy = DeepCopyTools.DeepCopy(first, true);
        // The filter carries nothing but the requested id, so it doubles as the blank result.
        return copy is null || copy.Id is null ? filter : copy;
    }

    /// <summary>
    /// Two nulls do not count as the same property.
    /// </summary>
    internal static bool IsPropertyTheSame(Property? property1, Property? property2) =>
        property1 is not null && property2 is not null && SameId(property1.Id, property2.Id);

    internal static bool IsPropertyTheSameId(Property? property, string? propertyId) =>
        property is not null && SameId(property.Id, propertyId);

    // Helpers

    private bool GuardedCopies(Property filter, bool populate, out Property[]? properties)
    {
        // Stays null on both kinds of miss, so the difference SafeRead makes between no match and
        // a stale match does not reach public callers.
        properties = null;
        if (!SafeRead(filter, out var stored))
            return false;
        properties = DeepCopyTools.DeepCopy(stored!, populate);
        return true;
    }

    /// <summary>A blank property on which only the query criteria are set.</summary>
    internal static Property Filter(string? renterId = null, string? branchRenterId = null, string? categoryId = null, string? id = null) =>
        new(new PropertyDto { RenterId = renterId, BranchRenterId = branchRenterId, CategoryId = categoryId, Id = id });

    /// <summary>
    /// All set criteria must hold together. A null holder or branch is no criterion, but an empty
    /// one is; for category and id both null and empty mean no restriction.
    /// </summary>
    private bool Matches(int index, Property filter)
    {
        var entity = _propertyCache[index].cacheObject;
        if (entity is null)
            return false;
        if (filter.RenterId is not null && !SameId(entity.RenterId, filter.RenterId))
            return false;
        if (filter.BranchRenterId is not null && !SameId(entity.BranchRenterId, filter.BranchRenterId))
            return false;
        if (!string.IsNullOrEmpty(filter.CategoryId) && !SameId(entity.CategoryId, filter.CategoryId))
            return false;
        return string.IsNullOrEmpty(filter.Id) || SameId(entity.Id, filter.Id);
    }

    private int FindIndex(string? propertyId)
    {
        // A null cannot be a dictionary key, so only that case falls through to the scan.
        if (propertyId is not null)
            return _index.TryGetValue(propertyId, out var index) ? index : -1;
        for (var i = 0; i < _propertyCache.Length; i++)
        {
            if (_propertyCache[i].cacheObject is { } entity && SameId(entity.Id, propertyId))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Valid only for an occupied slot; the null-forgiving operator hides an empty one from the
    /// compiler without checking it.
    /// </summary>
    private Property Stored(int index) => _propertyCache[index].cacheObject!;

    internal DateTime TimeStampOf(int index) => _propertyCache[index].lastModificationDate;
}
