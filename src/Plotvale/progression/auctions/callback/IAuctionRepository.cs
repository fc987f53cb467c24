/*
 * Contract for auctions in callback style: the methods return nothing, and the bool passed to the
 * optional callback tells whether the request succeeded.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IAuctionRepository
{
    void CreateAuction(string propertyId, double value, Action<bool, Auction?>? callback);
    /// <summary>
    /// Takes the whole auction, since an accepted bid also needs its property's capacity.
    /// </summary>
    void CreateBid(Auction auction, double value, Action<bool>? callback);
    void GetAuction(string auctionId, Action<bool, Auction?>? callback);
    void GetAuctionCount(string[] categoryIds, Action<bool, int>? callback);
    void GetAuctions(string[] categoryIds, SortType sortType, SortOrder sortOrder, (float X, float Y) pos, int limit, int skip, Action<bool, Auction[]>? callback);
}
