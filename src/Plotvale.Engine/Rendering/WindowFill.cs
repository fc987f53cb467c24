using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// Fills a large rect of one colour (a window's dimming backdrop) straight into the window's pixels, the cores sharing
/// the rows and each pixel blended as Skia blends a plain colour, so the result is what Skia's single-core fill gives.
/// </summary>
internal static class WindowFill
{
    /// <summary>Smaller fills cost Skia little and are left to it.</summary>
    private const float MinArea = 256 * 256;

    /// <summary>
    /// Fills <paramref name="rect"/>, in the canvas's units, when the canvas maps it onto whole window pixels that no
    /// clip cuts, leaving the <paramref name="covered"/> window pixels a later opaque graphic paints over; false when
    /// Skia must draw it.
    /// </summary>
    public static unsafe bool TryFill(SKCanvas canvas, SKSurface? window, SKRect rect, SKColor color, SKRectI covered = default)
    {
        if (window is null || color.Alpha == 0)
            return window is not null;
        var m = canvas.TotalMatrix;
        if (!DeviceBands.IsAxisAligned(m) || !canvas.IsClipRect)
            return false;
        var d = m.MapRect(rect);
        if (d.Width * d.Height < MinArea || !Whole(d.Left) || !Whole(d.Top) || !Whole(d.Right) || !Whole(d.Bottom))
            return false;
        var area = new SKRectI((int)MathF.Round(d.Left), (int)MathF.Round(d.Top), (int)MathF.Round(d.Right), (int)MathF.Round(d.Bottom));
        if (!canvas.DeviceClipBounds.Contains(area))
            return false;
        using var pixels = window.PeekPixels();
        if (pixels is null || pixels.ColorType != PixelFormat.ColorType || !SKRectI.Create(0, 0, pixels.Width, pixels.Height).Contains(area))
            return false;
        var pm = (uint)color.Alpha << 24 | Mul(color.Red, color.Alpha) << 16 | Mul(color.Green, color.Alpha) << 8 | Mul(color.Blue, color.Alpha);
        var (start, row) = (pixels.GetPixels(), pixels.RowBytes / 4);
        // What a later opaque graphic paints over is left as it is.
        RowBands.ForSpans(area, covered, (y, x0, x1) => PixelBlend.SourceOver((uint*)start + (long)y * row + x0, pm, x1 - x0));
        return true;
    }

    private static bool Whole(float v) => MathF.Abs(v - MathF.Round(v)) < 1e-3f;

    /// <summary>Skia's premultiplication of a colour channel: the rounded product over 255.</summary>
    private static uint Mul(byte c, byte a)
    {
        var p = (uint)(c * a + 128);
        return (p + (p >> 8)) >> 8;
    }
}
