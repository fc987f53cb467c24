using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups
{
    /// <summary>What the older bid popup needs: the auction, how to bid, and how to redraw the card after a bid.</summary>
    public readonly record struct BidData(string AuctionId, Action<Auction, double, Action<Auction>> BidAction, Action<Auction> Refresh);
}

namespace Plotvale.Scripts.UI.PropertySlot.Fillers
{
    using Plotvale.Scripts.UI.Popups;

    /// <summary>
    /// Fills the generic property card with an auction for the older auctions panel: the figures, the price to
    /// beat, the level lock, the leading bidder's cover and the bid buttons, which bid through the panel's action.
    /// </summary>
    public sealed class FillCardWithAuction : Behaviour
    {
        public const string LockColour = "<color=#E9CA08>";
        public static float QUICK_BID_PERCENTAGE = 1.1f;

        public WindowBase? windowBase;
        public WindowAsset? propertyPopup, bidPopup;

        public ICategoryRepository? Categories { get; set; }

        /// <summary>The player's level; the game data's unless a test hands its own.</summary>
        public Func<int>? PlayerLevel { get; set; }

        public static double QuickBid(Auction auction) => auction.PriceToBeat * QUICK_BID_PERCENTAGE;

        public void FillCard(Auction auction, PropertyCardController card, Action<Auction, double, Action<Auction>> bidAction)
        {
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
                front.GetBlock(DescriptorBlockType.PROPERTY_HIGHEST_BID).Value = (auction.bestBid?.value ?? 0).ToStringPrice();
                front.GetBlock(DescriptorBlockType.PROPERTY_OFFER_TIME).Value = auction.expirationDate ?? "";
                front.GetBlock(DescriptorBlockType.PROPERTY_REQUESTED_ADMIN_CAP).Value = property.RequestedAdminCap.ToString(CultureInfo.InvariantCulture);
                front.GetBlock(DescriptorBlockType.PROPERTY_FLAG).Value = property.CountryCode ?? "";
            }
            back?.GetDescriptorBlock(DescriptorBlockType.PROPERTY_HIGHEST_BID).Value = auction.PriceToBeat.ToStringPrice(2);
            var quick = QuickBid(auction);
            if (back?.GetDescriptorObject(DescriptorBlockType.PROPERTY_QUICK_BID) is { } quickRow)
            {
                quickRow.SetActive(true);
                back.GetDescriptorBlock(DescriptorBlockType.PROPERTY_QUICK_BID).Value = quick.ToStringPrice(2);
            }
            back?.GetActionButton(ActionBlockType.PROPERTY_INFO).OnClick.AddListener(() => Open(propertyPopup, property.Id));

            var required = (Categories ?? API.Instance?.Category)?.GetCategoryById(auction.category ?? "")?.RequiredLevel;
            var level = PlayerLevel?.Invoke() ?? GameData.LocalUser?.level ?? 0;
            if (required is { } needed && level < needed)
                front?.Cover(Localized("unlockAtHqLvl_color_txt").Replace("{0}", LockColour, StringComparison.Ordinal) + " " + needed.ToString(CultureInfo.InvariantCulture) + "</color>", true);

            var me = Preferences.GetString(GameData.LocalUserIdKey, "");
            var leading = me.Length > 0 && auction.bestBid?.user == me;
            if (leading && property.RenterId != me)
                front?.Cover(Localized("card_cover_bidded"), true);
            if (back is null)
                return;
            var makeBid = back.GetActionBlock(ActionBlockType.MAKE_BID).GameObject;
            var quickBid = back.GetActionBlock(ActionBlockType.QUICK_BID).GameObject;
            if (leading || auction.user == me)
            {
                makeBid.SetActive(false);
                quickBid.SetActive(false);
                return;
            }
            void Refresh(Auction updated) => FillCard(updated, card, bidAction);
            back.GetActionButton(ActionBlockType.MAKE_BID).OnClick.AddListener(() => Open(bidPopup, new BidData(auction._id ?? "", bidAction, Refresh)));
            back.GetActionButton(ActionBlockType.QUICK_BID).OnClick.AddListener(() => bidAction(auction, quick, Refresh));
        }

        private void Open(WindowAsset? asset, object? data)
        {
            if (asset is not null && windowBase is not null)
                windowBase.OpenWindowAsset(asset, data);
            else
                Log.Info("No window to open for " + data);
        }

        private static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
    }
}
