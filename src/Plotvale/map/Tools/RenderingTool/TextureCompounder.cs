using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Tools.RenderingTool;

/// <summary>
/// Pixel arithmetic on textures, straight (not premultiplied) alpha. A texture laid over a larger one is
/// aligned at the bottom-left corner, the origin of the engine's y-up coordinates.
/// </summary>
public static class TextureCompounder
{
    public static Texture2D ObtainSpriteSubtexture(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        return Texture2D.FromPixels(sprite.Width, sprite.Height, sprite.GetPixels());
    }

    public static Texture2D ReplaceColor(Texture2D texture, Color color) =>
        Map(texture, pixel => pixel.a == 0 ? pixel : new Color(color.r, color.g, color.b, pixel.a));

    public static Texture2D DyeTexture(Texture2D texture, Color color) =>
        Map(texture, pixel =>
        {
            if (pixel.a == 0)
                return pixel;
            var mixed = AddColors(pixel, color);
            return new Color(mixed.r, mixed.g, mixed.b, pixel.a);
        });

    /// <summary>The mean of the two colours.</summary>
    public static Color AddColors(Color color1, Color color2) =>
        new((color1.r + color2.r) / 2, (color1.g + color2.g) / 2, (color1.b + color2.b) / 2, (color1.a + color2.a) / 2);

    public static Texture2D CopyTexture(Texture2D texture) => Map(texture, pixel => pixel);

    /// <summary>A texture of the size of <paramref name="behind"/> with <paramref name="ahead"/> laid over it.</summary>
    public static Texture2D OverlapTexture(Texture2D behind, Texture2D ahead)
    {
        ArgumentNullException.ThrowIfNull(behind);
        ArgumentNullException.ThrowIfNull(ahead);
        var under = Read(behind);
        var over = Read(ahead);
        // Rows run top-down in memory; the bottom rows of both line up.
        var shift = behind.Height - ahead.Height;
        for (var y = 0; y < behind.Height; y++)
        {
            var aheadY = y - shift;
            if (aheadY < 0 || aheadY >= ahead.Height)
                continue;
            for (var x = 0; x < Math.Min(behind.Width, ahead.Width); x++)
            {
                var top = over[aheadY * ahead.Width + x];
                if (top.a == 0)
                    continue;
                var index = y * behind.Width + x;
                under[index] = top.a == 1 ? top : OverlapColors(under[index], top);
            }
        }

        return Texture2D.FromPixels(behind.Width, behind.Height, under);
    }

    public static Color OverlapColors(Color behind, Color ahead)
    {
        if (behind.a == 0)
            return ahead;
        var keep = 1 - ahead.a;
        return new Color(
            Math.Clamp(ahead.r * ahead.a + behind.r * keep, 0, 1),
            Math.Clamp(ahead.g * ahead.a + behind.g * keep, 0, 1),
            Math.Clamp(ahead.b * ahead.a + behind.b * keep, 0, 1),
            Math.Clamp(behind.a + ahead.a, 0, 1));
    }

    private static Texture2D Map(Texture2D texture, Func<Color, Color> change)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var pixels = Read(texture);
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = change(pixels[i]);
        return Texture2D.FromPixels(texture.Width, texture.Height, pixels);
    }

    internal static Color[] Read(Texture2D texture) => texture.GetPixels();
}
