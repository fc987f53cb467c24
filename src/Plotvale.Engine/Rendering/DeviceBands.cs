using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// Fills a rect whose colour changes only one way as plain bands of device pixels, one band per run of rows (or
/// columns) that come out the same colour. Skia shades gradients and stretched pictures slowly on the processor,
/// at several milliseconds for a screenful, while plain fills are nearly free.
/// </summary>
internal static class DeviceBands
{
    /// <summary>
    /// Fills <paramref name="rect"/> with <paramref name="paint"/> (its filter and antialiasing kept), giving each
    /// device row (column when not <paramref name="vertical"/>) the colour <paramref name="colorAt"/> tells for the
    /// local coordinate of its centre; false when the canvas is turned or skewed, or no row centre is covered.
    /// </summary>
    public static bool TryFill(SKCanvas canvas, SKRect rect, SKPaint paint, bool vertical, Func<float, SKColor> colorAt)
    {
        var m = canvas.TotalMatrix;
        var (scale, offset) = vertical ? (m.ScaleY, m.TransY) : (m.ScaleX, m.TransX);
        return TryFillRows(canvas, rect, paint, vertical, row => colorAt((row + 0.5f - offset) / scale));
    }

    /// <summary>As <see cref="TryFill"/>, with each device row's (column's) colour told by its index.</summary>
    public static bool TryFillRows(SKCanvas canvas, SKRect rect, SKPaint paint, bool vertical, Func<int, SKColor> colorOfRow)
    {
        var m = canvas.TotalMatrix;
        if (!IsAxisAligned(m))
            return false;
        var device = m.MapRect(rect);
        var clip = canvas.DeviceClipBounds;
        var (low, high, clipLow, clipHigh) = vertical
            ? (device.Top, device.Bottom, clip.Top, clip.Bottom)
            : (device.Left, device.Right, clip.Left, clip.Right);
        // Rows whose centres the rect covers and the clip lets show.
        var (all, count) = Rows(low, high);
        var first = Math.Max(all, clipLow);
        var last = Math.Min(all + count, clipHigh);
        if (first >= last)
            return false;

        var original = paint.Color;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        var runStart = first;
        var runColor = colorOfRow(first);
        for (var i = first + 1; i <= last; i++)
        {
            var color = i < last ? colorOfRow(i) : runColor;
            if (color == runColor && i < last)
                continue;
            // The outer bands reach the rect's own edges, so antialiasing still softens a fractional edge.
            var from = runStart == first ? low : runStart;
            var to = i == last ? high : i;
            paint.Color = runColor;
            canvas.DrawRect(vertical ? new SKRect(device.Left, from, device.Right, to) : new SKRect(from, device.Top, to, device.Bottom), paint);
            runStart = i;
            runColor = color;
        }
        canvas.RestoreToCount(saved);
        paint.Color = original;
        return true;
    }

    /// <summary>Scale and translation only (a flip included): rects stay rects along the device's rows.</summary>
    public static bool IsAxisAligned(SKMatrix m) =>
        m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1 && m.ScaleX != 0 && m.ScaleY != 0;

    /// <summary>Device rows (columns) whose centres lie between <paramref name="low"/> and <paramref name="high"/>.</summary>
    public static (int First, int Count) Rows(float low, float high)
    {
        var first = (int)MathF.Ceiling(low - 0.5f);
        return (first, (int)MathF.Ceiling(high - 0.5f) - first);
    }

    /// <summary>Straight (unpremultiplied) blend, as Skia blends gradient stops.</summary>
    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
}
