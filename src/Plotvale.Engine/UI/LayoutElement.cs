/*
 * Holds sizes set by hand, and every setter goes through LayoutChanges.Set, so only a value that
 * differs asks for a new layout.
 */
namespace Plotvale.Engine.UI;

/// <summary>Overrides the sizes an object offers its layout group, or takes it out of the layout.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    public bool IgnoreLayout { get; set => LayoutChanges.Set(ref field, value); }

    /// <summary>
    /// Starts at -1, which means "no opinion", whereas 0 is a real size.
    /// </summary>
    public float MinWidth { get; set => LayoutChanges.Set(ref field, value); } = -1;

    public float MinHeight { get; set => LayoutChanges.Set(ref field, value); } = -1;

    public float PreferredWidth { get; set => LayoutChanges.Set(ref field, value); } = -1;

    public float PreferredHeight { get; set => LayoutChanges.Set(ref field, value); } = -1;

    public float FlexibleWidth { get; set => LayoutChanges.Set(ref field, value); } = -1;

    public float FlexibleHeight { get; set => LayoutChanges.Set(ref field, value); } = -1;

    /// <summary>
    /// Outranks the 0 that LayoutGroup returns by default on the same object.
    /// </summary>
    public int LayoutPriority { get; set => LayoutChanges.Set(ref field, value); } = 1;

    /// <summary>
    /// Nothing to calculate, as the sizes are stored directly.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }
}
