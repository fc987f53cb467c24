/*
 * Paints a round map badge from back to front: shadow, white circle, coloured disc, then a white
 * icon. Both public methods share Draw and differ in the kind of picture they take from the
 * painter before disposing of it.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Map;

/// <summary>A round marker picture: a coloured disc with a white rim and an icon, for properties lying on the map.</summary>
public static class DropBadge
{
    private static readonly Color Shadow = new(20 / 255f, 30 / 255f, 50 / 255f, 70 / 255f);

    public static Texture2D Create(string icon, Color disc, int size = 128)
    {
        using var painter = Draw(icon, disc, size);
        return painter.ToTexture();
    }

    public static Sprite CreateSprite(string icon, Color disc, int size = 128)
    {
        using var painter = Draw(icon, disc, size);
        return painter.ToSprite();
    }

    /// <summary>
    /// The caller owns the returned painter and must dispose of it.
    /// </summary>
    private static TexturePainter Draw(string icon, Color disc, int size)
    {
        var painter = new TexturePainter(size, size);
        var c = size / 2f;
        // At size 128 the shadow is centred at y 67.84 with radius 60.16, so it just reaches the
        // edge at 128.
        painter.FillCircle(new Vector2(c, c + size * 0.03f), size * 0.47f, Shadow);
        painter.FillCircle(new Vector2(c, c), size * 0.46f, Color.white);
        // The smaller radius leaves the rim visible: 58.88 minus 49.92 is about 9 pixels at size
        // 128.
        painter.FillCircle(new Vector2(c, c), size * 0.39f, disc);
        var glyph = IconLibrary.Shared.GetSprite(icon, (int)(size * 0.5f), Color.white);
        painter.DrawSprite(glyph, new Vector2(c - size * 0.25f, c - size * 0.25f), new Vector2(size * 0.5f, size * 0.5f));
        return painter;
    }
}
