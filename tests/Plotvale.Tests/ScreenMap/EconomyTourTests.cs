using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;
using Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;
using Plotvale.Scripts.Windows.BundlePurchases;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The shops, the market and the trucks, reached as a new guest reaches them.</summary>
public sealed class EconomyTourTests
{
    private static void Dump(ScreenTour tour, string at) =>
        Console.WriteLine($"AT {at}: open {string.Join(", ", tour.Live().Select(w => w.GameObject.Name))}; buttons {string.Join(", ", tour.Buttons(tour.Live().LastOrDefault()).Select(b => b.GameObject.Name).Distinct())}");

    /// <summary>The backend's clock read from the game's own, so timers agree on both sides as frames step.</summary>
    private sealed class GameClock : TimeProvider
    {
        public Func<DateTime> Source { get; set; } = () => new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

        public override DateTimeOffset GetUtcNow() => new(Source(), TimeSpan.Zero);
    }

    private static async Task<ScreenTour> StartInGameTimeAsync()
    {
        var clock = new GameClock();
        var tour = await ScreenTour.StartAsync(o => o.TimeProvider = clock);
        clock.Source = () => tour.Host.Clock.UtcNow;
        return tour;
    }

    /// <summary>Turns a card to its back, where its buttons are, unless it shows it already.</summary>
    private static void Turned(ScreenTour tour, Component card)
    {
        if (tour.Buttons(card).Any(b => b.GameObject.Name == "InfoButton"))
            return;
        tour.Tap("Fill", card);
        tour.Settle();
    }

