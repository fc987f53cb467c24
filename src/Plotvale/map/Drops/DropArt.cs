using System.Globalization;
using System.Text;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.UI.Drops;

/// <summary>
/// The layers and colours the game's drops are composed from. Every layer is a square of
/// <see cref="Size"/> pixels drawn from SVG, so the layers line up without offsets: a shadow, a disc, its
/// rim, an inner white ring, the category icon in the middle, a star row along the bottom, a tier ring
/// and a token plate at the top.
/// </summary>
public static class DropArt
{
    public const int Size = 128;
    public const int MaxStars = 5;

    private const float Centre = Size / 2f;

    // Bronze, silver, gold and two further shades for higher tiers.
    private static readonly uint[] TierColours = [0xC07A3A, 0xB8C2CC, 0xFFC83D, 0x4FD1C5, 0xA45CF0];

    public static DropsFactory CreateFactory(CategoryAssetsProvider categories)
    {
        ArgumentNullException.ThrowIfNull(categories);
        var rival = Palette.Danger;
        var mine = Palette.PrimaryDark;
        return new DropsFactory
        {
            _externalBorderColorOccupiedByOtherUser = Color.Lerp(rival, Palette.TextDark, 0.35f),
            _externalBorderColorOccupiedByThisUser = Palette.Primary,
            _externalBorderColorBlockedWithoutOwner = Palette.Muted,
            _categoryOccupiedColor = Palette.TextLight,
            _categoryLockedColor = Palette.Muted,
            _nftLabelColorOccupiedByOtherUser = rival,
            _nftLabelColorOccupiedByThisUser = mine,
            _nftLabelColorBlockedWithoutOwner = Palette.Muted,
            _nftLabelColorUnblockedWithoutOwner = Palette.SoftCurrency,
            _fillerColorOccupiedByOtherUser = rival,
            _fillerColorOccupiedByThisUser = mine,
            _fillerColorBlockedWithoutOwner = Palette.PanelBorder,
            _fillerColorUnblockedWithoutOwner = Palette.Panel,
            baseSprite = Layer($"<circle cx='{Centre}' cy='{Centre + 3}' r='61' fill='#14203A' fill-opacity='0.35'/>"),
            filling = Layer($"<circle cx='{Centre}' cy='{Centre}' r='50' fill='#000'/>"),
            externalBorder = Ring(54.5f, 9f, "#000"),
            internalBorder = Ring(46.5f, 3f, "#000"),
            NFTLabel = Layer("<rect x='36' y='1' width='56' height='22' rx='11' fill='#E6E6E6'/>"),
            NFTtext = Layer($"<path d='M{Centre} 5 L{Centre + 7} 12 L{Centre} 19 L{Centre - 7} 12 Z' fill='#FFFFFF' stroke='#2C3145' stroke-width='2'/>"),
            starsSprites = Enumerable.Range(1, MaxStars).Select(Stars).ToArray(),
            nftTierBorderSprites = TierColours.Select(c => Ring(61.5f, 5f, "#" + c.ToString("X6", CultureInfo.InvariantCulture))).ToArray(),
            categoryAssetsProvider = categories,
        };
    }

    /// <summary>A cluster's drop: open like a free property while one of its properties can be rented, else locked.</summary>
    public static DropDesign Cluster(bool rentable) =>
        new(RentState.WithoutOwner, NFTState.OccupiedByOtherUser, CategoryType.CLUSTER, !rentable, false, false, 0, 1);

    /// <summary>A branch's drop: rented by the player or by another, with the stars of its level.</summary>
    public static DropDesign Branch(bool own, int level) =>
        new(own ? RentState.OccupiedByThisUser : RentState.OccupiedByOtherUser, NFTState.OccupiedByOtherUser, CategoryType.BRANCH, false, false, false, 0, level);

    /// <summary>The player's headquarters: their own drop with a crown, with the stars of its level.</summary>
    public static DropDesign Headquarters(int level) =>
        new(RentState.OccupiedByThisUser, NFTState.OccupiedByOtherUser, CategoryType.LANDMARK, false, false, false, 0, level);

    /// <summary>A design's drop as a sprite, for pictures that are no flat marker.</summary>
    public static Sprite? Picture(DropsFactory factory, DropDesign design)
    {
        ArgumentNullException.ThrowIfNull(factory);
        return factory.GetDropTexture(design) is { } texture ? new Sprite(texture) : null;
    }

    /// <summary>A category's icon placed in the middle of the drop, white, for the drops factory to recolour.</summary>
    public static Sprite? CentredIcon(string iconName, IconLibrary? icons = null)
    {
        icons ??= IconLibrary.Shared;
        var path = Path.Combine(icons.IconsFolder, iconName.Replace('/', Path.DirectorySeparatorChar) + ".svg");
        if (!File.Exists(path))
            return null;
        var source = File.ReadAllText(path);
        var open = source.IndexOf("<svg", StringComparison.Ordinal);
        var openEnd = open < 0 ? -1 : source.IndexOf('>', open);
        var close = source.LastIndexOf("</svg>", StringComparison.Ordinal);
        if (openEnd < 0 || close < openEnd)
            return null;
        var (width, height) = ViewBoxSize(source[open..openEnd]);
        const float glyph = 58f;
        var scale = glyph / Math.Max(width, height);
        var x = Centre - width * scale / 2f;
        var y = Centre - height * scale / 2f;
        // The icon's own drawing, moved into the drop's frame; its currentColor drawn white.
        var body = source[(openEnd + 1)..close].Replace("currentColor", "#FFFFFF", StringComparison.Ordinal);
        return Layer(string.Create(CultureInfo.InvariantCulture, $"<g transform='translate({x} {y}) scale({scale})' fill='#FFFFFF'>{body}</g>"));
    }

    private static Sprite Stars(int count)
    {
        const float step = 21f;
        var first = Centre - (count - 1) * step / 2f;
        var svg = new StringBuilder();
        for (var i = 0; i < count; i++)
            svg.Append(Star(first + i * step, 112f, 11f));
        return Layer(svg.ToString());
    }

    private static string Star(float cx, float cy, float outer)
    {
        var points = new StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? outer : outer * 0.45f;
            var angle = MathF.PI / 5f * i - MathF.PI / 2f;
            points.Append(CultureInfo.InvariantCulture, $"{cx + radius * MathF.Cos(angle):0.##},{cy + radius * MathF.Sin(angle):0.##} ");
        }
        return $"<polygon points='{points}' fill='#FFC83D' stroke='#7A4B00' stroke-width='2' stroke-linejoin='round'/>";
    }

    private static Sprite Ring(float radius, float width, string colour) =>
        Layer(string.Create(CultureInfo.InvariantCulture, $"<circle cx='{Centre}' cy='{Centre}' r='{radius}' fill='none' stroke='{colour}' stroke-width='{width}'/>"));

    // The frame is filled with a transparent square, so every layer keeps the full drop size.
    private static Sprite Layer(string shapes) =>
        SvgSprites.Rasterize(
            $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {Size} {Size}' width='{Size}' height='{Size}'><rect width='{Size}' height='{Size}' fill='none'/>{shapes}</svg>",
            Size);

    private static (float Width, float Height) ViewBoxSize(string svgTag)
    {
        const string key = "viewBox=\"";
        var at = svgTag.IndexOf(key, StringComparison.Ordinal);
        if (at < 0)
            return (24f, 24f);
        var end = svgTag.IndexOf('"', at + key.Length);
        var parts = svgTag[(at + key.Length)..end].Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 4
            && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)
            && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)
            ? (w, h)
            : (24f, 24f);
    }
}
