/*
 * Runs the auction requests as coroutines and turns the responses into models for callbacks. A
 * request method only starts the routine; the response handler does the rest and updates the
 * shared state, such as the last page, the property cache or the balance, before it invokes the
 * callback. A callback can therefore already rely on the new state.
 */
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>
/// The older client's auctions. Its answers feed the property cache; a bid takes the money and the
/// branch capacity locally only when the backend took it, so a refused bid leaves the balance as it was.
/// </summary>
public sealed class AuctionRepository : APIBase, IAuctionRepository
{
    public const string AnalyticsEvent = "Offers";

    /// <summary>
    /// Replaced as a whole by each page response and emptied by a failed one. With overlapping
    /// requests, the response handled last decides what stays here.
    /// </summary>
    private Auction[] _auctions = [];
    private AuctionApiCoroutine _auctionApi = new();

    public IReadOnlyList<Auction> LastPage => _auctions;

    /// <summary>Tests hand in a client of their own.</summary>
    internal AuctionApiCoroutine Api
    {
        set => _auctionApi = value;
    }

    /// <summary>
    /// Looked up at each use rather than stored; while there is no instance, the cache updates are
    /// skipped and the callbacks still run.
    /// </summary>
    private static API? Api2 => API.Instance;

    public void GetAuctions(string[] categoryIds, SortType sortType, SortOrder sortOrder, (float X, float Y) pos, int limit, int skip, Action<bool, Auction[]>? callback) =>
        StartCoroutine(_auctionApi.GetAuctions(categoryIds, sortType, sortOrder, pos, limit, skip, response =>
        {
            _auctions = response.IsOK ? Mapper.GetAuctionsFrom(response.Data) : [];
            callback?.Invoke(response.IsOK, _auctions);
        }));

    /// <summary>
    /// A failure reports 0, so only the flag tells it from a true count of zero.
    /// </summary>
    public void GetAuctionCount(string[] categoryIds, Action<bool, int>? callback) =>
        StartCoroutine(_auctionApi.GetAuctions(categoryIds, response => callback?.Invoke(response.IsOK, response.IsOK ? response.Data : 0)));

    public void GetAuction(string auctionId, Action<bool, Auction?>? callback) =>
        StartCoroutine(_auctionApi.GetAuction(auctionId, response =>
        {
            var auction = response.IsOK ? Mapper.GetAuctionFrom(response.Data) : null;
            if (auction?.property is { } property)
                Api2?.Property.Cache.AddPropertyToCache(property);
            // The flag reflects the response alone, so the auction can be null even with true.
            callback?.Invoke(response.IsOK, auction);
        }));

    public void CreateAuction(string propertyId, double value, Action<bool, Auction?>? callback) =>
        StartCoroutine(_auctionApi.CreateAuction(propertyId, value, response =>
        {
            var auction = response.IsOK ? Mapper.GetAuctionFrom(response.Data) : null;
            // Stored under the property id the caller passed in, not one taken from the answer.
            if (auction is not null)
                Api2?.Property.Cache.Set_auction(propertyId, auction);
            callback?.Invoke(response.IsOK, auction);
        }));

    public void CreateBid(Auction auction, double value, Action<bool>? callback)
    {
        // Checked before the routine starts, so a null auction throws to the caller and nothing is
        // sent.
        ArgumentNullException.ThrowIfNull(auction);
        StartCoroutine(_auctionApi.CreateBid(auction._id ?? "", value, response =>
        {
            if (response.IsOK)
                ApplyBid(auction, value);
            callback?.Invoke(response.IsOK);
        }));
    }

    private void ApplyBid(Auction auction, double value)
    {
        GameData.Instance?.ExtractSoftCurrency(value);
        // An auction without a property needs no capacity, so the consumed amount then grows by 0.
        var needed = auction.property?.RequestedAdminCap ?? 0;
        if (Api2 is { } api && api.Branch.GetBranchWithEnoughAdministrativeCapacityLeft(needed) is { Id: { } branchId } branch)
        {
            // The cache takes the new total, not the difference: a branch at 3 with 2 needed is
            // set to 5. The update is announced afterwards, so listeners read the new total.
            // Without a fitting branch both steps are skipped, though the money is still taken.
            api.Branch.Cache.Set_consumedAuctionsAdminCap(branchId, branch.ConsumedAuctionsAdminCap + needed);
            OnInformationUpdate(InformationType.BRANCH);
        }
        AnalyticsManager.LogEvent(AnalyticsEvent, new Dictionary<string, object> { ["Type"] = "auction" });
    }
}
