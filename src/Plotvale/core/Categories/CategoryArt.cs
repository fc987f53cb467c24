using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Drops;

namespace Plotvale.Scripts.UI.Categories;

/// <summary>Builds the category art from the shipped game icons: one icon and one colour per category.</summary>
public static class CategoryArt
{
    public const int TierCount = 3;

    private static readonly (CategoryType Type, string Icon, uint Rgb)[] Table =
    [
        (CategoryType.BANK, "bank", 0x2E86DE),
        (CategoryType.BAR, "bar", 0xE67E22),
        (CategoryType.BRANCH, "factory", 0x34495E),
        (CategoryType.CLOTHSTORE, "shop", 0xE84393),
        (CategoryType.CONSUMERGOODSHOP, "shop", 0x00B894),
        (CategoryType.FOODSTOP, "restaurant", 0xFDCB6E),
        (CategoryType.GASSTATION, "truck", 0xD63031),
        (CategoryType.GYM, "badge", 0x6C5CE7),
        (CategoryType.HOSPITAL, "hospital", 0xFF7675),
        (CategoryType.HOTEL, "hotel", 0x0984E3),
        (CategoryType.MARKET, "shop", 0x55EFC4),
        (CategoryType.MUSEUM, "museum", 0xA29BFE),
        (CategoryType.NIGHTCLUB, "balloon", 0x8E44AD),
        (CategoryType.OFFICE, "office", 0x636E72),
        (CategoryType.RESTAURANT, "restaurant", 0xE17055),
        (CategoryType.SCHOOL, "house", 0xF39C12),
        (CategoryType.SERVICES, "workers", 0x16A085),
        (CategoryType.SPORTFIELD, "park", 0x27AE60),
        (CategoryType.STADIUM, "stadium", 0x2ECC71),
        (CategoryType.STREETART, "star", 0xFD79A8),
        (CategoryType.TEMPLE, "temple", 0xB8860B),
        (CategoryType.THEATRE, "theatre", 0xC0392B),
        (CategoryType.TRANSPORT, "transport", 0x74B9FF),
        (CategoryType.UNIVERSITY, "university", 0x1E3799),
        (CategoryType.CLUSTER, "globe", 0x00CEC9),
        (CategoryType.MONUMENT, "monument", 0xB2BEC3),
        (CategoryType.LANDMARK, "crown", 0xFFC83D),
    ];

    /// <summary>The icon name (under assets/icons) of a category, or none for NONE.</summary>
    public static string? IconName(CategoryType type)
    {
        foreach (var row in Table)
        {
            if (row.Type == type)
                return "game/" + row.Icon;
        }
        return null;
    }

    /// <summary>A provider holding art for every category but NONE.</summary>
    public static CategoryAssetsProvider CreateProvider(int pixelSize = 96, IconLibrary? icons = null)
    {
        icons ??= IconLibrary.Shared;
        var provider = new CategoryAssetsProvider { categoryAssets = new CategoryAssets[Table.Length] };
        for (var i = 0; i < Table.Length; i++)
            provider.categoryAssets[i] = Create(Table[i].Type, "game/" + Table[i].Icon, Hex(Table[i].Rgb), pixelSize, icons);
        return provider;
    }

    private static CategoryAssets Create(CategoryType type, string icon, Color color, int px, IconLibrary icons)
    {
        Sprite Tinted(Color c) => icons.GetSprite(icon, px, c);
        // Lootable markers are the same colour lifted towards gold, so ownership still reads first.
        Color Loot(Color c) => Color.Lerp(c, Palette.AccentGold, 0.5f);
        Color Deep(Color c) => Color.Lerp(c, Palette.TextDark, 0.6f);

        var free = Palette.Muted;
        var others = Palette.Danger;
        var mine = Palette.SoftCurrency;
        return new CategoryAssets
        {
            type = type,
            color = color,
            icon = Tinted(color),
            // Deep shades: the building stands on the category colour in headers and on cream in cards.
            modelByTier = [Tinted(Deep(color)), Tinted(Deep(Color.Lerp(color, Palette.Secondary, 0.5f))), Tinted(Deep(Palette.AccentGold))],
            // Drawn when first shown: most categories never show most of their marker states.
            marker = MarkerSprites.Drawn(Tinted, new MarkerColours(free, Loot(free), others, Loot(others), mine, Loot(mine), Palette.PanelBorder),
                DropArt.CentredIcon(icon, icons) ?? Tinted(Palette.TextLight)),
        };
    }

    private static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
