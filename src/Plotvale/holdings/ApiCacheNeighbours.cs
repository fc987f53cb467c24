using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Holdings.Seams;

namespace Plotvale.Scripts.Holdings;

/// <summary>
/// What the frame-stepped caches reach of each other, the catalogue and the map, through the API root
/// that owns the repositories. The level-up checks belong to the frame-stepped upgrade client; until it
/// lands they report no level-up.
/// </summary>
internal sealed class ApiCacheNeighbours(Func<API?> api) : ICacheNeighbours
{
    public BranchCache? BranchCache => api()?.Branch.Cache;

    public PropertyCache? PropertyCache => api()?.Property.Cache;

    public void CheckLocalUserLevelUp() => CacheNeighbours.None.CheckLocalUserLevelUp();

    public bool TryToLevelUpProperty(Property property) => CacheNeighbours.None.TryToLevelUpProperty(property);

    public bool TryToLevelUpBranch(Branch branch) => CacheNeighbours.None.TryToLevelUpBranch(branch);

    public double? GetPropertyItemHourlyIncome(string? propertyItemId) =>
        propertyItemId is null ? null : api()?.PropertyItem.GetPropertyItemById(propertyItemId)?.hourlyIncome;

    public void RefreshBranchOnMap(Branch branch) => MapEntities.Factory?.RefreshBranchOnMap(branch);
}
