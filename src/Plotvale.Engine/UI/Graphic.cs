namespace Plotvale.Engine.UI;

/// <summary>A visible element of the UI: drawn inside its rectangle, in hierarchy order.</summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.white;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether pointer events can hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws the element; <paramref name="context"/> has the origin at the rectangle's top-left, y down.</summary>
    public abstract void Draw(in DrawContext context);

    /// <summary>Hit test in local rectangle space (pivot at origin, y up); the whole rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(System.Numerics.Vector2 localPoint) => true;
}
