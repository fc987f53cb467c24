using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;

/// <summary>The task-based auction service. More members arrive with the auction screens.</summary>
public interface IAuctionService
{
    /// <summary>One auction by id; a failed answer carries no auction.</summary>
    Task<Response<Auction>> GetAuctionAsync(string auctionID, CancellationTokenSource? token = null);
}
