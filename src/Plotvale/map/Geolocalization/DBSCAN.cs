using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>Density-based clustering of properties on longitude and latitude, so near markers become one.</summary>
public static class DBSCAN
{
    public const double EPS = 0.0001;
    public const int MIN_POINTS = 2;

    /// <summary>The last run's points; cleared and refilled by each run, the point objects themselves stay as they were.</summary>
    public static readonly List<DBPoint> points = [];

    public static void ProcessClusters(Property[] properties, out List<DBPoint> noise, out List<List<DBPoint>> clusters) =>
        ProcessClusters(properties, EPS, out noise, out clusters);

    /// <summary>As <see cref="ProcessClusters(Property[], out List{DBPoint}, out List{List{DBPoint}})"/> with a reach of <paramref name="eps"/> degrees.</summary>
    public static void ProcessClusters(Property[] properties, double eps, out List<DBPoint> noise, out List<List<DBPoint>> clusters)
    {
        ArgumentNullException.ThrowIfNull(properties);
        points.Clear();
        foreach (var property in properties)
            points.Add(ToPoint(property));

        clusters = GetClusters(points, eps, MIN_POINTS) ?? [];
        var clustered = 0;
        foreach (var cluster in clusters)
            clustered += cluster.Count;

        noise = [];
        if (clustered >= points.Count)
        {
            Log.Info("There isn't any NOISE point");
            return;
        }

        foreach (var point in points)
        {
            if (point.ClusterId == DBPoint.NOISE)
                noise.Add(point);
        }
    }

    /// <summary>The clusters, cluster n at index n − 1; none when the list is missing.</summary>
    public static List<List<DBPoint>>? GetClusters(List<DBPoint>? points, double eps, int minPts) =>
        GetClusters(points, eps, minPts, useGrid: true);

    internal static List<List<DBPoint>>? GetClusters(List<DBPoint>? points, double eps, int minPts, bool useGrid)
    {
        if (points is null)
        {
            Log.Error("Points List is Empty");
            return null;
        }

        var epsSquared = eps * eps;
        // The run works on indices and flat arrays; the points take their ids at the end.
        var xs = new double[points.Count];
        var ys = new double[points.Count];
        var ids = new int[points.Count];
        for (var i = 0; i < points.Count; i++)
            (xs[i], ys[i], ids[i]) = (points[i].X, points[i].Y, points[i].ClusterId);
        var grid = useGrid ? PointGrid.TryBuild(points, eps) : null;
        Action<int, List<int>> region = grid is null
            ? (p, found) => ScanRegion(xs, ys, p, epsSquared, found)
            : (p, found) => grid.Region(xs[p], ys[p], found);

        var clusterId = 1;
        for (var i = 0; i < ids.Length; i++)
        {
            if (ids[i] == DBPoint.UNCLASSIFIED)
                clusterId += ExpandCluster(region, ids, i, clusterId, minPts);
        }

        var highest = 0;
        for (var i = 0; i < ids.Length; i++)
        {
            points[i].ClusterId = ids[i];
            highest = Math.Max(highest, ids[i]);
        }

        var clusters = new List<List<DBPoint>>(highest);
        for (var i = 0; i < highest; i++)
            clusters.Add([]);
        foreach (var point in points)
        {
            if (point.ClusterId >= 1)
                clusters[point.ClusterId - 1].Add(point);
        }

        return clusters;
    }

    /// <summary>A new point at the mean of the cluster's points, with no property.</summary>
    public static DBPoint GetClusterCenter(List<DBPoint> cluster)
    {
        ArgumentNullException.ThrowIfNull(cluster);
        double x = 0, y = 0;
        foreach (var point in cluster)
        {
            x += point.X;
            y += point.Y;
        }

        return new DBPoint(x / cluster.Count, y / cluster.Count, string.Empty);
    }

    /// <summary>Every point within eps of p (p included), in list order: the full scan.</summary>
    public static List<DBPoint> GetRegion(List<DBPoint> points, DBPoint p, double epsSquared)
    {
        var region = new List<DBPoint>();
        foreach (var q in points)
        {
            if (DBPoint.DistanceSquared(p, q) <= epsSquared)
                region.Add(q);
        }

        return region;
    }

    /// <summary>Grows cluster <paramref name="id"/> from point p; answers 1 when p started it, 0 when p is noise.</summary>
    internal static int ExpandCluster(Action<int, List<int>> regionOf, int[] ids, int p, int id, int minPts)
    {
        var region = new List<int>();
        regionOf(p, region);
        if (region.Count < minPts)
        {
            ids[p] = DBPoint.NOISE;
            return 0;
        }

        foreach (var q in region)
            ids[q] = id;

        // The region is worked as a queue: p leaves it first, then its front point each round.
        var first = region.IndexOf(p);
        if (first >= 0)
            region.RemoveAt(first);
        var seeds = new List<int>();
        for (var next = 0; next < region.Count; next++)
        {
            regionOf(region[next], seeds);
            if (seeds.Count < minPts)
                continue;
            foreach (var q in seeds)
            {
                if (ids[q] == DBPoint.NOISE)
                {
                    ids[q] = id;
                }
                else if (ids[q] == DBPoint.UNCLASSIFIED)
                {
                    ids[q] = id;
                    region.Add(q);
                }
            }
        }

        return 1;
    }

    // The scan of GetRegion over flat coordinates, answering indices.
    private static void ScanRegion(double[] xs, double[] ys, int p, double epsSquared, List<int> found)
    {
        found.Clear();
        for (var q = 0; q < xs.Length; q++)
        {
            var dx = xs[q] - xs[p];
            var dy = ys[q] - ys[p];
            if (dx * dx + dy * dy <= epsSquared)
                found.Add(q);
        }
    }

    private static DBPoint ToPoint(Property property)
    {
        // A property without a position has no neighbours and stays noise.
        var location = property.Location;
        var x = location is { Length: >= 2 } ? location[0] : double.NaN;
        var y = location is { Length: >= 2 } ? location[1] : double.NaN;
        return new DBPoint(x, y, property.Id ?? string.Empty);
    }
}
