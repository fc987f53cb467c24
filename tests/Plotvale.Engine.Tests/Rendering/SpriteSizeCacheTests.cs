/*
 * Checks the cache that keeps sprites already scaled and tinted, so that still ones need not be
 * resampled each frame. The tests never add entries: they announce a frame with NextFrame, draw
 * through SpriteDrawer or a UI scene, and then read Count and Bytes. A sprite drawn the same way
 * in successive frames should get a copy, and the copy must look like the direct drawing. All
 * tests work on the one shared cache, so it is cleared before and after each.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Rendering;

public sealed class SpriteSizeCacheTests : IDisposable
{
    private static readonly Color Orange = new(1f, 0.5f, 0.1f, 1f);
    private readonly SpriteSizeCache _cache = SpriteSizeCache.Shared;

    /// <summary>
    /// Entries left by other drawing in the process would spoil the counts.
    /// </summary>
    public SpriteSizeCacheTests() => _cache.Clear();

    public void Dispose()
    {
        _cache.Clear();
        // One test lowers the budget, and the cache outlives it.
        _cache.BudgetBytes = SpriteSizeCache.DefaultBudgetBytes;
    }

    /// <summary>A white disc with soft edges on transparency, so resampling and tint both show.</summary>
    private static Sprite Disc()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(32, 32, 28, paint);
        return Sprite.FromBitmap(bitmap);
    }

    /// <summary>
    /// Each call is one frame to the cache. The opaque black ground turns translucency into plain
    /// colour differences. The caller disposes of the bitmap.
    /// </summary>
    private SKBitmap Frame(Action<SKCanvas> draw)
    {
        _cache.NextFrame();
        return Raster.Render(120, 120, draw, SKColors.Black);
    }

    /// <summary>
    /// Pairs the pixels in row order and returns the largest gap in a single channel, so 48 means
    /// no channel is further apart. Alpha is left out because Frame's background is opaque.
    /// </summary>
    private static int MaxDifference(SKBitmap a, SKBitmap b) =>
        Raster.Pixels(a, Raster.All(a)).Zip(Raster.Pixels(b, Raster.All(b)))
            .Max(p => Math.Max(Math.Max(Math.Abs(p.First.Red - p.Second.Red), Math.Abs(p.First.Green - p.Second.Green)), Math.Abs(p.First.Blue - p.Second.Blue)));

    [Fact]
    public void A_still_tinted_sprite_is_cached_from_its_second_frame_and_looks_as_drawn_directly()
    {
        var sprite = Disc();
        void Draw(SKCanvas c)
        {
            // The 60 by 50 rect becomes 90 by 75 device pixels at (10, 20), and the copy is kept
            // at that size.
            c.Translate(10, 20);
            c.Scale(1.5f);
            SpriteDrawer.DrawSimple(c, sprite, new SKRect(0, 0, 60, 50), Orange.WithAlpha(0.7f));
        }

        using var direct = Frame(Draw);
        // One frame is not enough to tell a still sprite, so nothing is kept yet.
        Assert.Equal(0, _cache.Count);
        using var second = Frame(Draw);
        using var third = Frame(Draw);

        Assert.Equal(1, _cache.Count);
        // Four bytes for each device pixel: 4 × 90 × 75 = 27,000.
        Assert.Equal(4L * 90 * 75, _cache.Bytes);
        // Only the snap to whole pixels differs, at the soft edge.
        Assert.True(MaxDifference(direct, third) < 48, $"difference {MaxDifference(direct, third)}");
        Assert.Equal(0, MaxDifference(second, third));
        // The middle of the disc is solid white, so over black it shows the tint times 0.7: red
        // 255 × 0.7 ≈ 178, green about 89, blue about 18.
        var centre = third.GetPixel(10 + 45, 20 + 37);
        Assert.InRange(centre.Red, 176, 180);
        Assert.InRange(centre.Green, 87, 91);
        Assert.InRange(centre.Blue, 16, 20);
    }

    /// <summary>
    /// The first changes its size each frame, the next two are rotated or flipped, the white one
    /// needs neither scaling nor tint, and the last takes its colour from a gradient.
    /// </summary>
    public static TheoryData<string, Action<SKCanvas, Sprite, int>> Uncached => new()
    {
        { "growing", (c, s, frame) => SpriteDrawer.DrawSimple(c, s, new SKRect(0, 0, 40 + frame, 40 + frame), Orange) },
        { "turned", (c, s, _) => { c.RotateDegrees(20); SpriteDrawer.DrawSimple(c, s, new SKRect(20, 0, 80, 60), Orange); } },
        { "mirrored", (c, s, _) => { c.Scale(-1, 1); SpriteDrawer.DrawSimple(c, s, new SKRect(-80, 0, -20, 60), Orange); } },
        { "white at its own size", (c, s, _) => SpriteDrawer.DrawSimple(c, s, new SKRect(0, 0, 64, 64), Color.white) },
        { "under a gradient", (c, s, _) => SpriteDrawer.DrawSimple(c, s, new SKRect(0, 0, 50, 50), Orange, gradient: new VerticalGradient(Color.white, Color.black)) },
    };

    [Theory]
    [MemberData(nameof(Uncached))]
    public void Sprites_that_change_size_turn_or_need_no_work_stay_out_of_the_cache(string name, Action<SKCanvas, Sprite, int> draw)
    {
        var sprite = Disc();
        // Five frames go well past the second, at which a still sprite would have been kept.
        for (var frame = 0; frame < 5; frame++)
            Frame(c => draw(c, sprite, frame)).Dispose();
        Assert.True(_cache.Count == 0, name);
    }

    [Fact]
    public void A_fade_reuses_one_copy_and_entries_go_when_unused_or_over_budget()
    {
        var sprite = Disc();
        // Alpha falls from 1 to 0.1 over ten frames. One entry at the end means opacity is not
        // part of what tells copies apart.
        for (var frame = 0; frame < 10; frame++)
            Frame(c => SpriteDrawer.DrawSimple(c, sprite, new SKRect(0, 0, 50, 50), Orange.WithAlpha(1f - frame * 0.1f))).Dispose();
        Assert.Equal(1, _cache.Count);

        // Three sizes that fit the budget only two at a time: the least recently drawn goes.
        _cache.BudgetBytes = 2 * 4 * 50 * 50;
        // The three drawings differ in tint, not in size. Each copy takes 4 × 50 × 50 = 10,000
        // bytes, so the 20,000 budget holds two.
        for (var frame = 0; frame < 3; frame++)
        {
            Frame(c =>
            {
                SpriteDrawer.DrawSimple(c, sprite, new SKRect(0, 0, 50, 50), Orange);
                SpriteDrawer.DrawSimple(c, sprite, new SKRect(0, 0, 50, 50), Color.white);
                SpriteDrawer.DrawSimple(c, sprite, new SKRect(0, 0, 50, 50), Color.black);
            }).Dispose();
        }
        Assert.Equal(2, _cache.Count);
        Assert.True(_cache.Bytes <= _cache.BudgetBytes);

        // Runs UnusedFrames + 61 frames without drawing, well past the limit, so the test does not
        // depend on the exact frame at which entries are dropped.
        for (var frame = 0; frame <= SpriteSizeCache.UnusedFrames + 60; frame++)
            _cache.NextFrame();
        Assert.Equal((0, 0L), (_cache.Count, _cache.Bytes));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, false, false)]
    [InlineData(1.9f, 0.3f, 0.65f, false, false)] // scaled and off the pixel grid, as the UI tree places a window
    [InlineData(1.9f, 0.3f, 0.65f, true, false)] // a fill running top to bottom: the sides change along their stretch
    [InlineData(1.9f, 0.3f, 0.65f, false, true)] // squeezed into a rect smaller than its borders
    public void A_still_panel_stretches_its_border_parts_once_and_copies_them_pixel_for_pixel(float scale, float dx, float dy, bool shaded, bool squeezed)
    {
        // Soft shadows and antialiased corners: the parts are translucent at their edges.
        var sprite = NineSliceSprites.Create(new NineSliceStyle
        {
            CornerRadius = 30f, ShadowBlur = 12f, ShadowOffsetY = 6f, BorderColor = Orange, BorderWidth = 3f,
            FillTop = Color.white, FillBottom = shaded ? new Color(0.6f, 0.8f, 1f) : Color.white,
        });
        var rect = squeezed ? new SKRect(5.2f, 7.7f, 40.4f, 410.9f) : new SKRect(5.2f, 7.7f, 240.4f, 410.9f);
        using var background = new SKBitmap(PixelFormat.Info(520, 820));
        // Noise under the panel makes a shift of one pixel or a wrong blend at the translucent
        // edges visible. The fixed seed repeats it in each run.
        new Random(3).NextBytes(background.GetPixelSpan());
        // Every fourth byte is alpha; setting it to 255 makes the noise opaque and keeps colour
        // values from exceeding alpha.
        for (var i = 3; i < background.ByteCount; i += 4)
            background.GetPixelSpan()[i] = 255;
        SKBitmap Draw()
        {
            _cache.NextFrame();
            using var surface = SKSurface.Create(PixelFormat.Info(520, 820));
            using (var image = SKImage.FromBitmap(background))
                surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, null);
            // The offset is applied before the scale, so it stays in device pixels: the left side
            // lands at 10.3 + 1.9 × 5.2 = 20.18, between two pixels.
            surface.Canvas.Translate(10 + dx, 15 + dy);
            surface.Canvas.Scale(scale);
            SpriteDrawer.DrawSliced(surface.Canvas, sprite, rect, Color.white);
            var bitmap = new SKBitmap(PixelFormat.Info(520, 820));
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap;
        }

        using var stretched = Draw();
        Assert.Equal(0, _cache.Count);
        // This second frame fills the cache, so the third can draw from it.
        Draw().Dispose();
        using var fromCache = Draw();

        // The centre is filled, or stretched where it has no fill: the eight border parts are copies.
        Assert.Equal(8, _cache.Count);
        // Compares bytes without tolerance: the first frame was stretched directly, the third used
        // the copies.
        Assert.Equal(stretched.GetPixelSpan().ToArray(), fromCache.GetPixelSpan().ToArray());
    }

    [Fact]
    public void Images_on_a_canvas_draw_from_the_cache()
    {
        using var scene = new UI.UiScene();
        var image = scene.Box(Vector2.Zero, new Vector2(90, 90), Orange);
        image.Sprite = Disc();
        // The 64 px disc is both enlarged to 90 px and tinted, so it is worth keeping; three
        // frames take it past the second, when copies are made.
        scene.Host.StepFrames(3);
        Assert.Equal(1, _cache.Count);
    }
}
