/*
 * Gives the rendering tests pixels to look at: Render runs a drawing callback on a fresh surface
 * and returns a bitmap, and the other methods walk or count the pixels of such a bitmap.
 */
using SkiaSharp;

namespace Plotvale.Engine.Tests.Rendering;

/// <summary>Off-screen drawing for tests: a cleared raster surface read back as a bitmap.</summary>
internal static class Raster
{
    /// <summary>
    /// The surface is disposed on return, so its pixels are read into a bitmap that the caller must
    /// dispose of.
    /// </summary>
    public static SKBitmap Render(int width, int height, Action<SKCanvas> draw, SKColor? background = null)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(background ?? SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        var bitmap = new SKBitmap(info);
        surface.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>
    /// Runs lazily, so the bitmap must stay alive until the caller has finished enumerating. The
    /// area is clipped to the bitmap first; one that lies wholly outside yields nothing.
    /// </summary>
    public static IEnumerable<SKColor> Pixels(SKBitmap bitmap, SKRectI area)
    {
        area.Intersect(new SKRectI(0, 0, bitmap.Width, bitmap.Height));
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
                yield return bitmap.GetPixel(x, y);
        }
    }

    /// <summary>Pixels that differ clearly from the background.</summary>
    public static int Ink(SKBitmap bitmap, SKRectI area, SKColor background) =>
        Pixels(bitmap, area).Count(p => Math.Abs(p.Red - background.Red) + Math.Abs(p.Green - background.Green)
            + Math.Abs(p.Blue - background.Blue) + Math.Abs(p.Alpha - background.Alpha) > 96);

    public static SKRectI All(SKBitmap bitmap) => new(0, 0, bitmap.Width, bitmap.Height);
}
