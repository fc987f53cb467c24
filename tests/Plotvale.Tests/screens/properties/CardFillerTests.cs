/*
 * Runs the card fillers for owned properties, transfer targets and property clusters and checks
 * the texts, colours, covers and click actions they leave behind. Card builds a controller of the
 * asked type with the text, image and button components the fillers write to, while FrontText,
 * BackText and Shown read the result back. The constructor pins the host clock to Now, from which
 * repair times are counted back. Tests that depend on the player set GameData.LocalUser before
 * using the filler, and Dispose clears it. The last test uses card templates in place of Card.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Properties.Blocks;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Tests.Support;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The owned-property and transfer-target fillers on a card holding every block.</summary>
public sealed class CardFillerTests : IDisposable
{
    private static readonly DateTime Now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();

    /// <summary>
    /// Condition is worked out from the time since the last repair, so a moving clock would make
    /// the percentages drift.
    /// </summary>
    public CardFillerTests() => _host.Clock.UtcNow = Now;

    public void Dispose()
    {
        GameData.LocalUser = null;
        _texts.Dispose();
        _host.Dispose();
    }

    private static T Card<T>() where T : CardControllerBase, new()
    {
        var root = new GameObject("Card");
        root.SetActive(false);
        var card = root.AddComponent<T>();
        var front = card.frontController = new GameObject("Front", root.Transform).AddComponent<CardFrontController>();
        front.blocks = [.. Enum.GetValues<DescriptorBlockType>().Select(type =>
        {
            var block = new GameObject(type.ToString(), front.GameObject.Transform);
            block.AddComponent<DescriptorBlockController>().blockCell = type;
            // The two bars and the flag get an Image and the other types a Text. FrontText would
            // therefore fail on these three, since they have no text to read.
            if (type is PROPERTY_DETERIORATION_BAR or BRANCH_ADMIN_CAP_BAR or PROPERTY_FLAG)
                block.AddComponent<Image>();
            else
                block.AddComponent<Text>();
            return block;
        })];
        var cover = new GameObject("Cover", front.GameObject.Transform);
        cover.AddComponent<CoverBlocker>();
        front.coverBlocker = cover;
        front.coverText = cover.AddComponent<Text>();
        var back = card.backController = new GameObject("Back", root.Transform).AddComponent<CardBackController>();
        back.configurableBlocks = [.. Enum.GetValues<ActionBlockType>().Select(type =>
        {
            var block = new GameObject(type.ToString(), back.GameObject.Transform);
            var controller = block.AddComponent<ActionBlockController>();
            controller.actionBlockType = type;
            var button = controller.button = block.AddComponent<Button>();
            var config = block.AddComponent<RefereceConfigButton>();
            config.button = button;
            config.coverText = new GameObject("CoverText", block.Transform).AddComponent<Text>();
            return block;
        })];
        back.descriptorBlocks = [.. Enum.GetValues<DescriptorBlockType>().Select(type =>
        {
            var holder = new GameObject(type + "Holder", back.GameObject.Transform);
            var controller = holder.AddComponent<DescriptorBlockController>();
            controller.blockCell = type;
            // The text sits on the content object, not on the holder with the controller, so
            // BackText goes through GetDescriptorObject.
            controller.go = new GameObject(type.ToString(), holder.Transform);
            controller.go.AddComponent<Text>();
            return controller;
        })];
        root.SetActive(true);
        return card;
    }

    private static string FrontText(CardControllerBase card, DescriptorBlockType type) => card.frontController!.GetBlock(type).GameObject.GetComponent<Text>()!.Value;

    private static string BackText(CardControllerBase card, DescriptorBlockType type) =>
        card.backController!.GetDescriptorObject(type).GetComponent<Text>()!.Value;

    private static bool Shown(CardControllerBase card, ActionBlockType type) => card.backController!.GetActionBlock(type).GameObject.ActiveSelf;

    /// <summary>
    /// Ten hours cost 3 points here. The front shows whole percent and the back two decimals;
    /// restore is offered at 97% but not at 100%.
    /// </summary>
    [Theory]
    // hours since the repair -> front, back, restore offered
    [InlineData(0, "100%", "100.00%", false)]
    [InlineData(10, "97%", "97.00%", true)]
    public void An_owned_property_shows_its_condition_and_offers_a_restore_only_below_full(int hours, string front, string back, bool restore)
    {
        // The repair time is written as a UTC string in the invariant culture, so the machine's
        // locale cannot change it: 10 hours before Now gives 2024-05-01T02:00:00.000Z.
        var property = new Property(new PropertyDto { Id = "p1", Name = "Corner bar", Level = 1, Value = 1000, HourlyIncome = 12, CountryCode = "",
            LastRepair = Now.AddHours(-hours).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture) });
        var card = Card<PropertyCardController>();
        var calls = new List<string>();
        new GameObject("Filler").AddComponent<Plotvale.Scripts.Properties.FillCardWithOwnedProperty>()
            .FillCard(property, card, p => calls.Add("repair " + p.Id), p => calls.Add("open " + p.Id), p => calls.Add("transfer " + p.Id));

        Assert.Equal(front, FrontText(card, PROPERTY_DETERIORATION_VALUE));
        Assert.Equal(back, BackText(card, PROPERTY_DETERIORATION_TOP_NUMBER));
        Assert.Equal(restore, Shown(card, RESTORE));
        // Restore is clicked even when hidden, and the expected list then has no repair entry: a
        // hidden button must not keep an action.
        foreach (var type in new[] { PROPERTY_INFO, RESTORE, ASSIGNORTRANSFER })
            card.backController!.GetActionButton(type).OnClick.Invoke();
        Assert.Equal(restore ? ["open p1", "repair p1", "transfer p1"] : ["open p1", "transfer p1"], calls);
    }

    /// <summary>
    /// What is left is total minus consumed. With 5 left, a need of 4 is green, 5 is yellow but
    /// still allowed, and 6 is refused. A full branch is red, yet a need of 0 passes. In these rows
    /// the whole card is covered just where both buttons are.
    /// </summary>
    [Theory]
    // requirement, total, consumed, item id, item unlock level -> colour, assign cover, quick-upgrade cover, card covered
    [InlineData(4f, 10, 5, "i", 1, CapacityColour.Green, null, null, false)]
    [InlineData(5f, 10, 5, "i", 1, CapacityColour.Yellow, null, null, false)]
    [InlineData(0f, 10, 10, "i", 1, CapacityColour.Red, null, null, false)]
    [InlineData(6f, 10, 5, "i", 1, CapacityColour.Yellow, "transfer_notEnough_btn", null, false)]
    [InlineData(6f, 10, 10, "", 1, CapacityColour.Red, "transfer_capFull_btn", "quick_upgrade_upgradesMax_btn", true)]
    [InlineData(6f, 10, 5, "i", 9, CapacityColour.Yellow, "transfer_notEnough_btn", "quick_upgrade_levelRequired_btn", true)]
    public void A_transfer_target_colours_and_covers_by_the_capacity_the_property_asks(float requirement, int total, int consumed, string itemId,
        int unlockLevel, CapacityColour colour, string? assignCover, string? quickCover, bool covered)
    {
        // Level 5 is what makes an unlock level of 9 too high and 1 fine.
        GameData.LocalUser = new Plotvale.Scripts.Models.GameUser { _id = "me", level = 5 };
        var branch = new Branch { Id = "b", Name = "North", Level = 1, TotalAdminCap = total, ConsumedPropsAdminCap = consumed };
        var card = Card<BranchCardController>();
        var filler = new GameObject("Filler").AddComponent<FillCardWithTransfer>();
        filler.BranchItems = () => [new BranchItem { _id = itemId, level = 1, unlockLevel = unlockLevel }];
        Branch? chosen = null;
        filler.OnPropertyTransfered = b => chosen = b;

        filler.FillCard(branch, card, requirement, null, newProperty: true);

        Assert.Equal(BranchCard.ColorOf(colour), card.frontController!.GetBlock(BRANCH_ADMIN_CAP_BAR).GameObject.GetComponent<Image>()!.Color);
        // Null means the button can be pressed; otherwise the cover text is the reason given.
        string? Cover(ActionBlockType type)
        {
            var button = card.backController!.GetActionButton(type);
            return button.Interactable ? null : button.GetComponent<RefereceConfigButton>()!.coverText!.Value;
        }
        Assert.Equal(assignCover is null ? null : EnglishTexts.Text(assignCover), Cover(ASSIGNORTRANSFER));
        // The unlock level is passed to the format for both texts; one without a placeholder comes
        // out unchanged.
        Assert.Equal(quickCover is null ? null : string.Format(System.Globalization.CultureInfo.CurrentCulture, EnglishTexts.Text(quickCover), unlockLevel), Cover(QUICK_UPGRADE));
        Assert.Equal(covered, filler.Covered);
        Assert.Equal(covered, card.frontController.coverBlocker!.ActiveSelf);
        var assign = card.backController!.GetActionButton(ASSIGNORTRANSFER);
        // A refused button is not pressed, so chosen stays null in those rows; an allowed one must
        // hand over this very branch.
        if (assign.Interactable)
            assign.OnClick.Invoke();
        Assert.Equal(assignCover is null ? branch : null, chosen);
    }

    /// <summary>
    /// Holding the property decides before the level does: the player's own is theirs at level 3,
    /// and a rival's is occupied at level 30. For an unrented one, level 12 is just enough and 8 is
    /// not.
    /// </summary>
    [Theory]
    // renter, player level -> status key (the category asks for level 12)
    [InlineData("", 8, "cluster_card_status_locked")]
    [InlineData("", 12, "cluster_card_status_available")]
    [InlineData("me", 3, "cluster_card_status_yours")]
    [InlineData("rival", 30, "cluster_card_status_occupied")]
    public void A_cluster_card_reads_the_status_of_its_property_for_the_player(string renter, int level, string key)
    {
        // The player's id is set in the preferences as well as on the user, so both places agree
        // on who "me" is.
        Preferences.SetString(GameData.LocalUserIdKey, "me");
        GameData.LocalUser = new Plotvale.Scripts.Models.GameUser { _id = "me", level = level };
        var category = new Plotvale.Scripts.Models.Category { Id = "c", Name = "category_bar", RequiredLevel = 12 };
        var filler = new GameObject("Filler").AddComponent<FillCardWithPropertyCluster>();
        filler.Categories = InterfaceFake<Plotvale.Scripts.Backend.Repositories.Contracts.ICategoryRepository>.Create(new()
        {
            [nameof(Plotvale.Scripts.Backend.Repositories.Contracts.ICategoryRepository.GetCategoryById)] = a => (string)a[0]! == "c" ? category : null,
        });
        var property = new Property(new PropertyDto { Id = "p1", Name = "Corner bar", Level = 1, Value = 1000, CategoryId = "c", RenterId = renter });
        // Locked and occupied share one colour, so they are told apart by their text.
        var colour = key switch
        {
            FillCardWithPropertyCluster.YoursKey => filler.yoursColor,
            FillCardWithPropertyCluster.AvailableKey => filler.avilableColor,
            _ => filler.lockedColor,
        };

        Assert.Equal("Status: \n<color=#" + ColorUtility.ToHtmlStringRGB(colour) + ">" + EnglishTexts.Text(key) + "</color>", filler.OwnershipText(property));
        // The tag is one the text drawing reads, so the status shows in its colour rather than as markup.
        Assert.Contains(Plotvale.Engine.Rendering.RichText.Parse(filler.OwnershipText(property)), span => span.Text == EnglishTexts.Text(key) && span.Color is not null);
    }
    public static TheoryData<string> Templates => ["PropertyCard", "OlderPropertyCard"];

    // The two card builds keep a block's value differently (a labelled row's child, the block itself): the
    // fillers reach it in both, on the front and on the back.
    [Theory]
    [MemberData(nameof(Templates))]
    public void The_block_fillers_write_into_the_shown_value_of_either_card_build(string template)
    {
        var parent = new GameObject("Grid").Transform;
        PropertyCardController card = template == "PropertyCard"
            ? PropertyCardTemplates.Card.Instantiate(parent)
            : Plotvale.Scripts.Headquarters.Older.OlderBranchTemplates.PropertyCard.Instantiate(parent);
        // CLUSTER is a kind that shows the value on both faces and the requested capacity on the
        // front, the blocks written below; under a kind that hides them the texts would not count
        // as shown.
        card.SetUpCardType(CardType.CLUSTER);

        FrontBlockFiller.SetPropertyValue(1500, card);
        FrontBlockFiller.SetRequestedAdministrativeCost(3, card);
        BackBlockFiller.SetTextToBackBlock(PROPERTY_VALUE, card, "$9");

        var front = card.frontController!;
        // The expected price comes from the same formatter, so the check is on where the text
        // lands, not on how a price looks.
        Assert.Contains(ShownTexts(front.GetBlock(PROPERTY_VALUE), front), t => t == 1500.ToStringPrice(0));
        Assert.Contains(ShownTexts(front.GetBlock(PROPERTY_REQUESTED_ADMIN_CAP), front), t => t == "3");
        var back = card.backController!;
        Assert.Contains(ShownTexts(back.GetDescriptorBlock(PROPERTY_VALUE), back), t => t == "$9");
        Assert.Equal("$9", back.GetDescriptorBlock(PROPERTY_VALUE).Value);
    }

    // The texts of a block that show once its face is turned up: every object up to the face is switched on.
    private static IEnumerable<string> ShownTexts(Component block, Component face) =>
        block.GameObject.GetComponentsInChildren<Text>(true)
            .Where(t => Ancestry(t.Transform, face.Transform).All(n => n.GameObject.ActiveSelf)).Select(t => t.Value);

    /// <summary>
    /// Goes from a node up to the face but leaves the face out, so a back that is still turned down
    /// does not hide its texts. If the face is not above the node, the walk ends at the root.
    /// </summary>
    private static IEnumerable<Transform> Ancestry(Transform from, Transform to)
    {
        for (Transform? node = from; node is not null && node != to; node = node.Parent)
            yield return node;
    }
}
