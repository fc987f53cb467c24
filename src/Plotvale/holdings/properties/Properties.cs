/*
 * Maps property ids to entities, comparing ids ordinally, so ids differing only in case are
 * different properties. The sequence overloads of Update pass each record to a single-record
 * overload, which binds the entity already held or adds a new one. TryGet and Get accept a null or
 * unknown id, and the GetAll queries filter the whole map through one lazy helper.
 */
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Properties;

/// <summary>
/// Identity map of the properties received: one entity per id for the store's life, rebound in place
/// by every newer record, so screens holding an entity see the newest data. Only grows.
/// </summary>
public class Properties
{
    private readonly Dictionary<string, Property> _properties = new(StringComparer.Ordinal);

    public Properties(IEnumerable<PropertyDto> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        Update(properties);
    }

    public int Count => _properties.Count;

    public Property Update(PropertyDto record)
    {
        var key = KeyOf(record);
        if (_properties.TryGetValue(key, out var stored))
            stored.Bind(record);
        else
            _properties.Add(key, stored = new Property(record));
        return stored;
    }

    /// <summary>
    /// Shares the map with the plain overload: a plain record for id a followed by a populated one
    /// for a binds the same entity, and Count stays 1.
    /// </summary>
    public Property Update(PopulatedPropertyDto record)
    {
        var key = KeyOf(record);
        if (_properties.TryGetValue(key, out var stored))
            stored.Bind(record);
        else
            _properties.Add(key, stored = new Property(record));
        return stored;
    }

    /// <summary>
    /// The result has one entry per record in input order: ids a, b, a give three entries, the
    /// first and third being the same entity. A record that is null or has no id throws midway, and
    /// those before it stay stored.
    /// </summary>
    public List<Property> Update(IEnumerable<PropertyDto> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var stored = new List<Property>();
        foreach (var record in records)
            stored.Add(Update(record));
        return stored;
    }

    public List<Property> Update(PopulatedPropertyDto[] records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var stored = new List<Property>(records.Length);
        foreach (var record in records)
            stored.Add(Update(record));
        return stored;
    }

    public bool TryGet(string? propertyID, out Property? property)
    {
        // Set before the lookup because a null id short-circuits past the dictionary, and the out
        // parameter must have a value on that path too.
        property = null;
        return propertyID is not null && _properties.TryGetValue(propertyID, out property);
    }

    public Property? Get(string? propertyID) => TryGet(propertyID, out var property) ? property : null;

    public IEnumerable<Property> GetAllWithBranchRenterId(string? branchID) => Where(p => p.BranchRenterId, branchID);

    public IEnumerable<Property> GetAllWithBranchOwnerId(string? branchID) => Where(p => p.BranchOwnerId, branchID);

    public IEnumerable<Property> GetAllWithOwnerId(string? ownerId) => Where(p => p.OwnerId, ownerId);

    public IEnumerable<Property> GetAllWithWallet(string? walletId) => Where(p => p.Wallet, walletId);

    /// <summary>
    /// Changes the stored entities in place; ids without a stored entity are skipped.
    /// </summary>
    public void Repair(string[] propertyIds)
    {
        ArgumentNullException.ThrowIfNull(propertyIds);
        foreach (var id in propertyIds)
            Get(id)?.Repair();
    }

    // Lazy: each enumeration walks the map afresh; two nulls count as equal.
    private IEnumerable<Property> Where(Func<Property, string?> value, string? wanted)
    {
        // Adding a new id while a caller is still enumerating makes the dictionary's enumerator
        // throw; copy the result first if the loop may store properties.
        foreach (var property in _properties.Values)
        {
            if (string.Equals(value(property), wanted, StringComparison.Ordinal))
                yield return property;
        }
    }

    // The backend always sends "_id"; a record without one has no place in an identity map.
    private static string KeyOf(BasePropertyDto record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return record.Id ?? throw new ArgumentException("A property record without \"_id\" cannot be stored.", nameof(record));
    }
}
