using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Holdings.Seams;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.Holdings;

/// <summary>
/// What the frame-stepped caches reach of each other, the catalogue, the upgrade client, the level-up
/// manager and the map, through the API root that owns the repositories.
/// </summary>
internal sealed class ApiCacheNeighbours(Func<API?> api) : ICacheNeighbours
{
    public BranchCache? BranchCache => api()?.Branch.Cache;

    public PropertyCache? PropertyCache => api()?.Property.Cache;

    /// <summary>The player's record first, so the level-up manager compares against the level the backend granted.</summary>
    public void CheckLocalUserLevelUp() =>
        api()?.User.GetLocalUser((ok, user) =>
        {
            if (ok && user is not null && LevelUps.Current is { } levelUps)
                _ = levelUps.TryToLevelUp(null).LogFailure("level-up check");
        }, false);

    public bool TryToLevelUpProperty(Property property) => api()?.Upgrade.TryToLevelUpProperty(property) ?? false;

    public bool TryToLevelUpBranch(Branch branch) => api()?.Upgrade.TryToLevelUpBranch(branch) ?? false;

    public double? GetPropertyItemHourlyIncome(string? propertyItemId) =>
        propertyItemId is null ? null : api()?.PropertyItem.GetPropertyItemById(propertyItemId)?.hourlyIncome;

    public void RefreshBranchOnMap(Branch branch) => MapEntities.Factory?.RefreshBranchOnMap(branch);
}
