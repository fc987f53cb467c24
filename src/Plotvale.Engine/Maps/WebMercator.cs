namespace Plotvale.Engine.Maps;

/// <summary>
/// The spherical Web Mercator projection in normalised units: x and y run 0..1 over the whole
/// map, x eastwards from the antimeridian and y southwards from the top edge.
/// </summary>
public static class WebMercator
{
    public const double MaxLatitude = 85.05112877980659;
    public const double EarthRadiusMeters = 6378137.0;
    public const double EquatorMeters = 2 * Math.PI * EarthRadiusMeters;

    public static (double X, double Y) ToNormalized(double longitude, double latitude)
    {
        var lat = Math.Clamp(latitude, -MaxLatitude, MaxLatitude);
        var x = (longitude + 180.0) / 360.0;
        var sin = Math.Sin(lat * Math.PI / 180.0);
        var y = 0.5 - Math.Log((1 + sin) / (1 - sin)) / (4 * Math.PI);
        return (x, y);
    }

    public static (double X, double Y) ToNormalized(GeoPoint p) => ToNormalized(p.Longitude, p.Latitude);

    public static GeoPoint FromNormalized(double x, double y)
    {
        var longitude = x * 360.0 - 180.0;
        var latitude = Math.Atan(Math.Sinh(Math.PI * (1 - 2 * y))) * 180.0 / Math.PI;
        return new GeoPoint(longitude, latitude);
    }

    /// <summary>Ground metres spanned by one normalised unit at a latitude (the projection stretches towards the poles).</summary>
    public static double MetersPerUnit(double latitude) =>
        EquatorMeters * Math.Cos(Math.Clamp(latitude, -MaxLatitude, MaxLatitude) * Math.PI / 180.0);

    /// <summary>The tile of zoom <paramref name="zoom"/> holding a point.</summary>
    public static TileKey TileAt(double longitude, double latitude, int zoom)
    {
        var (x, y) = ToNormalized(longitude, latitude);
        var n = 1 << zoom;
        return new TileKey(zoom, Math.Clamp((int)Math.Floor(x * n), 0, n - 1), Math.Clamp((int)Math.Floor(y * n), 0, n - 1));
    }
}
