using Plotvale.Engine;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The recycling grid of two-faced cards a list window makes on first use, with a pool of its own.</summary>
public static class CardGrid
{
    /// <summary>None while the window's template lacks the grid or the card.</summary>
    public static InfiniteScrollPooleable<T>? Create<T>(RectTransform? content, Template<T>? cardTemplate, string poolName, Transform holder, FillPooleable<T> fill)
        where T : Pooleable
    {
        if (content is null || cardTemplate is null)
            return null;
        var pool = new ObjectPooler<T>();
        pool.InstantiateObjects(0, cardTemplate, poolName, holder);
        return new InfiniteScrollPooleable<T>(content, fill, pool, 1f, 20);
    }
}
