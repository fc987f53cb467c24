/*
 * Opens both kinds of bid window from their templates, with fakes in place of the auction service
 * and repository, so no server is involved. Auction() builds the auction to show, Answering()
 * wraps it in a repository that replies at once, and Popup() opens the older popup on top of that.
 * What the popup reports about opening is collected in the shown list, and what it logs goes to
 * _logged, which the constructor connects and Dispose disconnects.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Auctions;
using Plotvale.Scripts.Auctions.Bid;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The bid window's tier and holder, and the older bid popup over the frame-stepped client.</summary>
public sealed class BidWindowsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();
    private readonly List<LogEntry> _logged = [];

    public BidWindowsTests() => Log.MessageLogged += _logged.Add;

    public void Dispose()
    {
        // The log event is static and outlives the test. Without this removal it would keep the
        // list alive and go on adding messages from later tests.
        Log.MessageLogged -= _logged.Add;
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The best bid exists only when there are bids, so the price to beat is 1000 with none and
    /// 2000 with some. The property has an owner in either case, and a null nft makes it one that
    /// is not tokenised.
    /// </summary>
    private static Auction Auction(int bids = 0, double? nft = null, int tier = 0) => new()
    {
        _id = "a1",
        user = "seller",
        initialValue = 1000,
        bidsCount = bids,
        bestBid = bids > 0 ? new Bid { user = "x", value = 2000 } : null,
        expirationDate = "2031-01-01T00:00:00.000Z",
        property = new Property(new PopulatedPropertyDto
        {
            Id = "p1", Name = "Corner bar", Value = 900, HourlyIncome = 12, Tier = tier, NftValesValue = nft,
            Owner = new MiniUserBusinessCardDto { UserId = "holder", NickName = "Nora Hale" },
        }),
    };

    /// <summary>
    /// The tier is 2 and the owner is set in both rows, so the token value alone decides whether
    /// badge and holder are shown.
    /// </summary>
    [Theory]
    [InlineData(null, 2, false)]
    [InlineData(5.0, 2, true)]
    public void Only_a_tokenised_property_shows_its_tier_and_its_holder(double? nft, int tier, bool shown)
    {
        var window = AuctionsWindowTemplates.Bid.Instantiate(null).GetComponent<BidWindow>()!;
        window.Open(new BidPresenter(Auction(nft: nft, tier: tier), InterfaceFake<IAuctionService>.Create(new())));
        var view = window.view!;

        Assert.Equal(shown, view.tierBadge!.GameObject.ActiveSelf);
        Assert.Equal(shown, view.ownerFrame!.ActiveSelf);
        if (!shown)
            return;
        // Tiers count from 1: tier 2 lights the second of the four badges and leaves the others
        // off.
        Assert.Equal([false, true, false, false], view.tierBadge.tierBadges.Select(b => b.badge!.ActiveSelf));
        Assert.Equal("Nora Hale", view.ownerStatus!.username!.Value);
    }

    /// <summary>
    /// Calls the callback, the second argument of GetAuction, before returning, so the popup is
    /// already filled when Open comes back and no frames need stepping. A null auction is answered
    /// as a failure.
    /// </summary>
    private static IAuctionRepository Answering(Auction? auction) => InterfaceFake<IAuctionRepository>.Create(new()
    {
        [nameof(IAuctionRepository.GetAuction)] = args =>
        {
            ((Action<bool, Auction?>)args[1]!)(auction is not null, auction);
            return null;
        },
    });

    private static BidPopupController Popup(Auction? answer, object? data, out List<bool> shown)
    {
        var popup = BidPopupTemplates.Asset.WindowTemplate.Instantiate(null).GetComponent<BidPopupController>()!;
        // Set before Open, because opening is what fetches the auction.
        popup.Auctions = Answering(answer);
        var list = shown = [];
        popup.Open(list.Add, data);
        return popup;
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(3, 2000)]
    public void The_older_popup_bids_a_share_of_the_price_to_beat_through_the_cards_action(int bids, double basis)
    {
        var placed = new List<(Auction, double)>();
        Action<Auction> refresh = _ => { };
        // The action gets the auction, the amount and the refresh callback. The check inside it
        // makes sure that the popup passes on the very delegate it was given.
        var popup = Popup(Auction(bids), new BidData("a1", (a, amount, r) => { Assert.Same(refresh, r); placed.Add((a, amount)); }, refresh), out var shown);

        Assert.Equal([true], shown);
        Assert.Equal(basis.ToStringPrice(2), popup.bestBidText!.Value);
        popup.slider!.Value = 0.1f;
        // Has to be the same expression with the same 0.1f, because the amount is compared exactly
        // below: 1000 gives about 1100.0000015, not 1100.
        var expected = basis + basis * 0.1f;
        Assert.Equal("$" + expected.ToStringPrice(2), popup.userBidText!.Value);

        popup.ConfirmBid();
        var (auction, amount) = Assert.Single(placed);
        Assert.Equal(("a1", expected), (auction._id, amount));
    }

    [Fact]
    public void The_older_popup_refuses_other_data_and_an_auction_it_cannot_fetch()
    {
        // The data is the bare auction id and not a BidData. The repository could answer here, so
        // the refusal comes from the type of the data.
        Popup(Auction(), "a1", out var wrongData);
        // The data has the right type this time, but the repository answers with a failure.
        Popup(null, new BidData("gone", (_, _, _) => { }, _ => { }), out var missing);

        // Each popup reports false once. The two log messages tell the causes apart.
        Assert.Equal([false, false], wrongData.Concat(missing));
        Assert.Contains(_logged, e => e.Message == "[BidPopupController] FAILED because variable data is not a [BidData] as expected");
        Assert.Contains(_logged, e => e.Message == "[BidPopup] FAILED to OPEN with error: auction couldnt be retrieved");
    }
}
