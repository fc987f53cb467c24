/*
 * Compares WindowFill with Skia byte for byte on window surfaces that start from identical noise.
 * Where TryFill accepts a fill, its result must equal Skia's DrawRect; where it declines, it must
 * return false and leave the surface untouched, so that a caller can still draw the rect the usual
 * way.
 */
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Rendering;

/// <summary>A backdrop filled by the cores against Skia filling the same rect.</summary>
public sealed class WindowFillTests
{
    [Theory]
    [InlineData(10, 15, 30, 153)] // a window's dimming
    [InlineData(250, 240, 230, 90)]
    [InlineData(0, 0, 0, 127)]
    [InlineData(255, 255, 255, 128)]
    [InlineData(200, 40, 90, 1)]
    [InlineData(40, 200, 90, 254)]
    [InlineData(40, 200, 90, 255)]
    public void A_large_plain_fill_gives_the_pixels_Skia_gives(byte red, byte green, byte blue, byte alpha)
    {
        var color = new SKColor(red, green, blue, alpha);
        // Place turns y into 900 - y, so the rect lands on x 20 to 620 and y 395 to 895: flipped,
        // but on whole pixels and inside the 640 x 960 surface.
        var rect = new SKRect(3, 5, 603, 505);
        void Place(SKCanvas c)
        {
            c.Translate(17, 900);
            c.Scale(1, -1);
        }
        using var skia = Noise(out var skiaCanvas);
        Place(skiaCanvas);
        using (var paint = new SKPaint { IsAntialias = true, Color = color })
            skiaCanvas.DrawRect(rect, paint);
        using var ours = Noise(out var ourCanvas);
        Place(ourCanvas);

        Assert.True(WindowFill.TryFill(ourCanvas, ours, rect, color));
        Assert.Equal(Pixels(skia), Pixels(ours));
    }

    /// <summary>
    /// Each case breaks one condition: a half-pixel edge, a rect of only 100 x 100, a clip that
    /// cuts the rect, or a rotation.
    /// </summary>
    public static TheoryData<string, Action<SKCanvas>, SKRect> Declined => new()
    {
        { "off the pixel grid", _ => { }, new SKRect(3.5f, 5, 603, 505) },
        { "small", _ => { }, new SKRect(3, 5, 103, 105) },
        { "cut by a clip", c => c.ClipRect(new SKRect(0, 0, 300, 300)), new SKRect(3, 5, 603, 505) },
        { "turned", c => c.RotateDegrees(10), new SKRect(3, 5, 603, 505) },
    };

    [Theory]
    [MemberData(nameof(Declined))]
    public void Fills_it_cannot_give_exactly_are_left_to_Skia(string name, Action<SKCanvas> place, SKRect rect)
    {
        using var surface = Noise(out var canvas);
        place(canvas);
        using var before = surface.Snapshot();
        Assert.False(WindowFill.TryFill(canvas, surface, rect, new SKColor(10, 15, 30, 153)), name);
        using var after = surface.Snapshot();
        Assert.Equal(Pixels(before), Pixels(after));
    }

    /// <summary>A window surface of random opaque pixels.</summary>
    private static SKSurface Noise(out SKCanvas canvas)
    {
        var surface = SKSurface.Create(PixelFormat.Info(640, 960));
        using (var pixels = surface.PeekPixels())
        {
            var bytes = pixels.GetPixelSpan<byte>();
            // The fixed seed gives equal noise on every call, without which two surfaces could not
            // be compared.
            new Random(9).NextBytes(bytes);
            // The fourth byte of a pixel is its alpha. At 255, random colour bytes are valid even
            // when premultiplied.
            for (var i = 3; i < bytes.Length; i += 4)
                bytes[i] = 255;
        }
        canvas = surface.Canvas;
        return surface;
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        return Pixels(image);
    }

    private static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixelSpan().ToArray();
    }
}
