using System.Numerics;

namespace Plotvale.Engine.Maps;

/// <summary>Distances on the Earth's surface.</summary>
public static class GeoMath
{
    /// <summary>Mean Earth radius (IUGG).</summary>
    public const double EarthRadiusKm = 6371.0088;

    /// <summary>Great-circle distance in kilometres (haversine, stable for short distances).</summary>
    public static double DistanceKm(double lon1, double lat1, double lon2, double lat2)
    {
        const double rad = Math.PI / 180.0;
        var dLat = (lat2 - lat1) * rad;
        var dLon = (lon2 - lon1) * rad;
        var a = Math.Sin(dLat / 2) * Math.Sin(dLat / 2)
            + Math.Cos(lat1 * rad) * Math.Cos(lat2 * rad) * Math.Sin(dLon / 2) * Math.Sin(dLon / 2);
        return 2 * EarthRadiusKm * Math.Asin(Math.Min(1.0, Math.Sqrt(a)));
    }

    public static double DistanceKm(GeoPoint a, GeoPoint b) => DistanceKm(a.Longitude, a.Latitude, b.Longitude, b.Latitude);

    /// <summary>As the game holds points: longitude in x, latitude in y.</summary>
    public static double DistanceKm(Vector2 a, Vector2 b) => DistanceKm(a.X, a.Y, b.X, b.Y);
}
