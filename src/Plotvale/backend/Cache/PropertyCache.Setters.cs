/*
 * Changes single values of a cached property. The public setters go through Apply, which turns an
 * id into a slot index and stops when the entry is refused; the Modify_ methods work on an index
 * already known to be occupied. Most of them pass a small change to Modify, which runs it and then
 * stamps the entry if asked. Only Add_hourlyIncome reaches beyond this cache, to the branch cache.
 */
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Cache;

// Setters by id: false when the entry is absent or dirty, else the value is stored and the entry refreshed.
// Record-backed values are written into the stored entity's record, which the cache owns.
public partial class PropertyCache
{
    public bool Set_name(string propertyID, string? name) => Apply(propertyID, i => Modify_name(i, name, true));

    public bool Set_level(string propertyID, int level) => Apply(propertyID, i => Modify_level(i, level, true));

    public bool Set_owner(string propertyID, GameUser owner)
    {
        // A null owner throws even when the property is not cached. Only the owner's _id is kept,
        // and it is stored as RenterId.
        ArgumentNullException.ThrowIfNull(owner);
        return Apply(propertyID, i => Modify_owner(i, owner._id, true));
    }

    public bool Set_upgrades(string propertyID, PropertyUpgrades? upgrades) => Apply(propertyID, i => Modify_upgrades(i, upgrades, true));

    /// <summary>
    /// A null branch clears the link, after which Add_hourlyIncome has no branch id to pass on.
    /// </summary>
    public bool Set_branch(string propertyID, Branch? branch) => Apply(propertyID, i => Modify_branch(i, branch?.Id, true));

    public bool Set_auction(string propertyID, Auction? auction) => Apply(propertyID, i => Modify_auction(i, auction?._id, true));

    public bool Set_hasActiveCredit(string propertyID, bool hasActiveCredit) =>
        Apply(propertyID, i => Modify_hasActiveCredit(i, hasActiveCredit, true));

    /// <summary>
    /// Replaces the property's own income and leaves the branch total as it was.
    /// </summary>
    public bool Set_hourlyIncome(string propertyID, double hourlyIncome) => Apply(propertyID, i => Modify_hourlyIncome(i, hourlyIncome, true));

    public bool Set_lastRepair(string propertyID, string? lastRepair) => Apply(propertyID, i => Modify_lastRepair(i, lastRepair, true));

    /// <summary>Refreshes the entry and passes extra income on to the holding branch; the property's own income stays.</summary>
    public bool Add_hourlyIncome(string propertyID, double extraHourlyIncome)
    {
        if (!IsPropertyInCache(propertyID, out var index))
            return false;
        UpdateLatsModificationDate(index);
        // With 15 extra, a branch total of 400 becomes 415. Zero or negative amounts are not
        // passed on, yet the entry is still refreshed. The result is true even if the branch was
        // not updated, since it speaks only for the property.
        if (extraHourlyIncome > 0)
            _neighbours.BranchCache?.Add_hourlyIncome(Stored(index).BranchRenterId, extraHourlyIncome);
        return true;
    }

    internal void Modify_name(int index, string? name, bool refreshLastModification) =>
        Modify(index, refreshLastModification, p => p.Name = name);

    internal void Modify_level(int index, int level, bool refreshLastModification) =>
        Modify(index, refreshLastModification, p => p.Level = level);

    internal void Modify_owner(int index, string? ownerId, bool refreshLastModification) =>
        Modify(index, refreshLastModification, p => p.RenterId = ownerId);

    /// <summary>A non-empty collection becomes the stored upgrades and the level-up action is hung on them.</summary>
    internal void Modify_upgrades(int index, PropertyUpgrades? upgrades, bool refreshLastModification)
    {
        // A null or empty collection leaves the stored upgrades in place, so this method cannot be
        // used to clear them; the stamp below is still renewed when asked for.
        if (upgrades is { Count: > 0 })
        {
            var stored = Stored(index);
            var merged = UpgradeLists.Merge(stored.Upgrades.GetAll(), upgrades.GetAll(), u => DeepCopyTools.DeepCopy(u, false));
            stored.SetUpgrades(new PropertyUpgrades(merged));
            // Must follow SetUpgrades, because it works from the index and so has to find the
            // merged collection already stored.
            SetUpgradesUp(index);
        }
        if (refreshLastModification)
            UpdateLatsModificationDate(index);
    }

    /// <summary>
    /// Add_hourlyIncome reads this same record field to find the branch that receives extra income.
    /// </summary>
    internal void Modify_branch(int index, string? branchId, bool refreshLastModification) =>
        Modify(index, refreshLastModification, p => p.Record.BranchRenterId = branchId);

    internal void Modify_auction(int index, string? auctionId, bool refreshLastModification) =>
        Modify(index, refreshLastModification, p => p.Record.AuctionId = auctionId);

    internal void Modify_hasActiveCredit(int index, bool hasActiveCredit, bool refreshLastModification) =>
        Modify(index, refreshLastModification, p => p.Record.HasActiveCredit = hasActiveCredit);

    internal void Modify_hourlyIncome(int index, double hourlyIncome, bool refreshLastModification) =>
        Modify(index, refreshLastModification, p => p.Record.HourlyIncome = hourlyIncome);

    internal void Modify_lastRepair(int index, string? lastRepair, bool refreshLastModification) =>
        Modify(index, refreshLastModification, p => p.Record.LastRepair = lastRepair);

    internal void Modify_countryCode(int index, string? countryCode, bool refreshLastModification) =>
        Modify(index, refreshLastModification, p => p.Record.CountryCode = countryCode);

    /// <summary>
    /// The stamp comes after the change, so a change that throws does not make the entry look
    /// fresh. Passing false lets a caller make several changes and stamp once.
    /// </summary>
    private void Modify(int index, bool refreshLastModification, Action<Property> change)
    {
        change(Stored(index));
        if (refreshLastModification)
            UpdateLatsModificationDate(index);
    }

    /// <summary>
    /// The check and the index come from one lookup, and the action runs at once, before anything
    /// can move the entry.
    /// </summary>
    private bool Apply(string propertyID, Action<int> modify)
    {
        if (!IsPropertyInCache(propertyID, out var index))
            return false;
        modify(index);
        return true;
    }
}
