/*
 * Lets the auctions list load its data in pages: it asks with a sort, a limit and a skip, and the
 * result arrives through the callback.
 */
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Properties.BusinessCards;

namespace Plotvale.Scripts.Auctions;

public delegate void AuctionPageData(SortType sortType, SortOrder sortOrder, int limit, int skip, Action<bool, List<AuctionBusinessCardInformation>> callback);

public interface IAuctionsView
{
    event EventHandler? OpenFiltersClicked;
    void UpdateAuctions(int auctionsAmount);
    void Setup(int amountOfAuctions, AuctionPageData getPageData);
}
