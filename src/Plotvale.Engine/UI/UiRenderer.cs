/*
 * Paints a world's canvases in sorting order, skipping graphics that are clipped away or hidden
 * under later opaque ones. Render first has the occlusion pass number the graphics and collect
 * covers, then walks each canvas with Enter and Leave. Enter saves the Skia state, draws the node
 * and applies its mask for the children; Leave undoes that after the subtree. The target, the clip
 * and the stack of saves are shared by these callbacks and hold good only during Render.
 */
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>Draws every canvas of a world into a Skia canvas the size of the window.</summary>
public sealed class UiRenderer
{
    // Per node: the save count to restore on leaving it and the clip bounds in force before it.
    private readonly Stack<(int Save, SKRect Clip)> _saves = new();
    private readonly Func<UiNode, bool> _enter;
    private readonly Action<UiNode> _leave;
    private readonly UiOcclusion _occlusion = new();
    private SKCanvas? _target;
    private SKSurface? _window;
    // The device-space bounds of the current clip: graphics wholly outside it are skipped.
    private SKRect _clip;

    public UiRenderer()
    {
        _enter = Enter;
        _leave = Leave;
    }

    public SKColor Background { get; set; } = new(12, 16, 28);

    /// <summary>The mapping of the last frame drawn (hosts use it to map pointer input).</summary>
    public ScreenMapping Mapping { get; private set; }

    public void Render(World world, SKCanvas target, int width, int height)
    {
        SpriteSizeCache.Shared.NextFrame();
        target.ResetMatrix();
        var canvases = UiTree.RootCanvases(world);
        // Must run before drawing: it assigns the DrawOrder numbers that Hides and LaterCover
        // compare.
        _occlusion.Find(canvases, width, height);
        if (!_occlusion.CoversAll(width, height))
            target.Clear(Background);
        // Each canvas is drawn with its own mapping, but the published one follows the first
        // canvas in draw order, or the default resolution when there is none.
        var reference = canvases.Count > 0 ? canvases[0].ReferenceResolution : Canvas.DefaultReferenceResolution;
        Mapping = ScreenMapping.For(width, height, reference);

        _target = target;
        _window = target.Surface;
        try
        {
            foreach (var canvas in canvases)
            {
                var m = ScreenMapping.For(width, height, canvas.ReferenceResolution);
                // Every canvas starts with an empty stack, even if an earlier walk was cut short
                // by an exception.
                _saves.Clear();
                _clip = target.DeviceClipBounds;
                UiTree.Walk(canvas, UiTree.BaseMatrix(m), _enter, _leave);
            }
        }
        finally
        {
            _target = null;
            _window = null;
            target.ResetMatrix();
        }
    }

    private bool Enter(UiNode node)
    {
        var target = _target!;
        var save = target.Save();
        // Drawn before the mask is applied, so a mask clips the node's children but not its own
        // graphics.
        DrawNode(target, node, _clip, _window, _occlusion);
        var mask = node.GameObject.GetComponent<RectMask>();
        if (mask is not null && mask.Enabled && node.GameObject.Transform is { } rt)
        {
            var r = rt.Rect;
            var p = mask.Padding;
            // The mask rectangle is in local units with y up, so it needs the node's own matrix,
            // not the flipped one used for graphics.
            target.SetMatrix(node.World);
            target.ClipRect(new SKRect(r.X + p, r.Y + p, r.Right - p, r.Top - p), SKClipOperation.Intersect, antialias: true);
            var clip = target.DeviceClipBounds;
            if (clip.IsEmpty)
            {
                // Nothing under a mask outside the clip can show: skip the whole subtree.
                target.RestoreToCount(save);
                // Nothing was pushed, because the walk does not call Leave for a node whose Enter
                // returns false.
                return false;
            }
            _saves.Push((save, _clip));
            _clip = clip;
            return true;
        }
        _saves.Push((save, _clip));
        return true;
    }

    private void Leave(UiNode node)
    {
        var (save, clip) = _saves.Pop();
        _target!.RestoreToCount(save);
        _clip = clip;
    }

    private static void DrawNode(SKCanvas target, in UiNode node, SKRect clip, SKSurface? window, UiOcclusion occlusion)
    {
        // Only this node's graphics are skipped; the children are still visited, since a group
        // that ignores its parents may set its own alpha.
        if (node.Alpha <= 0f)
            return;
        var rt = node.GameObject.Transform;
        var rect = rt.Rect;
        // Puts the origin at the rectangle's top left with y down. With X of -50 and Top of 20,
        // the drawing point (10, 5) lands on local (-40, 15).
        SKMatrix matrix = node.World
            .PreConcat(SKMatrix.CreateTranslation(rect.X, rect.Top))
            .PreConcat(SKMatrix.CreateScale(1, -1));
        // Window pixels per local unit, from the area scale, so rotation does not alter it. Scales
        // of 2 and -2 give a determinant of -4 and a result of 2; the flipped y axis makes Abs
        // necessary.
        var pixelScale = MathF.Sqrt(MathF.Abs(node.World.ScaleX * node.World.ScaleY - node.World.SkewX * node.World.SkewY));
        foreach (var c in node.GameObject.Components)
        {
            if (c is not Graphic g || !g.Enabled || g.IsDestroyed)
                continue;
            // A graphic that reports no bounds is never skipped, and is told of no later cover.
            var drawn = g.DrawBounds(rect.Width, rect.Height) is { } bounds ? matrix.MapRect(bounds) : (SKRect?)null;
            if (drawn is { } d && (!Intersects(d, clip) || occlusion.Hides(g.DrawOrder, d)))
                continue;
            var save = target.Save();
            target.SetMatrix(matrix);
            try
            {
                var tint = g.Tint;
                // Graphics that apply their tint themselves must not get it twice, and white would
                // change nothing, so both avoid the cost of a layer.
                var layered = !g.DrawsTint && tint != Color.white;
                if (layered)
                {
                    // Multiplies everything the graphic draws (rich-text colours included) by the tint.
                    using var filter = SKColorFilter.CreateBlendMode(tint.ToSKColor(), SKBlendMode.Modulate);
                    using var paint = new SKPaint { ColorFilter = filter };
                    target.SaveLayer(paint);
                }
                // Inside a tint layer the pixels do not go straight to the window, so neither the
                // window surface nor the later cover is handed over.
                g.Draw(new DrawContext(target, rect.Width, rect.Height, node.Alpha, pixelScale)
                {
                    Window = layered ? null : window,
                    Covered = layered || drawn is not { } area ? SKRectI.Empty : occlusion.LaterCover(g.DrawOrder, area),
                });
            }
            catch (Exception ex)
            {
                // One failing graphic is logged and the rest of the frame is still drawn.
                Log.Exception(ex, $"drawing {g.GetType().Name} on '{g.Name}'");
            }
            finally
            {
                // Also closes the tint layer, which is when its content is tinted and blended into
                // the target.
                target.RestoreToCount(save);
            }
        }
    }

    // Antialiased edges reach up to a pixel past the mapped bounds.
    private static bool Intersects(SKRect drawn, SKRect clip) =>
        drawn.Left - 1 < clip.Right && drawn.Right + 1 > clip.Left && drawn.Top - 1 < clip.Bottom && drawn.Bottom + 1 > clip.Top;
}
