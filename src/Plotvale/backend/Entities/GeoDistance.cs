using System.Numerics;

namespace Plotvale.Scripts.Backend.Entities;

/// <summary>Distances between map points given as (longitude, latitude) in degrees.</summary>
public static class GeoDistance
{
    public const double EarthRadiusKm = 6371.0088;

    /// <summary>
    /// East-west and north-south separation in kilometres. Local flat projection at the mean latitude:
    /// exact enough for the few kilometres the game measures.
    /// </summary>
    public static Vector2 SeparationKm(Vector2 a, Vector2 b)
    {
        var meanLat = (a.Y + b.Y) * 0.5 * Math.PI / 180.0;
        var dLon = (b.X - a.X) * Math.PI / 180.0;
        var dLat = (b.Y - a.Y) * Math.PI / 180.0;
        return new Vector2((float)(dLon * Math.Cos(meanLat) * EarthRadiusKm), (float)(dLat * EarthRadiusKm));
    }
}
