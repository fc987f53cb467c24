/*
 * Paints one map tile from back to front: water over the whole canvas, then land, then the town
 * clipped to the land, then borders. Render drives this. LandPath and DrawBorders read the lazily
 * loaded data, cut it to the tile with RectClipper while it is still in doubles, and let TileFrame
 * turn the cut points into pixels. The loaded data is all that an instance keeps from one tile to
 * the next.
 */
using SkiaSharp;

namespace Plotvale.Engine.Maps.Tiles;

/// <summary>
/// Draws tiles without a network: Natural Earth land, water and borders at every zoom, and from
/// street zoom a made-up town on the land. The same tile always comes out the same.
/// </summary>
public sealed class OfflineTileRenderer
{
    public const int TilePixels = 256;

    private static readonly Lazy<OfflineTileRenderer> _shared = new(() => new OfflineTileRenderer());
    /// <summary>
    /// Lazy keeps the outcome of the first use: the data is loaded once, and a load that throws
    /// gives the same exception again on later use.
    /// </summary>
    private readonly Lazy<NaturalEarthData> _data;

    public OfflineTileRenderer(string? dataPath = null)
    {
        _data = dataPath is null
            ? new Lazy<NaturalEarthData>(() => NaturalEarthData.Shared)
            : new Lazy<NaturalEarthData>(() => NaturalEarthData.Load(dataPath));
    }

    public static OfflineTileRenderer Shared => _shared.Value;

    /// <summary>Loads the map data now rather than on the first tile.</summary>
    public void Preload() => _ = _data.Value;

    /// <summary>
    /// The returned image stays usable after the surface is disposed, and the caller owns it.
    /// </summary>
    internal SKImage Render(TileKey key)
    {
        if (!key.IsValid)
            throw new ArgumentOutOfRangeException(nameof(key), $"No such tile: {key}");
        var info = new SKImageInfo(TilePixels, TilePixels, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("Could not create a tile surface.");
        var canvas = surface.Canvas;
        canvas.Clear(MapStyle.Water);
        var frame = TileFrame.For(key, TilePixels);

        using var land = LandPath(frame);
        using var paint = new SKPaint { IsAntialias = true, Color = MapStyle.Land };
        if (!land.IsEmpty)
        {
            canvas.DrawPath(land, paint);
            if (key.Zoom >= TownPainter.MinZoom)
            {
                canvas.Save();
                // The town is drawn as whole blocks and long lines, which would run into the sea
                // without this clip; Restore lifts it so that borders can cross water.
                canvas.ClipPath(land, SKClipOperation.Intersect, antialias: true);
                TownPainter.Paint(canvas, key, frame);
                canvas.Restore();
            }
        }
        DrawBorders(canvas, key, frame);
        canvas.Flush();
        return surface.Snapshot();
    }

    private SKPath LandPath(TileFrame frame)
    {
        // Even-odd filling makes a ring inside another ring a hole, whichever way either is wound.
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        // The cut lies 1% of a tile, 2.56 pixels, outside the edge, so the straight sides that
        // clipping adds stay out of sight.
        var margin = frame.Size * 0.01;
        double left = frame.Left - margin, top = frame.Top - margin, right = frame.Right + margin, bottom = frame.Bottom + margin;
        // x wraps at 1, so shapes are also tried one world to either side: a point at 1.001 with
        // shift -1 lands at 0.001. The box test moves the tile the other way instead, which leaves
        // the stored ring alone.
        foreach (var shift in (ReadOnlySpan<double>)[-1.0, 0.0, 1.0])
        {
            foreach (var ring in _data.Value.Land)
            {
                if (!ring.Intersects(left - shift, top, right - shift, bottom))
                    continue;
                var clipped = RectClipper.ClipPolygon(ring.Xs, ring.Ys, shift, left, top, right, bottom);
                if (clipped.Count < 3)
                    continue;
                path.MoveTo(frame.ToPixel(clipped[0].X, clipped[0].Y));
                for (var i = 1; i < clipped.Count; i++)
                    path.LineTo(frame.ToPixel(clipped[i].X, clipped[i].Y));
                path.Close();
            }
        }
        return path.Detach();
    }

    private void DrawBorders(SKCanvas canvas, TileKey key, TileFrame frame)
    {
        // The width also sets the dashes: at zoom 10 it is 1.8, which gives 7.2 pixels drawn and
        // 5.4 left open.
        var width = key.Zoom switch { <= 3 => 0.8f, <= 8 => 1.2f, _ => 1.8f };
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            Color = MapStyle.Border.WithAlpha(key.Zoom >= TownPainter.MinZoom ? (byte)150 : (byte)220),
            StrokeCap = SKStrokeCap.Round,
        };
        using var dash = SKPathEffect.CreateDash([width * 4, width * 3], 0);
        paint.PathEffect = dash;
        using var builder = new SKPathBuilder();
        var margin = frame.Size * 0.01;
        double left = frame.Left - margin, top = frame.Top - margin, right = frame.Right + margin, bottom = frame.Bottom + margin;
        foreach (var shift in (ReadOnlySpan<double>)[-1.0, 0.0, 1.0])
        {
            foreach (var line in _data.Value.Borders)
            {
                if (!line.Intersects(left - shift, top, right - shift, bottom))
                    continue;
                RectClipper.ClipLine(line.Xs, line.Ys, shift, left, top, right, bottom, (a, b, joined) =>
                {
                    // A new contour starts where the line was cut; joined pieces share one, so the
                    // dash pattern runs on through their corners.
                    if (!joined)
                        builder.MoveTo(frame.ToPixel(a.X, a.Y));
                    builder.LineTo(frame.ToPixel(b.X, b.Y));
                });
            }
        }
        using var path = builder.Detach();
        if (!path.IsEmpty)
            canvas.DrawPath(path, paint);
    }
}
