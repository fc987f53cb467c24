namespace Plotvale.Scripts.Geolocalization;

/// <summary>One property as a point for clustering: x is the longitude, y the latitude.</summary>
public sealed class DBPoint
{
    public const int NOISE = -1;
    public const int UNCLASSIFIED = 0;

    public DBPoint(double x, double y, string propertyId)
    {
        X = x;
        Y = y;
        PropertyID = propertyId;
    }

    public double X { get; }

    public double Y { get; }

    /// <summary>0 until visited, then <see cref="NOISE"/> or the cluster number from 1.</summary>
    public int ClusterId { get; set; } = UNCLASSIFIED;

    /// <summary>Empty for a computed centre.</summary>
    public string PropertyID { get; }

    /// <summary>Plain squared degrees, no correction for latitude.</summary>
    public static double DistanceSquared(DBPoint p1, DBPoint p2)
    {
        var dx = p2.X - p1.X;
        var dy = p2.Y - p1.Y;
        return dx * dx + dy * dy;
    }
}
