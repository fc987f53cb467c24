/*
 * Holds the grid-based neighbour search to the results of the plain scan over all points.
 * RandomPoints makes reproducible sets, some on a lattice and some with an outlier; the main test
 * compares regions point by point, then whole clusterings made with and without the grid. The last
 * test covers input the grid must tolerate or decline to build for.
 */
using Plotvale.Scripts.Geolocalization;
using Plotvale.Testing;

namespace Plotvale.Tests.Map.Geolocalization;

[Collection(PureTests.Name)]
public class PointGridTests
{
    // Size, seed, whether points snap to a lattice of EPS so many pairs sit exactly on the bound,
    // and whether a far point makes the grid hash its cells instead of laying them out densely.
    public static TheoryData<int, int, bool, bool> Sets => new()
    {
        { 1, 1, false, false },
        { 50, 2, false, false },
        { 800, 3, true, false },
        { 2_000, 4, false, true },
        { 5_000, 5, false, false },
        { 5_000, 6, true, false },
        { 5_000, 7, true, true },
    };

    private static List<DBPoint> RandomPoints(int count, int seed, bool lattice, bool farPoint)
    {
        // A fixed seed gives the same points on each run, so a failing row can be repeated.
        var random = new Random(seed);
        // Spread so that about half the points have a neighbour within EPS.
        var span = Math.Sqrt(count) * DBSCAN.EPS * 1.5;
        var points = new List<DBPoint>(count);
        for (var i = 0; i < count; i++)
        {
            double x = random.NextDouble() * span, y = random.NextDouble() * span;
            if (lattice)
                (x, y) = (Math.Round(x / DBSCAN.EPS) * DBSCAN.EPS, Math.Round(y / DBSCAN.EPS) * DBSCAN.EPS);
            // The offset is added after snapping, so rounding can push lattice neighbours slightly
            // to either side of EPS. Grid and scan must still decide alike.
            points.Add(new DBPoint(-3.7 + x, 40.4 + y, "p" + i));
        }

        // The outlier replaces a point instead of being added, so the count holds; it stretches
        // the extent so far that the grid gives up its dense layout.
        if (farPoint)
            points[count / 2] = new DBPoint(151.2, -33.8, "far");

        return points;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Grid_regions_and_clusters_equal_the_full_scan(int count, int seed, bool lattice, bool farPoint)
    {
        var points = RandomPoints(count, seed, lattice, farPoint);
        var grid = PointGrid.TryBuild(points, DBSCAN.EPS)!;
        Assert.Equal(!farPoint, grid.IsDense);
        const double epsSquared = DBSCAN.EPS * DBSCAN.EPS;
        // Sequences are compared in order, so the grid must return neighbours in the same order as
        // the scan, not merely the same set.
        foreach (var p in points)
            Assert.Equal(DBSCAN.GetRegion(points, p, epsSquared), grid.Region(p));

        var scanned = DBSCAN.GetClusters(points, DBSCAN.EPS, DBSCAN.MIN_POINTS, useGrid: false)!;
        // Clustering writes ids into the points themselves, so the scan's ids are saved here and
        // the grid run gets fresh copies that carry none of them over.
        var scanIds = points.Select(p => p.ClusterId).ToArray();
        var copies = points.Select(p => new DBPoint(p.X, p.Y, p.PropertyID)).ToList();
        var gridded = DBSCAN.GetClusters(copies, DBSCAN.EPS, DBSCAN.MIN_POINTS, useGrid: true)!;

        Assert.Equal(scanIds, copies.Select(p => p.ClusterId));
        Assert.Equal(scanned.Select(c => c.Select(p => p.PropertyID)), gridded.Select(c => c.Select(p => p.PropertyID)));
        // Guards against two empty results passing as equal; the sets of 1 and 50 points are
        // exempt.
        if (count > 50)
            Assert.NotEmpty(gridded);
    }

    [Fact]
    public void Non_finite_coordinates_are_in_no_region_and_huge_ones_fall_back_to_the_scan()
    {
        List<DBPoint> points = [new(double.NaN, 0, "nan"), new(double.PositiveInfinity, 0, "inf"), new(0, 0, "a")];
        var grid = PointGrid.TryBuild(points, DBSCAN.EPS)!;

        // Not even the point itself is in its region: its distance to itself is NaN, and NaN fails
        // a comparison with the bound.
        Assert.Empty(grid.Region(points[0]));
        Assert.Empty(grid.Region(points[1]));
        Assert.Equal([points[2]], grid.Region(points[2]));
        // A null grid means none could be built, here for a coordinate too large to be given a
        // cell and, below, for a reach of zero.
        Assert.Null(PointGrid.TryBuild([new DBPoint(1e300, 0, "far")], DBSCAN.EPS));
        Assert.Null(PointGrid.TryBuild(points, 0));
    }
}
