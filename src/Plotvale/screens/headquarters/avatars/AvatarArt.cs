/*
 * Draws the avatar catalogue at run time from two tables of colours and levels. CreateCatalogue
 * turns each entry into an option: Figure or Sky writes an SVG and rasterizes it at picture and
 * thumbnail size, and Option chooses the option's class from the level. An entry's position in its
 * table becomes its id, so both tables count from 0, and inserting or reordering entries changes
 * the ids that follow.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Headquarters.Avatars;

/// <summary>
/// The shipped avatar catalogue: the player's figure in a few shirts and a few sky backdrops. The first of
/// each is free; the others unlock with the player's level.
/// </summary>
public static class AvatarArt
{
    public const string UnlockKey = "chain_window_unlock_at";

    private const int PictureSize = 256;
    private const int ThumbnailSize = 96;

    /// <summary>
    /// Level 0 is free, a positive level has to be reached, and a negative one marks an option sold
    /// in a bundle.
    /// </summary>
    private static readonly (uint Shirt, uint Top, uint Bottom, int Level)[] Coinberts =
    [
        (0x1D6DB5, 0x9AD7FF, 0x35A7F2, 0),
        (0x4CC25A, 0xC9F2B0, 0x4CC25A, 3),
        (0xFF9E2C, 0xFFE1A8, 0xFF9E2C, 5),
        (0xA45CF0, 0xE3CCFF, 0xA45CF0, 8),
        // Sold with the limited skyline bundle.
        (0xF5B82E, 0xFFF1B8, 0xF5B82E, -1),
    ];

    private static readonly (uint Top, uint Bottom, int Level)[] Backdrops =
    [
        (0x9AD7FF, 0x35A7F2, 0),
        (0xFFE1A8, 0xFF7E5F, 4),
        (0x2C3145, 0x1B2A4E, 6),
        (0xFF7EB6, 0x7A3CF0, -1),
    ];

    /// <summary>
    /// Nothing is cached: a call rasterizes two sprites for each of the nine entries, 18 in all.
    /// </summary>
    public static ScriptableAvatar CreateCatalogue() => new()
    {
        coinbertsAvatars = Coinberts.Select((c, id) => Option(id, c.Level, Figure(c.Shirt, PictureSize), Figure(c.Shirt, ThumbnailSize), c.Top, c.Bottom, false)).ToList(),
        backgroundAvatars = Backdrops.Select((b, id) => Option(id, b.Level, Sky(b.Top, b.Bottom, PictureSize), Sky(b.Top, b.Bottom, ThumbnailSize), b.Top, b.Bottom, true)).ToList(),
    };

    private static AvatarOption Option(int id, int level, Sprite picture, Sprite thumbnail, uint top, uint bottom, bool isBackground)
    {
        // The same sprite serves the locked and the unlocked state. The colours go in top first.
        var pictures = new AvatarPictures { sprite = picture, lockedSprite = picture, thumbnail = thumbnail, color = [Hex(top), Hex(bottom)] };
        // A level below zero: not earned, bought with a bundle.
        if (level < 0)
            return new AvatarOptionPurchase { Id = id, Option = pictures, keyText = "bundle_avatar_locked", isBackground = isBackground };
        // Negative levels have already returned, so this branch means exactly 0; level 3 gives an
        // AvatarOptionLevel with unlockedAt 3.
        return level <= 0
            ? new AvatarOption { Id = id, Option = pictures }
            : new AvatarOptionLevel { Id = id, Option = pictures, unlockedAt = level, keyText = UnlockKey };
    }

    private static Sprite Figure(uint shirt, int size) => SvgSprites.Rasterize(
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><circle cx='50' cy='34' r='18' fill='#F2C9A0'/>"
        + $"<path d='M18 96 C18 68 32 58 50 58 C68 58 82 68 82 96 Z' fill='#{Rgb(shirt)}'/></svg>", size);

    private static Sprite Sky(uint top, uint bottom, int size) => SvgSprites.Rasterize(
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'>"
        + $"<stop offset='0' stop-color='#{Rgb(top)}'/><stop offset='1' stop-color='#{Rgb(bottom)}'/></linearGradient></defs>"
        + "<rect width='100' height='100' fill='url(#g)'/><path d='M0 80 Q25 68 50 78 T100 74 V100 H0 Z' fill='#FFFFFF' fill-opacity='0.35'/></svg>", size);

    /// <summary>
    /// Pads to six digits, as an SVG hex colour needs: 0xFF becomes 0000FF.
    /// </summary>
    private static string Rgb(uint rgb) => rgb.ToString("X6", CultureInfo.InvariantCulture);

    /// <summary>
    /// Splits out the bytes and scales them to 0..1: 0xFF9E2C is 255, 158, 44 and gives about 1,
    /// 0.62, 0.17.
    /// </summary>
    private static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
