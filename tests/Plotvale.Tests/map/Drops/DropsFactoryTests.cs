/*
 * Checks how a property's renter, owner, availability and level turn into a DropDesign, and how
 * that design becomes a texture. The table-driven tests compose a drop through GetDropTexture and
 * probe its layers, while others ask GetDesign for the decision alone. Locking is set up through
 * the fixture's required and player levels, usually 8 against 7 or 8, so that reaching the level
 * exactly counts as unlocked.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Drops;
using static Plotvale.Tests.Map.Drops.DropFixture;

namespace Plotvale.Tests.Map.Drops;

public class DropsFactoryTests
{
    private static readonly Color White = Color.white;

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    // renter, locked by level → filling, outer border, inner border, icon, stars of level 2
    public static TheoryData<string?, bool, Color, Color, Color?, Color, Color?> RentLayers => new()
    {
        { null, false, Rgb(0, 0, 14), CategoryColor, null, CategoryColor, null },
        { null, true, Rgb(0, 0, 13), Rgb(3, 0, 0), White, Rgb(0, 5, 0), null },
        { Me, false, Rgb(0, 0, 12), Rgb(2, 0, 0), White, Rgb(0, 4, 0), TwoStars },
        { "rival", true, Rgb(0, 0, 11), Rgb(1, 0, 0), White, Rgb(0, 4, 0), TwoStars },
    };

    /// <summary>
    /// The lock shows only on a free property. The rival row is locked as well, yet it gets the
    /// colours of another user's drop and its stars, the same as without the lock. A free, unlocked
    /// drop is the one case with no inner border, and its outer border and icon take the category
    /// colour.
    /// </summary>
    [Theory]
    [MemberData(nameof(RentLayers))]
    public void Rent_state_and_level_lock_choose_the_layers_and_their_colours(
        string? renter, bool locked, Color fillingColor, Color border, Color? inner, Color icon, Color? stars)
    {
        var fixture = new DropFixture { RequiredLevel = 8, PlayerLevel = locked ? 7 : 8 };

        // Level 2 selects the second star sprite, so the stars' colour tells which level was
        // drawn.
        var drop = fixture.Factory.GetDropTexture(Property(renter, level: 2))!;

        AssertColor(Rgb(128, 128, 128), Probe(drop, Base));
        AssertColor(fillingColor, Probe(drop, Filling));
        AssertColor(border, Probe(drop, ExternalBorder));
        AssertColor(inner, Probe(drop, InternalBorder));
        AssertColor(icon, Probe(drop, Icon));
        AssertColor(stars, Probe(drop, Stars));
        // The property is not a token, so none of the three token layers may leave a pixel.
        Assert.All(new[] { Tier, Label, Text }, layer => Assert.Null(Probe(drop, layer)));
    }

    // owner, availability, player below the category's level → tier border, label (black dyed: half the colour)
    public static TheoryData<string?, bool?, bool, Color?, Color> TokenLayers => new()
    {
        { null, true, false, null, Rgb(30, 30, 30) },
        { null, null, false, null, Rgb(0, 0, 30) },
        { null, false, true, null, Rgb(0, 0, 30) },
        { Me, true, false, TierColor, Rgb(0, 30, 0) },
        { "rival", true, false, TierColor, Rgb(30, 0, 0) },
    };

    /// <summary>
    /// The label follows the owner and not the renter, who is "rival" in every row. Without an
    /// owner it takes the blocked colour if availability is unknown, or refused below the level.
    /// Dyeing black halves the setting: 60 becomes 30.
    /// </summary>
    [Theory]
    [MemberData(nameof(TokenLayers))]
    public void A_token_gets_its_label_and_text_and_only_with_an_owner_its_tier_border(
        string? owner, bool? available, bool belowLevel, Color? tier, Color label)
    {
        var fixture = new DropFixture { RequiredLevel = 8, PlayerLevel = belowLevel ? 7 : 8 };

        var drop = fixture.Factory.GetDropTexture(Property("rival", owner, nft: true, available: available))!;

        AssertColor(tier, Probe(drop, Tier));
        AssertColor(label, Probe(drop, Label));
        AssertColor(TextColor, Probe(drop, Text));
        AssertColor(OneStar, Probe(drop, Stars));
    }

    [Fact]
    public void The_same_design_answers_the_same_texture_and_another_design_a_new_one()
    {
        var factory = new DropFixture().Factory;

        var first = factory.GetDropTexture(Property(Me, level: 1));
        var twin = factory.GetDropTexture(Property(Me, level: 1));
        var nextLevel = factory.GetDropTexture(Property(Me, level: 2));
        var otherRenter = factory.GetDropTexture(Property("rival", level: 1));

        // The two properties have different ids, so the texture is reused by design. The last
        // assertion asks for level 2 again after another design was built, to show that earlier
        // textures are still kept.
        Assert.Same(first, twin);
        Assert.NotSame(first, nextLevel);
        Assert.NotSame(first, otherRenter);
        Assert.Same(nextLevel, factory.GetDropTexture(Property(Me, level: 2)));
    }

    [Fact]
    public void Design_of_a_plain_property_without_category_and_of_a_test_user()
    {
        // Level 1 against a required 20 would lock any property that is checked by the player's
        // level.
        var fixture = new DropFixture { RequiredLevel = 20, PlayerLevel = 1 };
        var factory = fixture.Factory;

        // Without a category the required level is not applied, so the design is unlocked. The
        // tier comes out as 0 although 2 was passed, since the property is no token, but the owner
        // still sets the NFT state.
        var plain = factory.GetDesign(Property("rival", "someone", category: null, level: 3, tier: 2), false, null);
        // With the test-user flag set, the level passed in decides: 5 is unlocked and 4 is locked,
        // whatever the fixture's 20 and 1 say. The last assertion drops the flag, and the same
        // kind of property is locked again.
        var veteran = factory.GetDesign(Property(), true, new() { level = 5 });
        var novice = factory.GetDesign(Property(), true, new() { level = 4 });

        Assert.Equal(new DropDesign(RentState.OccupiedByOtherUser, NFTState.OccupiedByOtherUser, default, false, false, false, 0, 3), plain);
        Assert.False(veteran.isLocked);
        Assert.True(novice.isLocked);
        Assert.True(factory.GetDesign(Property(), false, null).isLocked);
    }

    /// <summary>
    /// Unknown availability locks even at the required level, true unlocks even below it, and false
    /// leaves the decision to the level.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_token_is_locked_when_its_availability_is_unknown_or_refused_below_the_level(bool? available, bool belowLevel, bool locked)
    {
        var fixture = new DropFixture { RequiredLevel = 8, PlayerLevel = belowLevel ? 7 : 8 };

        var design = fixture.Factory.GetDesign(Property(nft: true, available: available, tier: 3), false, null);

        Assert.Equal((true, NFTState.WithoutOwner, 3, locked), (design.isNFT, design.nftState, design.NFTTier, design.isNFTLocked));
    }

    [Fact]
    public void Without_category_art_the_drop_is_composed_without_an_icon()
    {
        var lines = new List<string>();
        // A named function is used so that the same handler can be removed in the finally block;
        // the event is static and would otherwise keep collecting after this test.
        void Capture(LogEntry entry) => lines.Add(entry.Message);
        Log.MessageLogged += Capture;
        try
        {
            var drop = new DropFixture(withProvider: false).Factory.GetDropTexture(Property(Me))!;

            Assert.Null(Probe(drop, Icon));
            // The filling is still dyed for the current user, so missing art costs the icon and
            // not the whole drop.
            AssertColor(Rgb(0, 0, 12), Probe(drop, Filling));
            // Contains on a list compares whole entries, so the logged message has to match this
            // text exactly.
            Assert.Contains("its null!", lines);
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }
    }
}
