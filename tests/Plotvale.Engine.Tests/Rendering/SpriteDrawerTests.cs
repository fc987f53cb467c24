/*
 * Checks how SpriteDrawer puts sprites on a canvas: stretched, nine-sliced, partly filled, tiled,
 * tinted or without a sprite at all. Each test makes a small sprite with known colours, draws it
 * through Raster.Render and reads chosen pixels back. Points are picked where a wrong mode, origin
 * or direction would give another colour. Coordinates run from the top left, with y growing
 * downwards.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Rendering;

public class SpriteDrawerTests
{
    private static Sprite Solid(int w, int h, SKColor color)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(color);
        return Sprite.FromBitmap(bitmap);
    }

    /// <summary>30x30 with a 10 px border: red corners, green edges, blue centre.</summary>
    private static Sprite Quilt()
    {
        using var bitmap = new SKBitmap(30, 30);
        for (var y = 0; y < 30; y++)
        {
            for (var x = 0; x < 30; x++)
            {
                // Outer in both directions means corner, in one direction edge, in neither centre:
                // (4, 15) is an edge. Lime is the full green (0, 255, 0), unlike SKColors.Green.
                var edgeX = x < 10 || x >= 20;
                var edgeY = y < 10 || y >= 20;
                bitmap.SetPixel(x, y, edgeX && edgeY ? SKColors.Red : edgeX || edgeY ? SKColors.Lime : SKColors.Blue);
            }
        }

        return Sprite.FromBitmap(bitmap, border: new Vector4(10, 10, 10, 10));
    }

    /// <summary>
    /// A pixel counts when it is more than half opaque, so antialiased rims fall to one side or the
    /// other. 2,500 such pixels of 10,000 give 0.25.
    /// </summary>
    private static double Coverage(SKBitmap bitmap) =>
        Raster.Pixels(bitmap, Raster.All(bitmap)).Count(p => p.Alpha > 127) / (double)(bitmap.Width * bitmap.Height);

    [Fact]
    public void Nine_slice_keeps_corners_unscaled()
    {
        var sprite = Quilt();
        using var bitmap = Raster.Render(200, 100, c => SpriteDrawer.DrawSliced(c, sprite, new SKRect(0, 0, 200, 100), Color.white));

        // The corners stay 10 px, so the bottom right one starts at (190, 90) and holds (195, 95).
        Assert.Equal(SKColors.Red, bitmap.GetPixel(4, 4));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(195, 95));
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(100, 4));
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(4, 50));
        // A plain stretch would put (14, 14) deep in the red corner.
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(14, 14));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(100, 50));

        // Stretched whole, 30 px become 200 by 100, so the red corner grows to about 66 by 33 and
        // covers (14, 14).
        using var stretched = Raster.Render(200, 100, c => SpriteDrawer.DrawSimple(c, sprite, new SKRect(0, 0, 200, 100), Color.white));
        Assert.Equal(SKColors.Red, stretched.GetPixel(14, 14));
    }

    [Fact]
    public void Nine_slice_shrinks_borders_in_small_rects_and_can_skip_the_centre()
    {
        var sprite = Quilt();
        // Two 10 px borders need 20 px and only 16 are there, so they have to shrink for both
        // opposite corners to show, at 8 px each if shared evenly.
        using var small = Raster.Render(16, 16, c => SpriteDrawer.DrawSliced(c, sprite, new SKRect(0, 0, 16, 16), Color.white));
        Assert.Equal(SKColors.Red, small.GetPixel(2, 2));
        Assert.Equal(SKColors.Red, small.GetPixel(13, 13));

        // Leaving out the centre must not take the edges with it.
        using var hollow = Raster.Render(100, 100, c => SpriteDrawer.DrawSliced(c, sprite, new SKRect(0, 0, 100, 100), Color.white, fillCenter: false));
        Assert.Equal(0, hollow.GetPixel(50, 50).Alpha);
        Assert.Equal(SKColors.Lime, hollow.GetPixel(50, 4));
    }

    /// <summary>
    /// The share has to hold whatever the origin, so amounts are paired with different origins.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0.25f, 0)]
    [InlineData(FillMethod.Radial360, 0.5f, 2)]
    [InlineData(FillMethod.Radial360, 0.75f, 1)]
    [InlineData(FillMethod.Radial180, 0.5f, 0)]
    [InlineData(FillMethod.Radial180, 0.5f, 3)]
    [InlineData(FillMethod.Radial90, 0.5f, 0)]
    [InlineData(FillMethod.Radial90, 0.5f, 2)]
    [InlineData(FillMethod.Horizontal, 0.3f, 0)]
    [InlineData(FillMethod.Vertical, 0.7f, 1)]
    public void Fill_amount_covers_that_share(FillMethod method, float amount, int origin)
    {
        var sprite = Solid(100, 100, SKColors.White);
        foreach (var clockwise in new[] { true, false })
        {
            using var bitmap = Raster.Render(100, 100, c => SpriteDrawer.DrawFilled(c, sprite, new SKRect(0, 0, 100, 100), Color.white, method, amount, origin, clockwise));
            // Two points of slack allow for pixels along the cut: a quarter may cover 2,300 to
            // 2,700 of 10,000.
            Assert.InRange(Coverage(bitmap), amount - 0.02, amount + 0.02);
        }
    }

    /// <summary>
    /// The first point must be filled and the second empty at a quarter fill. From the bottom,
    /// clockwise sweeps into the lower left, so (25, 75) is filled; the other way it is (75, 75).
    /// For Radial90 a quarter is 22.5 degrees from the left side: (20, 40) lies about 18 degrees
    /// round from the corner, (80, 95) about 86.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, FillOrigin.Radial360Bottom, true, 25, 75, 75, 75)]
    [InlineData(FillMethod.Radial360, FillOrigin.Radial360Bottom, false, 75, 75, 25, 75)]
    [InlineData(FillMethod.Radial360, FillOrigin.Radial360Top, true, 75, 25, 25, 25)]
    [InlineData(FillMethod.Radial90, FillOrigin.BottomLeft, true, 20, 40, 80, 95)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, true, 10, 50, 90, 50)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, true, 90, 50, 10, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, true, 50, 90, 50, 10)]
    public void Fill_starts_at_the_origin_and_turns_the_right_way(FillMethod method, int origin, bool clockwise, int inX, int inY, int outX, int outY)
    {
        var sprite = Solid(100, 100, SKColors.White);
        using var bitmap = Raster.Render(100, 100, c => SpriteDrawer.DrawFilled(c, sprite, new SKRect(0, 0, 100, 100), Color.white, method, 0.25f, origin, clockwise));

        Assert.Equal(255, bitmap.GetPixel(inX, inY).Alpha);
        Assert.Equal(0, bitmap.GetPixel(outX, outY).Alpha);
    }

    [Fact]
    public void Tint_and_gradient_multiply_the_sprite()
    {
        var sprite = Solid(10, 10, SKColors.White);
        var rect = new SKRect(0, 0, 40, 40);
        // White times the tint gives the tint itself.
        using var tinted = Raster.Render(40, 40, c => SpriteDrawer.DrawSimple(c, sprite, rect, new Color(1f, 0f, 0f, 1f)));
        Assert.Equal(SKColors.Red, tinted.GetPixel(20, 20));

        using var shaded = Raster.Render(40, 40, c => SpriteDrawer.DrawSimple(c, sprite, rect, Color.white, gradient: new VerticalGradient(Color.white, Color.black)));
        // The gradient runs from white at the top to black at the bottom: row 1 is near 245 and
        // row 38 near 10. Alpha stays full, as both ends are opaque.
        Assert.True(shaded.GetPixel(20, 1).Red > 230);
        Assert.True(shaded.GetPixel(20, 38).Red < 25);
        Assert.Equal(255, shaded.GetPixel(20, 38).Alpha);
    }

    [Fact]
    public void Preserve_aspect_letterboxes_and_plain_shapes_need_no_sprite()
    {
        var wide = Solid(200, 100, SKColors.White);
        // A 200 by 100 sprite fits into the square at half size, 100 by 50, centred between y 25
        // and 75. Row 10 is therefore empty.
        using var fitted = Raster.Render(100, 100, c => SpriteDrawer.DrawSimple(c, wide, new SKRect(0, 0, 100, 100), Color.white, preserveAspect: true));
        Assert.Equal(0, fitted.GetPixel(50, 10).Alpha);
        Assert.Equal(255, fitted.GetPixel(50, 50).Alpha);

        var settings = new SpriteDrawSettings { Color = Color.green, CornerRadius = 20 };
        // With a null sprite the settings alone describe the shape. At radius 20, (1, 1) lies
        // about 26 px from the corner's centre at (20, 20), so it is outside.
        using var rounded = Raster.Render(100, 100, c => SpriteDrawer.Draw(c, null, new SKRect(0, 0, 100, 100), settings));
        Assert.Equal(0, rounded.GetPixel(1, 1).Alpha);
        Assert.Equal(SKColors.Lime, rounded.GetPixel(50, 50));
    }

    [Fact]
    public void Tiled_repeats_at_sprite_size()
    {
        using var bitmap = new SKBitmap(10, 10);
        bitmap.Erase(SKColors.Transparent);
        // The tile is white on its left half and clear on its right.
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawRect(0, 0, 5, 10, new SKPaint { Color = SKColors.White });
        var sprite = Sprite.FromBitmap(bitmap);

        using var tiled = Raster.Render(40, 10, c => SpriteDrawer.Draw(c, sprite, new SKRect(0, 0, 40, 10), new SpriteDrawSettings { Type = ImageType.Tiled }));
        // Points 2 and 7 are the two halves of the first tile, 32 and 37 those of the fourth, so a
        // stretched or drifting tile would show.
        Assert.Equal([255, 0, 255, 0], new[] { 2, 7, 32, 37 }.Select(x => (int)tiled.GetPixel(x, 5).Alpha));
    }
}
