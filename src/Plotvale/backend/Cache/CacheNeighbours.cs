using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Cache;

public static class CacheNeighbours
{
    /// <summary>For a cache standing on its own, outside the API root: nothing to reach, so nothing levels up.</summary>
    public static ICacheNeighbours None { get; } = new NoNeighbours();

    private sealed class NoNeighbours : ICacheNeighbours
    {
        public BranchCache? BranchCache => null;
        public PropertyCache? PropertyCache => null;

        public void CheckLocalUserLevelUp()
        {
        }

        public bool TryToLevelUpProperty(Property property) => false;

        public bool TryToLevelUpBranch(Branch branch) => false;

        public double? GetPropertyItemHourlyIncome(string? propertyItemId) => null;

        public void RefreshBranchOnMap(Branch branch)
        {
        }
    }
}
