namespace Plotvale.Engine.UI;

/// <summary>
/// Sizes its own rectangle to what the layout elements on the object ask for: a layout group's
/// children, or a text's preferred size.
/// </summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public FitMode HorizontalFit { get; set => LayoutChanges.Set(ref field, value); } = FitMode.Unconstrained;

    public FitMode VerticalFit { get; set => LayoutChanges.Set(ref field, value); } = FitMode.Unconstrained;

    protected override void OnEnable() => LayoutRebuilder.Register(this);

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var rect = Transform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis == 0 ? Plotvale.Engine.Axis.Horizontal : Plotvale.Engine.Axis.Vertical, size);
    }
}
