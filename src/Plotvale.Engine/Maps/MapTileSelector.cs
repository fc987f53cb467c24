/*
 * Turns the current camera view into a list of map tiles, nearest first. Select projects the
 * view's corners onto the ground as a polygon, chooses a starting zoom from its extent and hands
 * each starting tile to Visit. Visit drops tiles that miss the polygon, splits those that look too
 * large or reach behind the near plane, and adds the rest to the list shared through Walk. Tile
 * positions stay in normalised map units, with y growing southwards, and become scene units only
 * for measuring.
 */
using System.Numerics;
using Plotvale.Engine.Maps.Tiles;

namespace Plotvale.Engine.Maps;

/// <summary>
/// Picks the tiles that cover the visible ground: a quadtree walk that splits a tile while it
/// would show larger than its pixels, so near ground gets fine tiles and far ground coarse ones.
/// </summary>
internal static class MapTileSelector
{
    /// <summary>A tile to draw; Left may lie outside 0..1 where the view crosses the antimeridian.</summary>
    public readonly record struct VisibleTile(TileKey Key, double Left, double Top, double Size, float Distance);

    /// <summary>
    /// Visit checks this on entry and adds at most one tile per call, so the list cannot exceed it.
    /// </summary>
    private const int MaxTiles = 300;

    /// <summary>Ground beyond this many eye distances is left to the haze.</summary>
    private const float FarLimit = 14f;

    public static List<VisibleTile> Select(MapProjection projection, (double X, double Y) centre, double unitsPerNormalized,
        float pixelScale, int maxZoom, float tilePixels = OfflineTileRenderer.TilePixels)
    {
        var result = new List<VisibleTile>();
        var footprint = Footprint(projection, centre, unitsPerNormalized);
        if (footprint.Count < 3)
            return result;
        double minX = footprint.Min(p => p.X), maxX = footprint.Max(p => p.X);
        // Only y is clamped, because the map has no rows past its poles while columns repeat round
        // the world.
        double minY = Math.Max(0, footprint.Min(p => p.Y)), maxY = Math.Min(1, footprint.Max(p => p.Y));
        if (maxY <= minY)
            return result;
        var extent = Math.Max(maxX - minX, maxY - minY);
        // An extent of 0.01 gives log2(100) = 6.64, so zoom 6, whose tiles are 1/64 = 0.0156 wide
        // and cover it in at most two columns and two rows.
        var start = Math.Clamp((int)Math.Floor(Math.Log2(1.0 / extent)), 0, maxZoom);
        var n = 1 << start;
        var size = 1.0 / n;
        var context = new Walk(projection, centre, unitsPerNormalized, projection.Focal * pixelScale, maxZoom, tilePixels, footprint, result);
        // When maxY is 1 the floor gives n, one past the last row, hence the limit of n - 1.
        for (var ty = (int)Math.Floor(minY * n); ty <= Math.Min(n - 1, (int)Math.Floor(maxY * n)); ty++)
            for (var tx = (int)Math.Floor(minX * n); tx <= (int)Math.Floor(maxX * n); tx++)
                Visit(context, start, tx, ty, tx * size, ty * size, size);
        result.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return result;
    }

    private sealed record Walk(MapProjection Projection, (double X, double Y) Centre, double Units, float FocalPixels, int MaxZoom,
        float TilePixels, List<(double X, double Y)> Footprint, List<VisibleTile> Result);

