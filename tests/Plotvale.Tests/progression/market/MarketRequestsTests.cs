/*
 * Compares request paths, bodies and bid amounts with values written out by hand, so the order of
 * parameters and keys and the escaping are part of what is checked. Nothing here starts a host or
 * a server: the builders and the cache are called directly. Cond builds the escaped conditions
 * parameter for the expected paths, and Dto builds the plain offers that are put into the cache.
 */
using Plotvale.Scripts.Auctions;
using Plotvale.Scripts.Auctions.Bid;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions.Repository;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Offers;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Models;
using Plotvale.Testing;

namespace Plotvale.Tests.Progression.Market;

/// <summary>The auction and offer requests as sent, the bid arithmetic, and the offer cache's one instance per id.</summary>
[Collection(PureTests.Name)]
public sealed class MarketRequestsTests
{
    /// <summary>
    /// Escapes the whole JSON text, punctuation included: {"tier":[1,3]} becomes
    /// %7B%22tier%22%3A%5B1%2C3%5D%7D.
    /// </summary>
    private static string Cond(string json) => "&conditions=" + Uri.EscapeDataString(json);

    /// <summary>
    /// A descending order is a minus sign before the field name. NONE still sorts, by expiration
    /// date.
    /// </summary>
    public static TheoryData<SortType, SortOrder, string> Sorts => new()
    {
        { SortType.NONE, SortOrder.ASC, "&sort=expirationDate" },
        { SortType.AUCTION_REMAINING_TIME, SortOrder.DESC, "&sort=-expirationDate" },
        { SortType.AUCTION_LAST_BID, SortOrder.DESC, "&sort=-bestBid.value" },
        { SortType.AUCTION_BID_COUNT, SortOrder.ASC, "&sort=bidsCount" },
    };

    /// <summary>
    /// A point is passed with each of these sorts, yet the expected path has no conditions: the
    /// point is left out unless the sort is CLOSENESS.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sorts))]
    public void A_page_asks_for_its_sort_then_limit_and_skip(SortType type, SortOrder order, string sort) =>
        Assert.Equal(AuctionRequests.ListBase + sort + "&limit=50&skip=100",
            AuctionRequests.List(AuctionRequests.ListBase, [], [], type, order, (2.5f, 41.25f), 50, 100));

    [Fact]
    public void Filters_and_the_point_travel_as_one_escaped_json_object()
    {
        Assert.Equal(AuctionRequests.ListBase + "&sort=-bidsCount" + Cond("""{"category":["A","B"],"tier":[2]}""") + "&limit=50&skip=0",
            AuctionRequests.List(AuctionRequests.ListBase, ["A", "B"], [2], SortType.AUCTION_BID_COUNT, SortOrder.DESC, default, 50, 0));
        // CLOSENESS sends no sort parameter. The point in the conditions takes its place.
        Assert.Equal(AuctionRequests.ListBase + Cond("""{"point":[2.5,41.25]}""") + "&limit=50&skip=0",
            AuctionRequests.List(AuctionRequests.ListBase, [], [], SortType.CLOSENESS, SortOrder.ASC, (2.5f, 41.25f), 50, 0));
        // An id with quotes cannot leave its string, nor a path id its segment.
        Assert.Equal(AuctionRequests.CountBase + Cond("""{"category":["x\u0022,\u0022y"]}"""), AuctionRequests.Count(["x\",\"y"]));
        // The slash and the question mark are escaped and the dots stay, so the id "a/..?x"
        // remains one path segment between /auctions/ and /bid.
        Assert.Equal("/auctions/a%2F..%3Fx/bid", AuctionRequests.Bid("a/..?x"));
        // With no filter the conditions parameter is left out altogether, not sent as an empty
        // object.
        Assert.Equal("/auctions?count=true", AuctionRequests.Count([]));
        Assert.Equal(AuctionRequests.CountBase + Cond("""{"tier":[1,3]}"""), AuctionRequests.Count([], [1, 3]));
    }

