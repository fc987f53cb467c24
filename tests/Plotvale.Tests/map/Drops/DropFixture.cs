/*
 * Builds a DropsFactory whose sprites and colours make the composed texture readable by a test.
 * Strip gives each layer one coloured pixel, Property makes the input, and Probe and AssertColor
 * read the layer's pixel back and compare it. The factory gets its required level, user and player
 * level through delegates, so a test controls locking by setting the fixture's two properties.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Tools.RenderingTool;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Drops;

namespace Plotvale.Tests.Map.Drops;

/// <summary>
/// A drops factory over a one-row strip: every layer paints its own pixel, so a probe there tells whether
/// and in which colour that layer was laid.
/// </summary>
internal sealed class DropFixture
{
    /// <summary>
    /// Each number is both the pixel a layer paints and the place where Probe looks, so the values
    /// must be distinct and below Width.
    /// </summary>
    public const int Base = 0, Filling = 1, ExternalBorder = 2, InternalBorder = 3, Icon = 4, Tier = 5, Label = 6, Text = 7, Stars = 8;
    public const string Me = "me";
    /// <summary>
    /// One pixel for each of the layers 0 to 8; a new layer needs a wider strip, or Strip would
    /// index past its array.
    /// </summary>
    private const int Width = 9;

    public static readonly Color CategoryColor = Rgb(200, 0, 0);
    public static readonly Color TierColor = Rgb(0, 0, 100);
    public static readonly Color TextColor = Rgb(10, 20, 30);
    public static readonly Color OneStar = Rgb(255, 255, 0);
    public static readonly Color TwoStars = Rgb(0, 255, 255);

    public int? RequiredLevel { get; set; }
    public int PlayerLevel { get; set; } = 10;

    public DropsFactory Factory { get; }

    public DropFixture(bool withProvider = true)
    {
        // The lambdas read RequiredLevel and PlayerLevel when the factory calls them. An object
        // initialiser runs after this constructor, and its values still take effect for that
        // reason.
        Factory = new DropsFactory(_ => RequiredLevel, () => Me, () => PlayerLevel)
        {
            _externalBorderColorOccupiedByOtherUser = Rgb(1, 0, 0),
            _externalBorderColorOccupiedByThisUser = Rgb(2, 0, 0),
            _externalBorderColorBlockedWithoutOwner = Rgb(3, 0, 0),
            _categoryOccupiedColor = Rgb(0, 4, 0),
            _categoryLockedColor = Rgb(0, 5, 0),
            _nftLabelColorOccupiedByOtherUser = Rgb(60, 0, 0),
            _nftLabelColorOccupiedByThisUser = Rgb(0, 60, 0),
            _nftLabelColorBlockedWithoutOwner = Rgb(0, 0, 60),
            _nftLabelColorUnblockedWithoutOwner = Rgb(60, 60, 60),
            _fillerColorOccupiedByOtherUser = Rgb(0, 0, 11),
            _fillerColorOccupiedByThisUser = Rgb(0, 0, 12),
            _fillerColorBlockedWithoutOwner = Rgb(0, 0, 13),
            _fillerColorUnblockedWithoutOwner = Rgb(0, 0, 14),
            baseSprite = Strip(Base, Rgb(128, 128, 128)),
            filling = Strip(Filling, Color.black),
            externalBorder = Strip(ExternalBorder, Color.black),
            internalBorder = Strip(InternalBorder, Color.black),
            NFTLabel = Strip(Label, Color.black),
            NFTtext = Strip(Text, TextColor),
            starsSprites = [Strip(Stars, OneStar), Strip(Stars, TwoStars)],
            nftTierBorderSprites = [Strip(Tier, TierColor)],
        };
        // Leaves categoryAssetsProvider unset, for the test of a drop without category art.
        if (!withProvider)
            return;
        var bar = new CategoryAssets { type = CategoryType.BAR, color = CategoryColor };
        bar.marker.CategoryIcon = Strip(Icon, Color.white);
        Factory.categoryAssetsProvider = new CategoryAssetsProvider { categoryAssets = [bar] };
    }

    /// <summary>
    /// The random id makes two calls with equal arguments produce different properties, so a shared
    /// texture can only come from their equal design. The default category matches the BAR art
    /// registered above.
    /// </summary>
    public static Property Property(string? renter = null, string? owner = null, bool nft = false, bool? available = true,
        int level = 1, int tier = 1, string? category = "category_bar") =>
        new(new PropertyDto
        {
            Id = "p-" + Guid.NewGuid().ToString("N"),
            Location = [0, 0],
            CategoryId = category,
            RenterId = renter,
            OwnerId = owner,
            Level = level,
            Tier = tier,
            Available = available,
            NftValesValue = nft ? 1 : null,
        });

    /// <summary>The colour of a layer's pixel, or none where the drop is transparent.</summary>
    public static Color? Probe(Texture2D texture, int layer)
    {
        // The strip has one row, so the layer number is directly the index into the pixels.
        var pixel = TextureCompounder.Read(texture)[layer];
        return pixel.a == 0 ? null : pixel;
    }

    public static void AssertColor(Color? expected, Color? actual)
    {
        // Two missing colours count as equal, and one missing against one present fails, so null
        // in a test table means the layer must be absent.
        if (expected is null || actual is null)
        {
            Assert.Equal(expected.HasValue, actual.HasValue);
            return;
        }
        var (e, a) = (expected.Value, actual.Value);
        // The tolerance of 0.003 is below one step of 1/255, about 0.0039. It absorbs rounding yet
        // still tells apart neighbouring settings such as red 1 and red 2.
        Assert.True(Math.Abs(e.r - a.r) < 0.003f && Math.Abs(e.g - a.g) < 0.003f && Math.Abs(e.b - a.b) < 0.003f && Math.Abs(e.a - a.a) < 0.003f,
            $"expected {e}, got {a}");
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    private static Sprite Strip(int index, Color color)
    {
        // New array elements have zero alpha, so every pixel but the layer's own is transparent
        // and lets the other layers show.
        var pixels = new Color[Width];
        pixels[index] = color;
        return new Sprite(Texture2D.FromPixels(Width, 1, pixels));
    }
}
