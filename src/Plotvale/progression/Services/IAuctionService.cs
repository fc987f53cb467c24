using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions.Repository;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Auctions;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;

/// <summary>The task-based auction service the screens call; the issue of a property sale calls its create.</summary>
public interface IAuctionService
{
    Task<Response<AuctionDtoSimple>> CreateAuctionAsync(string propertyID, double value, CancellationTokenSource? token = null);
    Task<Response<AuctionPopulatedDto[]>> GetAuctionsAsync(string[] categoryIds, int[] tierIds, SortType sortType, SortOrder sortOrder, (float X, float Y) pos, int limit, int skip, CancellationTokenSource? token = null);
    Task<Response<AuctionDto>> CreateBidAsync(string auctionID, BidData bidData, CancellationTokenSource? token = null);

    /// <summary>One auction by id; a failed answer carries no auction.</summary>
    Task<Response<Auction>> GetAuctionAsync(string auctionID, CancellationTokenSource? token = null);
    Task<Response<int>> GetAuctionsAmountAsync(string[] categoryIds, CancellationTokenSource? token = null);

    /// <summary>The count with the tier filter the pages use, so the list is sized to what it can fill.</summary>
    Task<Response<int>> GetAuctionsAmountAsync(string[] categoryIds, int[] tierIds, CancellationTokenSource? token = null);
    Task<Response<object>> SendLastAuctionFinishedSeenAsync(CancellationTokenSource? token = null);
    Task<Response<object>> SendLastAuctionWonSeenAsync(CancellationTokenSource? token = null);
}
