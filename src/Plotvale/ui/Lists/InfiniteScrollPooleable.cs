using Plotvale.Engine;
using Plotvale.Scripts.UI.Pooling;

namespace Plotvale.Scripts.UI.Lists;

/// <summary>The recycling list taking its row items from a pool and handing them back to it.</summary>
public sealed class InfiniteScrollPooleable<T> : NewInfiniteScroll<T> where T : Pooleable
{
    private static readonly DeactivateItemCallback<T> GiveBack = item => item.Deactivate();

    public InfiniteScrollPooleable(RectTransform entriesContainer, FillPooleable<T> dataFillPooleable, ObjectPooler<T> pooler,
        float paddingMultiplier = 1f, int itemPageSize = 20)
        : base(entriesContainer, dataFillPooleable, (pooler ?? throw new ArgumentNullException(nameof(pooler))).GetNextObject, GiveBack,
            paddingMultiplier, itemPageSize)
    {
    }
}
