/*
 * Reaches the older auction, bid, auction won and property sold windows through the
 * ClassicViewButton of their newer counterparts, and the limited bundle through the shop's
 * carousel. The first test stays within one session. The second uses EconomyTourTests to win an
 * auction and sell a place, then restarts the game so that the results wait at start-up. The
 * start-up windows come one after another, so each has to be closed before the next can be
 * checked.
 */
using Plotvale.Scripts.Auctions;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.Windows.AuctionWon;
using Plotvale.Scripts.Windows.BundlePurchases;
using Plotvale.Scripts.Windows.PropertySold;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The older twins of the market's windows and the bundle carousel's extras, reached as a player reaches them.</summary>
public sealed class EconomyClassicTourTests
{
    /// <summary>
    /// Both tests need the pack on offer: one taps it in the carousel, the other closes its window
    /// at start-up.
    /// </summary>
    private const string LimitedPackEnd = "2026-01-15T12:00:00Z";

    [Fact]
    public async Task The_classic_auctions_bid_popup_and_the_limited_bundle_in_the_shop_carousel()
    {
        await using var tour = await ScreenTour.StartAsync(o => o.LimitedBannerEndDate = LimitedPackEnd);

        // The limited pack in the middle of the carousel: its struck before price, the time left, a tap buys it.
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Shop");
        var shop = tour.Opened<ShopWindow>();
        var carousel = shop.GameObject.GetComponentsInChildren<CarouselBundleView>().Single();
        // Single demands exactly one active bundle view in the centre slot; none or two would
        // throw.
        var limited = carousel.centerBundleSlot!.bundlesUI.Single(b => b.GameObject.ActiveSelf);
        Assert.StartsWith("<s>", limited.GameObject.GetComponentsInChildren<Plotvale.Engine.UI.Text>().Single(t => t.GameObject.Name == "OriginalPrice").Value);
        tour.Shot("econ-shop-limited-bundle");
        tour.Tap(carousel.centerBundleSlot.container!);
        tour.Settle();
        // The checkout card is searched for in the world rather than awaited as a window, hence
        // the Settle before it. Cancelling leaves the pack unbought.
        var checkout = tour.Host.World.FindObjectsByType<PurchaseConfirmCard>().Single();
        tour.Tap(checkout.cancelButton!);
        tour.CloseAll();

        await tour.RaiseLevelAsync(4);
        EconomyTourTests.Menu(tour, "Market", "Auctions");
        var auctions = tour.Opened<AuctionsWindow>();
        tour.Tap("ClassicViewButton", auctions);
        var classic = tour.Opened("AuctionPanel");
        // Only a card that offers a Flip button can be turned to its bid button, and First throws
        // if there is none.
        var card = classic.GameObject.GetComponentsInChildren<PropertyCardController>()
            .First(c => tour.Buttons(c).Any(b => b.GameObject.Name == "Flip"));
        tour.Tap("Flip", card);
        tour.Settle();
        tour.Tap("MAKE_BID", card);
        var popup = tour.Opened("BidPopup");
        tour.Shot("econ-auctions-classic-bid");

        // The popup's bid goes through the panel: the card then says the player holds the best bid.
        tour.Tap("ConfirmButton", popup);
        tour.Settle();
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == "You hold the best bid");
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task The_classic_auction_won_and_property_sold_windows_at_the_next_start()
    {
        await using var tour = await ScreenTour.StartAsync(o => o.LimitedBannerEndDate = LimitedPackEnd);
        await tour.RaiseLevelAsync(4);

        await EconomyTourTests.WinTheSoonestAuctionAndSellAPlaceAsync(tour);

        // With reachGame false the start-up windows are left to the test, which handles them in
        // order: claim, bundle, won auction, sold property.
        tour.Restart(reachGame: false);
        tour.Tap("ClaimButton", tour.Opened("ClaimWindow"));
        tour.Settle();
        tour.Tap("CloseButton", tour.Opened<BundlePurchaseWindow>());
        tour.Settle();

        // Classic on the won auction brings its older window, with the same place.
        var won = tour.Opened<AuctionWonWindow>();
        // The name is read before ClassicViewButton replaces the window, then looked for among the
        // older window's texts.
        var place = won.view!.propertyName!.Value;
        tour.Tap("ClassicViewButton", won);
        var olderWon = tour.Opened("AuctionWonPriority");
        Assert.Contains(olderWon.GameObject.GetComponentsInChildren<Plotvale.Engine.UI.Text>(), t => t.Value == place);
        tour.Shot("econ-auction-won-classic");
        tour.Tap("OkButton", olderWon);
        tour.Settle();

        var sold = tour.Opened<PropertySoldWindow>();
        tour.Tap("ClassicViewButton", sold);
        var olderSold = tour.Opened("PropertySoldPriority");
        tour.Shot("econ-property-sold-classic");
        tour.Tap("OkButton", olderSold);
        tour.Settle();
        // Nothing may follow the sold property: the start-up windows are used up.
        Assert.Empty(tour.Live());
        tour.AssertShotsAreMapped();
    }
}
