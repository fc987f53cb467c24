using System.Numerics;

namespace Plotvale.Engine;

/// <summary>
/// A transform with a rectangle placed relative to its parent's rectangle: anchors, pivot,
/// anchored position and size delta. Units are canvas pixels with y pointing up.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _z;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value)
                return;
            _anchoredPosition = value;
            NoteMoved();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - OffsetMin;
            if (delta == Vector2.Zero)
                return;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            UI.LayoutChanges.Note();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - OffsetMax;
            if (delta == Vector2.Zero)
                return;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            UI.LayoutChanges.Note();
        }
    }

    private RectangleF ParentRect => Parent is RectTransform p ? p.Rect : new RectangleF(0, 0, 0, 0);

    /// <summary>The rectangle in local space, with the pivot at the origin.</summary>
    public RectangleF Rect
    {
        get
        {
            var size = Size;
            return new RectangleF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            return new Vector2(parent.Width, parent.Height) * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    private Vector2 AnchorReference
    {
        get
        {
            var parent = ParentRect;
            var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
            return new Vector2(parent.X + parent.Width * anchor.X, parent.Y + parent.Height * anchor.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference + _anchoredPosition;
            return new Vector3(p, _z);
        }
        set
        {
            var position = new Vector2(value.X, value.Y) - AnchorReference;
            _z = value.Z;
            if (position == _anchoredPosition)
                return;
            _anchoredPosition = position;
            NoteMoved();
        }
    }

    /// <summary>Sets the size along one axis, keeping the current anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentRect;
        var before = _sizeDelta;
        if (axis == Axis.Horizontal)
            _sizeDelta.X = size - parent.Width * (_anchorMax.X - _anchorMin.X);
        else
            _sizeDelta.Y = size - parent.Height * (_anchorMax.Y - _anchorMin.Y);
        if (before != _sizeDelta)
            UI.LayoutChanges.Note();
    }

    /// <summary>
    /// Anchors the rectangle to one edge of its parent, <paramref name="inset"/> away from it, with the given size
    /// along that axis (how layout groups place their children).
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var vertical = edge is Edge.Top or Edge.Bottom;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        var before = (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition);
        if (vertical)
        {
            _anchorMin.Y = _anchorMax.Y = anchor;
            _sizeDelta.Y = size;
            _anchoredPosition.Y = end ? -inset - size * (1 - _pivot.Y) : inset + size * _pivot.Y;
        }
        else
        {
            _anchorMin.X = _anchorMax.X = anchor;
            _sizeDelta.X = size;
            _anchoredPosition.X = end ? -inset - size * (1 - _pivot.X) : inset + size * _pivot.X;
        }
        if (before != (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition))
            UI.LayoutChanges.Note();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        UI.LayoutChanges.Note();
    }

    /// <summary>A position matters to layouts only where a group places the object: the group would put it back.</summary>
    private void NoteMoved()
    {
        if (Parent is not { } parent)
            return;
        foreach (var c in parent.GameObject.Components)
        {
            if (c is UI.ILayoutGroup && c is Behaviour { Enabled: true })
            {
                UI.LayoutChanges.Note();
                return;
            }
        }
    }

    /// <summary>Stretches the rectangle over its parent with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Top, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.Right, r.Top, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.Right, r.Y, 0), m);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>True when a world point (canvas units, y up) falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = InverseTransformPoint(new Vector3(world, 0));
        return Rect.Contains(local.X, local.Y);
    }

    /// <summary>Converts a world point into this rectangle's local space (pivot at origin).</summary>
    public Vector2 WorldToLocalPoint(Vector2 world)
    {
        var local = InverseTransformPoint(new Vector3(world, 0));
        return new Vector2(local.X, local.Y);
    }
}

public enum Axis
{
    Horizontal,
    Vertical,
}

public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}
