using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Entities;

/// <summary>Stand-in until the map entities land: a property with its upgrades.</summary>
public class Property
{
    public string Id { get; set; } = "";
    public PropertyUpgrades Upgrades { get; set; } = new([]);
}

/// <summary>Stand-in until the map entities land: a property's upgrades, in insertion order.</summary>
public class PropertyUpgrades
{
    private readonly List<PropertyUpgrade> _upgrades;

    public PropertyUpgrades(IEnumerable<PropertyUpgrade> upgrades) => _upgrades = [.. upgrades];

    public IEnumerable<PropertyUpgrade> GetAll() => _upgrades;
}

/// <summary>Stand-in until the map entities land: a branch with its upgrades.</summary>
public class Branch
{
    public string Id { get; set; } = "";
    public BranchUpgrade[]? Upgrades { get; set; }
}
