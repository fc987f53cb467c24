/*
 * Sends auction reads and writes to the backend over the task-based client. Each method takes its
 * path and any body from AuctionRequests, picks GET, POST or PUT, and hands back the client's task
 * without awaiting it, so a failed response reaches the caller just as the client made it. The
 * calls need no order among themselves.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Auctions;
using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Auctions.Repository;

public interface IAuctionRepository
{
    /// <summary>
    /// The position reaches the query only when sortType is CLOSENESS; for the other sorts its
    /// value is ignored.
    /// </summary>
    Task<Response<AuctionPopulatedDto[]>> GetAuctionsAsync(string[] categoryIds, int[] tierIds, SortType sortType, SortOrder sortOrder, (float X, float Y) pos, int limit, int skip, CancellationTokenSource? token = null);
    /// <summary>
    /// Counts by category alone, so the number matches a list only when that list has no tier
    /// filter. An empty array counts without conditions.
    /// </summary>
    Task<Response<int>> GetAuctionsAsync(string[] categoryIds, CancellationTokenSource? token = null);

    /// <summary>The count of the list with the same category and tier filters as its pages.</summary>
    Task<Response<int>> GetAuctionsAsync(string[] categoryIds, int[] tierIds, CancellationTokenSource? token = null);
    Task<Response<AuctionPopulatedDto>> GetAuctionAsync(string auctionID, CancellationTokenSource? token = null);
    Task<Response<AuctionDtoSimple>> CreateAuctionAsync(string propertyID, double value, CancellationTokenSource? token = null);
    Task<Response<AuctionDto>> CreateBidAsync(string auctionID, BidData bidData, CancellationTokenSource? token = null);
    Task<Response<object>> SendLastAuctionFinishedSeenAsync(string userID, CancellationTokenSource? token = null);
    Task<Response<object>> SendLastAuctionWonSeenAsync(CancellationTokenSource? token = null);
}

/// <summary>Auctions over the task-based client; no state, every call goes to the backend.</summary>
public sealed class AuctionRepository(IHttpClientAsync client) : IAuctionRepository
{
    private readonly IHttpClientAsync _client = client ?? throw new ArgumentNullException(nameof(client));

    public Task<Response<AuctionPopulatedDto[]>> GetAuctionsAsync(string[] categoryIds, int[] tierIds, SortType sortType, SortOrder sortOrder, (float X, float Y) pos, int limit, int skip, CancellationTokenSource? token = null)
    {
        // Built before the task starts, so an unsupported sort fails the call with nothing sent.
        var path = AuctionRequests.List(AuctionRequests.ListBase, categoryIds, tierIds, sortType, sortOrder, pos, limit, skip);
        // A null source becomes the default token, which can never be cancelled. The token is read
        // here, at the call, so a source that is already disposed throws before anything is sent.
        return _client.GetAsync<AuctionPopulatedDto[]>(path, token?.Token ?? default);
    }

    public Task<Response<int>> GetAuctionsAsync(string[] categoryIds, CancellationTokenSource? token = null) =>
        _client.GetAsync<int>(AuctionRequests.Count(categoryIds), token?.Token ?? default);

    /// <summary>
    /// Pass the same arrays as for the page read; both go through the same condition writer, so the
    /// total then fits the pages.
    /// </summary>
    public Task<Response<int>> GetAuctionsAsync(string[] categoryIds, int[] tierIds, CancellationTokenSource? token = null) =>
        _client.GetAsync<int>(AuctionRequests.Count(categoryIds, tierIds), token?.Token ?? default);

    public Task<Response<AuctionPopulatedDto>> GetAuctionAsync(string auctionID, CancellationTokenSource? token = null) =>
        _client.GetAsync<AuctionPopulatedDto>(AuctionRequests.Auction(auctionID), token?.Token ?? default);

    public Task<Response<AuctionDtoSimple>> CreateAuctionAsync(string propertyID, double value, CancellationTokenSource? token = null) =>
        _client.PostAsync<AuctionDtoSimple>(AuctionRequests.Create, AuctionRequests.CreateBody(propertyID, value), token?.Token ?? default);

    /// <summary>
    /// The whole BidData is sent, so the quick-bid flag travels with the amount. The auction is
    /// named only in the path, not in the body.
    /// </summary>
    public Task<Response<AuctionDto>> CreateBidAsync(string auctionID, BidData bidData, CancellationTokenSource? token = null) =>
        _client.PostAsync<AuctionDto>(AuctionRequests.Bid(auctionID), AuctionRequests.BidBody(bidData), token?.Token ?? default);

    public Task<Response<object>> SendLastAuctionFinishedSeenAsync(string userID, CancellationTokenSource? token = null) =>
        _client.PutAsync<object>(AuctionRequests.User(userID), AuctionRequests.FinishedSeenBody, token?.Token ?? default);

    /// <summary>
    /// The user id is read from Preferences when the call is made, so it must be stored there
    /// beforehand.
    /// </summary>
    public Task<Response<object>> SendLastAuctionWonSeenAsync(CancellationTokenSource? token = null) =>
        _client.PutAsync<object>(AuctionRequests.User(Preferences.GetString("userAzureID")), AuctionRequests.WonSeenBody, token?.Token ?? default);
}
