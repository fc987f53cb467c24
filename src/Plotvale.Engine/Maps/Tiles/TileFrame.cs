using SkiaSharp;

namespace Plotvale.Engine.Maps.Tiles;

/// <summary>Where a tile lies in normalised Mercator units and how those map to its pixels.</summary>
internal readonly record struct TileFrame(double Left, double Top, double Size, int Pixels)
{
    public static TileFrame For(TileKey key, int pixels)
    {
        var (left, top, size) = key.Bounds;
        return new TileFrame(left, top, size, pixels);
    }

    public double Right => Left + Size;
    public double Bottom => Top + Size;

    /// <summary>Tile pixels per normalised unit.</summary>
    public double Scale => Pixels / Size;

    public SKPoint ToPixel(double x, double y) => new((float)((x - Left) * Scale), (float)((y - Top) * Scale));

    public SKRect ToPixel(double x0, double y0, double x1, double y1) => new(
        (float)((x0 - Left) * Scale), (float)((y0 - Top) * Scale), (float)((x1 - Left) * Scale), (float)((y1 - Top) * Scale));

    /// <summary>Pixels that a length in metres spans here.</summary>
    public float Meters(double meters, double metersPerUnit) => (float)(meters / metersPerUnit * Scale);

    public bool Overlaps(double x0, double y0, double x1, double y1, double margin = 0) =>
        x1 >= Left - margin && x0 <= Right + margin && y1 >= Top - margin && y0 <= Bottom + margin;
}
