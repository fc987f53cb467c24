/*
 * Paints the runs of a finished layout onto a canvas, adding the given origin to their stored
 * positions. One paint serves all runs, with its colour and shader set anew for each, and the
 * canvas state is saved first and restored at the end so the clip does not outlive the call.
 */
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>Draws a <see cref="TextLayoutResult"/>.</summary>
public static class TextRenderer
{
    // Strike line position and thickness, in em.
    private const float StrikeOffsetEm = 0.28f;
    private const float StrikeThicknessEm = 0.065f;

    /// <summary>
    /// Draws the layout with its rect's top-left corner at (x, y).
    /// A gradient, if given, multiplies each line from <paramref name="gradientTop"/> at its top to <paramref name="gradientBottom"/> at its bottom.
    /// </summary>
    public static void Draw(SKCanvas canvas, TextLayoutResult layout, float x, float y, float alpha = 1f,
        Color? gradientTop = null, Color? gradientBottom = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(layout);
        if (alpha <= 0f || layout.Lines.Count == 0)
            return;

        var saved = canvas.Save();
        if (layout.ClipToRect)
            canvas.ClipRect(SKRect.Create(x, y, layout.Width, layout.Height));

        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        var gradient = gradientTop.HasValue || gradientBottom.HasValue;
        foreach (var line in layout.Lines)
        {
            foreach (var run in line.Runs)
            {
                var color = run.Color.WithAlpha(run.Color.a * alpha);
                // The paint does not dispose a shader it lets go of, so the previous run's is
                // released here and the last one after the loop.
                paint.Shader?.Dispose();
                paint.Shader = null;
                paint.Color = color.ToSKColor();
                if (gradient)
                {
                    // A missing end counts as white and leaves the run's colour unchanged there.
                    var top = (gradientTop ?? Color.white) * color;
                    var bottom = (gradientBottom ?? Color.white) * color;
                    // The shader colours already hold the alpha, and Skia multiplies a shader by
                    // the paint's alpha. Keeping the run's colour would turn an alpha of 0.5 into
                    // 0.25.
                    paint.Color = SKColors.White;
                    paint.Shader = SKShader.CreateLinearGradient(
                        new SKPoint(0, y + line.Top), new SKPoint(0, y + line.Top + line.Height),
                        [top.ToSKColor(), bottom.ToSKColor()], SKShaderTileMode.Clamp);
                }

                var px = x + run.Position.X;
                var py = y + run.Position.Y;
                if (run.Blob is { } blob)
                    canvas.DrawText(blob, px, py, paint);
                if (run.Strikethrough)
                {
                    // At size 50 the strike is 3.25 px thick and centred 14 px above the baseline;
                    // small text keeps at least 1 px.
                    var thickness = Math.Max(1f, run.Size * StrikeThicknessEm);
                    var lineY = py - run.Size * StrikeOffsetEm;
                    canvas.DrawRect(px, lineY - thickness / 2f, run.Width, thickness, paint);
                }
            }
        }

        paint.Shader?.Dispose();
        canvas.RestoreToCount(saved);
    }
}
