/*
 * Fills both sides of a property card for an auction and wires its buttons. The callers supply the
 * level lock and the callbacks, so the same steps serve either filler. Figures come first, then
 * the covers for a locked level or a leading bid. The bid buttons come last, because they depend
 * on who the player is.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>How both auction fillers fill the generic card; they differ in the level lock's source and what the buttons do.</summary>
public static class AuctionCard
{
    public static void Fill(Auction auction, PropertyCardController card, int? lockedUntilLevel, float quickBidPercentage,
        Action<string> openProperty, Action openBid, Action<double> quickBid)
    {
        // An auction without a property leaves the card untouched, old content and listeners
        // included.
        if (auction.property is not { } property)
            return;
        // A card filled again (after a bid, or from the pool) must not keep the earlier auction's buttons.
        card.backController?.RemoveButtonsListeners();
        card.SetCardForProperty(property);
        card.SetUpCardType(CardType.AUCTION);
        var front = card.frontController;
        var back = card.backController;
        if (front is not null)
        {
            front.GetBlock(DescriptorBlockType.PROPERTY_HOURLY_INCOME).Value = property.HourlyIncome.ToStringPrice();
            front.GetBlock(DescriptorBlockType.PROPERTY_VALUE).Value = ((double)property.Value).ToStringPrice();
            front.GetBlock(DescriptorBlockType.PROPERTY_INITIAL_BID).Value = auction.initialValue.ToStringPrice();
            front.GetBlock(DescriptorBlockType.PROPERTY_BID_AMOUNT).Value = auction.bidsCount.ToString(CultureInfo.InvariantCulture);
            // Shows the actual best bid, or 0 when there is none; the back shows PriceToBeat
            // instead.
            front.GetBlock(DescriptorBlockType.PROPERTY_HIGHEST_BID).Value = (auction.bestBid?.value ?? 0).ToStringPrice();
            front.GetBlock(DescriptorBlockType.PROPERTY_OFFER_TIME).Value = auction.expirationDate ?? "";
            front.GetBlock(DescriptorBlockType.PROPERTY_REQUESTED_ADMIN_CAP).Value = property.RequestedAdminCap.ToString(CultureInfo.InvariantCulture);
            front.GetBlock(DescriptorBlockType.PROPERTY_FLAG).Value = property.CountryCode ?? "";
        }
        // Worked out once for both label and button. At 1.1f a price of 1000 gives about
        // 1100.00002, because the single-precision factor is slightly above 1.1; the label shows
        // two decimals, while the button sends the unrounded amount.
        var quick = auction.PriceToBeat * quickBidPercentage;
        if (back is not null)
        {
            back.GetDescriptorBlock(DescriptorBlockType.PROPERTY_HIGHEST_BID).Value = auction.PriceToBeat.ToStringPrice(2);
            back.GetDescriptorObject(DescriptorBlockType.PROPERTY_QUICK_BID).SetActive(true);
            back.GetDescriptorBlock(DescriptorBlockType.PROPERTY_QUICK_BID).Value = quick.ToStringPrice(2);
            // Wired before the checks below, so the info button works for the leader and the
            // auction's own user too.
            back.GetActionButton(ActionBlockType.PROPERTY_INFO).OnClick.AddListener(() => openProperty(property.Id ?? ""));
        }
        // Null means no lock. The text's {0} takes LockColour and the level follows, so level 5
        // ends the text with " 5</color>". The method goes on after the cover.
        if (lockedUntilLevel is { } needed)
            front?.Cover(Localized("unlockAtHqLvl_color_txt").Replace("{0}", FillCardWithAuction.LockColour, StringComparison.Ordinal) + " " + needed.ToString(CultureInfo.InvariantCulture) + "</color>", true);

        var me = Preferences.GetString(GameData.LocalUserIdKey, "");
        // Without a stored user id the player never counts as leading.
        var leading = me.Length > 0 && auction.bestBid?.user == me;
        // A leader who already rents the property gets no cover, but still loses the bid buttons
        // below.
        if (leading && property.RenterId != me)
            front?.Cover(Localized("card_cover_bidded"), true);
        if (back is null)
            return;
        // The leader and the auction's own user cannot bid, so both buttons are hidden and get no
        // listener.
        if (leading || auction.user == me)
        {
            back.GetActionBlock(ActionBlockType.MAKE_BID).GameObject.SetActive(false);
            back.GetActionBlock(ActionBlockType.QUICK_BID).GameObject.SetActive(false);
            return;
        }
        back.GetActionButton(ActionBlockType.MAKE_BID).OnClick.AddListener(openBid);
        back.GetActionButton(ActionBlockType.QUICK_BID).OnClick.AddListener(() => quickBid(quick));
    }

    /// <summary>
    /// Falls back to the key itself when there is no manager or no translation.
    /// </summary>
    private static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
