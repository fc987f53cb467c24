/*
 * Checks which blocks, pictures and buttons a card shows for its kind, tier and branch. BuildCard
 * assembles a card with a front and a back that hold one object for each block type, named after
 * that type, so Shown and Names can compare switched-on objects with expected types as sorted
 * strings. One test configures a single card with kind after kind, so blocks left over from the
 * previous kind would be noticed. The quick-upgrade test uses a card template instead of
 * BuildCard, since it needs that template's own button controller.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>A card template holding every block, configured kind after kind as a pooled card is.</summary>
public sealed class CardConfigurationTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With lacking null the comparison holds for every type and the front gets all its blocks.
    /// Otherwise that type is left out of the front; the back still holds it.
    /// </summary>
    private static PropertyCardController BuildCard(DescriptorBlockType? lacking = null)
    {
        var root = new GameObject("Card");
        // The card stays switched off until its arrays are filled, so nothing that reacts to
        // activation meets a half-built card.
        root.SetActive(false);
        var card = root.AddComponent<PropertyCardController>();
        var front = card.frontController = new GameObject("Front", root.Transform).AddComponent<CardFrontController>();
        front.blocks = Enum.GetValues<DescriptorBlockType>().Where(type => type != lacking).Select(type =>
        {
            var block = new GameObject(type.ToString(), front.GameObject.Transform);
            block.AddComponent<DescriptorBlockController>().blockCell = type;
            return block;
        }).ToArray();
        var back = card.backController = new GameObject("Back", root.Transform).AddComponent<CardBackController>();
        back.configurableBlocks = Enum.GetValues<ActionBlockType>().Select(type =>
        {
            var block = new GameObject(type.ToString(), back.GameObject.Transform);
            block.AddComponent<ActionBlockController>().actionBlockType = type;
            return block;
        }).ToArray();
        // Back descriptors switch their content object, not the one carrying the controller.
        back.descriptorBlocks = Enum.GetValues<DescriptorBlockType>().Select(type =>
        {
            var holder = new GameObject(type + "Holder", back.GameObject.Transform);
            var controller = holder.AddComponent<DescriptorBlockController>();
            controller.blockCell = type;
            controller.go = new GameObject(type.ToString(), holder.Transform);
            return controller;
        }).ToArray();
        root.SetActive(true);
        return card;
    }

    /// <summary>
    /// Looks at the object's own switch and ignores its parents. Sorting here and in Names makes
    /// the order of blocks irrelevant.
    /// </summary>
    private static string[] Shown(IEnumerable<GameObject> objects) =>
        objects.Where(o => o.ActiveSelf).Select(o => o.Name).Order(StringComparer.Ordinal).ToArray();

    private static string[] Names(params Enum[] types) => types.Select(t => t.ToString()).Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void Each_kind_shows_its_blocks_only_even_on_a_reused_card()
    {
        var footer = new Enum[] { PROPERTY_REQUESTED_ADMIN_CAP, PROPERTY_FLAG, PROPERTY_CHAIN_LOGO, SEPARATION_BAR };
        (CardType Kind, Enum[] Front, Enum[] BackDescriptors, Enum[] BackActions)[] sequence =
        [
            (CardType.TRADE_RECEIVED, [PROPERTY_VALUE, PROPERTY_TRADE_RECEIVED_PRICE, PROPERTY_TRADE_TIME_LEFT, .. footer], [], [PROPERTY_INFO, USER_INFO, ACCEPT, CANCEL]),
            (CardType.TRANSFER, [PROPERTY_VALUE, BRANCH_PROPERTIES], [], []),
            (CardType.AUCTION, [PROPERTY_VALUE, PROPERTY_INITIAL_BID, PROPERTY_HIGHEST_BID, .. footer], [PROPERTY_HIGHEST_BID], [PROPERTY_INFO, MAKE_BID, QUICK_BID]),
            (CardType.OWNED_PROPERTY, [PROPERTY_VALUE, PROPERTY_DETERIORATION_BAR, .. footer], [PROPERTY_DETERIORATION_TOP_NUMBER], [PROPERTY_INFO, RESTORE, ASSIGNORTRANSFER]),
            (CardType.BRANCH, [BRANCH_PROPERTIES, BRANCH_HOURLY_INCOME, BRANCH_ADMIN_CAP_BAR, BRANCH_ADMIN_CAP_VALUE], [], [TRAVEL, QUICK_UPGRADE, MANAGE]),
            (CardType.CLUSTER, [PROPERTY_VALUE, PROPERTY_OWNERSHIP, .. footer], [PROPERTY_VALUE], [PROPERTY_INFO]),
            (CardType.NONE, [PROPERTY_VALUE, BRANCH_PROPERTIES], [], []),
        ];
        // One card runs through the whole sequence. TRANSFER, for instance, follows TRADE_RECEIVED
        // and must switch off the price, the time left and the four footer blocks while turning on
        // BRANCH_PROPERTIES.
        var card = BuildCard();
        var front = card.frontController!;
        var back = card.backController!;

        foreach (var (kind, frontBlocks, backDescriptors, backActions) in sequence)
        {
            card.SetUpCardType(kind);
            Assert.Equal(Names(frontBlocks), Shown(front.blocks));
            Assert.Equal(Names(backDescriptors), Shown(back.descriptorBlocks.Select(d => d.go!)));
            Assert.Equal(Names(backActions), Shown(back.configurableBlocks));
        }
    }

    [Fact]
    public void A_template_lacking_a_kinds_block_fails_loudly()
    {
        // CLUSTER lists PROPERTY_OWNERSHIP on its front, so configuring it must throw, not leave a
        // gap on the card.
        var card = BuildCard(lacking: PROPERTY_OWNERSHIP);

        Assert.Throws<KeyNotFoundException>(() => card.SetUpCardType(CardType.CLUSTER));
    }

    [Fact]
    public void Tier_pictures_follow_the_nft_tier_and_regular_businesses_keep_theirs_whatever_the_tier()
    {
        var pictures = new CardTierProvider();
        TierSpriteProvider[] parts = [pictures.frameProvider, pictures.backContainerProvider, pictures.fillBackProvider, pictures.fillFrontProvider, pictures.badgeProvider];
        // Each part gets its own five sprite objects, so comparing by reference tells them apart
        // although they look alike.
        foreach (var part in parts)
            (part.regularFrame, part.bronzeNft, part.silverNft, part.goldNft, part.platinumNft) = (Picture(), Picture(), Picture(), Picture(), Picture());
        var icons = new TierIconProvider { bronzeNft = Picture(), silverNft = Picture(), goldNft = Picture(), platinumNft = Picture() };
        // Kept in the same order as parts: getters[i] must read from parts[i], so the two lists
        // have to change together.
        Func<int, bool, Sprite?>[] getters = [pictures.GetFrame, pictures.GetBackContainer, pictures.GetFillBack, pictures.GetFillFront, pictures.GetBadge];

        // tier, NFT, which picture of a part: regular, bronze, silver, gold, platinum
        (int Tier, bool Nft, Func<NftTierSprites, Sprite?> Expected)[] cases =
        [
            (4, false, p => ((TierSpriteProvider)p).regularFrame),
            (1, true, p => p.bronzeNft),
            (2, true, p => p.silverNft),
            (3, true, p => p.goldNft),
            (4, true, p => p.platinumNft),
            (7, true, p => p.bronzeNft),
            (0, true, p => p.bronzeNft),
        ];
        // Tiers 0 and 7 lie outside 1 to 4 and fall back to bronze. The regular case has tier 4,
        // so picking by tier alone would wrongly give platinum.
        foreach (var (tier, nft, expected) in cases)
        {
            for (var i = 0; i < parts.Length; i++)
                Assert.Same(expected(parts[i]), getters[i](tier, nft));
            // The regular case casts its argument to TierSpriteProvider to read regularFrame, so
            // it is used for the five parts and not for the icons.
            if (nft)
                Assert.Same(expected(icons), icons.GetIconFromTier(tier));
        }
    }

    [Fact]
    public void The_quick_upgrade_button_of_a_branch_card_goes_away_while_the_branch_upgrades()
    {
        var card = Plotvale.Scripts.Headquarters.Older.OlderBranchTemplates.BranchCard.Instantiate();
        card.SetUpCardType(CardType.BRANCH);
        var quick = Assert.IsType<QuickUpgradeActionBlockController>(card.backController!.GetActionBlock(QUICK_UPGRADE));
        Assert.Same(card, quick.branchCardController);
        card.GameObject.SetActive(true);
        card.backController.GameObject.SetActive(true);

        // upgrades of the branch (null: no branch on the card) → the button stays
        (string?[]? States, bool Stays)[] cases = [(null, false), ([], true), (["finished"], true), (["finished", "inProgress"], false)];
        // The case without a branch has to come first, as nothing here takes a branch off the card
        // again. One upgrade in progress among finished ones is enough to take the button away.
        foreach (var (states, stays) in cases)
        {
            if (states is not null)
                card.SetCardForBranch(new Branch { Id = "b", Level = 1, Upgrades = [.. states.Select(s => new BranchUpgrade { State = s })] });
            // Switching off and on makes the button decide again from the branch now on the card;
            // if it should go, it ends up off although SetActive(true) was called last.
            quick.GameObject.SetActive(false);
            quick.GameObject.SetActive(true);
            Assert.Equal(stays, quick.GameObject.ActiveSelf);
        }
    }

    private static Sprite Picture() => new(Texture2D.Create(1, 1, Color.white));
}
