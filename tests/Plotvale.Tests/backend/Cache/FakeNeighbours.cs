/*
 * Stands in for the repositories and the map in cache tests, noting the ids it is asked about and
 * answering from values the test sets beforehand. The cache properties are null until a test
 * assigns them.
 */
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Tests.Backend.Cache;

/// <summary>Records what the caches ask of the repositories and the map.</summary>
internal sealed class FakeNeighbours : ICacheNeighbours
{
    public Dictionary<string, double> ItemIncomes { get; } = [];
    public List<string?> PropertyLevelUps { get; } = [];
    public List<string?> BranchLevelUps { get; } = [];
    public List<string?> MapRefreshes { get; } = [];
    public int LevelUpChecks { get; private set; }

    public BranchCache? BranchCache { get; set; }
    public PropertyCache? PropertyCache { get; set; }

    public void CheckLocalUserLevelUp() => LevelUpChecks++;

    /// <summary>
    /// Answering false means no level-up took place; tests look at the recorded ids instead.
    /// </summary>
    public bool TryToLevelUpProperty(Property property)
    {
        PropertyLevelUps.Add(property.Id);
        return false;
    }

    public bool TryToLevelUpBranch(Branch branch)
    {
        BranchLevelUps.Add(branch.Id);
        return false;
    }

    /// <summary>
    /// An item that was not listed gives null, which stays distinct from an income of zero.
    /// </summary>
    public double? GetPropertyItemHourlyIncome(string? propertyItemId) =>
        propertyItemId is not null && ItemIncomes.TryGetValue(propertyItemId, out var income) ? income : null;

    public void RefreshBranchOnMap(Branch branch) => MapRefreshes.Add(branch.Id);
}
