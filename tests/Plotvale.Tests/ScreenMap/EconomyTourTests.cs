/*
 * Takes a new guest through the shop, the trucks, the market and the windows of the next start,
 * checking game state between the shots. Each test starts its own tour, raises the player's level
 * where a screen is locked, and ends by checking that its shots are mapped. Actions go through
 * taps where the screen itself is the subject, and straight to the backend or a service where only
 * their outcome is needed. The helpers open menus, turn cards and find the checkout; Menu and the
 * auction helper also serve EconomyClassicTourTests.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Auctions;
using Plotvale.Scripts.Auctions.Bid;
using Plotvale.Scripts.Auctions.CategoriesFilter;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Offers;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.Shops.Credits;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;
using Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.Windows.AuctionWon;
using Plotvale.Scripts.Windows.BundlePurchases;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using Plotvale.Scripts.Windows.PropertySold;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The shops, the market and the trucks, reached as a new guest reaches them.</summary>
public sealed class EconomyTourTests
{
    private const string LimitedPackEnd = "2026-01-15T12:00:00Z";

    // The tour's backend runs on the game's clock, so timers agree on both sides as frames step.
    private static Task<ScreenTour> StartInGameTimeAsync(string limitedPackEnd = "") =>
        ScreenTour.StartAsync(o => o.LimitedBannerEndDate = limitedPackEnd);

    /// <summary>
    /// Goes through Home, so windows that cover it have to be closed first. There is no wait after
    /// the last tap: the caller follows with Opened for the window it expects, which may be a
    /// MessageWindow while the feature is locked.
    /// </summary>
    internal static void Menu(ScreenTour tour, string group, string button)
    {
        tour.Tap("Home");
        tour.Settle();
        tour.Tap(group);
        tour.Settle();
        tour.Tap(button);
    }

    /// <summary>Turns a card to its back, where its buttons are, unless it shows it already.</summary>
    private static void Turned(ScreenTour tour, Component card)
    {
        // InfoButton can be tapped only on the back, so its presence tells which side is up.
        // Without this check a card already turned would get another tap on Fill.
        if (tour.Buttons(card).Any(b => b.GameObject.Name == "InfoButton"))
            return;
        tour.Tap("Fill", card);
        tour.Settle();
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so the mean of their X is the horizontal middle: 100
    /// and 300 give 200.
    /// </summary>
    private static float MiddleX(Transform transform)
    {
        var corners = ((RectTransform)transform).GetWorldCorners();
        return (corners[0].X + corners[2].X) / 2f;
    }

    /// <summary>
    /// The card is found in the world and not through Opened, so the frames have to settle first.
    /// Single throws unless exactly one checkout is up.
    /// </summary>
    private static PurchaseConfirmCard Checkout(ScreenTour tour)
    {
        tour.Settle();
        return tour.Host.World.FindObjectsByType<PurchaseConfirmCard>().Single();
    }

    /// <summary>
    /// Looked up on each use, so it follows whatever the locator currently holds.
    /// </summary>
    private static IPropertyService Properties => ServiceLocator.Instance.GetService<IPropertyService>()!;

    /// <summary>The free places around the default position, cheapest first.</summary>
    private static async Task<List<Scripts.Backend.Entities.Property>> FreePlacesAsync(ScreenTour tour)
    {
        // The two coordinates come in the opposite order to the LocationInfo pair in
        // AccountsMapTourTests; swapping them would search around another point.
        var found = await FrameTasks.RunAsync(tour.Host, () => Properties.FindPropertiesAsync(-3.7038, 40.4168));
        // Free means neither rented nor owned. The ascending order lets callers take the first
        // entry as the cheapest or try one after another.
        return [.. found.Data!.Where(p => p.RenterId is null && p.OwnerId is null).OrderBy(p => p.Value)];
    }

    /// <summary>
    /// A quick bid on the auction that ends three minutes after the start, the minutes gone by, and a place of the
    /// map sold meanwhile (a stored one, so the sold windows have its name and value): the next start shows both.
    /// </summary>
    internal static async Task WinTheSoonestAuctionAndSellAPlaceAsync(ScreenTour tour)
    {
        Menu(tour, "Market", "Auctions");
        var auctions = tour.Opened<AuctionsWindow>();
        // A missing or unreadable date counts as DateTime.MaxValue and sorts last. The value
        // TryParse leaves on failure is DateTime.MinValue, which would otherwise put such a card
        // first.
        var soonest = auctions.GameObject.GetComponentsInChildren<AuctionBusinessCard>()
            .OrderBy(c => DateTime.TryParse(c.Information?.ExpirationDate, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var end) ? end : DateTime.MaxValue)
            .First();
        Turned(tour, soonest);
        tour.Tap("QuickBidButton", soonest);
        tour.Settle();
        tour.CloseAll();
        // Four minutes take the clock past an auction that ends three minutes after the start,
        // with the player's bid still the best.
        tour.Host.Clock.Advance(TimeSpan.FromMinutes(4));
        // The index needs at least one free place; an empty list would throw here.
        var sale = (await FreePlacesAsync(tour))[0];
        // The sale price is 1.3 times the value, so a place worth 10,000 sells for 13,000.
        await tour.Backend.Server.GrantPropertySoldAsync(GameData.LocalUserID, sale.Value * 1.3, sale.Id);
    }

    [Fact]
    public async Task The_shop_its_bundles_packs_and_exchange_and_the_top_bar_money_fields()
    {
        await using var tour = await ScreenTour.StartAsync(o => o.LimitedBannerEndDate = LimitedPackEnd);

        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Shop");
        var shop = tour.Opened<ShopWindow>();
        tour.Shot("econ-shop");

        // The wheel scrolls the sections as a drag does.
        var sections = shop.GameObject.GetComponentsInChildren<ScrollRect>().Single();
        // Kept from before the wheel moves, because the check below compares positions: three
        // notches must shift the content by more than 100 units.
        var top = sections.Content!.AnchoredPosition.Y;
        tour.Wheel(sections, -3);
        Assert.True(sections.Content.AnchoredPosition.Y > top + 100, "the wheel left the shop's sections where they were");
        // Ten notches up outweigh the three down, which brings back the start of the sections for
        // the purchases that follow.
        tour.Wheel(sections, 10);

        // A bundle goes through the desktop store's checkout and shows what it granted.
        tour.Tap("BuyBundleButton", shop);
        var card = Checkout(tour);
        tour.Shot("econ-store-checkout");
        tour.Tap("BuyButton", card);
        var granted = tour.Opened<SuccessfulPurchaseWindow>();
        tour.Shot("econ-bundle-granted");
        tour.Tap("OkButton", granted);
        tour.Settle();

        // A gem pack: the same checkout, then the gems counted in.
        tour.Tap(tour.Buttons(shop).First(b => b.GameObject.Name == "BuyButton"));
        tour.Tap("BuyButton", Checkout(tour));
        var gems = tour.Opened("SuccessPriorityWindow");
        tour.Shot("econ-gems-bought");
        tour.Tap("OkButton", gems);
        tour.Settle();

        // The cheapest exchange asks first; with one gem left the dearest one sends to the gem shop.
        tour.Wheel(sections, -30);
        tour.Settle();
        // Collected once and used for two taps: index 0 is the cheapest exchange and ^1 the
        // dearest.
        var exchanges = tour.Buttons(shop).Where(b => b.GameObject.Name == "ExchangeButton").ToList();
        tour.Tap(exchanges[0]);
        var confirm = tour.Opened<ExchangeConfirmationWindow>();
        tour.Shot("econ-exchange-confirm");
        tour.Tap("ConfirmButton", confirm);
        tour.Settle();
        // The second argument is the gems. A single one is too few for the dearest exchange, which
        // brings up the shortage window instead of the confirmation.
        await tour.GiveMoneyAsync(25_000, 1);
        tour.Tap(exchanges[^1]);
        var shortOfGems = tour.Opened<InsufficientFoundsWindow>();
        tour.Shot("econ-no-gems");
        tour.Tap("ShopButton", shortOfGems);
        tour.Opened<HardCurrencyMiniShopWindow>();
        tour.Shot("econ-gem-shop");
        tour.CloseAll();

        // The top bar's money opens the exchange, its gems the gem shop.
        tour.Tap("SoftCurrency");
        tour.Opened<SoftCurrencyMiniShopWindow>();
        tour.Shot("econ-exchange");
        tour.CloseAll();
        tour.Tap("HardCurrency");
        tour.Opened<HardCurrencyMiniShopWindow>();
        tour.CloseAll();

        // The classic shop at the foot of the shop.
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Shop");
        shop = tour.Opened<ShopWindow>();
        tour.Tap("OlderShopButton", shop);
        var older = tour.Opened("ShopPanel");
        tour.Shot("econ-shop-classic");
        var olderSections = older.GameObject.GetComponentsInChildren<ScrollRect>().Single();
        // The last row steers the loop below: its bottom edge, corner 0, must rise to the bottom
        // edge of the column, within 40 notches at most.
        var olderExchanges = tour.Buttons(older).Where(b => b.GameObject.Name == "ExchangeButton").ToList();
        // The credits follow the exchange rows: the wheel stops once the last row is in view.
        for (var notch = 0; notch < 40 && olderExchanges[^1].Transform.GetWorldCorners()[0].Y < olderSections.Transform.GetWorldCorners()[0].Y; notch++)
            tour.Wheel(olderSections, -1);
        tour.Settle();
        // The player still has the single gem given earlier, so the dearest classic exchange is
        // refused too.
        tour.Tap(olderExchanges[^1]);
        var none = tour.Opened("NoFundsPriorityWindow");
        tour.Shot("econ-classic-no-gems");
        tour.Tap("OkButton", none);
        tour.Settle();
        // With 500 gems the cheapest row can be paid for, so the same kind of button now asks for
        // confirmation.
        await tour.GiveMoneyAsync(25_000, 500);
        tour.Tap(olderExchanges[0]);
        var ask = tour.Opened("AskPriorityWindow");
        Assert.Contains(ask.GameObject.GetComponentsInChildren<Text>(), t => t.Value == "$25,000");
        tour.Shot("econ-classic-exchange-ask");
        tour.Tap("ConfirmButton", ask);
        tour.Settle();
        // Scrolls back up from the exchange rows to the gem packs, whose first BuyButton is tapped
        // next.
        tour.Wheel(olderSections, 30);
        tour.Settle();
        tour.Tap(tour.Buttons(older).First(b => b.GameObject.Name == "BuyButton"));
        tour.Tap("BuyButton", Checkout(tour));
        var bought = tour.Opened("SuccessPriorityControllerWindow");
        tour.Shot("econ-classic-gems-bought");
        tour.Tap("OkButton", bought);
        tour.Settle();
        // The classic carousel's bundles end in the same window as the newer one's.
        tour.Tap("BuyBundleButton", older);
        tour.Tap("BuyButton", Checkout(tour));
        tour.Opened<SuccessfulPurchaseWindow>();
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task The_trucks_their_upgrades_and_the_claims_of_their_income()
    {
        var tour = await StartInGameTimeAsync();
        // A second name for the same tour, which disposes of it when the test ends.
        await using var _tour = tour;
        // Narrows the search to the top bar, since Trucks is also the name of a button in the
        // Business menu.
        var topBar = tour.UI.Topbar!.Transform;

        // A new guest's level is too low, so the tap is answered by a message; at level 2 the same
        // button opens the trucks.
        tour.Tap("Trucks", topBar);
        tour.Opened("MessageWindow");
        tour.Shot("econ-trucks-locked");
        tour.CloseAll();

        await tour.RaiseLevelAsync(2);
        tour.Tap("Trucks", topBar);
        tour.Opened("UpgradeTrucksWindow");
        tour.Shot("econ-trucks");
        tour.CloseAll();
        Menu(tour, "Business", "Trucks");
        tour.Opened("UpgradeTrucksWindow");
        tour.CloseAll();

        // Income waits: a rented place, five hours, and the minute counter under the top bar has them.
        var me = GameData.LocalUserID;
        await tour.Backend.Server.GrantPropertyAsync(me, "tour-p1", "restaurant", hourlyIncome: 10_000);
        // The clock jumps without stepping frames. Five hours at 10,000 an hour make 50,000 from
        // this place, which the vault still holds.
        tour.Host.Clock.Advance(TimeSpan.FromHours(5));
        await tour.Backend.Server.PushUserAsync(me);
        // The grant was made on the server, so the game learns of it only through the push. At
        // least 10,000 is asked for, which leaves room for other income.
        Assert.True(tour.StepUntilPushed(() => tour.Data.HourlyIncome >= 10_000), "the game never heard of the rented place");
        // One second more than a minute makes the minute counter tick at least once wherever it
        // stood. Half-second steps make that 122 frames.
        tour.Host.StepSeconds(61, dt: 0.5f);
        tour.Settle();
        var counter = tour.Game.Find<SoftCurrencyClaimView>()!.Presenter!;
        Assert.True(counter.CanClaim(), "the truck income widget has nothing to claim");
        tour.Shot("econ-truck-income");

        // The older headquarters' vault: the claim alone while the vault holds it all.
        tour.Tap("Experience");
        tour.Tap("ChainsButton", tour.Opened("HeadquarterPanelWindow"));
        tour.Tap("VaultButton", tour.Opened("OlderHeadquarterPanel"));
        var olderClaim = (ClaimPriorityController)tour.Opened("ClaimPriority");
        // While everything fits in the vault no upgrade is offered, and the claim button must then
        // sit in the middle of its grandparent, to within one unit.
        Assert.False(olderClaim.upgradeButtonGo!.ActiveSelf);
        Assert.Equal(MiddleX(olderClaim.claimButton!.Transform.Parent!.Parent!), MiddleX(olderClaim.claimButton!.Transform), 1f);
        tour.Shot("econ-older-claim");
        tour.Tap("CloseButton", olderClaim);
        tour.Settle();

        // Five more hours overflow the vault: the claim offers more trucks first.
        tour.Host.Clock.Advance(TimeSpan.FromHours(5));
        // Only the claim was closed, so the vault button of the older headquarters can be tapped
        // again. Ten hours at 10,000 come to 100,000, more than the vault holds.
        tour.Tap("VaultButton");
        tour.Tap("UpgradeButton", tour.Opened("ClaimPriority"));
        tour.Opened("UpgradeTrucksPriority");
        tour.Shot("econ-older-trucks-with-claim");
        tour.CloseAll();

        // Claims from the top bar after the windows are closed; the counter, held since before the
        // vault was visited, must then drop to 0.
        tour.Tap("ClaimButton", topBar);
        tour.Settle();
        Assert.Equal(0, counter.ClaimsAccumulated);
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task The_market_auctions_offers_and_credits()
    {
        var tour = await StartInGameTimeAsync();
        await using var _tour = tour;

        // At the starting level the menu answers with a message instead of the auctions, which the
        // same path opens at level 4.
        Menu(tour, "Market", "Auctions");
        tour.Opened("MessageWindow");
        tour.CloseAll();

        await tour.RaiseLevelAsync(4);
        Menu(tour, "Market", "Auctions");
        var auctions = tour.Opened<AuctionsWindow>();
        var cards = auctions.GameObject.GetComponentsInChildren<AuctionBusinessCard>().ToList();
        Assert.Equal(3, cards.Count);
        tour.Shot("econ-auctions");
        tour.Tap("Fill", cards[0]);
        tour.Settle();
        tour.Shot("econ-auction-card-back");
        tour.Tap("BidButton", cards[0]);
        var bid = tour.Opened<BidWindow>();
        tour.Shot("econ-bid");
        tour.Tap("CloseButton", bid);
        tour.Settle();
        // The card may have turned back while a window was over it, so its side is checked again
        // before a button on its back is tapped.
        Turned(tour, cards[0]);
        tour.Tap("InfoButton", cards[0]);
        var info = tour.Opened("OlderPropertyPopup");
        tour.Shot("econ-auction-info");
        tour.Tap("CloseButton", info);
        tour.Settle();
        Turned(tour, cards[0]);
        tour.Tap("QuickBidButton", cards[0]);
        tour.Settle();
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == "You hold the best bid");
        tour.Shot("econ-auction-quick-bid");
        tour.Tap("category_filter_title", auctions);
        var filter = tour.Opened<CategoriesFilterWindow>();
        tour.Shot("econ-auctions-filter");
        tour.Tap("ApplyButton", filter);
        tour.Settle();
        tour.Tap("sort_bids", auctions);
        tour.Settle();

        tour.Tap("ClassicViewButton", auctions);
        var classic = tour.Opened("AuctionPanel");
        tour.Shot("econ-auctions-classic");
        // The card the player leads is covered; another one turns to its buttons.
        var olderCard = classic.GameObject.GetComponentsInChildren<PropertyCardController>()
            .First(c => tour.Buttons(c).Any(b => b.GameObject.Name == "Flip"));
        tour.Tap("Flip", olderCard);
        tour.Settle();
        tour.Shot("econ-auctions-classic-card-back");
        tour.Tap("PROPERTY_INFO", olderCard);
        tour.Tap("CloseButton", tour.Opened("OlderPropertyPopup"));
        tour.Settle();
        tour.Tap("MAKE_BID", olderCard);
        tour.Tap("CloseButton", tour.Opened("BidPopup"));
        tour.CloseAll();

        // Offers come for a held place: the player rents the cheapest free one nearby first.
        await tour.RaiseLevelAsync(5);
        // Goes from cheap to dear until the server accepts a rental. Should every place be
        // refused, no offer comes and the HasOffers check below fails.
        foreach (var place in await FreePlacesAsync(tour))
        {
            if ((await FrameTasks.RunAsync(tour.Host, () => Properties.RentPropertyAsync(place.Id!))).IsOK)
                break;
        }
        tour.Settle();
        Menu(tour, "Market", "Offers");
        var offers = tour.Opened<OffersWindow>();
        Assert.True(offers.view!.receivedListing!.HasOffers(), "the neighbour's offer is not listed");
        tour.Shot("econ-offers");
        // Restricted to a card that is active in the hierarchy, since the tap needs one that is
        // shown.
        var offer = offers.GameObject.GetComponentsInChildren<TradeOffersBusinessCard>().First(c => c.GameObject.ActiveInHierarchy);
        tour.Tap("Fill", offer);
        tour.Settle();
        tour.Shot("econ-offer-card-back");
        tour.Tap(offers.view.sentToggle!);
        tour.Settle();
        // The player has made no offer of their own, so the sent list must be empty. The received
        // list is selected again before the classic view is opened.
        Assert.False(offers.view.sentListing!.HasOffers());
        tour.Shot("econ-offers-sent");
        tour.Tap(offers.view.receivedToggle!);
        tour.Settle();

        tour.Tap("ClassicViewButton", offers);
        var trades = tour.Opened("TradePanel");
        tour.Shot("econ-trades-classic");
        tour.Tap(trades.GameObject.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Flip"));
        tour.Settle();
        Assert.Contains(tour.Buttons(trades), b => b.GameObject.Name == "ACCEPT");
        tour.Shot("econ-trade-card-back");
        tour.Tap("CloseButton", trades);
        tour.Settle();

        // Classic took the offers window's place: the menu opens it again.
        Menu(tour, "Market", "Offers");
        // The window and the card are both looked up again, because the earlier references belong
        // to the window that the classic view replaced.
        offers = tour.Opened<OffersWindow>();
        offer = offers.GameObject.GetComponentsInChildren<TradeOffersBusinessCard>().First(c => c.GameObject.ActiveInHierarchy);
        // Accepting sells the place to the neighbour: the offer leaves the list.
        Turned(tour, offer);
        tour.Tap("AcceptButton", offer);
        tour.Settle();
        Assert.False(offers.view!.receivedListing!.HasOffers());
        tour.Shot("econ-offer-accepted");
        tour.CloseAll();

        await tour.RaiseLevelAsync(6);
        Menu(tour, "Market", "Credits");
        var creditsWindow = tour.Opened<CreditsAvailableWindow>();
        tour.Shot("econ-credits");
        tour.Tap("HowToButton", creditsWindow);
        tour.Opened("CreditsHowToWindow");
        tour.Shot("econ-credits-how");
        tour.CloseAll();

        // A credit taken on a free place, with the income and the down payment it asks for.
        await tour.Backend.Server.GrantPropertyAsync(GameData.LocalUserID, "tour-income", "restaurant", hourlyIncome: 50_000);
        await tour.GiveMoneyAsync(500_000);
        var credits = ServiceLocator.Instance.GetService<ICreditService>()!;
        var taken = false;
        foreach (var place in await FreePlacesAsync(tour))
        {
            // The single equals sign is meant: it stores the result and tests it at once. The loop
            // stops at the first credit granted, and taken stays false if the list is empty or
            // every place is refused.
            if (taken = (await FrameTasks.RunAsync(tour.Host, () => credits.TakeCreditAsync(place.Id!))).IsOK)
                break;
        }
        Assert.True(taken, "no credit could be taken");
        // The credit was taken through the service and not on screen, so the window is opened anew
        // to show it.
        Menu(tour, "Market", "Credits");
        creditsWindow = tour.Opened<CreditsAvailableWindow>();
        tour.Shot("econ-credits-taken");
        tour.Tap("CancelCreditButton", creditsWindow);
        var payOff = tour.Opened("CreditCancelWindow");
        tour.Shot("econ-credit-pay-off");
        // Both windows have a button of this name, so the second argument decides: the one in the
        // list asks for the pay-off, the one in this window pays it.
        tour.Tap("CancelCreditButton", payOff);
        tour.Opened("PaidCreditWindow");
        tour.Shot("econ-credit-paid");
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task The_next_start_shows_the_waiting_claim_the_limited_pack_the_won_auction_and_the_sold_property()
    {
        var tour = await StartInGameTimeAsync(LimitedPackEnd);
        await using var _tour = tour;
        // Level 4 unlocks the auctions the helper needs and is also past level 3, from which the
        // limited pack is offered.
        await tour.RaiseLevelAsync(4);

        await WinTheSoonestAuctionAndSellAPlaceAsync(tour);

        // With reachGame false the restart leaves the start-up windows open, so the test can check
        // their order by closing them one at a time.
        tour.Restart(reachGame: false);
        // The won place earned in the minutes since: the claim comes first.
        var claim = tour.Opened("ClaimWindow");
        tour.Shot("econ-startup-claim");
        tour.Tap("ClaimButton", claim);
        tour.Settle();
        // From level 3 the limited pack is offered at each start while it lasts.
        var bundle = tour.Opened<BundlePurchaseWindow>();
        // Makes sure the pack's avatar has its picture before the shot is taken.
        Assert.NotNull(bundle.view!.avatarToPurchase!.Sprite);
        tour.Shot("econ-bundle-offer");
        tour.Tap("CloseButton", bundle);
        tour.Settle();
        var won = tour.Opened<AuctionWonWindow>();
        tour.Shot("econ-auction-won");
        tour.Tap("OkButton", won);
        tour.Settle();
        var sold = tour.Opened<PropertySoldWindow>();
        tour.Shot("econ-property-sold");
        tour.Tap("OkButton", sold);
        tour.Settle();
        // No further window may follow the sold property, so the start-up sequence has to end
        // here.
        Assert.Empty(tour.Live());
        tour.AssertShotsAreMapped();
    }
}
