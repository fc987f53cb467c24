using Plotvale.Engine;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>The paged grid of property cards both branch popups show: its scroll and pool are made once, then only emptied.</summary>
internal static class BranchCardGrid
{
    /// <summary>The grid's scroll, made on the first call once the container and card are set; a later call empties the one made.</summary>
    public static InfiniteScrollPooleable<T>? Ready<T>(InfiniteScrollPooleable<T>? scroll, RectTransform? container, Template<T>? card, string poolName,
        Transform holder, FillPooleable<T> fill) where T : Pooleable
    {
        if (scroll is null && container is not null && card is not null)
        {
            var pool = new ObjectPooler<T>();
            pool.InstantiateObjects(0, card, poolName, holder);
            return new InfiniteScrollPooleable<T>(container, fill, pool, 1f, 20);
        }
        scroll?.Reset();
        return scroll;
    }
}
