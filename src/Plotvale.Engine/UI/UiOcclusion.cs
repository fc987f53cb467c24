using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>
/// A frame's opaque rectangles in window pixels, each with its graphic's place in the drawing order, found before
/// anything is drawn: a graphic lying wholly under a later one is not drawn, since nothing of it could show. (Clipping
/// the covered part out of a large graphic was tried: Skia's clipped fills and copies cost more than the pixels saved.)
/// </summary>
internal sealed class UiOcclusion
{
    private readonly List<(int Order, SKRectI Rect)> _covers = [];
    private readonly Stack<SKRectI> _clips = new();
    private readonly Func<UiNode, bool> _enter;
    private readonly Action<UiNode> _leave;
    private int _order;
    // The pixels wholly inside the masks in force.
    private SKRectI _clip;

    public UiOcclusion()
    {
        _enter = Enter;
        _leave = Leave;
    }

    /// <summary>Numbers every graphic the frame may draw and notes the opaque rectangles among them.</summary>
    public void Find(IReadOnlyList<Canvas> canvases, int width, int height)
    {
        _covers.Clear();
        _order = 0;
        foreach (var canvas in canvases)
        {
            _clips.Clear();
            _clip = new SKRectI(0, 0, width, height);
            UiTree.Walk(canvas, UiTree.BaseMatrix(ScreenMapping.For(width, height, canvas.ReferenceResolution)), _enter, _leave);
        }
    }

    /// <summary>True when one opaque rectangle covers the whole window, so clearing it first would be wasted.</summary>
    public bool CoversAll(int width, int height)
    {
        foreach (var (_, rect) in _covers)
        {
            if (rect.Left <= 0 && rect.Top <= 0 && rect.Right >= width && rect.Bottom >= height)
                return true;
        }
        return false;
    }

    /// <summary>True when a graphic drawn at <paramref name="order"/> within <paramref name="drawn"/> lies wholly under a later opaque rectangle.</summary>
    public bool Hides(int order, SKRect drawn)
    {
        // Antialiased edges reach up to a pixel past the mapped bounds.
        drawn.Inflate(1, 1);
        foreach (var (o, r) in _covers)
        {
            if (o > order && r.Left <= drawn.Left && r.Top <= drawn.Top && r.Right >= drawn.Right && r.Bottom >= drawn.Bottom)
                return true;
        }
        return false;
    }

    /// <summary>The largest opaque rectangle drawn after <paramref name="order"/> that overlaps <paramref name="drawn"/>; empty when none.</summary>
    public SKRectI LaterCover(int order, SKRect drawn)
    {
        var best = SKRectI.Empty;
        var area = 0L;
        foreach (var (o, r) in _covers)
        {
            if (o <= order || r.Left >= drawn.Right || r.Right <= drawn.Left || r.Top >= drawn.Bottom || r.Bottom <= drawn.Top)
                continue;
            var a = (long)r.Width * r.Height;
            if (a > area)
                (best, area) = (r, a);
        }
        return best;
    }

    private bool Enter(UiNode node)
    {
        _clips.Push(_clip);
        var go = node.GameObject;
        var rect = go.Transform.Rect;
        var matrix = node.World.PreConcat(SKMatrix.CreateTranslation(rect.X, rect.Top)).PreConcat(SKMatrix.CreateScale(1, -1));
        var square = DeviceBands.IsAxisAligned(matrix);
        foreach (var c in go.Components)
        {
            if (c is not Graphic g || !g.Enabled || g.IsDestroyed)
                continue;
            g.DrawOrder = ++_order;
            // A tint the renderer lays over the graphic, or a group's fade, lets what is under it show.
            if (!square || node.Alpha < 1f || (!g.DrawsTint && g.Tint.ToSKColor().Alpha != 255)
                || g.OpaqueBounds(rect.Width, rect.Height) is not { } bounds)
                continue;
            var d = matrix.MapRect(bounds);
            var inner = new SKRectI((int)MathF.Ceiling(d.Left), (int)MathF.Ceiling(d.Top), (int)MathF.Floor(d.Right), (int)MathF.Floor(d.Bottom));
            inner.Intersect(_clip);
            if (inner.Width > 0 && inner.Height > 0)
                _covers.Add((g.DrawOrder, inner));
        }
        var mask = go.GetComponent<RectMask>();
        if (mask is not null && mask.Enabled)
        {
            var r = go.Transform.Rect;
            var p = mask.Padding;
            if (DeviceBands.IsAxisAligned(node.World))
            {
                var d = node.World.MapRect(new SKRect(r.X + p, r.Y + p, r.Right - p, r.Top - p));
                var inner = new SKRectI((int)MathF.Ceiling(d.Left), (int)MathF.Ceiling(d.Top), (int)MathF.Floor(d.Right), (int)MathF.Floor(d.Bottom));
                inner.Intersect(_clip);
                _clip = inner.Width > 0 && inner.Height > 0 ? inner : SKRectI.Empty;
            }
            else
                _clip = SKRectI.Empty;
        }
        return true;
    }

    private void Leave(UiNode node) => _clip = _clips.Pop();
}