    [Fact]
    public void An_unsupported_sort_fails_before_anything_is_built()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            AuctionRequests.List(AuctionRequests.ListBase, [], [], SortType.VALUE, SortOrder.ASC, default, 50, 0));
        // The message carries the name of the refused value, so a new SortType without a mapping
        // can be recognised from the error alone.
        Assert.Contains("Unsupported SortType VALUE", error.Message);
    }

    [Fact]
    public void Bodies_are_written_by_the_json_writer_in_key_order()
    {
        Assert.Equal("""{"value":1100,"isQuickBid":true}""", AuctionRequests.BidBody(new BidData { Amount = 1100, IsQuickBid = true }));
        Assert.Equal("""{"property":"P","initialValue":1000}""", AuctionRequests.CreateBody("P", 1000));
        Assert.Equal("""{"offerer":"A","offered":"B","property":"P","amount":1500}""", OfferRequests.SendBody("A", "B", "P", 1500));
        // The $or names the player both as offerer and as offered, so one request brings sent and
        // received offers together, limited to the pending ones.
        Assert.Equal(OfferRequests.ListBase + Cond("""{"$or":[{"offerer":"A"},{"offered":"A"}],"state":"Pending"}"""), OfferRequests.List("A"));
        // The answer is checked against known words before a request is built; "Delete" is not one
        // of them.
        Assert.Throws<ArgumentOutOfRangeException>(() => OfferRequests.Answer("o", "Delete"));
    }

    [Fact]
    public void Quick_bids_offer_one_point_one_times_the_price_to_beat_and_the_bid_window_adds_its_percentage()
    {
        // 10 / 100 in single precision is about 0.10000000149, so the bid is about 1100.0000015
        // and is compared to three decimals.
        Assert.Equal(1100, BidPresenter.GetUserBid(1000, 10), 3); // the percentage is divided in single precision
        // The factor is 1.1 in single precision widened to double: 2000 gives about 2200.0000477.
        // A factor of 1.1 in double precision would miss this at six decimals.
        Assert.Equal(2000 * 1.100000023841858, AuctionsPresenter.QuickBidAmount(new Auction { initialValue = 2000 }), 6);
        // Once there is a bid, the price to beat is the best bid and no longer the initial value:
        // 3000 leads to about 3300.00007, not 2200.
        Assert.Equal(3000 * 1.100000023841858,
            AuctionsPresenter.QuickBidAmount(new Auction { initialValue = 2000, bidsCount = 2, bestBid = new Bid { value = 3000 } }), 6);
    }

    [Fact]
    public void The_cache_keeps_one_offer_per_id_and_splits_received_from_sent_by_the_holder()
    {
        var cache = new Plotvale.Scripts.Offers.Offers();
        var first = cache.Update(Dto("o1", "Pending", 100, renter: "me"));
        // The same id arrives in the populated form, with a renter card where the plain form has a
        // renter id. The cache takes both and writes the new state and amount into the instance it
        // already holds, so references kept elsewhere see the change.
        var again = cache.Update(new PopulatedOfferDto
        {
            ID = "o1", State = "Accepted", Amount = 120,
            Property = new PopulatedPropertyDto { Id = "p1", Renter = new MiniUserBusinessCardDto { UserId = "me" } },
        });
        // The state is in capitals on purpose: IsPending must not depend on letter case.
        cache.Update(Dto("o2", "PENDING", 50, renter: "other"));
        Assert.Same(first, again);
        Assert.Equal(120, again!.Amount);
        Assert.False(again.IsPending);
        Assert.True(cache.Get("o2")!.IsPending);
        // Received means that the property's renter is the given user, and Sent takes the offers
        // where it is someone else. Neither looks at the state: o1 is listed although it is
        // already accepted.
        Assert.Equal(["o1"], cache.Received("me").Select(o => o.ID));
        Assert.Equal(["o2"], cache.Sent("me").Select(o => o.ID));
        // An empty id is answered with null and does not throw.
        Assert.Null(cache.Get(""));
    }

    /// <summary>
    /// Sets the renter by id alone, without a renter card, and gives each offer its own property
    /// id, such as "p-o1".
    /// </summary>
    private static OfferDto Dto(string id, string state, double amount, string renter) =>
        new() { ID = id, State = state, Amount = amount, Property = new PropertyDto { Id = "p-" + id, RenterId = renter } };
}
