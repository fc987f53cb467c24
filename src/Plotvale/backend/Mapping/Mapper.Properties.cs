/*
 * Turns property records, plain or populated, into Property entities, and converts their addresses
 * and upgrades. Upgrades are built one by one and gathered in a PropertyUpgrades collection, which
 * keys them by id.
 */
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    public static Property[] GetPropertiesFrom(PropertyDto[]? dtos) => EmptyWhenMissing(dtos, d => GetPropertyFrom(d)!);

    public static Property[] GetPropertiesFrom(PopulatedPropertyDto[]? dtos) => EmptyWhenMissing(dtos, d => GetPropertyFrom(d)!);

    /// <summary>The entity binds the record itself (no copy).</summary>
    public static Property? GetPropertyFrom(PropertyDto? dto) => dto is null ? null : new Property(dto);

    public static Property? GetPropertyFrom(PopulatedPropertyDto? dto) => dto is null ? null : new Property(dto);

    /// <summary>
    /// Missing parts of the address stay null, with no empty text in their place.
    /// </summary>
    public static FullAddress? GetFullAddress(FullAddressDto? dto) =>
        dto is null ? null : new FullAddress
        {
            Address = dto.Address,
            CrossStreet = dto.CrossStreet,
            PostalCode = dto.PostalCode,
            City = dto.City,
            State = dto.State,
            Country = dto.Country,
            CountryCode = dto.CountryCode,
        };

    /// <summary>Always a new collection; every upgrade carries <paramref name="propertyId"/>. Missing entries are skipped.</summary>
    public static PropertyUpgrades GetPropertyUpgradesFrom(PropertyUpgradeDto[]? dtos, string? propertyId)
    {
        var upgrades = new PropertyUpgrades();
        if (!IsValid(dtos))
            return upgrades;
        // Add merges records that share an id: the first keeps its object, item and user, and
        // takes the date and state of the later one, so Count can be lower than the number of
        // records.
        foreach (var dto in dtos!)
        {
            if (GetPropertyUpgradeFrom(dto, propertyId) is { } upgrade)
                upgrades.Add(upgrade);
        }
        return upgrades;
    }

    /// <summary>
    /// The property id comes from the caller, and GetUpgradeByItemId later compares it, so it must
    /// be the owning property's id.
    /// </summary>
    public static PropertyUpgrade? GetPropertyUpgradeFrom(PropertyUpgradeDto? dto, string? propertyId)
    {
        if (dto is null)
            return null;
        var upgrade = new PropertyUpgrade
        {
            property = propertyId,
            propertyItem = dto.PropertyItemId,
            _id = dto.ID,
            user = dto.UserID,
            appliedDate = dto.AppliedDate,
        };
        // Set after the plain fields, in the same order as PropertyUpgrades.Update.
        upgrade.SetState(dto.State);
        return upgrade;
    }
}
