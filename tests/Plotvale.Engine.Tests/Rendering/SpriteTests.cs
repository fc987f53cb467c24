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

        Assert.Throws<InvalidDataException>(() => Sprite.FromEncoded([1, 2, 3]));
    }

    [Fact]
    public void Sub_rect_draws_only_its_part_and_must_lie_inside()
    {
        using var bitmap = new SKBitmap(20, 10);
        bitmap.Erase(SKColors.Red);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawRect(10, 0, 10, 10, new SKPaint { Color = SKColors.Blue });
        var right = Sprite.FromBitmap(bitmap, new SKRectI(10, 0, 20, 10));

        using var drawn = Raster.Render(30, 30, c => SpriteDrawer.DrawSimple(c, right, new SKRect(0, 0, 30, 30), Color.white));
        Assert.Equal(SKColors.Blue, drawn.GetPixel(1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.FromBitmap(bitmap, new SKRectI(10, 0, 30, 10)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.FromBitmap(bitmap, border: new Vector4(-1, 0, 0, 0)));
    }
}
