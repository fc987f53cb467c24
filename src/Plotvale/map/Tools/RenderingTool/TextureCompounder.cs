using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Tools.RenderingTool;

/// <summary>
/// Pixel arithmetic on textures, straight (not premultiplied) alpha. A texture laid over a larger one is
/// aligned at the bottom-left corner, the origin of the engine's y-up coordinates.
/// </summary>
public static class TextureCompounder
{
    public static Texture2D ObtainSpriteSubtexture(Sprite sprite) => PixelCanvas.Of(sprite).ToTexture();

    public static Texture2D ReplaceColor(Texture2D texture, Color color) => PixelCanvas.Of(texture).ReplaceColor(color).ToTexture();

    public static Texture2D DyeTexture(Texture2D texture, Color color) => PixelCanvas.Of(texture).Dye(color).ToTexture();

    /// <summary>The mean of the two colours.</summary>
    public static Color AddColors(Color color1, Color color2) =>
        new((color1.r + color2.r) / 2, (color1.g + color2.g) / 2, (color1.b + color2.b) / 2, (color1.a + color2.a) / 2);

    public static Texture2D CopyTexture(Texture2D texture) => PixelCanvas.Of(texture).ToTexture();

    /// <summary>A texture of the size of <paramref name="behind"/> with <paramref name="ahead"/> laid over it.</summary>
    public static Texture2D OverlapTexture(Texture2D behind, Texture2D ahead)
    {
        ArgumentNullException.ThrowIfNull(behind);
        ArgumentNullException.ThrowIfNull(ahead);
        return PixelCanvas.Of(behind).Overlap(PixelCanvas.Of(ahead)).ToTexture();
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

    internal static Color[] Read(Texture2D texture) => texture.GetPixels();
}
