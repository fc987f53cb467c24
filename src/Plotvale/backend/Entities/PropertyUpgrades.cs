using Plotvale.Engine;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Entities;

/// <summary>The upgrades of one property by upgrade id, in the order they were added.</summary>
public class PropertyUpgrades
{
    private Dictionary<string, PropertyUpgrade> _upgrades = new(StringComparer.Ordinal);

    public PropertyUpgrades()
    {
    }

    public PropertyUpgrades(IEnumerable<PropertyUpgrade> upgrades)
    {
        ArgumentNullException.ThrowIfNull(upgrades);
        foreach (var upgrade in upgrades)
            Add(upgrade);
    }

    public int Count => _upgrades.Count;

    /// <summary>A known id keeps its object and only takes the new applied date and state.</summary>
    public void Add(PropertyUpgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        var id = Key(upgrade._id);
        if (_upgrades.ContainsKey(id))
            Update(id, upgrade.State, upgrade.appliedDate);
        else
            _upgrades[id] = upgrade;
    }

    public void Update(string? upgradeId, string? state, string? appliedDate)
    {
        if (!_upgrades.TryGetValue(Key(upgradeId), out var held))
            return;
        held.appliedDate = appliedDate;
        held.SetState(state);
    }

    public PropertyUpgrade? Get(string? upgradeId) => _upgrades.GetValueOrDefault(Key(upgradeId));

    public PropertyUpgrade? GetUpgrade(string? upgradeId) => Get(upgradeId);

    /// <summary>The upgrade at a position; a bad index logs and gives the last one (none when empty).</summary>
    public PropertyUpgrade? GetUpgrade(int index)
    {
        if (index >= 0 && index < _upgrades.Count)
            return _upgrades.Values.ElementAt(index);
        Log.Error("The index is negative or greater than the content");
        return _upgrades.Values.LastOrDefault();
    }

    public IEnumerable<PropertyUpgrade> GetAll() => _upgrades.Values;

    public IEnumerable<PropertyUpgrade> InProgress() => _upgrades.Values.Where(u => u.InProgress);

    public IEnumerable<PropertyUpgrade> GetFinishedUpgrades() => _upgrades.Values.Where(u => u.Finished);

    public bool UpgradeExistsByItemId(string? propertyItemId) =>
        _upgrades.Values.Any(u => string.Equals(u.propertyItem, propertyItemId, StringComparison.Ordinal));

    public PropertyUpgrade? GetUpgradeByItemId(string? propertyId, string? propertyItemId) =>
        _upgrades.Values.FirstOrDefault(u => string.Equals(u.property, propertyId, StringComparison.Ordinal)
            && string.Equals(u.propertyItem, propertyItemId, StringComparison.Ordinal));

    public void Clear() => _upgrades = new Dictionary<string, PropertyUpgrade>(StringComparer.Ordinal);

    // An upgrade without id is still kept, under the empty key.
    private static string Key(string? id) => id ?? "";
}
