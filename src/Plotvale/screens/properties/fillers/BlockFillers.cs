/*
 * Writes values into the blocks of property and branch cards. The front setters find a block by
 * its type through frontController and write to its component; those using WriteText, as well as
 * SetFlag and SetTradeTimeLeft, cope with a missing component, while the others need it to be
 * there. Both countdown setters end in StartCountdown, which registers with the shared Scheduler.
 * The back setters go through backController. A card must have the controller of the side being
 * written.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Controls;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>Writes one value into one front block of a card, in that block's display format.</summary>
public static class FrontBlockFiller
{
    private const string Prefix = "<color=#e5eb34> CardControllerBase.SetUpCardFor() : </color>\nPlease check if the ";

    /// <summary>
    /// The card needs its frontController; the result is null when the block has no component of
    /// type T, which callers either test or rule out with the null-forgiving operator.
    /// </summary>
    private static T? Component<T>(CardControllerBase card, DescriptorBlockType type) where T : Component =>
        card.frontController!.GetBlock(type).Part<T>();

    // A template whose block lacks the component writes nothing; a few blocks say so in the log.
    private static void WriteText(CardControllerBase card, DescriptorBlockType type, string value, bool diagnose)
    {
        if (Component<Text>(card, type) is { } text)
            text.Value = value;
        else if (diagnose)
            Log.Info(Prefix + type + " blockType has configured a Go with a Text component");
    }

    /// <summary>
    /// The card's type picks the block: a PropertyCardController writes the property income block,
    /// any other card the branch one.
    /// </summary>
    public static void SetHourlyIncome(double value, CardControllerBase card) =>
        WriteText(card, card is PropertyCardController ? DescriptorBlockType.PROPERTY_HOURLY_INCOME : DescriptorBlockType.BRANCH_HOURLY_INCOME,
            value.ToStringPrice(0), diagnose: true);

    public static void SetPropertyValue(int value, CardControllerBase card) =>
        WriteText(card, DescriptorBlockType.PROPERTY_VALUE, value.ToStringPrice(0), diagnose: true);

    /// <summary>
    /// Needs the Text component, as its absence is not tested. Bids pass 2 to ToStringPrice where
    /// incomes and property values pass 0.
    /// </summary>
    public static void SetInitialBid(double value, CardControllerBase card) =>
        Component<Text>(card, DescriptorBlockType.PROPERTY_INITIAL_BID)!.Value = value.ToStringPrice(2);

    /// <summary>
    /// Written as a plain number and not as a price: 1500 gives "1500" in every culture.
    /// </summary>
    public static void SetPropertyBidAmount(int value, CardControllerBase card) =>
        Component<Text>(card, DescriptorBlockType.PROPERTY_BID_AMOUNT)!.Value = value.ToString(CultureInfo.InvariantCulture);

    public static void SetHighestBid(double value, CardControllerBase card) =>
        Component<Text>(card, DescriptorBlockType.PROPERTY_HIGHEST_BID)!.Value = value.ToStringPrice(2);

    public static void SetRequestedAdministrativeCost(int value, CardControllerBase card) =>
        WriteText(card, DescriptorBlockType.PROPERTY_REQUESTED_ADMIN_CAP, value.ToString(CultureInfo.InvariantCulture), diagnose: true);

    /// <summary>
    /// A template without this block's Text is passed over silently.
    /// </summary>
    public static void SetPropertiesCount(int value, CardControllerBase card) =>
        WriteText(card, DescriptorBlockType.BRANCH_PROPERTIES, value.ToString(CultureInfo.InvariantCulture), diagnose: false);

    public static void SetTradeReceivedPrice(double value, CardControllerBase card) =>
        WriteText(card, DescriptorBlockType.PROPERTY_TRADE_RECEIVED_PRICE, value.ToStringPrice(0), diagnose: false);

    public static void SetTradeSentPrice(double value, CardControllerBase card) =>
        WriteText(card, DescriptorBlockType.PROPERTY_TRADE_SENT_PRICE, value.ToStringPrice(0), diagnose: true);

    public static void SetPropertyOwnershipStatus(string value, CardControllerBase card) =>
        Component<Text>(card, DescriptorBlockType.PROPERTY_OWNERSHIP)!.Value = value;

    /// <summary>
    /// The code may be null and goes to ToCountryFlag as it is.
    /// </summary>
    public static void SetFlag(string? countryCode, CardControllerBase card)
    {
        if (Component<Image>(card, DescriptorBlockType.PROPERTY_FLAG) is { } image)
            image.Sprite = countryCode.ToCountryFlag();
        else
            Log.Info(Prefix + "PROPERTY_FLAG blockType has configured a Go with an Image component");
    }

    /// <summary>The bar filled to the condition (0..1) and its whole percentage.</summary>
    public static void SetPropertyDeterioration(float condition, CardControllerBase card)
    {
        // Bar and text come from the same condition, but the cast drops the fraction: 0.756 fills
        // the bar to 0.756 and reads "75%".
        Component<Image>(card, DescriptorBlockType.PROPERTY_DETERIORATION_BAR)!.FillAmount = condition;
        Component<Text>(card, DescriptorBlockType.PROPERTY_DETERIORATION_VALUE)!.Value =
            ((int)(condition * 100)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public static void SetBranchAdministrativeCapacity(float amount, float total, CardControllerBase card, Color colour)
    {
        var bar = Component<Image>(card, DescriptorBlockType.BRANCH_ADMIN_CAP_BAR)!;
        // The test avoids dividing by zero for a branch without capacity. With 30 of 120 the bar
        // is filled to 0.25.
        bar.FillAmount = total <= 0 ? 0f : amount / total;
        bar.Color = colour;
        // Shows the raw amounts, such as "30/120", with any decimals in the current culture's
        // format, unlike the percentage above.
        Component<Text>(card, DescriptorBlockType.BRANCH_ADMIN_CAP_VALUE)!.Value = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", amount, total);
    }

    /// <summary>
    /// Sets no finish action of its own, so the card is not sent back when the offer runs out.
    /// </summary>
    public static void SetOfferTime(string expiration, CardControllerBase card) =>
        StartCountdown(Component<CountdownController>(card, DescriptorBlockType.PROPERTY_OFFER_TIME)!, expiration);

    /// <summary>At zero the card goes back to its pool.</summary>
    public static void SetTradeTimeLeft(string expiration, CardControllerBase card)
    {
        if (Component<CountdownController>(card, DescriptorBlockType.PROPERTY_TRADE_TIME_LEFT) is not { } countdown)
        {
            Log.Info(Prefix + "PROPERTY_TRADE_TIME_LEFT blockType has configured a Go with a Countdown component");
            return;
        }
        // Set before the countdown starts, so the action is in place even for a trade that has
        // already expired.
        countdown.onCountdownFinished = card.Deactivate;
        StartCountdown(countdown, expiration);
    }

    private static void StartCountdown(CountdownController countdown, string expiration)
    {
        var scheduler = Plotvale.Scripts.Core.Scheduling.Scheduler.Instance;
        // Cards are reused, so the countdown may still be registered from an earlier fill;
        // removing it first keeps it from being listed twice.
        scheduler?.RemoveCountdown(countdown);
        // An expiration in the past is raised to 0: five seconds ago would give -5 and becomes 0.
        countdown.Initialize(Math.Max(0f, BackendDates.SecondsUntil(expiration, Clock.UtcNow)));
        scheduler?.AddCountdown(countdown);
    }
}

/// <summary>The back of a card: its action buttons and its descriptor texts.</summary>
public static class BackBlockFiller
{
    /// <summary>Drops the button's listeners, then a click runs the action (nothing for none); the block is not shown.</summary>
    public static void SetActionToBackBlock(ActionBlockType type, CardControllerBase card, Action? action)
    {
        var button = card.backController!.GetActionButton(type);
        // Without this a reused card would also run the action of whatever it showed before.
        button.OnClick.RemoveAllListeners();
        if (action is not null)
            button.OnClick.AddListener(() => action());
    }

    /// <summary>
    /// Showing a block is separate from setting its action, so a caller that wants a working,
    /// visible button calls both.
    /// </summary>
    public static void SetActiveActionBlock(ActionBlockType type, CardControllerBase card, bool active) =>
        card.backController!.GetActionBlock(type).GameObject.SetActive(active);

    public static void SetTextToBackBlock(DescriptorBlockType type, CardControllerBase card, string text) =>
        card.backController!.GetDescriptorBlock(type).Value = text;
}
