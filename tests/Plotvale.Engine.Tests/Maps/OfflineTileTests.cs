/*
 * Checks the map tiles that are drawn locally without a server, by rendering them and counting
 * pixels near the map style's colours. Street levels are tested for repeatable results, town-like
 * content and edges that continue into the next tile; low zooms are tested for land and water in
 * known places. Counting shares rather than comparing with stored pictures lets details of the
 * drawing change while the thresholds hold.
 */
using Plotvale.Engine.Maps;
using Plotvale.Engine.Maps.Tiles;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Maps;

public sealed class OfflineTileTests
{
    private static SKBitmap Pixels(SKImage image) => SKBitmap.FromImage(image);

    /// <summary>
    /// Gives a fraction from 0 to 1 of the whole bitmap, so thresholds don't depend on its size.
    /// </summary>
    private static double Share(SKBitmap bitmap, SKColor color)
    {
        var hits = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (Near(bitmap.GetPixel(x, y), color))
                    hits++;
        return hits / (double)(bitmap.Width * bitmap.Height);
    }

    /// <summary>
    /// Each channel may be off by 6 and alpha is ignored: 100 matches 106 but not 107. This lets
    /// slightly blended pixels count.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 6 && Math.Abs(a.Green - b.Green) <= 6 && Math.Abs(a.Blue - b.Blue) <= 6;

    [Fact]
    public void A_street_tile_is_the_same_town_every_time_and_differs_from_its_neighbour()
    {
        var key = WebMercator.TileAt(-3.7038, 40.4168, 17);
        // Two separate renderers are used, so equal bytes can't come from something one instance
        // remembered.
        using var first = new OfflineTileRenderer().Render(key);
        using var again = new OfflineTileRenderer().Render(key);
        using var neighbour = OfflineTileRenderer.Shared.Render(key with { X = key.X + 1 });

        using var a = Pixels(first);
        using var b = Pixels(again);
        using var c = Pixels(neighbour);
        Assert.Equal(a.Bytes, b.Bytes);
        Assert.NotEqual(a.Bytes, c.Bytes);
        // It looks like a town: streets and built-up ground, not open land.
        Assert.True(Share(a, MapStyle.Street) > 0.03, "no streets");
        Assert.True(Share(a, MapStyle.Urban) + Share(a, MapStyle.Park) > 0.05, "no blocks");
    }

    [Theory]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    public void Neighbouring_tiles_meet_without_a_seam(int zoom)
    {
        // Streets and blocks run on across the edge: the touching columns agree, unlike those of an unrelated tile.
        var key = WebMercator.TileAt(-3.7038, 40.4168, zoom);
        using var left = Pixels(OfflineTileRenderer.Shared.Render(key));
        using var right = Pixels(OfflineTileRenderer.Shared.Render(key with { X = key.X + 1 }));
        // Seven columns and three rows away, this tile serves as the control for the comparison.
        using var far = Pixels(OfflineTileRenderer.Shared.Render(key with { X = key.X + 7, Y = key.Y + 3 }));
        // Compares the last column of the left tile with the first column of the other, row by
        // row.
        int Agree(SKBitmap other) => Enumerable.Range(0, 256).Count(y => Near(left.GetPixel(255, y), other.GetPixel(0, y)));
        // At least 180 of 256 rows must agree here, and at most 102 for the control.
        Assert.True(Agree(right) > 256 * 0.7, $"only {Agree(right)} of 256 edge pixels agree");
        Assert.True(Agree(far) < 256 * 0.4, "an unrelated tile agrees as well; the check shows nothing");
    }

    /// <summary>
    /// The last two numbers are the least shares of water and land; 0.0 asks nothing of that side.
    /// </summary>
    [Theory]
    [InlineData(-30.0, 35.0, 6, 0.99, 0.0)] // mid-Atlantic: open water
    [InlineData(-3.7, 40.4, 6, 0.0, 0.6)] // inner Spain: land
    [InlineData(-9.2, 38.7, 7, 0.1, 0.1)] // Lisbon's coast: both
    public void Natural_earth_land_and_water(double lon, double lat, int zoom, double minWater, double minLand)
    {
        using var tile = Pixels(OfflineTileRenderer.Shared.Render(WebMercator.TileAt(lon, lat, zoom)));
        Assert.True(Share(tile, MapStyle.Water) >= minWater, "too little water");
        Assert.True(Share(tile, MapStyle.Land) >= minLand, "too little land");
    }

    [Fact]
    public void The_whole_world_draws_without_stripes_across_the_antimeridian()
    {
        // Russia, Fiji and Antarctica cross 180°: drawn naively they paint full-width bands.
        using var world = Pixels(OfflineTileRenderer.Shared.Render(new TileKey(0, 0, 0)));
        // Normalised Y runs from 0 in the north to 1 in the south, so 20°S falls on row 142 of
        // 256.
        var row = (int)(WebMercator.ToNormalized(0, -20).Y * 256); // the South Pacific and Indian Ocean
        var water = Enumerable.Range(0, 256).Count(x => Near(world.GetPixel(x, row), MapStyle.Water));
        Assert.True(water > 128, $"only {water} water pixels along 20°S");
        var antarctic = (int)(WebMercator.ToNormalized(0, -84).Y * 256);
        // At 84°S, row 248, nearly the full width must be land, so a band is right here and wrong
        // in the row above.
        Assert.True(Enumerable.Range(0, 256).Count(x => Near(world.GetPixel(x, antarctic), MapStyle.Land)) > 200);
    }
}
