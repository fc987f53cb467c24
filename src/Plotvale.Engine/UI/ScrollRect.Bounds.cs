/*
 * Measures the content against the view and converts between the content's anchored position and a
 * normalised scroll position. The measuring happens in the view rectangle's local space:
 * UpdateBounds fills the two bounds fields, which the getters, the setters and CalculateOffset
 * then compare. Those fields are a snapshot, so UpdateBounds has to run after a move or resize and
 * before they are read. The other half of the class uses CalculateOffset to hold or spring the
 * content back at its edges.
 */
using System.Numerics;

namespace Plotvale.Engine.UI;

public sealed partial class ScrollRect
{
    /// <summary>Horizontal, vertical; each 0 to 1 inside the content, outside while pulled past an edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = Axis(_contentBounds.Size, axis);
        var viewSize = Axis(_viewBounds.Size, axis);
        var viewMin = Axis(_viewBounds.Min, axis);
        var contentMin = Axis(_contentBounds.Min, axis);
        // Nothing is hidden here, so the division below would be by zero or nearly so; the answer
        // snaps to one end instead.
        if (contentSize <= viewSize || MathF.Abs(contentSize - viewSize) < 1e-4f)
            return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null || Content.IsDestroyed)
            return;
        // Content just filled in must have its size before it can be placed; content laid out since the last
        // change is placed as it stands, so a long list is not laid out again on every step of a scroll.
        if (!LayoutRebuilder.IsCurrent(GameObject.World))
            LayoutRebuilder.ForceRebuildLayoutImmediate(Content);
        UpdateBounds();
        // With a view from 0 to 100 and content 300 long, 200 is hidden; a value of 0.5 puts the
        // content's lower edge at -100.
        var hidden = Axis(_contentBounds.Size, axis) - Axis(_viewBounds.Size, axis);
        var contentMin = Axis(_viewBounds.Min, axis) - value * hidden;
        var position = Content.AnchoredPosition;
        // The anchored position has a different origin from the bounds, so it is shifted by the
        // distance the edge must travel, not set to the edge itself.
        var target = Axis(position, axis) + contentMin - Axis(_contentBounds.Min, axis);
        if (MathF.Abs(Axis(position, axis) - target) <= 0.01f)
            return;
        if (axis == 0)
        {
            position.X = target;
            // Leftover speed on this axis would glide the content away from the position just set;
            // the other axis keeps its own.
            _velocity.X = 0;
        }
        else
        {
            position.Y = target;
            _velocity.Y = 0;
        }
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private void UpdateBounds()
    {
        var view = ViewRect.Rect;
        _viewBounds = new Bounds(new Vector2(view.X, view.Y), new Vector2(view.Right, view.Top));
        if (Content is null || Content.IsDestroyed)
        {
            _contentBounds = default;
            return;
        }
        _contentBounds = ContentBoundsInView();

        // Content smaller than the view counts as view-sized, placed by its pivot.
        var size = _contentBounds.Size;
        var centre = _contentBounds.Centre;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            // Growing the box about the pivot keeps the pivot point still. Vertically, content
            // from 60 to 100 with pivot 1 in a view from 0 to 100 has centre 80 and excess 60, so
            // the centre moves to 50 and the box becomes 0 to 100.
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Size.X;
        }
        if (excess.Y > 0)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Size.Y;
        }
        _contentBounds = new Bounds(centre - size / 2, centre + size / 2);
    }

    /// <summary>
    /// Needs non-null content, which UpdateBounds checks first. Taking the extremes of all four
    /// corners gives an upright box even when the content is rotated or scaled relative to the
    /// view.
    /// </summary>
    private Bounds ContentBoundsInView()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        var toView = ViewRect.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return new Bounds(min, max);
    }

    /// <summary>How far the content must move (after <paramref name="delta"/>) to be back inside its limits.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // An axis that is switched off, or within 0.001 of its limits, keeps a zero offset.
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
            return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            var maxOffset = _viewBounds.Max.X - max.X;
            var minOffset = _viewBounds.Min.X - min.X;
            // A gap has opened at the left: content starting at 10 in a view starting at 0 gives
            // -10, which moves it back.
            if (minOffset < -0.001f)
                offset.X = minOffset;
            else if (maxOffset > 0.001f)
                offset.X = maxOffset;
        }
        if (Vertical)
        {
            var maxOffset = _viewBounds.Max.Y - max.Y;
            var minOffset = _viewBounds.Min.Y - min.Y;
            if (maxOffset > 0.001f)
                offset.Y = maxOffset;
            else if (minOffset < -0.001f)
                offset.Y = minOffset;
        }
        return offset;
    }

    private readonly record struct Bounds(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;

        public Vector2 Centre => (Min + Max) / 2;
    }
}
