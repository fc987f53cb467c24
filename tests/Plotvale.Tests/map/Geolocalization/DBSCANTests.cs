/*
 * Checks the density clustering that splits properties into groups and noise. Most tests build
 * properties with Properties, pass them through Run to DBSCAN.ProcessClusters and compare the
 * property ids with literal expectations; the rest call GetClusters or GetClusterCenter directly.
 * Run also collects the messages sent to the static Log while clustering works. DBSCAN.points is
 * static too, and holds the points of the latest run.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Geolocalization;

namespace Plotvale.Tests.Map.Geolocalization;

public class DBSCANTests
{
    /// <summary>
    /// Ids come from the array index, p0, p1 and so on, so the expected clusters and noise can name
    /// points by their position in the input.
    /// </summary>
    private static Property[] Properties(params (double X, double Y)[] places) =>
        places.Select((p, i) => new Property(new PropertyDto { Id = "p" + i, Location = [p.X, p.Y] })).ToArray();

    private static (List<DBPoint> Noise, List<List<DBPoint>> Clusters, List<string> Logged) Run(Property[] properties)
    {
        var logged = new List<string>();
        void Capture(LogEntry entry) => logged.Add(entry.Message);
        // The event is static, so the handler has to come off in the finally block even when
        // clustering throws; otherwise it would go on collecting messages from later tests.
        Log.MessageLogged += Capture;
        try
        {
            DBSCAN.ProcessClusters(properties, out var noise, out var clusters);
            return (noise, clusters, logged);
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }
    }

    private static string[][] Ids(List<List<DBPoint>> clusters) =>
        clusters.Select(c => c.Select(p => p.PropertyID).ToArray()).ToArray();

    public static TheoryData<double[], string[][], string[]> Cases => new()
    {
        // A single property is noise.
        { [0, 0], [], ["p0"] },
        // Exactly EPS apart on latitude: the bound is inclusive.
        { [0, 0, 0, 0.0001], [["p0", "p1"]], [] },
        { [10, 20, 10.00011, 20], [], ["p0", "p1"] },
        // A chain of three 0.00008 apart joins the ends 0.00016 apart.
        { [0, 0, 0.00008, 0, 0.00016, 0], [["p0", "p1", "p2"]], [] },
        // Cluster numbers follow the first point of each cluster in the array; noise keeps array order.
        { [5, 5, 1, 1, 9, 9, 5, 5.00005, 1.00005, 1, 3, 3], [["p0", "p3"], ["p1", "p4"]], ["p2", "p5"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Groups_properties_into_the_expected_clusters_and_noise(double[] coordinates, string[][] expectedClusters, string[] expectedNoise)
    {
        // Coordinates arrive flat because each theory row is one double array: [0, 0, 0, 0.0001]
        // becomes the places (0, 0) and (0, 0.0001).
        var places = coordinates.Chunk(2).Select(c => (c[0], c[1])).ToArray();

        var (noise, clusters, _) = Run(Properties(places));

        Assert.Equal(expectedClusters, Ids(clusters));
        Assert.Equal(expectedNoise, noise.Select(p => p.PropertyID));
        // Cluster ids start at 1 while the list index starts at 0, so the points of clusters[0]
        // must carry id 1.
        for (var n = 0; n < clusters.Count; n++)
            Assert.All(clusters[n], p => Assert.Equal(n + 1, p.ClusterId));
        Assert.All(noise, p => Assert.Equal(DBPoint.NOISE, p.ClusterId));
    }

    [Fact]
    public void All_clustered_leaves_noise_empty_and_logs_it()
    {
        var (noise, _, logged) = Run(Properties((0, 0), (0, 0.00005)));

        Assert.Empty(noise);
        Assert.Contains("There isn't any NOISE point", logged);
    }

    [Fact]
    public void A_point_first_marked_noise_joins_a_later_cluster_as_border()
    {
        // With three points needed, the ends of a row 0.00006 apart are noise on their own but border of the middle.
        List<DBPoint> points = [new(0.00018, 0, "d"), new(0, 0, "a"), new(0.00006, 0, "b"), new(0.00012, 0, "c")];

        // With EPS 0.0001, d reaches itself and c, and a reaches itself and b: two points each,
        // below three, so both start as noise. Then b reaches a, b and c and opens the cluster,
        // and c in turn brings in d.
        var clusters = DBSCAN.GetClusters(points, DBSCAN.EPS, 3)!;

        // Members are expected in input order, d first, and not in the order the cluster reached
        // them.
        Assert.Equal([["d", "a", "b", "c"]], Ids(clusters));
    }

    [Fact]
    public void A_later_run_leaves_the_points_of_an_earlier_one_untouched()
    {
        var (_, first, _) = Run(Properties((0, 0), (0, 0.00005)));

        Run(Properties((3, 3)));

        Assert.Equal([1, 1], first[0].Select(p => p.ClusterId));
        // The static list now holds the single point of the second run, while the points returned
        // by the first run still carry cluster id 1.
        Assert.Single(DBSCAN.points);
    }

    [Fact]
    public void A_property_without_location_is_noise()
    {
        var properties = Properties((0, 0), (0, 0.00005)).Append(new Property(new PropertyDto { Id = "x" })).ToArray();

        var (noise, clusters, _) = Run(properties);

        // The property x must not count as lying at (0, 0), or it would join p0 and p1 here.
        Assert.Equal([["p0", "p1"]], Ids(clusters));
        Assert.Equal(["x"], noise.Select(p => p.PropertyID));
    }

    [Fact]
    public void Missing_points_answer_nothing_and_log_an_error()
    {
        var logged = new List<LogEntry>();
        void Capture(LogEntry entry) => logged.Add(entry);
        Log.MessageLogged += Capture;
        try
        {
            Assert.Null(DBSCAN.GetClusters(null, DBSCAN.EPS, DBSCAN.MIN_POINTS));
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }

        Assert.Contains(logged, e => e.Level == LogLevel.Error && e.Message == "Points List is Empty");
    }

    [Fact]
    public void The_centre_is_the_mean_and_has_no_property()
    {
        var center = DBSCAN.GetClusterCenter([new DBPoint(1, 2, "a"), new DBPoint(3, 6, "b")]);

        Assert.Equal((2d, 4d, ""), (center.X, center.Y, center.PropertyID));
    }
}
