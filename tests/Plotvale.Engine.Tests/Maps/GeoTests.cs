/*
 * Checks the map arithmetic against known values: Web Mercator positions and their inverse, tile
 * numbers, and great-circle distances. The cases gather at the edges, where longitude wraps,
 * latitude is clamped or a tile number could leave its range.
 */
using Plotvale.Engine.Maps;
using Plotvale.Testing;

namespace Plotvale.Engine.Tests.Maps;

[Collection(PureTests.Name)]
public sealed class GeoTests
{
    /// <summary>
    /// Normalized x runs from 0 at longitude -180 to 1 at 180, and y from 0 at the northern edge to
    /// 1 at the southern. Longitude 90 gives (90 + 180) / 360 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, 0.5, 0.5)]
    [InlineData(-180.0, 0.0, 0.0, 0.5)]
    [InlineData(180.0, 0.0, 1.0, 0.5)]
    [InlineData(0.0, 85.05112877980659, 0.5, 0.0)]
    [InlineData(0.0, -85.05112877980659, 0.5, 1.0)]
    [InlineData(0.0, 89.9, 0.5, 0.0)] // clamped to the projection's edge
    [InlineData(90.0, 66.51326044311186, 0.75, 0.25)]
    public void Mercator_maps_known_points(double lon, double lat, double x, double y)
    {
        var (px, py) = WebMercator.ToNormalized(lon, lat);
        Assert.Equal(x, px, 9);
        Assert.Equal(y, py, 9);
    }

    /// <summary>
    /// A tile number is the normalized position times 2^zoom, rounded down. Tokyo at zoom 10 gives
    /// x = 0.88803 * 1024 = 909.3, so 909. Longitude 180 would give 16 at zoom 4 and has to be held
    /// at 15.
    /// </summary>
    [Theory]
    [InlineData(-3.7038, 40.4168, 16, 32093, 24711)] // Madrid
    [InlineData(139.6917, 35.6895, 10, 909, 403)] // Tokyo
    [InlineData(-0.1278, 51.5074, 12, 2046, 1362)] // London
    [InlineData(180.0, -85.1, 4, 15, 15)] // edges stay inside the pyramid
    public void The_tile_under_a_point(double lon, double lat, int zoom, int x, int y) =>
        Assert.Equal(new TileKey(zoom, x, y), WebMercator.TileAt(lon, lat, zoom));

    [Theory]
    [InlineData(-3.7038, 40.4168)]
    [InlineData(179.9999, -33.9)]
    [InlineData(-179.9999, 64.1)]
    [InlineData(151.2093, -33.8688)]
    [InlineData(12.5, 84.9)]
    public void Mercator_round_trips(double lon, double lat)
    {
        var (x, y) = WebMercator.ToNormalized(lon, lat);
        var back = WebMercator.FromNormalized(x, y);
        Assert.Equal(lon, back.Longitude, 9);
        Assert.Equal(lat, back.Latitude, 9);
    }

    /// <summary>
    /// One degree of arc is about 111.195 km. The polar case goes one degree up and one down the
    /// other side, so 222.39.
    /// </summary>
    [Theory]
    [InlineData(-3.7038, 40.4168, 2.1734, 41.3851, 505.0)] // Madrid – Barcelona
    [InlineData(-0.1278, 51.5074, 2.3522, 48.8566, 343.6)] // London – Paris
    [InlineData(0.0, 0.0, 1.0, 0.0, 111.195)] // a degree of the equator
    [InlineData(179.5, 0.0, -179.5, 0.0, 111.195)] // the short way across the antimeridian
    [InlineData(0.0, 0.0, 180.0, 0.0, 20015.1)] // antipodes
    [InlineData(10.0, 89.0, -170.0, 89.0, 222.39)] // over the pole
    [InlineData(-3.7038, 40.4168, -3.7038, 40.4168, 0.0)]
    public void Great_circle_distance_in_kilometres(double lon1, double lat1, double lon2, double lat2, double km)
    {
        var d = GeoMath.DistanceKm(lon1, lat1, lon2, lat2);
        // Half a percent either way is allowed. The 1e-9 leaves room for rounding where the
        // expected distance is 0 and the percentage gives none.
        Assert.InRange(d, km * 0.995 - 1e-9, km * 1.005 + 1e-9);
        Assert.Equal(d, GeoMath.DistanceKm(lon2, lat2, lon1, lat1), 9);
    }

    [Fact]
    public void Short_distances_keep_their_metres()
    {
        // 0.001 degree of latitude is about 111 m; the game compares such distances in metres.
        var metres = MapView.DistanceKm(new(-3.7038f, 40.4168f), new(-3.7038f, 40.4178f)) * 1000;
        // Floats near 40 are about 0.000004 degrees apart, some 0.4 m on the ground, so the range
        // has to be wider than that.
        Assert.InRange(metres, 110.0, 112.5);
    }
}
