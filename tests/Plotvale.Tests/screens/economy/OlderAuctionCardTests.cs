/*
 * Fills property cards from hand-made auctions and checks the prices, cover and bid buttons shown
 * to the local player "me". Two fillers are covered: one takes a bid callback and gets the
 * player's level and the categories through its own members, the other asks a presenter for all of
 * that. After a bid, the first redraws through the refresh delegate handed to its callback and the
 * second when the presenter raises BidMade.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The older auction filler on the generic property card: prices, covers and bid buttons by who is looking.</summary>
public sealed class OlderAuctionCardTests : IDisposable
{
    /// <summary>
    /// The tests read component state and save no pictures, so nothing has to be rendered.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// By default an auction by another seller without bids. Its initial value of 1000 differs from
    /// the property's value of 900, so a price taken from the wrong one shows up in the asserts.
    /// </summary>
    private static Auction Auction(string seller = "s", Bid? best = null, int bids = 0, string? renter = null) => new()
    {
        _id = "a1",
        user = seller,
        initialValue = 1000,
        bidsCount = bids,
        bestBid = best,
        category = "c1",
        property = new Property(new PropertyDto { Id = "p1", Name = "Corner bar", Value = 900, HourlyIncome = 12, RenterId = renter, CountryCode = "ES" }),
    };

    /// <summary>
    /// The defaults put the player at level 5 against a required 3, so the card is unlocked unless
    /// a test asks otherwise.
    /// </summary>
    private static (PropertyCardController Card, FillCardWithAuction Filler) Card(int level = 5, int? required = 3)
    {
        // Makes "me" the local user before any card is filled; the tests then use that id as
        // seller, leader or renter to choose who is looking.
        Preferences.SetString(GameData.LocalUserIdKey, "me");
        var card = PropertyCardTemplates.Card.Instantiate(null);
        var filler = new GameObject("Filler").AddComponent<FillCardWithAuction>();
        filler.PlayerLevel = () => level;
        // Gives the same category whatever id is asked for, so only the required level varies
        // between tests.
        filler.Categories = InterfaceFake<ICategoryRepository>.Create(new()
        {
            [nameof(ICategoryRepository.GetCategoryById)] = _ => new Category { Id = "c1", Name = "category_1", RequiredLevel = required },
        });
        return (card, filler);
    }

    /// <summary>
    /// Reads the block's own flag, so a hidden parent, such as the side of the card turned away,
    /// does not affect the answer.
    /// </summary>
    private static bool Shown(PropertyCardController card, ActionBlockType type) => card.backController!.GetActionBlock(type).GameObject.ActiveSelf;

    [Fact]
    public void Without_bids_the_initial_value_is_the_price_to_beat_and_the_quick_bid_adds_a_tenth()
    {
        var (card, filler) = Card();
        var bids = new List<double>();
        filler.FillCard(Auction(), card, (_, amount, _) => bids.Add(amount));

        Assert.Equal(1000.0.ToStringPrice(2), card.backController!.GetDescriptorBlock(DescriptorBlockType.PROPERTY_HIGHEST_BID).Value);
        Assert.Equal((1000 * (double)1.1f).ToStringPrice(2), card.backController.GetDescriptorBlock(DescriptorBlockType.PROPERTY_QUICK_BID).Value);
        Assert.True(Shown(card, ActionBlockType.MAKE_BID));
        Assert.False(card.frontController!.coverBlocker!.ActiveSelf);

        card.backController.GetActionButton(ActionBlockType.QUICK_BID).OnClick.Invoke();
        // The factor has to pass through float as well: (double)1.1f is about 1.10000002, so the
        // bid is about 1100.00002 and would not equal a plain 1100 in this exact comparison.
        Assert.Equal([1000 * (double)1.1f], bids);
    }

    /// <summary>
    /// The cover appears only for a leading bidder who does not yet rent the place. The bid buttons
    /// appear only for someone who is neither seller nor leader.
    /// </summary>
    [Theory]
    [InlineData("me", null, null, false, false)]        // the seller
    [InlineData("s", "me", null, true, false)]          // the leading bidder
    [InlineData("s", "me", "me", false, false)]         // the leading bidder who rents the place
    [InlineData("s", "x", null, false, true)]           // anyone else
    public void Covers_and_bid_buttons_follow_who_looks(string seller, string? leader, string? renter, bool covered, bool buttons)
    {
        var (card, filler) = Card();
        // Without a leader the auction has no best bid and a count of 0; with one it has a bid of
        // 1500 and a count of 1.
        filler.FillCard(Auction(seller, leader is null ? null : new Bid { user = leader, value = 1500 }, leader is null ? 0 : 1, renter), card, (_, _, _) => { });

        Assert.Equal(covered, card.frontController!.coverBlocker!.ActiveSelf);
        Assert.Equal(buttons, Shown(card, ActionBlockType.MAKE_BID));
        Assert.Equal(buttons, Shown(card, ActionBlockType.QUICK_BID));
        Assert.True(Shown(card, ActionBlockType.PROPERTY_INFO));
    }

    [Fact]
    public void A_player_below_the_categorys_level_sees_the_unlock_text_and_the_level()
    {
        // Level 2 is below the required 7, so the card is locked although nobody has bid and the
        // player is not the seller.
        var (card, filler) = Card(level: 2, required: 7);
        filler.FillCard(Auction(), card, (_, _, _) => { });

        Assert.True(card.frontController!.coverBlocker!.ActiveSelf);
        // The required level stands at the end of the coloured part of the text, right before the
        // closing tag.
        Assert.Contains(FillCardWithAuction.LockColour + " 7</color>", card.frontController.coverText!.Value);
        Assert.False(card.frontController.flipButton!.Interactable);
    }

    [Fact]
    public void A_taken_quick_bid_redraws_the_same_card_with_the_player_leading()
    {
        var (card, filler) = Card();
        var calls = 0;
        // Plays the part of the server: it records the bid on the same auction object and hands it
        // to refresh, which fills the card again. The call count must stay at 1, since redrawing
        // may not place another bid.
        filler.FillCard(Auction(), card, (auction, amount, refresh) =>
        {
            calls++;
            auction.bestBid = new Bid { user = "me", value = amount };
            auction.bidsCount++;
            refresh(auction);
        });

        card.backController!.GetActionButton(ActionBlockType.QUICK_BID).OnClick.Invoke();

        Assert.Equal(1, calls);
        Assert.True(card.frontController!.coverBlocker!.ActiveSelf);
        Assert.False(Shown(card, ActionBlockType.QUICK_BID));
        Assert.Equal("1", card.frontController.GetBlock(DescriptorBlockType.PROPERTY_BID_AMOUNT).Value);
    }

    /// <summary>
    /// Keeps the quick bids it is given without touching the auction, and lets a test decide
    /// through Raise when a bid counts as made. The player's level is fixed at 3, so Required
    /// decides whether a card is locked: 1 leaves it open, 9 locks it.
    /// </summary>
    private sealed class ScriptedPresenter : Scripts.Auctions.IAuctionsPresenter
    {
        public event Scripts.Auctions.IAuctionsPresenter.AuctionUpdated? BidMade;
        public List<double> QuickBids { get; } = [];
        public int Required = 1;
        public void SetView(Scripts.Auctions.IAuctionsView view) { }
        public void SetWindow(Scripts.UI.Windows.WindowBase auctionsWindow) { }
        public void OpenPropertyWindow(string propertyId) { }
        public void OpenBidWindow(Auction auction) { }
        public void MakeQuickBid(Auction auction, double bidAmount) => QuickBids.Add(bidAmount);
        public int GetRequiredLevel(Auction auction) => Required;
        public int GetUserLevel() => 3;
        public void Raise(Auction auction) => BidMade?.Invoke(this, auction);
    }

    [Fact]
    public void The_presenters_filler_bids_through_it_and_redraws_the_card_it_bid_from()
    {
        // Only the card and the stored user id are wanted from Card; its filler is dropped for the
        // one that works with a presenter.
        var (card, _) = Card();
        var filler = new GameObject("NewFiller").AddComponent<Scripts.Auctions.FillCardWithAuction>();
        var presenter = new ScriptedPresenter();
        var auction = Auction();
        filler.FillCard(auction, card, presenter);

        card.backController!.GetActionButton(ActionBlockType.QUICK_BID).OnClick.Invoke();
        Assert.Equal([1000 * (double)1.1f], presenter.QuickBids);

        // The presenter only noted the bid, so the auction is changed by hand and the event
        // raised. The filler must react by redrawing the card it filled, now with the player
        // leading.
        auction.bestBid = new Bid { user = "me", value = 1100 };
        auction.bidsCount = 1;
        presenter.Raise(auction);
        Assert.True(card.frontController!.coverBlocker!.ActiveSelf);
        Assert.False(Shown(card, ActionBlockType.QUICK_BID));

        // Level 3 is now short of the required 9. Filling the same card with a fresh auction must
        // replace the leading bidder's cover text with the unlock text.
        presenter.Required = 9;
        filler.FillCard(Auction(), card, presenter);
        Assert.Contains(" 9</color>", card.frontController.coverText!.Value);
    }
}
