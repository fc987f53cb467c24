using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>Draws every canvas of a world into a Skia canvas the size of the window.</summary>
public sealed class UiRenderer
{
    public SKColor Background { get; set; } = new(12, 16, 28);

    /// <summary>The mapping of the last frame drawn (hosts use it to map pointer input).</summary>
    public ScreenMapping Mapping { get; private set; }

    public void Render(World world, SKCanvas target, int width, int height)
    {
        target.ResetMatrix();
        target.Clear(Background);
        var canvases = UiTree.RootCanvases(world);
        var reference = canvases.Count > 0 ? canvases[0].ReferenceResolution : Canvas.DefaultReferenceResolution;
        Mapping = ScreenMapping.For(width, height, reference);

        foreach (var canvas in canvases)
        {
            var m = ScreenMapping.For(width, height, canvas.ReferenceResolution);
            var saveDepth = new Stack<int>();
            UiTree.Walk(canvas, UiTree.BaseMatrix(m), node =>
            {
                saveDepth.Push(target.Save());
                DrawNode(target, node);
                var mask = node.GameObject.GetComponent<RectMask>();
                if (mask is not null && mask.Enabled && node.GameObject.Transform is { } rt)
                {
                    var r = rt.Rect;
                    var p = mask.Padding;
                    target.SetMatrix(node.World);
                    target.ClipRect(new SKRect(r.X + p, r.Y + p, r.Right - p, r.Top - p), SKClipOperation.Intersect, antialias: true);
                }
                return true;
            }, _ => target.RestoreToCount(saveDepth.Pop()));
        }
        target.ResetMatrix();
    }

    private static void DrawNode(SKCanvas target, in UiNode node)
    {
        if (node.Alpha <= 0f)
            return;
        var rt = node.GameObject.Transform;
        var rect = rt.Rect;
        SKMatrix matrix = node.World
            .PreConcat(SKMatrix.CreateTranslation(rect.X, rect.Top))
            .PreConcat(SKMatrix.CreateScale(1, -1));
        var pixelScale = MathF.Sqrt(MathF.Abs(node.World.ScaleX * node.World.ScaleY - node.World.SkewX * node.World.SkewY));
        foreach (var c in node.GameObject.Components)
        {
            if (c is not Graphic g || !g.Enabled || g.IsDestroyed)
                continue;
            var save = target.Save();
            target.SetMatrix(matrix);
            try
            {
                var tint = g.Tint;
                if (!g.DrawsTint && tint != Color.white)
                {
                    // Multiplies everything the graphic draws (rich-text colours included) by the tint.
                    using var filter = SKColorFilter.CreateBlendMode(tint.ToSKColor(), SKBlendMode.Modulate);
                    using var paint = new SKPaint { ColorFilter = filter };
                    target.SaveLayer(paint);
                }
                g.Draw(new DrawContext(target, rect.Width, rect.Height, node.Alpha, pixelScale));
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"drawing {g.GetType().Name} on '{g.Name}'");
            }
            finally
            {
                target.RestoreToCount(save);
            }
        }
    }
}
