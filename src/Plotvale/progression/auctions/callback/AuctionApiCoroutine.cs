/*
 * Offers the auction requests as enumerators that the caller must start, with the answer going to
 * a callback instead of a return value. The public methods build path and body through
 * AuctionRequests, get the request's enumerator from the client and wrap it with Run.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Auctions;
using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>The auction requests of the frame-stepped client: the property populated, no tier filter, a bid as its value alone.</summary>
public sealed class AuctionApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public AuctionApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public AuctionApiCoroutine(IHttpClientCoroutine client) => _client = client ?? throw new ArgumentNullException(nameof(client));

    /// <summary>The path is built when called, so an unsupported sort fails before the routine is started.</summary>
    public IEnumerator GetAuctions(string[] categoryIds, SortType sortType, SortOrder sortOrder, (float X, float Y) pos, int limit, int skip, HandleResponse<AuctionPopulatedDto[]>? callback)
    {
        var path = AuctionRequests.List(AuctionRequests.PropertyPopulatedBase, categoryIds, null, sortType, sortOrder, pos, limit, skip);
        return Run(_client.Get(path, callback));
    }

    /// <summary>
    /// Shares its name with the page read; the shorter parameter list and the int callback mark it
    /// as the count.
    /// </summary>
    public IEnumerator GetAuctions(string[] categoryIds, HandleResponse<int>? callback) => Run(_client.Get(AuctionRequests.Count(categoryIds), callback));

    public IEnumerator GetAuction(string auctionID, HandleResponse<AuctionPopulatedDto>? callback) =>
        Run(_client.Get(AuctionRequests.AuctionWithProperty(auctionID), callback));

    public IEnumerator CreateAuction(string propertyID, double value, HandleResponse<AuctionDtoSimple>? callback) =>
        Run(_client.Post(AuctionRequests.Create, AuctionRequests.CreateBody(propertyID, value), callback));

    public IEnumerator CreateBid(string auctionID, double value, HandleResponse<AuctionPopulatedDto>? callback) =>
        Run(_client.Post(AuctionRequests.Bid(auctionID), AuctionRequests.BidBody(value), callback));

    /// <summary>
    /// The argument is evaluated before this iterator exists, so path and body are fixed at the
    /// call, while the yield waits for the first step. The runner must step the nested enumerator,
    /// because Run only yields it once.
    /// </summary>
    private static IEnumerator Run(IEnumerator request)
    {
        yield return request;
    }
}
