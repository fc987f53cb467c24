/*
 * Fills business, cluster, auction and trade-offer cards from their templates and checks what each
 * block shows and which callbacks its buttons run. Small builders make a property, an auction or a
 * card record with fixed figures, and each test varies only the owner, renter, level or amount it
 * is about. Many tests refill one card several times, so a state left over from the previous fill
 * also fails them. The host does not render; flips and countdowns move on only when a test steps
 * frames or seconds. The local user is static, set up before each test at level 5 and cleared
 * after it.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The business cards built from their templates and filled as the lists fill them.</summary>
public sealed class BusinessCardsTests : IDisposable
{
    /// <summary>
    /// This id matches the local user set in the constructor; Other stands for anyone else, and a
    /// null id means there is no owner or renter.
    /// </summary>
    private const string Me = "me";
    private const string Other = "other";

    private readonly HeadlessHost _host;
    private readonly EnglishTexts _texts;
    private readonly GameData _data;
    private readonly Canvas _canvas;
    /// <summary>
    /// The fake category service reads this field at call time, so a test can change it between two
    /// fills. The default of 3 is below the player's level 5, which leaves categories unlocked.
    /// </summary>
    private int? _requiredLevel = 3;

    public BusinessCardsTests()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        _texts = new EnglishTexts();
        _data = new GameObject("GameData").AddComponent<GameData>();
        GameData.LocalUser = new GameUser { _id = Me, level = 5 };
        _canvas = Canvas.Create();
    }

    public void Dispose()
    {
        // Static state outlives the test instance, so it is cleared here for whichever test runs
        // next.
        GameData.LocalUser = null;
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Each read builds a new fake, but they all answer from the same _requiredLevel field.
    /// </summary>
    private ICategoryService Categories => InterfaceFake<ICategoryService>.Create(new()
    {
        [nameof(ICategoryService.GetRequiredLevel)] = _ => _requiredLevel,
    });

    private static MiniUserBusinessCardDto? User(string? id) => id is null ? null : new() { UserId = id, NickName = id.ToUpperInvariant() };

    /// <summary>
    /// The defaults describe a worn, regular business worth 2500 that nobody owns or rents. Passing
    /// nft gives it an NFT value, and leaving that null is what keeps it regular. The current
    /// renter's share is 0.3 and the future renter's is 0.25, kept different so a test can tell
    /// which one a card used.
    /// </summary>
    private static Property Place(string? owner = null, string? renter = null, bool nft = false, int capacity = 7, bool impound = false, int value = 2500) =>
        new(new PopulatedPropertyDto
        {
            Id = "p1", Name = "Corner Bakery", CategoryId = "category_bank", Level = 3, Value = value, HourlyIncome = 120.5,
            RequestedAdminCap = capacity, Tier = 2, CountryCode = "es", NftValesValue = nft ? 10d : null, IsImpound = impound,
            Owner = User(owner), Renter = User(renter), Maintenance = 0.8f, RepairCost = 40, RoyaltyRenter = 0.3, FutureRoyaltyRenter = 0.25,
        });

    private BusinessCardInformation Owned(Property property, Action<string>? restore = null) =>
        new(property, null, null, restore, null, Categories);

    /// <summary>
    /// The best bid is fixed at 2500, above the initial value of 2000, so an amount worked out from
    /// the wrong one of the two shows up in the quick bid test.
    /// </summary>
    private static AuctionBusinessCardInformation AuctionOf(Property property, string? bestBidder, ICategoryService categories,
        Action<string, double>? quickBid = null) =>
        new(new Auction { _id = "a1", property = property, initialValue = 2000, bidsCount = 4, expirationDate = "2030-01-01T00:00:00Z",
            bestBid = new Bid { user = bestBidder, value = 2500 } }, null, null, null, quickBid, categories);

    /// <summary>
    /// Halving rounds down, so a need of 7 reads 3, but the result does not drop below 1: a need of
    /// 1 would otherwise read 0. Only a player who owns the business with no renter sees the whole
    /// 7. The impound marker needs both the impound flag and the player as owner, whether or not
    /// someone rents.
    /// </summary>
    [Fact]
    public void Capacity_is_halved_unless_the_owner_runs_it_alone_and_the_impound_marker_shows_only_to_the_owner()
    {
        (string? Owner, string? Renter, bool Impound, string Capacity, bool Marker, int Need)[] cases =
        [
            (Me, null, true, "7", true, 7),
            (Me, Other, true, "3", true, 7),
            (Other, Me, true, "3", false, 7),
            (null, null, true, "3", false, 7),
            (Me, null, false, "7", false, 7),
            // a need of 1 must not read as a free rent
            (null, null, false, "1", false, 1),
        ];
        // One card takes all the cases in turn, so the marker must also go off again after the
        // rows that turned it on.
        var card = BusinessCardTemplates.Business.Instantiate(_canvas.Transform);
        var frame = card.baseBusinessCardBlock!;
        foreach (var (owner, renter, impound, capacity, marker, need) in cases)
        {
            card.SetCardInformation(Owned(Place(owner, renter, capacity: need, impound: impound)));
            Assert.Equal((capacity, marker), (frame.managementCapacityRequiredText!.Value, frame.impoundMarker!.ActiveSelf));
        }
    }

    /// <summary>
    /// The renter runs the business if there is one, otherwise the owner does. Condition at 1 hides
    /// everything; a cost of 0 keeps the condition visible but hides the restore block. The last
    /// row repeats the first on purpose: the checks after the loop need a worn card with a repair
    /// cost.
    /// </summary>
    [Fact]
    public void Condition_and_repair_show_to_whoever_runs_the_business_while_it_is_worn()
    {
        (string? Owner, string? Renter, float Condition, double Cost, bool Shown, bool Restore)[] cases =
        [
            (Other, Me, 0.8f, 40, true, true),
            (Me, null, 0.8f, 40, true, true),
            (Me, Other, 0.8f, 40, false, false),
            (Other, Other, 0.8f, 40, false, false),
            (Other, Me, 1f, 0, false, false),
            (Other, Me, 0.8f, 0, true, false),
            (Other, Me, 0.8f, 40, true, true),
        ];
        var card = BusinessCardTemplates.Business.Instantiate(_canvas.Transform);
        var restored = new List<string>();
        foreach (var (owner, renter, condition, cost, shown, restore) in cases)
        {
            var record = Owned(Place(owner, renter), restored.Add);
            // Place always gives 0.8 and 40, so the case's own condition and cost are written over
            // them before the card is filled.
            record.MaintenancePercentage = condition;
            record.RepairCost = cost;
            card.SetCardInformation(record);
            Assert.Equal((shown, shown, restore),
                (card.frontDeteriorationBusinessCardBlock!.GameObject.ActiveSelf, card.backDeteriorationBusinessCardBlock!.GameObject.ActiveSelf,
                 card.restoreBusinessCardBlock!.GameObject.ActiveSelf));
        }
        Assert.Equal("80%", card.frontDeteriorationBusinessCardBlock!.conditionText!.Value);
        Assert.Equal(0.8f, card.frontDeteriorationBusinessCardBlock.maskImage!.FillAmount);

        card.Flip();
        _host.StepFrames(20);
        card.restoreBusinessCardBlock!.restoreButton!.OnClick.Invoke();
        // The callback receives the property's id, and one press must report it exactly once even
        // though the card was filled seven times.
        Assert.Equal(["p1"], restored);
    }

    [Fact]
    public void The_owner_panel_hides_for_a_regular_business_and_shows_the_games_character_for_an_unowned_nft_on_the_same_card()
    {
        var zero = new AvatarOption { Id = 0, Option = new AvatarPictures { thumbnail = Picture() } };
        // The option with Id 0 stands second in the list, so the check for its thumbnail fails if
        // the card takes the first entry instead of looking up the id.
        _data.avatars = new ScriptableAvatar { coinbertsAvatars = [new AvatarOption { Id = 4, Option = new AvatarPictures { thumbnail = Picture() } }, zero], backgroundAvatars = [zero] };
        var card = BusinessCardTemplates.Business.Instantiate(_canvas.Transform);
        var panel = card.ownerStatusBusinessCardBlock!;

        card.SetCardInformation(Owned(Place(renter: Me)));
        Assert.False(panel.GameObject.ActiveSelf);

        // The same unowned business becomes an NFT, so the panel hidden by the previous fill has
        // to come back.
        card.SetCardInformation(Owned(Place(renter: Me, nft: true)));
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(UserStatusBusinessCardBlock.OwnedByCoinbert, panel.username!.Value);
        Assert.Same(zero.Option.thumbnail, panel.avatarCoinbertIcon!.Sprite);
        Assert.True(panel.avatarCoinbertIcon.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The player is at level 5, so a required 9 locks the card while a required 5 does not:
    /// reaching the level exactly is enough.
    /// </summary>
    [Theory]
    [InlineData(9, "cluster_card_status_locked")]
    [InlineData(5, "cluster_card_status_available")]
    public void A_free_cluster_business_reads_locked_below_its_category_level(int required, string key)
    {
        _requiredLevel = required;
        var card = BusinessCardTemplates.Cluster.Instantiate(_canvas.Transform);
        var property = Place(capacity: 4);

        card.SetCardInformation(new ClusterBusinessCardInformation(property, null, null, Categories));

        Assert.Equal(EnglishTexts.Text(key), card.renterStatusBusinessCardBlock!.username!.Value);
        // The value of 2500 is shortened to 2.5K. The share checked next is 2500 × 0.25 = 625; the
        // current renter's 0.3 would give 750.
        Assert.Equal("2.5K", card.rentCostText!.Value);
        // No one holds it: the future renter's share of the value.
        Assert.Equal("625", card.sharedRevenueBusinessCardBlock!.sharedRevenueValueText!.Value);
        Assert.Equal("business_shared_revenue_worth", ShareCaption(card.sharedRevenueBusinessCardBlock));
        // An auction's share is of the income, per hour: each figure says which it is.
        var auction = BusinessCardTemplates.Auction.Instantiate(_canvas.Transform);
        Assert.Equal("business_shared_revenue_hourly", ShareCaption(auction.sharedRevenueBusinessCardBlock!));
    }

    // The back is turned away until flipped: the caption's key says what it will read.
    private static string? ShareCaption(Plotvale.Engine.Component block) =>
        block.GetComponentsInChildren<Plotvale.Engine.UI.Text>(includeInactive: true).Single(t => t.GameObject.Name == "ValueCaption")
            .GetComponent<Plotvale.Scripts.Tarnwick.DynamicLocalization.LocalizedText>()?.Key;

    /// <summary>
    /// The offer is the best bid times 1.1 held as a float and widened to double: 2500 ×
    /// 1.1000000238 = 2750.0000596. Working in double throughout would give a different last part
    /// and fail the exact comparison, while the text on the card still reads 2.75K.
    /// </summary>
    [Fact]
    public void Quick_bid_offers_a_tenth_more_in_widened_single_precision_and_turns_the_card_back_first()
    {
        var card = BusinessCardTemplates.Auction.Instantiate(_canvas.Transform);
        var calls = new List<string>();
        (string Id, double Value)? sent = null;
        card.SetCardInformation(AuctionOf(Place(Other, Other), Other, Categories, (id, value) =>
        {
            calls.Add("bid");
            sent = (id, value);
        }));
        var quick = card.quickBidBusinessCardBlock!;
        // The card is turned to its back first, so that the press has something to turn back.
        card.Flip();
        _host.StepFrames(20);
        var flipper = card.baseBusinessCardBlock!.cardFlipper!;
        Assert.False(flipper.IsFrontActive);

        quick.quickBidButton!.OnClick.Invoke();
        _host.StepFrames(20);

        Assert.Equal(("a1", 2750.000059604645), sent);
        Assert.True(flipper.IsFrontActive);
        Assert.Equal("2.75K", quick.amountText!.Value);

        // The order of the two calls, with the block's own callbacks.
        quick.SetQuickBid(1000, "a2", null, null, (_, _) => calls.Add("bid"), () => calls.Add("flip"));
        // The first press already left a "bid" in the list. After clearing, exactly one flip and
        // one bid may appear, which also shows that SetQuickBid replaced the earlier handler
        // instead of adding to it.
        calls.Clear();
        quick.quickBidButton.OnClick.Invoke();
        Assert.Equal(["flip", "bid"], calls);
    }

    /// <summary>
    /// An auction counts as the player's own when they either own or rent the business. Hidden and
    /// shown rows alternate, so each fill has to undo the one before.
    /// </summary>
    [Fact]
    public void Bid_buttons_hide_on_the_players_own_auction_and_come_back_for_the_next_one_on_the_reused_card()
    {
        var card = BusinessCardTemplates.Auction.Instantiate(_canvas.Transform);
        (string? Owner, string? Renter, bool Shown)[] steps = [(Other, Me, false), (Other, Other, true), (Me, null, false), (null, null, true)];
        foreach (var (owner, renter, shown) in steps)
        {
            card.SetCardInformation(AuctionOf(Place(owner, renter), Other, Categories));
            Assert.Equal((shown, shown), (card.quickBidBusinessCardBlock!.GameObject.ActiveSelf, card.makeOfferBlock!.GameObject.ActiveSelf));
        }
    }

    /// <summary>
    /// A need of 3 would read 1 if it were halved as on a business card, so the whole 3 proves that
    /// the auction card skips the halving, with or without an owner or renter.
    /// </summary>
    [Fact]
    public void An_auction_card_asks_for_the_whole_capacity_a_bid_holds()
    {
        var card = BusinessCardTemplates.Auction.Instantiate(_canvas.Transform);
        foreach (var (owner, renter) in new (string?, string?)[] { (Other, Other), (null, null), (Other, null) })
        {
            card.SetCardInformation(AuctionOf(Place(owner, renter, capacity: 3), Other, Categories));
            Assert.Equal("3", card.baseBusinessCardBlock!.managementCapacityRequiredText!.Value);
        }
    }

    [Fact]
    public void An_auction_without_a_best_bid_has_no_card()
    {
        var auction = new Auction { _id = "a1", property = Place() };

        // Assert.Throws accepts the exact type only, so a derived exception such as
        // ArgumentNullException would fail here.
        Assert.Throws<ArgumentException>(() => new AuctionBusinessCardInformation(auction, null, null, null, null, Categories));
    }

    /// <summary>
    /// In the first case the player rents and receives the offer, so they can answer it and
    /// headquarters leads to the offerer. In the second the player made the offer, so there is
    /// nothing to answer and headquarters leads to the renter.
    /// </summary>
    [Theory]
    [InlineData(Me, "ana", true, "ana")]
    [InlineData("bo", Me, false, "bo")]
    public void A_trade_offer_lets_the_receiving_renter_answer_and_points_each_side_to_the_other(string renter, string offerer, bool answers, string headquarters)
    {
        var card = BusinessCardTemplates.TradeOffer.Instantiate(_canvas.Transform);
        var log = new List<string>();
        var offer = new Offer
        {
            ID = "o1", Amount = 6875, ExpirationDate = "2030-01-01T00:00:00Z", Offerer = new MiniUserBusinessCard { UserId = offerer },
            Property = Place(Other, renter),
        };
        card.SetCardInformation(new TradeOfferBusinessCardInformation(offer, null, id => log.Add("hq " + id),
            id => log.Add("accept " + id), id => log.Add("reject " + id), Categories));
        var answer = card.acceptOfferBusinessCardBlock!;
        card.Flip();
        _host.StepFrames(20);

        Assert.Equal(answers, answer.GameObject.ActiveInHierarchy);
        // Both answer buttons are pressed even when their block is hidden; the log must then hold
        // only the headquarters entry, so a press on a hidden block may not reach the callbacks.
        answer.acceptButton!.OnClick.Invoke();
        answer.rejectButton!.OnClick.Invoke();
        card.userInfoBusinessCardBlock!.button!.OnClick.Invoke();
        Assert.Equal(answers ? ["accept o1", "reject o1", "hq " + headquarters] : ["hq " + headquarters], log);
        // The value row is the property's worth; the offer row shows the amount whole, not cut to "6K".
        Assert.Equal("2.5K", card.valueBusinessCardBlock!.propertyValue!.Value);
        Assert.Equal("$6,875", card.offerBusinessCardBlock!.offerAmountText!.Value);
    }

    /// <summary>
    /// The rules apply in order. A business the player rents gets no cover, even at a required
    /// level of 12 with the best bid held. Otherwise a required level above the player's 5 locks
    /// the card, and this wins over the best bid message. That message appears only when the level
    /// is met and the player holds the best bid.
    /// </summary>
    [Fact]
    public void The_auction_cover_locks_a_card_below_the_level_shows_a_held_best_bid_and_never_covers_the_players_own_auction()
    {
        var card = BusinessCardTemplates.Auction.Instantiate(_canvas.Transform);
        var cover = card.coverBlock!.coverBlocker!;
        var flipper = card.baseBusinessCardBlock!.cardFlipper!;
        (int Required, string? Owner, string? Renter, string BestBidder, string? Text)[] steps =
        [
            (12, Other, Other, Other, "Unlocks at HQ level <color=#E9CA08> 12</color>"),
            (3, Other, Other, Me, EnglishTexts.Text("card_cover_bidded")),
            (3, Other, Other, Other, null),
            (12, Other, Other, Me, "Unlocks at HQ level <color=#E9CA08> 12</color>"),
            (12, Other, Me, Me, null),
        ];
        foreach (var (required, owner, renter, bidder, text) in steps)
        {
            _requiredLevel = required;
            card.SetCardInformation(AuctionOf(Place(owner, renter), bidder, Categories));
            var covered = text is not null;
            Assert.Equal(covered, cover.GameObject.ActiveSelf);
            if (covered)
                Assert.Equal(text, cover.textMesh!.Value);
            // A covered card must not be turned, so both flip buttons are off exactly while the
            // cover is shown.
            Assert.Equal(!covered, flipper.flipCardButtonFront!.Interactable);
            Assert.Equal(!covered, flipper.flipCardButtonBack!.Interactable);
        }
    }

    [Fact]
    public void The_time_left_restarts_from_its_date_when_shown_again_and_ticks_once_a_second()
    {
        var card = BusinessCardTemplates.TradeOffer.Instantiate(_canvas.Transform);
        // The end is taken from the engine's clock, the one StepSeconds moves, so the expected
        // texts do not depend on real time.
        var end = BackendDatesText(Engine.Clock.UtcNow.AddHours(1));
        var offer = new Offer { ID = "o1", Amount = 10, ExpirationDate = end, Property = Place(Other, Other) };
        var record = new TradeOfferBusinessCardInformation(offer, null, null, null, null, Categories);
        var time = card.timeLeftBusinessCardBlock!.timeLeftText!;

        card.SetCardInformation(record);
        Assert.Equal("01h:00m:00s", time.Value);
        // Setting it again replaces the running tick rather than adding one.
        card.SetCardInformation(record);
        // Half seconds keep the checks away from a tick's edge: 3.5 seconds hold three ticks, from
        // 01:00:00 down to 59:57.
        _host.StepSeconds(3.5);
        Assert.Equal("00h:59m:57s", time.Value);

        // A hidden card stops ticking and keeps its old text. When shown again it counts from the
        // end date: 13.5 seconds have passed, 59:46.5 is left, and it reads 59:46 at once instead
        // of going on from 59:57.
        card.GameObject.SetActive(false);
        _host.StepSeconds(10);
        Assert.Equal("00h:59m:57s", time.Value);
        card.GameObject.SetActive(true);
        Assert.Equal("00h:59m:46s", time.Value);
        _host.StepSeconds(2.5);
        Assert.Equal("00h:59m:44s", time.Value);
    }

    [Theory]
    [InlineData("2020-01-01T00:00:00Z")]
    [InlineData("not a date")]
    public void A_passed_or_unreadable_date_reads_as_nothing_left(string date)
    {
        var card = BusinessCardTemplates.TradeOffer.Instantiate(_canvas.Transform);
        var offer = new Offer { ID = "o1", ExpirationDate = date, Property = Place(Other, Other) };

        card.SetCardInformation(new TradeOfferBusinessCardInformation(offer, null, null, null, null, Categories));
        // Stepping past a full second gives a tick the chance to run, so the text must also stay
        // at zero and not count below it.
        _host.StepSeconds(1.5);

        Assert.Equal("00h:00m:00s", card.timeLeftBusinessCardBlock!.timeLeftText!.Value);
    }

    /// <summary>
    /// The record turns the 0.3 share into 30 percent, and its setters keep values within 0 to 100:
    /// 140 becomes 100 and -2 becomes 0.
    /// </summary>
    [Fact]
    public void Shared_revenue_percentages_are_clamped_in_single_precision()
    {
        var record = Owned(Place(renter: Me));

        Assert.Equal((double)30f, record.CurrentSharedRevenuePercentage);
        record.FutureSharedRevenuePercentage = 140;
        Assert.Equal(100d, record.FutureSharedRevenuePercentage);
        record.CurrentSharedRevenuePercentage = -2;
        Assert.Equal(0d, record.CurrentSharedRevenuePercentage);
    }

    /// <summary>
    /// The Z is a quoted literal and converts nothing, so the caller must pass a UTC time.
    /// Fractions of a second are dropped, and the invariant culture keeps the colons as they are.
    /// </summary>
    private static string BackendDatesText(DateTime utc) => utc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Each call makes a new sprite, which lets Assert.Same tell one avatar's picture from
    /// another's.
    /// </summary>
    private static Sprite Picture()
    {
        return new Sprite(Texture2D.Create(1, 1, Color.clear));
    }
}
