using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace Plotvale.Engine.Rendering;

/// <summary>Rasterises SVG text into sprites.</summary>
public static class SvgSprites
{
    /// <summary>Where rasterised art is kept between runs (the desktop program sets one); none draws every time.</summary>
    public static RasterCache? Cache { get; set; }

    /// <summary>
    /// Renders the SVG centred in a square of <paramref name="pixelSize"/> pixels, keeping its aspect.
    /// <paramref name="currentColor"/> replaces the SVG's currentColor, which otherwise renders black.
    /// </summary>
    public static Sprite Rasterize(string svgText, int pixelSize, Color? currentColor = null)
    {
        ArgumentNullException.ThrowIfNull(svgText);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelSize);
        return Cached(svgText, pixelSize, currentColor, () =>
        {
            using var svg = Parse(svgText, currentColor);
            return RasterizeParsed(svg, pixelSize, currentColor);
        });
    }

    /// <summary>The picture of the SVG at a size and colour from <see cref="Cache"/>, or drawn by <paramref name="draw"/>.</summary>
    internal static Sprite Cached(string svgText, int pixelSize, Color? currentColor, Func<Sprite> draw)
    {
        if (Cache is not { } cache)
            return draw();
        var colour = currentColor is { } c ? $"{ColorUtility.ToHtmlStringRGB(c)}/{Color.ToByte(c.a)}" : "none";
        return cache.GetOrDraw(string.Create(CultureInfo.InvariantCulture, $"svg {pixelSize} {colour}\n{svgText}"), draw);
    }

    /// <summary>Parses the SVG once for any number of sizes; the result owns the picture.</summary>
    internal static SKSvg Parse(string svgText, Color? currentColor)
    {
        if (currentColor is { } color)
            svgText = svgText.Replace("currentColor", "#" + ColorUtility.ToHtmlStringRGB(color), StringComparison.Ordinal);
        var svg = new SKSvg();
        if (svg.FromSvg(svgText) is not { } picture)
        {
            svg.Dispose();
            throw new InvalidDataException("SVG could not be parsed.");
        }
        if (picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            svg.Dispose();
            throw new InvalidDataException("SVG has an empty view box.");
        }
        return svg;
    }

    /// <summary>Renders a parsed SVG; <paramref name="currentColor"/> lends only its alpha here.</summary>
    internal static Sprite RasterizeParsed(SKSvg svg, int pixelSize, Color? currentColor)
    {
        var picture = svg.Picture ?? throw new InvalidDataException("SVG could not be parsed.");
        var bounds = picture.CullRect;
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
