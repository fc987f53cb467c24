/*
 * Checks the two sources of ready-made sprites: icons rasterised from SVG by IconLibrary and panel
 * art generated by NineSliceSprites. Icons are turned into bitmaps and judged by their pixels.
 * Generated styles are stretched through SpriteDrawer onto a Raster surface, then judged by a
 * corner, the centre and one pixel of the unstretched sprite. Icon tests use the shared library,
 * so its cached sprites outlive each test.
 */
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Rendering;

public class IconAndStyleTests
{
    /// <summary>
    /// The caller owns the bitmap and must dispose of it.
    /// </summary>
    private static SKBitmap Pixels(Sprite sprite) => SKBitmap.FromImage(sprite.Image);

    [Fact]
    public void Every_shipped_icon_renders_something()
    {
        var root = IconLibrary.Shared.IconsFolder;
        // Turns a file path into an icon name: the last four characters, ".svg", are cut and
        // separators become slashes, as in "game/bank".
        var names = Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(root, p)[..^4].Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();

        // Without a lower bound, an empty folder would let the loop below pass with nothing
        // checked.
        Assert.InRange(names.Count, 60, 140);
        foreach (var name in names)
        {
            using var bitmap = Pixels(IconLibrary.Shared.GetSprite(name, 32));
            // A 32 px icon has 1,024 pixels; more than 20 must be mostly opaque, so thin line
            // icons pass and blank ones fail.
            Assert.True(Raster.Pixels(bitmap, Raster.All(bitmap)).Count(p => p.Alpha > 128) > 20, name);
        }
    }

    [Fact]
    public void Current_colour_is_replaced_and_sprites_are_cached()
    {
        var icons = IconLibrary.Shared;
        using var black = Pixels(icons.GetSprite("game/bank", 64));
        using var red = Pixels(icons.GetSprite("game/bank", 64, Color.red));
        // Only fully opaque pixels count, which leaves the antialiased rims out of the colour
        // check.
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

    /// <summary>
    /// The last two numbers bound the alpha of the body. The track fades from 0.45 to 0.3, hence
    /// 0.25 to 0.5.
    /// </summary>
    public static TheoryData<string, NineSliceStyle, float, float> Styles => new()
    {
        { "panel", new NineSliceStyle { CornerRadius = 36, FillBottom = new Color(0.98f, 0.96f, 0.92f), BorderColor = Color.grey, BorderWidth = 3, ShadowBlur = 14, ShadowOffsetY = 8 }, 0.97f, 1f },
        { "button", new NineSliceStyle { CornerRadius = 28, FillTop = Color.yellow, FillBottom = Color.red, EdgeColor = Color.black, EdgeDepth = 8, Gloss = 0.22f, ShadowBlur = 6, ShadowOffsetY = 5 }, 0.97f, 1f },
        { "badge", new NineSliceStyle { CornerRadius = 24, FillBottom = Color.red, BorderColor = Color.white, BorderWidth = 4, ShadowBlur = 4, ShadowOffsetY = 2 }, 0.97f, 1f },
        // A see-through track keeps its own alpha.
        { "track", new NineSliceStyle { CornerRadius = 18, FillTop = new Color(0f, 0f, 0f, 0.45f), FillBottom = new Color(0f, 0f, 0f, 0.3f), BorderColor = new Color(1f, 1f, 1f, 0.25f), BorderWidth = 2 }, 0.25f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void Generated_styles_are_valid_rounded_nine_slices(string name, NineSliceStyle style, float lowAlpha, float highAlpha)
    {
        var sprite = NineSliceSprites.Create(style);
        var b = sprite.Border;
        // The borders must leave a middle part in both directions, or nothing would be left to
        // stretch.
        Assert.True(b.X + b.Z < sprite.Width && b.Y + b.W < sprite.Height, name);

        using var drawn = Raster.Render(400, 200, c => SpriteDrawer.DrawSliced(c, sprite, new SKRect(0, 0, 400, 200), Color.white));
        Assert.True(drawn.GetPixel(1, 1).Alpha < 40, $"{name}: corner should be rounded off");
        // The faintest fill is the track's: 0.3 of 255 is about 76, so 60 still tells it from
        // empty.
        Assert.True(drawn.GetPixel(200, 100).Alpha > 60, $"{name}: centre should be filled");
        // Pixels are stored row by row; this takes the middle column two rows past the W border,
        // clear of the rounded corners.
        var body = sprite.GetPixels()[((int)b.W + 2) * sprite.Width + sprite.Width / 2];
        Assert.InRange(body.a, lowAlpha, highAlpha);
    }
}