    /// <summary><paramref name="tx"/> is unwrapped: it may fall outside the row, and the key wraps it.</summary>
    private static void Visit(Walk w, int zoom, long tx, int ty, double left, double top, double size)
    {
        if (w.Result.Count >= MaxTiles || !Overlaps(w.Footprint, left, top, size))
            return;
        var p = w.Projection;
        float X(double x) => (float)((x - w.Centre.X) * w.Units);
        float Z(double y) => (float)((w.Centre.Y - y) * w.Units);
        float x0 = X(left), x1 = X(left + size), z0 = Z(top), z1 = Z(top + size);
        var nearX = Math.Clamp(p.Eye.X, x0, x1);
        // North has the larger z, so z1, the south edge, is the lower bound.
        var nearZ = Math.Clamp(p.Eye.Z, z1, z0);
        var distance = new Vector3(nearX - p.Eye.X, p.Eye.Y, nearZ - p.Eye.Z).Length();
        // With a focal length of 1000 pixels, a tile 300 units wide at distance 1000 shows 300
        // pixels; for 256-pixel tiles the limit is 294.4, so it splits.
        var shown = w.FocalPixels * (x1 - x0) / Math.Max(1e-3f, distance);
        var inFront = p.Depth(new Vector3(x0, 0, z0)) > p.Near && p.Depth(new Vector3(x1, 0, z0)) > p.Near
            && p.Depth(new Vector3(x0, 0, z1)) > p.Near && p.Depth(new Vector3(x1, 0, z1)) > p.Near;
        if (zoom < w.MaxZoom && (shown > w.TilePixels * 1.15f || !inFront))
        {
            var half = size / 2;
            for (var j = 0; j < 2; j++)
                for (var i = 0; i < 2; i++)
                    Visit(w, zoom + 1, tx * 2 + i, ty * 2 + j, left + i * half, top + j * half, half);
            return;
        }
        // At the maximum zoom a tile still reaching behind the near plane cannot split further and
        // is dropped.
        if (!inFront)
            return;
        var n = 1L << zoom;
        // At zoom 3, column -1 becomes (-1 + 8) % 8 = 7, while left stays -0.125 so the tile is
        // placed west of the seam.
        var key = new TileKey(zoom, (int)(((tx % n) + n) % n), ty);
        w.Result.Add(new VisibleTile(key, left, top, size, distance));
    }

    /// <summary>The visible ground as a convex polygon in normalised units.</summary>
    private static List<(double X, double Y)> Footprint(MapProjection p, (double X, double Y) centre, double units)
    {
        // Starts just below the horizon, where view rays still meet the ground.
        var top = Math.Max(0f, p.HorizonY + p.Height * 0.01f);
        var points = new List<(double, double)>(4);
        if (top >= p.Height)
            return points;
        var eyeGround = new Vector2(p.Eye.X, p.Eye.Z);
        var far = p.EyeDistance * FarLimit;
        foreach (var view in (ReadOnlySpan<Vector2>)[new(0, top), new(p.Width, top), new(p.Width, p.Height), new(0, p.Height)])
        {
            if (!p.ViewToGround(view, out var g))
                continue;
            var flat = new Vector2(g.X, g.Z) - eyeGround;
            // Pulls a distant corner back along its own direction, which keeps the polygon finite
            // near the horizon.
            if (flat.Length() > far)
                flat = Vector2.Normalize(flat) * far;
            var point = eyeGround + flat;
            points.Add((centre.X + point.X / units, centre.Y - point.Y / units));
        }
        return points;
    }

    /// <summary>Separating-axis test of a convex polygon against a square.</summary>
    private static bool Overlaps(List<(double X, double Y)> polygon, double left, double top, double size)
    {
        double right = left + size, bottom = top + size;
        // Covers the square's own two axes; the loop then tests the polygon's edge normals.
        if (polygon.Max(p => p.X) < left || polygon.Min(p => p.X) > right || polygon.Max(p => p.Y) < top || polygon.Min(p => p.Y) > bottom)
            return false;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            // The normal needs no unit length, since both shapes are projected onto the same one.
            double nx = b.Y - a.Y, ny = a.X - b.X;
            double polyMin = double.MaxValue, polyMax = double.MinValue;
            foreach (var q in polygon)
            {
                var d = q.X * nx + q.Y * ny;
                polyMin = Math.Min(polyMin, d);
                polyMax = Math.Max(polyMax, d);
            }
            double boxMin = double.MaxValue, boxMax = double.MinValue;
            foreach (var (x, y) in (ReadOnlySpan<(double, double)>)[(left, top), (right, top), (right, bottom), (left, bottom)])
            {
                var d = x * nx + y * ny;
                boxMin = Math.Min(boxMin, d);
                boxMax = Math.Max(boxMax, d);
            }
            // A gap on one axis proves the shapes apart; merely touching counts as overlap.
            if (boxMax < polyMin || boxMin > polyMax)
                return false;
        }
        return true;
    }
}
