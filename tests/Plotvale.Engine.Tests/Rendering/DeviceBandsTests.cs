using System.Numerics;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Rendering;

/// <summary>
/// Gradient rects are filled as bands of device rows and plain nine-slice parts as rects: both must give the
/// pixels Skia's gradient shader and stretched picture give.
/// </summary>
public class DeviceBandsTests
{
    private const int Border = 6;
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear, SKMipmapMode.None);

    public enum Centre { Plain, DownGradient, AcrossGradient, TranslucentGradient, Noise }

    /// <summary>16x16, a grey 6 px border round a 4x4 centre of the kind asked for.</summary>
    private static Sprite Panel(Centre centre)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(16, 16, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Gray);
        for (var y = Border; y < 16 - Border; y++)
        {
            for (var x = Border; x < 16 - Border; x++)
            {
                int i = y - Border, j = x - Border;
                bitmap.SetPixel(x, y, centre switch
                {
                    Centre.Plain => new SKColor(250, 240, 230),
                    Centre.DownGradient => new SKColor((byte)(40 + 60 * i), 200, (byte)(230 - 50 * i)),
                    Centre.AcrossGradient => new SKColor(10, (byte)(250 - 70 * j), (byte)(20 * j)),
                    Centre.TranslucentGradient => new SKColor(200, 100, 50, (byte)(80 + 40 * i)),
                    _ => new SKColor((byte)(37 * i + 11 * j), (byte)(90 * j), 128),
                });
            }
        }
        return Sprite.FromBitmap(bitmap, border: new Vector4(Border, Border, Border, Border));
    }

    /// <summary>Drawn as the game's window surface is, in <see cref="PixelFormat"/>, then read back as RGBA.</summary>
    private static SKBitmap Render(int width, int height, Action<SKCanvas> draw, SKColor background)
    {
        using var surface = SKSurface.Create(PixelFormat.Info(width, height));
        surface.Canvas.Clear(background);
        draw(surface.Canvas);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        surface.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>The largest difference of a premultiplied channel over the area: what the eye sees, blended.</summary>
    private static int WorstDifference(SKBitmap a, SKBitmap b, SKRectI area)
    {
        ReadOnlySpan<byte> p = a.GetPixelSpan(), q = b.GetPixelSpan();
        var worst = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var i = (y * a.Width + area.Left) * 4; i < (y * a.Width + area.Right) * 4; i++)
                worst = Math.Max(worst, Math.Abs(p[i] - q[i]));
        }
        return worst;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_gradient_rect_matches_the_gradient_shader_edges_included(float alpha)
    {
        // Translucent stops too: the top bar fades into the map below it.
        var color = new Color(0.9f, 1f, 0.8f, alpha);
        var gradient = new VerticalGradient(new Color(0.1f, 0.2f, 0.6f, 1f), new Color(0.7f, 0.5f, 0.1f, 0.2f));
        var rect = new SKRect(3.3f, 10.6f, 97.4f, 140.45f);
        void Place(SKCanvas c)
        {
            c.Translate(4.25f, 300.5f);
            c.Scale(2.1f, -2.1f);
        }

        using var drawn = Raster.Render(220, 320, c =>
        {
            Place(c);
            SpriteDrawer.DrawRect(c, rect, color, gradient: gradient);
        });
        using var shaded = Raster.Render(220, 320, c =>
        {
            Place(c);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                [(gradient.Top * color).ToSKColor(), (gradient.Bottom * color).ToSKColor()], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawRect(rect, paint);
        });

        // The whole surface: the softened edges count as much as the inside.
        var worst = WorstDifference(drawn, shaded, Raster.All(drawn));
        Assert.True(worst <= 2, $"a pixel differs by {worst} from the gradient shader");
        Assert.True(Raster.Ink(drawn, Raster.All(drawn), SKColors.Transparent) > 20_000, "the rect was not drawn");
    }

    [Theory]
    [InlineData(Centre.Plain, false)]
    [InlineData(Centre.Plain, true)]
    [InlineData(Centre.DownGradient, false)]
    [InlineData(Centre.DownGradient, true)]
    [InlineData(Centre.AcrossGradient, false)]
    [InlineData(Centre.TranslucentGradient, false)]
    [InlineData(Centre.Noise, false)]
    public void A_stretched_centre_is_filled_only_when_a_fill_gives_its_pixels(Centre kind, bool tinted)
    {
        var sprite = Panel(kind);
        Assert.Equal(kind is Centre.Plain or Centre.DownGradient or Centre.AcrossGradient, sprite.SliceFills[4] is not null);

        // Fractional, scaled and flipped, as the UI tree draws; tinted, as a faded or coloured window is.
        var rect = new SKRect(0.3f, 0.6f, 150.7f, 230.2f);
        var centre = new SKRect(rect.Left + Border, rect.Top + Border, rect.Right - Border, rect.Bottom - Border);
        var tint = tinted ? new Color(0.9f, 0.8f, 1f, 0.7f) : Color.white;
        void Place(SKCanvas c)
        {
            c.Translate(7.5f, 470.25f);
            c.Scale(1.9f, -1.9f);
        }

        using var drawn = Render(300, 480, c =>
        {
            Place(c);
            SpriteDrawer.DrawSliced(c, sprite, rect, tint);
        }, SKColors.Black);
        using var stretched = Render(300, 480, c =>
        {
            Place(c);
            // As the drawer tints: a filter only for a tint, since even a white one changes Skia's rounding.
            using var filter = tinted ? SKColorFilter.CreateBlendMode(tint.ToSKColor(), SKBlendMode.Modulate) : null;
            using var paint = new SKPaint { ColorFilter = filter };
            c.DrawImage(sprite.Slices[4], centre, Linear, paint);
        }, SKColors.Black);

        // The centre's device pixels, kept a pixel clear of the border parts.
        var inside = new SKRectI(7 + (int)(1.9f * centre.Left) + 2, (int)(470.25f - 1.9f * centre.Bottom) + 2,
            7 + (int)(1.9f * centre.Right) - 1, (int)(470.25f - 1.9f * centre.Top) - 1);
        var worst = WorstDifference(drawn, stretched, inside);
        // Exactly: the border parts are still stretched pictures, and a level off shows as a seam beside them.
        Assert.True(worst == 0, $"a centre pixel differs by {worst} from the stretched picture");
        // The fill stays inside its part: the border around it is still the border's grey.
        var grey = drawn.GetPixel(7 + (int)(1.9f * rect.Left) + 3, 240);
        Assert.InRange(grey.Red, 80, 130);
    }
}
