using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>The slot the layout places for one carousel item; the item itself is drawn in a focus tier.</summary>
public sealed class ScrollableObject : Behaviour
{
    public RectTransform? child;

    /// <summary>The tier the child is in; -1 before the first placement.</summary>
    public int focus = -1;

    /// <summary>The brightness factor last applied, so the next one is applied relative to it.</summary>
    public float brightness = 1f;

    /// <summary>The child's graphics, found once: a carousel moves every frame it glides.</summary>
    internal List<Graphic> graphics = [];

    public static ScrollableObject Build(Transform? parent)
    {
        var go = new GameObject("Scrollable slot", parent);
        go.AddComponent<LayoutElement>();
        return go.AddComponent<ScrollableObject>();
    }
}

/// <summary>Marks a carousel item with its index, for the tap test.</summary>
public sealed class ScrollableChild : Behaviour
{
    public int index;
}
