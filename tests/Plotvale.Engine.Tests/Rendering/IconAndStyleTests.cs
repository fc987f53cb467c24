using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Rendering;

public class IconAndStyleTests
{
    private static SKBitmap Pixels(Sprite sprite) => SKBitmap.FromImage(sprite.Image);

    [Fact]
    public void Every_shipped_icon_renders_something()
    {
        var root = IconLibrary.Shared.IconsFolder;
        var names = Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(root, p)[..^4].Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();

        Assert.InRange(names.Count, 60, 140);
        foreach (var name in names)
        {
            using var bitmap = Pixels(IconLibrary.Shared.GetSprite(name, 32));
            Assert.True(Raster.Pixels(bitmap, Raster.All(bitmap)).Count(p => p.Alpha > 128) > 20, name);
        }
    }

    [Fact]
    public void Current_colour_is_replaced_and_sprites_are_cached()
    {
        var icons = IconLibrary.Shared;
        using var black = Pixels(icons.GetSprite("game/bank", 64));
        using var red = Pixels(icons.GetSprite("game/bank", 64, Color.red));
        var blackInk = Raster.Pixels(black, Raster.All(black)).Where(p => p.Alpha == 255).ToList();
        var redInk = Raster.Pixels(red, Raster.All(red)).Where(p => p.Alpha == 255).ToList();

        Assert.NotEmpty(blackInk);
        Assert.All(blackInk, p => Assert.True(p.Red < 20));
        Assert.All(redInk, p => Assert.True(p.Red > 235 && p.Green < 20));
        Assert.Same(icons.GetSprite("tabler/lock", 48, Color.white), icons.GetSprite("tabler/lock", 48, Color.white));
        Assert.Equal(48, icons.GetSprite("tabler/lock", 48).Width);
        Assert.Throws<FileNotFoundException>(() => icons.GetSprite("tabler/no-such-icon", 32));
        Assert.False(icons.Exists("game/no-such-icon"));
    }

    [Fact]
    public void Generated_styles_are_valid_rounded_nine_slices()
    {
        var sprites = new[] { UiStyles.Panel, UiStyles.PrimaryButton, UiStyles.SecondaryButton, UiStyles.BadgeCircle, UiStyles.ProgressTrack, UiStyles.ProgressFill };
        foreach (var sprite in sprites)
        {
            var b = sprite.Border;
            Assert.True(b.X + b.Z < sprite.Width && b.Y + b.W < sprite.Height);

            using var drawn = Raster.Render(400, 200, c => SpriteDrawer.DrawSliced(c, sprite, new SKRect(0, 0, 400, 200), Color.white));
            Assert.True(drawn.GetPixel(1, 1).Alpha < 40, "corner should be rounded off");
            Assert.True(drawn.GetPixel(200, 100).Alpha > 60, "centre should be filled");
            using var own = SKBitmap.FromImage(sprite.Image);
            // The body is opaque except the deliberately see-through track.
            var (low, high) = sprite == UiStyles.ProgressTrack ? (0.25f, 0.5f) : (0.97f, 1f);
            Assert.InRange(own.GetPixel(sprite.Width / 2, (int)sprite.Border.W + 2).Alpha / 255f, low, high);
        }

        Assert.True(UiStyles.Title.FontSize > UiStyles.Body.FontSize && UiStyles.Body.FontSize > UiStyles.Caption.FontSize);
    }
}
