namespace Plotvale.Engine.UI;

/// <summary>
/// Something with a size to offer a layout: minimum, preferred and flexible per axis (a negative value
/// means "no opinion"). Inputs are calculated bottom-up, width before height, so heights may follow widths.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>When several elements on one object answer, the highest priority wins.</summary>
    int LayoutPriority { get; }
}

/// <summary>Sets rectangle sizes and positions, top-down, width before height.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A controller that places the children of its object.</summary>
public interface ILayoutGroup : ILayoutController;

/// <summary>A controller that sizes its own object; it runs before a group on the same object.</summary>
public interface ILayoutSelfController : ILayoutController;

/// <summary>An element that a parent layout group may be told to skip.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}

/// <summary>Where children sit in a layout group's free space.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Insets of a layout group's content, in canvas units.</summary>
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left { get; set => LayoutChanges.Set(ref field, value); }

    public int Right { get; set => LayoutChanges.Set(ref field, value); }

    public int Top { get; set => LayoutChanges.Set(ref field, value); }

    public int Bottom { get; set => LayoutChanges.Set(ref field, value); }

    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;

    public override string ToString() => $"RectOffset (l:{Left} r:{Right} t:{Top} b:{Bottom})";
}
