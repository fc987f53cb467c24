using SkiaSharp;
using Svg.Skia;

namespace Plotvale.Engine.Rendering;

/// <summary>Rasterises SVG text into sprites.</summary>
public static class SvgSprites
{
    /// <summary>
    /// Renders the SVG centred in a square of <paramref name="pixelSize"/> pixels, keeping its aspect.
    /// <paramref name="currentColor"/> replaces the SVG's currentColor, which otherwise renders black.
    /// </summary>
    public static Sprite Rasterize(string svgText, int pixelSize, Color? currentColor = null)
    {
        ArgumentNullException.ThrowIfNull(svgText);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelSize);

        if (currentColor is { } color)
            svgText = svgText.Replace("currentColor", "#" + ColorUtility.ToHtmlStringRGB(color), StringComparison.Ordinal);

        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("SVG could not be parsed.");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidDataException("SVG has an empty view box.");

        var info = PixelFormat.Info(pixelSize, pixelSize);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("Could not create a raster surface.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var scale = pixelSize / Math.Max(bounds.Width, bounds.Height);
        canvas.Translate((pixelSize - bounds.Width * scale) / 2f, (pixelSize - bounds.Height * scale) / 2f);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);

        using var paint = currentColor is { a: < 1f } c ? new SKPaint { Color = SKColors.White.WithAlpha(Color.ToByte(c.a)) } : null;
        canvas.DrawPicture(picture, paint);
        canvas.Flush();
        return new Sprite(surface.Snapshot());
    }
}
