/*
 * Runs FrontBlockFiller and BackBlockFiller against a small card built in code and reads the
 * results from its texts, images and buttons. Card makes one front block for each descriptor type
 * and one back block for each action type, but gives a Text or Image to only a few. The fillers
 * find a block by its type, so a missing component can be tested without a missing block.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The shared front and back block writers on a small card.</summary>
public sealed class BlockFillerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds the card under an inactive root and activates it last, so that the controllers wake
    /// with their block lists and buttons already filled in.
    /// </summary>
    private static PropertyCardController Card()
    {
        var root = new GameObject("Card");
        root.SetActive(false);
        var card = root.AddComponent<PropertyCardController>();
        var front = card.frontController = new GameObject("Front", root.Transform).AddComponent<CardFrontController>();
        // Only these types get a Text. PROPERTY_VALUE has a block but no Text, and the logging
        // check below depends on that.
        DescriptorBlockType[] texts = [PROPERTY_HOURLY_INCOME, PROPERTY_DETERIORATION_VALUE, BRANCH_ADMIN_CAP_VALUE];
        front.blocks = [.. Enum.GetValues<DescriptorBlockType>().Select(type =>
        {
            var block = new GameObject(type.ToString(), front.GameObject.Transform);
            block.AddComponent<DescriptorBlockController>().blockCell = type;
            if (texts.Contains(type))
                block.AddComponent<Text>();
            // The two bars show their value as an Image fill and need no Text.
            if (type is PROPERTY_DETERIORATION_BAR or BRANCH_ADMIN_CAP_BAR)
                block.AddComponent<Image>();
            return block;
        })];
        var back = card.backController = new GameObject("Back", root.Transform).AddComponent<CardBackController>();
        back.configurableBlocks = [.. Enum.GetValues<ActionBlockType>().Select(type =>
        {
            var block = new GameObject(type.ToString(), back.GameObject.Transform);
            var controller = block.AddComponent<ActionBlockController>();
            controller.actionBlockType = type;
            controller.button = block.AddComponent<Button>();
            return block;
        })];
        root.SetActive(true);
        return card;
    }

    /// <summary>
    /// Finds a front block's component by type. If the block lacks it the result is null, and the
    /// test then fails where the value is read.
    /// </summary>
    private static T Part<T>(CardControllerBase card, DescriptorBlockType type) where T : Component =>
        card.frontController!.GetBlock(type).GameObject.GetComponent<T>()!;

    [Fact]
    public void Front_blocks_take_their_formats_and_a_block_without_its_text_only_logs()
    {
        var card = Card();
        var logged = new List<string>();
        void Take(LogEntry e) => logged.Add(e.Message);
        // The log event is static; the finally block detaches the handler even if a filler throws.
        Log.MessageLogged += Take;
        try
        {
            FrontBlockFiller.SetHourlyIncome(1234.5, card);
            FrontBlockFiller.SetPropertyDeterioration(0.978f, card);
            FrontBlockFiller.SetBranchAdministrativeCapacity(5, 20, card, Palette.Danger);
            FrontBlockFiller.SetPropertyValue(700, card);
        }
        finally
        {
            Log.MessageLogged -= Take;
        }

        // The expected text comes from the same price formatter with 0 decimals, so this checks
        // which format is used and not how it looks.
        Assert.Equal(1234.5.ToStringPrice(0), Part<Text>(card, PROPERTY_HOURLY_INCOME).Value);
        // 0.978 is 97.8 percent, and the text cuts the fraction off instead of rounding up to 98.
        // The bar keeps the full 0.978.
        Assert.Equal("97%", Part<Text>(card, PROPERTY_DETERIORATION_VALUE).Value);
        Assert.Equal(0.978f, Part<Image>(card, PROPERTY_DETERIORATION_BAR).FillAmount, 3);
        Assert.Equal("5/20", Part<Text>(card, BRANCH_ADMIN_CAP_VALUE).Value);
        // A capacity of 5 out of 20 fills 0.25 of the bar, which also takes the colour passed in.
        Assert.Equal((0.25f, Palette.Danger), (Part<Image>(card, BRANCH_ADMIN_CAP_BAR).FillAmount, Part<Image>(card, BRANCH_ADMIN_CAP_BAR).Color));
        // Comparing the whole list also proves that the three fillers before SetPropertyValue
        // logged nothing.
        Assert.Equal(["<color=#e5eb34> CardControllerBase.SetUpCardFor() : </color>\nPlease check if the PROPERTY_VALUE blockType has configured a Go with a Text component"], logged);
    }

    [Fact]
    public void A_back_action_replaces_the_buttons_listeners_and_an_empty_one_leaves_it_silent()
    {
        var card = Card();
        var taps = new List<string>();
        // Setting an action clears the earlier one, so the first tap below adds only "second". A
        // null action clears it too, and the next tap adds nothing.
        BackBlockFiller.SetActionToBackBlock(ActionBlockType.MANAGE, card, () => taps.Add("first"));
        BackBlockFiller.SetActionToBackBlock(ActionBlockType.MANAGE, card, () => taps.Add("second"));
        card.backController!.GetActionButton(ActionBlockType.MANAGE).OnClick.Invoke();
        BackBlockFiller.SetActionToBackBlock(ActionBlockType.MANAGE, card, null);
        card.backController.GetActionButton(ActionBlockType.MANAGE).OnClick.Invoke();
        // Hides the whole block object, not just its button.
        BackBlockFiller.SetActiveActionBlock(ActionBlockType.MANAGE, card, false);

        Assert.Equal(["second"], taps);
        Assert.False(card.backController.GetActionBlock(ActionBlockType.MANAGE).GameObject.ActiveSelf);
    }
}
