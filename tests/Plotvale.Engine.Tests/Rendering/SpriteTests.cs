/*
 * Checks how sprites and textures take in pixels, cut out parts and hand them back, and what the
 * painter draws. Pictures are built in memory, passed through a factory, constructor or painter,
 * and compared by exact colour, so a wrong row order, a lossy alpha step or an offset cut shows up
 * as a wrong pixel. The area tests use a small 3 x 2 texture whose neighbouring pixels differ, and
 * bad areas must throw rather than be clipped.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Rendering;

public class SpriteTests
{
    [Fact]
    public void Png_bytes_and_files_decode_with_engine_defaults()
    {
        using var bitmap = new SKBitmap(8, 4);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var dir = Directory.CreateTempSubdirectory("pv-sprite-");
        try
        {
            var path = Path.Combine(dir.FullName, "s.png");
            File.WriteAllBytes(path, data.ToArray());

            // Both ways of loading must give the same defaults: the whole picture as rect, a
            // centred pivot and 100 pixels per unit.
            foreach (var sprite in new[] { Sprite.FromEncoded(data.ToArray()), Sprite.FromFile(path) })
            {
                Assert.Equal(new PixelRect(0, 0, 8, 4), sprite.Rect);
                Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
                Assert.Equal(100f, sprite.PixelsPerUnit);
                Assert.Equal(new Vector2(8, 4), sprite.Size);
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }

        // Three bytes are no known image, and this must surface as InvalidDataException rather
        // than as a null or empty sprite.
        Assert.Throws<InvalidDataException>(() => Sprite.FromEncoded([1, 2, 3]));
    }

    [Fact]
    public void Sub_rect_draws_only_its_part_and_must_lie_inside()
    {
        using var bitmap = new SKBitmap(20, 10);
        bitmap.Erase(SKColors.Red);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawRect(10, 0, 10, 10, new SKPaint { Color = SKColors.Blue });
        // SKRectI takes left, top, right, bottom, so this is the blue right half. Drawing the
        // whole bitmap instead would put red at (1, 1).
        var right = Sprite.FromBitmap(bitmap, new SKRectI(10, 0, 20, 10));

        using var drawn = Raster.Render(30, 30, c => SpriteDrawer.DrawSimple(c, right, new SKRect(0, 0, 30, 30), Color.white));
        Assert.Equal(SKColors.Blue, drawn.GetPixel(1, 1));
        // A right edge of 30 lies past the 20-pixel width.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.FromBitmap(bitmap, new SKRectI(10, 0, 30, 10)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.FromBitmap(bitmap, border: new Vector4(-1, 0, 0, 0)));
    }

    /// <summary>
    /// 128 / 255 is a whole byte step, so the alpha survives storage in eight bits and can be
    /// compared exactly.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f), Blue = new(0f, 0f, 1f), HalfGreen = new(0f, 1f, 0f, 128 / 255f);

    [Fact]
    public void Pixels_go_in_and_come_out_row_by_row_from_the_top_in_straight_alpha()
    {
        // 3 x 2: red, blue, half-transparent green on top; clear, red, blue below.
        Color[] pixels = [Red, Blue, HalfGreen, Color.clear, Red, Blue];
        using var texture = Texture2D.FromPixels(3, 2, pixels);

        Assert.Equal(pixels, texture.GetPixels());
        // Columns 1 and 2 of both rows: blue and green from the top, then red and blue from below.
        Assert.Equal([Blue, HalfGreen, Red, Blue], texture.GetPixels(new PixelRect(1, 0, 2, 2)));
        using var decoded = Texture2D.Decode(texture.EncodeToPng())!;
        Assert.Equal(pixels, decoded.GetPixels());
        Assert.All(Texture2D.Create(2, 2, HalfGreen).GetPixels(), p => Assert.Equal(HalfGreen, p));
    }

    /// <summary>
    /// Against a 3 x 2 texture the rows are too wide (2 + 2 &gt; 3), too tall (1 + 2 &gt; 2),
    /// negative in x, and empty.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, 1)]
    [InlineData(0, 1, 1, 2)]
    [InlineData(-1, 0, 1, 1)]
    [InlineData(0, 0, 0, 1)]
    public void Areas_and_cuts_outside_the_texture_are_refused(int x, int y, int width, int height)
    {
        using var texture = Texture2D.Create(3, 2, Red);
        var area = new PixelRect(x, y, width, height);

        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixels(area));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(texture, area));
    }

    [Fact]
    public void A_sprite_cut_from_a_texture_keeps_its_texture_and_reads_only_its_own_pixels()
    {
        using var texture = Texture2D.FromPixels(3, 2, [Red, Blue, HalfGreen, Color.clear, Red, Blue]);
        var sprite = new Sprite(texture, new PixelRect(1, 1, 2, 1), new Vector2(0f, 1f));

        Assert.Same(texture, sprite.Texture);
        Assert.Equal((2, 1, new Vector2(0f, 1f)), (sprite.Width, sprite.Height, sprite.Pivot));
        Assert.Equal([Red, Blue], sprite.GetPixels());
        Assert.Same(texture, sprite.WithBorder(new Vector4(1, 0, 0, 0)).Texture);
        Assert.Throws<ArgumentNullException>(() => new Sprite((Texture2D)null!));
    }

    [Fact]
    public void The_painter_draws_circles_and_sprites_into_a_transparent_picture()
    {
        using var painter = new TexturePainter(40, 20);
        painter.FillCircle(new Vector2(10, 10), 8, Red);
        painter.DrawSprite(new Sprite(Texture2D.Create(2, 2, Blue)), new Vector2(24, 4), new Vector2(12, 12));
        var texture = painter.ToTexture();
        // Painted after ToTexture to prove that the texture is a snapshot: its pixel (30, 10)
        // stays blue, while the later ToSprite shows red there.
        painter.FillCircle(new Vector2(30, 10), 8, Red);

        Color At(int x, int y) => texture.GetPixels(new PixelRect(x, y, 1, 1))[0];
        Assert.Equal((Red, Blue, Color.clear), (At(10, 10), At(30, 10), At(20, 2)));
        Assert.Equal(Red, painter.ToSprite().GetPixels()[10 * 40 + 30]);
    }
}
