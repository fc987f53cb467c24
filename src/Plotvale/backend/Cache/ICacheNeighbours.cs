using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Cache;

/// <summary>
/// What the caches call of the repositories, the level-up manager and the map; the repositories of the
/// API root hand their caches one, a cache on its own gets <see cref="CacheNeighbours.None"/>.
/// </summary>
public interface ICacheNeighbours
{
    /// <summary>Fetch the local user and, when that succeeds, run the level-up check.</summary>
    void CheckLocalUserLevelUp();

    bool TryToLevelUpProperty(Property property);

    bool TryToLevelUpBranch(Branch branch);

    /// <summary>Hourly income of a catalogue property item; none when the item is unknown.</summary>
    double? GetPropertyItemHourlyIncome(string? propertyItemId);

    /// <summary>The branch repository's cache.</summary>
    BranchCache? BranchCache { get; }

    /// <summary>The property repository's cache.</summary>
    PropertyCache? PropertyCache { get; }

    void RefreshBranchOnMap(Branch branch);
}
