/*
 * Copies properties, branches and their upgrades, the entities that the caches hold. A property
 * copy is built from a cloned record and a separate upgrade collection, while a branch is copied
 * field by field with copied upgrades. The upgrade copies are new objects but share the countdown
 * of their source. The populate flag has no effect in the overloads here.
 */
using System.Diagnostics.CodeAnalysis;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Cache;

/// <summary>
/// Copies of cached models, so a screen that changes what it read leaves the cache alone. Texts and nested
/// objects not named here are shared; <c>populate</c> asks for the nested models of a few types to be copied too.
/// A missing value gives a missing copy, except an auction, which gives a blank one.
/// </summary>
public static partial class DeepCopyTools
{
    [return: NotNullIfNotNull(nameof(value))]
    public static Property? DeepCopy(Property? value, bool populate)
    {
        if (value is null)
            return null;
        // The id-only record just satisfies the constructor; the next call supplies the source's
        // state and the cloned record.
        var copy = new Property(new Dto.Property.PropertyDto { Id = value.Id });
        copy.CopyStateFrom(value, CloneRecord(value.Record));
        // Set after the state, so that the copy ends up with its own collection, and adding an
        // upgrade to it does not reach the source.
        copy.SetUpgrades(DeepCopy(value.Upgrades, false));
        return copy;
    }

    [return: NotNullIfNotNull(nameof(values))]
    public static Property[]? DeepCopy(Property[]? values, bool populate) => CopyAll(values, v => DeepCopy(v, false));

    [return: NotNullIfNotNull(nameof(value))]
    public static PropertyUpgrades? DeepCopy(PropertyUpgrades? value, bool populate)
    {
        if (value is null)
            return null;
        var copy = new PropertyUpgrades();
        foreach (var upgrade in value.GetAll())
            copy.Add(DeepCopy(upgrade, false));
        return copy;
    }

    [return: NotNullIfNotNull(nameof(value))]
    public static PropertyUpgrade? DeepCopy(PropertyUpgrade? value, bool populate)
    {
        if (value is null)
            return null;
        var copy = new PropertyUpgrade { _id = value._id, user = value.user, appliedDate = value.appliedDate };
        copy.SetState(value.State);
        // The upgrade points at the same property object as its source, not at a copy; a null one
        // is left unassigned.
        if (value.property is not null)
            copy.property = value.property;
        copy.propertyItem = value.propertyItem;
        // The copy uses the source's countdown instead of having one of its own.
        copy.ShareCountdownOf(value);
        return copy;
    }

    [return: NotNullIfNotNull(nameof(value))]
    public static Branch? DeepCopy(Branch? value, bool populate)
    {
        if (value is null)
            return null;
        var l = value.Location;
        // Location always becomes a new array of two numbers: null gives [0, 0], [12.5] gives
        // [12.5, 0], and values after the second are dropped. Null upgrades become an empty
        // collection. OnLevelUp listeners are not carried, so a level-up of the copy does not
        // refresh the map.
        return new Branch
        {
            Id = value.Id,
            Location = [l is { Length: > 0 } ? l[0] : 0d, l is { Length: > 1 } ? l[1] : 0d],
            Name = value.Name,
            RenterId = value.RenterId,
            Level = value.Level,
            BuildingEndDate = value.BuildingEndDate,
            State = value.State,
            Upgrades = DeepCopy(value.Upgrades ?? [], false),
            TotalAdminCap = value.TotalAdminCap,
            ConsumedPropsAdminCap = value.ConsumedPropsAdminCap,
            ConsumedOffersAdminCap = value.ConsumedOffersAdminCap,
            ConsumedAuctionsAdminCap = value.ConsumedAuctionsAdminCap,
            TotalHourlyIncome = value.TotalHourlyIncome,
        };
    }

    [return: NotNullIfNotNull(nameof(values))]
    public static Branch[]? DeepCopy(Branch[]? values, bool populate) => CopyAll(values, v => DeepCopy(v, false));

    [return: NotNullIfNotNull(nameof(value))]
    public static BranchUpgrade? DeepCopy(BranchUpgrade? value, bool populate)
    {
        if (value is null)
            return null;
        var copy = new BranchUpgrade { _id = value._id, user = value.user, appliedDate = value.appliedDate };
        copy.SetState(value.State);
        copy.branchItemId = value.branchItemId;
        copy.branch = value.branch;
        copy.ShareCountdownOf(value);
        return copy;
    }

    [return: NotNullIfNotNull(nameof(values))]
    public static BranchUpgrade[]? DeepCopy(BranchUpgrade[]? values, bool populate) => CopyAll(values, v => DeepCopy(v, false));

    /// <summary>
    /// T is inferred from the array, so the lambdas' DeepCopy calls bind to the single-value
    /// overloads. Null gives null and an empty array gives an empty one.
    /// </summary>
    private static T[]? CopyAll<T>(T[]? values, Func<T, T> copy) => values is null ? null : Array.ConvertAll(values, v => copy(v));
}
