using System.Numerics;
using SkiaSharp;

namespace Plotvale.Engine.Maps;

/// <summary>Where markers appear in the view, shared by drawing and hit tests so both agree.</summary>
internal static class MarkerGeometry
{
    /// <summary>A standing picture's rectangle in view units, its base point and depth.</summary>
    public readonly record struct Standing(Marker3D Marker, MapBillboard Billboard, SKRect Rect, Vector2 Base, float Depth, float Height);

    /// <summary>A flat marker's centre on the ground and its half extents along its own axes.</summary>
    public readonly record struct Flat(FlatMarker Marker, Vector3 Centre, Vector3 Right, Vector3 Up, float HalfWidth, float HalfHeight);

    public static bool TryStanding(MapView map, MapProjection projection, Marker3D marker, out Standing standing)
    {
        standing = default;
        if (!marker.Enabled || !marker.Instance.IsAlive() || !marker.Instance.ActiveInHierarchy)
            return false;
        var billboard = marker.Billboard;
        if (billboard is null || !billboard.Enabled)
            return false;
        var world = map.LonLatToWorld(marker.Position) + new Vector3(0f, marker.Altitude, 0f);
        if (!projection.WorldToView(world, out var view, out var depth))
            return false;
        // Sized in view units at the target's depth, so pictures keep their size as the camera moves in and out.
        var height = billboard.Size * marker.Scale * projection.EyeDistance / depth;
        var aspect = billboard.Sprite is { } sprite ? sprite.Width / (float)sprite.Height : 1f;
        var rect = new SKRect(view.X - height * aspect / 2f, view.Y - height, view.X + height * aspect / 2f, view.Y);
        standing = new Standing(marker, billboard, rect, view, depth, height);
        return true;
    }

    public static bool TryFlat(MapView map, MapProjection projection, FlatMarker marker, out Flat flat)
    {
        flat = default;
        if (!marker.Enabled)
            return false;
        var centre = map.LonLatToWorld(marker.Position);
        var height = marker.SizeMeters is { } meters
            ? Vector3.Distance(centre, map.LonLatToWorld(marker.Position.Longitude, marker.Position.Latitude + MetersToDegreesOfLatitude(meters)))
            : map.FlatMarkerSize * marker.Scale * projection.EyeDistance / projection.Focal;
        var texture = marker.Texture;
        var aspect = texture is null ? 1f : texture.Width / (float)Math.Max(1, texture.Height);
        var r = marker.Rotation * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        flat = new Flat(marker, centre, new Vector3(c, 0f, -s), new Vector3(s, 0f, c), height * aspect / 2f, height / 2f);
        return true;
    }

    private static double MetersToDegreesOfLatitude(double meters) => meters / (GeoMath.EarthRadiusKm * 1000.0) * 180.0 / Math.PI;

    /// <summary>
    /// The standing marker drawn on top at the view point: the highest sorting order, then the nearest, as the
    /// renderer stacks them, so a tap goes to the picture the player sees there.
    /// </summary>
    public static Marker3D? HitMarker3D(MapView map, MapProjection projection, Vector2 view)
    {
        Marker3D? best = null;
        var bestDepth = float.MaxValue;
        foreach (var marker in map.Markers3D.Items)
        {
            if (!TryStanding(map, projection, marker, out var s) || !s.Rect.Contains(view.X, view.Y))
                continue;
            var above = best is null || marker.SortingOrder > best.SortingOrder || (marker.SortingOrder == best.SortingOrder && s.Depth < bestDepth);
            if (!above)
                continue;
            best = marker;
            bestDepth = s.Depth;
        }
        return best;
    }

    /// <summary>The topmost flat marker lying under the view point.</summary>
    public static FlatMarker? HitFlatMarker(MapView map, MapProjection projection, Vector2 view)
    {
        if (!projection.ViewToGround(view, out var ground))
            return null;
        var items = map.FlatMarkers.Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            // A range drawn on the ground marks an area, it is not a thing to tap: taps go through it.
            if (items[i].SizeMeters is not null || !TryFlat(map, projection, items[i], out var f))
                continue;
            var d = ground - f.Centre;
            if (MathF.Abs(Vector3.Dot(d, f.Right)) <= f.HalfWidth && MathF.Abs(Vector3.Dot(d, f.Up)) <= f.HalfHeight)
                return items[i];
        }
        return null;
    }
}