    [Fact]
    public async Task The_shop_its_bundles_packs_and_exchange_and_the_top_bar_money_fields()
    {
        await using var tour = await ScreenTour.StartAsync(o => o.LimitedBannerEndDate = "2026-01-15T12:00:00Z");

        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Shop");
        var shop = tour.Opened<ShopWindow>();
        tour.Shot("econ-shop");
        Dump(tour, "shop");

        // The wheel scrolls the sections as a drag does.
        var sections = shop.GameObject.GetComponentsInChildren<ScrollRect>().Single();
        var top = sections.Content!.AnchoredPosition.Y;
        tour.Wheel(sections, -3);
        Assert.True(sections.Content.AnchoredPosition.Y > top + 100, "the wheel left the shop's sections where they were");
        tour.Wheel(sections, 10);

        // A bundle goes through the desktop store's checkout and shows what it granted.
        tour.Tap("BuyBundleButton", shop);
        tour.Settle();
        var card = tour.Host.World.FindObjectsByType<PurchaseConfirmCard>().Single();
        tour.Shot("econ-store-checkout");
        tour.Tap("BuyButton", card);
        var granted = tour.Opened<SuccessfulPurchaseWindow>();
        tour.Shot("econ-bundle-granted");
        tour.Tap("OkButton", granted);
        tour.Settle();

        // A gem pack: the same checkout, then the gems counted in.
        tour.Tap(tour.Buttons(shop).First(b => b.GameObject.Name == "BuyButton"));
        tour.Settle();
        tour.Tap("BuyButton", tour.Host.World.FindObjectsByType<PurchaseConfirmCard>().Single());
        tour.Settle();
        Dump(tour, "gems bought");
        var gems = tour.Live().Last();
        tour.Shot("econ-gems-bought");
        tour.Tap(tour.Buttons(gems).Last());
        tour.Settle();

        // The cheapest exchange asks first; the dearest one is beyond a new player's gems.
        tour.Wheel(sections, -30);
        tour.Settle();
        var exchanges = tour.Buttons(shop).Where(b => b.GameObject.Name == "ExchangeButton").ToList();
        tour.Tap(exchanges[0]);
        var confirm = tour.Opened<ExchangeConfirmationWindow>();
        tour.Shot("econ-exchange-confirm");
        tour.Tap("ConfirmButton", confirm);
        tour.Settle();
        Dump(tour, "exchanged");
        await tour.GiveMoneyAsync(25_000, 1);
        tour.Tap(exchanges[^1]);
        var short_ = tour.Opened<InsufficientFoundsWindow>();
        tour.Shot("econ-no-gems");
        tour.Tap("ShopButton", short_);
        var gemShop = tour.Opened<HardCurrencyMiniShopWindow>();
        tour.Shot("econ-gem-shop");
        tour.CloseAll();

        // The top bar's money opens the exchange, its gems the gem shop.
        tour.Tap("SoftCurrency");
        var exchange = tour.Opened<SoftCurrencyMiniShopWindow>();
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
        Dump(tour, "classic");
        tour.Wheel(older.GameObject.GetComponentsInChildren<ScrollRect>().Single(), -30);
        tour.Settle();
        var olderExchanges = tour.Buttons(older).Where(b => b.GameObject.Name == "ExchangeButton").ToList();
        tour.Tap(olderExchanges[^1]);
        tour.Settle();
        var none = tour.Opened("NoFundsPriorityWindow");
        tour.Shot("econ-classic-no-gems");
        tour.Tap("OkButton", none);
        tour.Settle();
        await tour.GiveMoneyAsync(25_000, 500);
        tour.Tap(olderExchanges[0]);
        var ask = tour.Opened("AskPriorityWindow");
        tour.Shot("econ-classic-exchange-ask");
        tour.Tap("ConfirmButton", ask);
        tour.Settle();
        Dump(tour, "classic asked");
        tour.Wheel(older.GameObject.GetComponentsInChildren<ScrollRect>().Single(), 30);
        tour.Settle();
        tour.Tap(tour.Buttons(older).First(b => b.GameObject.Name == "BuyButton"));
        tour.Settle();
        tour.Tap("BuyButton", tour.Host.World.FindObjectsByType<PurchaseConfirmCard>().Single());
        tour.Settle();
        var bought = tour.Opened("SuccessPriorityControllerWindow");
        tour.Shot("econ-classic-gems-bought");
        tour.Tap("OkButton", bought);
        tour.Settle();
        tour.Tap("BuyBundleButton", older);
        tour.Settle();
        tour.Tap("BuyButton", tour.Host.World.FindObjectsByType<PurchaseConfirmCard>().Single());
        tour.Settle();
        // The classic carousel's bundles end in the same window as the newer one's.
        tour.Opened<SuccessfulPurchaseWindow>();
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task The_trucks_their_upgrades_and_the_claims_of_their_income()
    {
        await using var tour = await StartInGameTimeAsync();

        tour.Tap("Trucks", tour.UI.Topbar!.Transform);
        tour.Settle();
        Dump(tour, "trucks locked");
        tour.Shot("econ-trucks-locked");
        tour.CloseAll();

        await tour.RaiseLevelAsync(2);
        tour.Tap("Trucks", tour.UI.Topbar!.Transform);
        tour.Settle();
        Dump(tour, "trucks");
        tour.Shot("econ-trucks");
        tour.CloseAll();
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Business");
        tour.Settle();
        tour.Tap("Trucks");
        tour.Settle();
        Dump(tour, "trucks menu");
        tour.CloseAll();

        // Income waits: a rented place and five hours on the backend's clock.
        await tour.Backend.Server.GrantPropertyAsync(Plotvale.Scripts.Game.GameData.LocalUserID, "tour-p1", "restaurant", hourlyIncome: 10_000);
        tour.Host.Clock.Advance(TimeSpan.FromHours(5));
        await tour.Backend.Server.PushUserAsync(Plotvale.Scripts.Game.GameData.LocalUserID);
        tour.Host.StepSeconds(61, dt: 0.5f);
        tour.Settle();
        Dump(tour, "income");
        tour.Shot("econ-truck-income");

        tour.Tap("Experience");
        tour.Settle();
        Dump(tour, "hq");
        tour.Tap("ChainsButton");
        tour.Settle();
        Dump(tour, "older hq");
        tour.Tap("VaultButton");
        tour.Settle();
        Dump(tour, "vault");
        var olderClaim = tour.Opened("ClaimPriority");
        Assert.False(((Plotvale.Scripts.Trucks.Claim.ClaimPriorityController)olderClaim).upgradeButtonGo!.ActiveSelf);
        tour.Shot("econ-older-claim");
        tour.Tap("CloseButton", olderClaim);
        tour.Settle();

        // Five more hours overflow the vault: the claim offers more trucks.
        tour.Host.Clock.Advance(TimeSpan.FromHours(5));
        tour.Tap("VaultButton");
        tour.Tap("UpgradeButton", tour.Opened("ClaimPriority"));
        tour.Settle();
        Dump(tour, "older claim upgrade");
        tour.Shot("econ-older-trucks-with-claim");
        tour.CloseAll();
        tour.Tap("ClaimButton");
        tour.Settle();
        Dump(tour, "claimed");
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task The_market_auctions_offers_and_credits()
    {
        await using var tour = await StartInGameTimeAsync();

        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Market");
        tour.Settle();
        tour.Tap("Auctions");
        tour.Settle();
        Dump(tour, "auctions locked");
        tour.CloseAll();

        await tour.RaiseLevelAsync(4);
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Market");
        tour.Settle();
        tour.Tap("Auctions");
        tour.Settle();
        Dump(tour, "auctions");
        var auctions = tour.Opened<Plotvale.Scripts.Auctions.AuctionsWindow>();
        tour.Shot("econ-auctions");
        var cards = auctions.GameObject.GetComponentsInChildren<Plotvale.Scripts.Properties.BusinessCards.AuctionBusinessCard>().ToList();
        Console.WriteLine("CARDS " + cards.Count);
        tour.Tap("Fill", cards[0]);
        tour.Settle();
        Dump(tour, "card turned");
        tour.Shot("econ-auction-card-back");
        tour.Tap("BidButton", cards[0]);
        tour.Settle();
        Dump(tour, "bid");
        tour.Shot("econ-bid");
        tour.Tap("CloseButton", tour.Live().Last());
        tour.Settle();
        Turned(tour, cards[0]);
        tour.Tap("InfoButton", cards[0]);
        tour.Settle();
        Dump(tour, "info");
        tour.Shot("econ-auction-info");
        tour.Tap("CloseButton", tour.Live().Last());
        tour.Settle();
        Turned(tour, cards[0]);
        tour.Tap("QuickBidButton", cards[0]);
        tour.Settle();
        Dump(tour, "quick bid");
        tour.Shot("econ-auction-quick-bid");
        tour.Tap("category_filter_title", auctions);
        tour.Settle();
        Dump(tour, "filter");
        tour.Shot("econ-auctions-filter");
        tour.Tap("ApplyButton", tour.Live().Last());
        tour.Settle();
        tour.Tap("sort_bids", auctions);
        tour.Settle();
        Dump(tour, "sorted");

        tour.Tap("ClassicViewButton", auctions);
        tour.Settle();
        Dump(tour, "classic auctions");
        var classic = tour.Opened("AuctionPanel");
        tour.Shot("econ-auctions-classic");
        // The card the player holds the best bid on is covered; the next one turns to its buttons.
        var olderCard = classic.GameObject.GetComponentsInChildren<Plotvale.Scripts.Properties.Cards.PropertyCardController>()
            .First(c => tour.Buttons(c).Any(b => b.GameObject.Name == "Flip"));
        tour.Tap("Flip", olderCard);
        tour.Settle();
        tour.Shot("econ-auctions-classic-card-back");
        tour.Tap("PROPERTY_INFO", olderCard);
        tour.Tap("CloseButton", tour.Opened("OlderPropertyPopup"));
        tour.Settle();
        tour.Tap("MAKE_BID", olderCard);
        tour.Tap("CloseButton", tour.Opened<Plotvale.Scripts.Auctions.BidWindow>());
        tour.CloseAll();

        // Offers come for a held place: the player rents the cheapest free one nearby first.
        await tour.RaiseLevelAsync(5);
        var properties = Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators.ServiceLocator.Instance.GetService<Plotvale.Scripts.Backend.Api.ApiAsync.Properties.IPropertyService>()!;
        var found = await Plotvale.Tests.Support.FrameTasks.RunAsync(tour.Host, () => properties.FindPropertiesAsync(-3.7038, 40.4168));
        foreach (var place in found.Data!.Where(p => p.RenterId is null && p.OwnerId is null).OrderBy(p => p.Value))
        {
            if ((await Plotvale.Tests.Support.FrameTasks.RunAsync(tour.Host, () => properties.RentPropertyAsync(place.Id!))).IsOK)
                break;
        }
        tour.Settle();
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Market");
        tour.Settle();
        tour.Tap("Offers");
        tour.Settle();
        Dump(tour, "offers");
        var offers = tour.Opened<Plotvale.Scripts.Offers.OffersWindow>();
        Assert.True(offers.view!.receivedListing!.HasOffers(), "the neighbour's offer is not listed");
        tour.Shot("econ-offers");
        var offer = offers.GameObject.GetComponentsInChildren<Plotvale.Scripts.Properties.BusinessCards.TradeOffersBusinessCard>().First(c => c.GameObject.ActiveInHierarchy);
        tour.Tap("Fill", offer);
        tour.Settle();
        Dump(tour, "offer turned");
        tour.Shot("econ-offer-card-back");
        tour.Tap(offers.view.sentToggle!);
        tour.Settle();
        tour.Shot("econ-offers-sent");
        tour.Tap(offers.view.receivedToggle!);
        tour.Settle();

        tour.Tap("ClassicViewButton", offers);
        tour.Settle();
        var trades = tour.Opened("TradePanel");
        tour.Shot("econ-trades-classic");
        var trade = trades.GameObject.GetComponentsInChildren<Plotvale.Engine.UI.Button>().First(b => b.GameObject.Name == "Fill");
        tour.Tap(trade);
        tour.Settle();
        Dump(tour, "trade turned");
        tour.Shot("econ-trade-card-back");
        tour.Tap("CloseButton", trades);
        tour.Settle();

        // Accepting sells the place to the neighbour: the offer leaves the list.
        Turned(tour, offer);
        tour.Tap("AcceptButton", offer);
        tour.Settle();
        Dump(tour, "accepted");
        tour.Shot("econ-offer-accepted");
        tour.CloseAll();

        await tour.RaiseLevelAsync(6);
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Market");
        tour.Settle();
        tour.Tap("Credits");
        tour.Settle();
        Dump(tour, "credits");
        Console.WriteLine("TEXTS " + string.Join(" | ", tour.Game.VisibleTexts().Select(t => t.Value + "/" + t.Key)));
        tour.Shot("econ-credits");
        tour.Tap("HowToButton", tour.Live().Last());
        tour.Settle();
        Dump(tour, "how to");
        tour.Shot("econ-credits-how");
        tour.CloseAll();

        // A credit taken on a free place, with the income and down payment it asks for.
        var me = Plotvale.Scripts.Game.GameData.LocalUserID;
        await tour.Backend.Server.GrantPropertyAsync(me, "tour-income", "restaurant", hourlyIncome: 50_000);
        await tour.GiveMoneyAsync(500_000);
        var credits = Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators.ServiceLocator.Instance.GetService<Plotvale.Scripts.Windows.Credits.RequestCreditWindow.ICreditService>()!;
        found = await Plotvale.Tests.Support.FrameTasks.RunAsync(tour.Host, () => properties.FindPropertiesAsync(-3.7038, 40.4168));
        var taken = false;
        foreach (var place in found.Data!.Where(p => p.RenterId is null && p.OwnerId is null).OrderBy(p => p.Value))
        {
            var answer = await Plotvale.Tests.Support.FrameTasks.RunAsync(tour.Host, () => credits.TakeCreditAsync(place.Id!));
            Console.WriteLine("CREDIT " + answer.IsOK + " " + answer.ErrorMessage);
            if (taken = answer.IsOK)
                break;
        }
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Market");
        tour.Settle();
        tour.Tap("Credits");
        tour.Settle();
        Dump(tour, "credit taken");
        tour.Shot("econ-credits-taken");
        tour.Tap("CancelCreditButton", tour.Live().Last());
        tour.Settle();
        Dump(tour, "cancel");
        tour.Shot("econ-credit-pay-off");
        tour.Tap("CancelCreditButton", tour.Live().Last());
        tour.Settle();
        Dump(tour, "paid");
        tour.Shot("econ-credit-paid");
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task A_won_auction_and_a_sold_property_greet_the_next_start()
    {
        var clock = new GameClock();
        await using var tour = await ScreenTour.StartAsync(o =>
        {
            o.TimeProvider = clock;
            o.LimitedBannerEndDate = "2026-01-15T12:00:00Z";
        });
        clock.Source = () => tour.Host.Clock.UtcNow;
        await tour.RaiseLevelAsync(4);

        // A quick bid on the auction that ends three minutes after the start.
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Market");
        tour.Settle();
        tour.Tap("Auctions");
        var auctions = tour.Opened<Plotvale.Scripts.Auctions.AuctionsWindow>();
        tour.Tap("sort_time_left", auctions);
        tour.Settle();
        var soonest = auctions.GameObject.GetComponentsInChildren<Plotvale.Scripts.Properties.BusinessCards.AuctionBusinessCard>()
            .OrderBy(c => DateTime.TryParse(c.Information?.ExpirationDate, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind, out var end) ? end : DateTime.MaxValue).First();
        Turned(tour, soonest);
        tour.Tap("QuickBidButton", soonest);
        tour.Settle();
        tour.CloseAll();
        tour.Host.Clock.Advance(TimeSpan.FromMinutes(4));
        await tour.Backend.Server.GrantPropertySoldAsync(Plotvale.Scripts.Game.GameData.LocalUserID);

        var before = Plotvale.Scripts.Game.GameData.LocalUserID;
        Dump(tour, "before restart");
        tour.Restart();
        clock.Source = () => tour.Host.Clock.UtcNow;
        tour.Host.StepSeconds(3);
        Console.WriteLine($"RESTART {before} -> {Plotvale.Scripts.Game.GameData.LocalUserID} won={Plotvale.Scripts.Game.GameData.LocalUser?.lastAuctionWon} seen={Plotvale.Scripts.Game.GameData.LocalUser?.lastAuctionWonSeen} flow={tour.Game.Find<Plotvale.Scripts.Core.Startup.StartFlowManager>()?.Done}");
        // The won place earned in the minutes since: the start-up claim comes first.
        var claim = tour.Opened("ClaimWindow");
        tour.Shot("econ-startup-claim");
        tour.Tap("ClaimButton", claim);
        tour.Settle();
        // From level 3 the limited bundle is offered at each start while it lasts.
        var bundle = tour.Opened<BundlePurchaseWindow>();
        tour.Shot("econ-bundle-offer");
        Assert.NotNull(((BundlePurchaseWindow)bundle).view!.avatarToPurchase!.Sprite);
        tour.Tap("CloseButton", bundle);
        tour.Settle();
        var won = tour.Opened<Plotvale.Scripts.Windows.AuctionWon.AuctionWonWindow>();
        Dump(tour, "restart");
        tour.Shot("econ-auction-won");
        tour.Tap(tour.Buttons(won).Last());
        tour.Settle();
        Dump(tour, "won closed");
        var sold = tour.Opened<Plotvale.Scripts.Windows.PropertySold.PropertySoldWindow>();
        tour.Shot("econ-property-sold");
        tour.Tap(tour.Buttons(sold).Last());
        tour.Settle();
        Dump(tour, "sold closed");
        tour.AssertShotsAreMapped();
    }
}
