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

        public void FillCard(Auction auction, PropertyCardController card, Action<Auction, double, Action<Auction>> bidAction)
        {
            var required = (Categories ?? API.Instance?.Category)?.GetCategoryById(auction.category ?? "")?.RequiredLevel;
            var level = PlayerLevel?.Invoke() ?? GameData.LocalUser?.level ?? 0;
            void Refresh(Auction updated) => FillCard(updated, card, bidAction);
            AuctionCard.Fill(auction, card, required is { } needed && level < needed ? needed : null, QUICK_BID_PERCENTAGE,
                id => Open(propertyPopup, id),
                () => Open(bidPopup, new BidData(auction._id ?? "", bidAction, Refresh)),
                amount => bidAction(auction, amount, Refresh));
        }

        private void Open(WindowAsset? asset, object? data)
        {
            if (asset is not null && windowBase is not null)
                windowBase.OpenWindowAsset(asset, data);
            else
                Log.Info("No window to open for " + data);
        }

    }

    /// <summary>How both auction fillers fill the generic card; they differ in the level lock's source and what the buttons do.</summary>
    public static class AuctionCard
    {
        public static void Fill(Auction auction, PropertyCardController card, int? lockedUntilLevel, float quickBidPercentage,
            Action<string> openProperty, Action openBid, Action<double> quickBid)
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
            var quick = auction.PriceToBeat * quickBidPercentage;
            if (back is not null)
            {
                back.GetDescriptorBlock(DescriptorBlockType.PROPERTY_HIGHEST_BID).Value = auction.PriceToBeat.ToStringPrice(2);
                back.GetDescriptorObject(DescriptorBlockType.PROPERTY_QUICK_BID).SetActive(true);
                back.GetDescriptorBlock(DescriptorBlockType.PROPERTY_QUICK_BID).Value = quick.ToStringPrice(2);
                back.GetActionButton(ActionBlockType.PROPERTY_INFO).OnClick.AddListener(() => openProperty(property.Id ?? ""));
            }
            if (lockedUntilLevel is { } needed)
                front?.Cover(Localized("unlockAtHqLvl_color_txt").Replace("{0}", FillCardWithAuction.LockColour, StringComparison.Ordinal) + " " + needed.ToString(CultureInfo.InvariantCulture) + "</color>", true);

            var me = Preferences.GetString(GameData.LocalUserIdKey, "");
            var leading = me.Length > 0 && auction.bestBid?.user == me;
            if (leading && property.RenterId != me)
                front?.Cover(Localized("card_cover_bidded"), true);
            if (back is null)
                return;
            if (leading || auction.user == me)
            {
                back.GetActionBlock(ActionBlockType.MAKE_BID).GameObject.SetActive(false);
                back.GetActionBlock(ActionBlockType.QUICK_BID).GameObject.SetActive(false);
                return;
            }
            back.GetActionButton(ActionBlockType.MAKE_BID).OnClick.AddListener(openBid);
            back.GetActionButton(ActionBlockType.QUICK_BID).OnClick.AddListener(() => quickBid(quick));
        }

        private static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
    }
}

namespace Plotvale.Scripts.Auctions
{
    using Plotvale.Scripts.UI.PropertySlot.Fillers;

    /// <summary>Fills the generic card for the auctions presenter; a bid made from it fills the same card again.</summary>
    public sealed class FillCardWithAuction : Behaviour
    {
        public const float QuickBidPercentage = 1.1f;

        private PropertyCardController? _card;

        public void FillCard(Auction auction, PropertyCardController card, IAuctionsPresenter presenter)
        {
            var required = presenter.GetRequiredLevel(auction);
            AuctionCard.Fill(auction, card, presenter.GetUserLevel() < required ? required : null, QuickBidPercentage,
                presenter.OpenPropertyWindow,
                () =>
                {
                    Remember(card, presenter);
                    presenter.OpenBidWindow(auction);
                },
                amount =>
                {
                    Remember(card, presenter);
                    presenter.MakeQuickBid(auction, amount);
                });
        }

        private void Remember(PropertyCardController card, IAuctionsPresenter presenter)
        {
            _card = card;
            presenter.BidMade -= OnBidMade;
            presenter.BidMade += OnBidMade;
        }

        public void OnBidMade(object sender, Auction auction)
        {
            if (sender is not IAuctionsPresenter presenter)
                return;
            presenter.BidMade -= OnBidMade;
            if (_card is not null)
                FillCard(auction, _card, presenter);
        }
    }
}
