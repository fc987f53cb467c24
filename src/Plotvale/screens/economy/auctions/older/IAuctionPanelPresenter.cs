/*
 * The auctions panel's contract with its logic: the view calls SetView, SetUp and InitData in that
 * order, then reads its cards through Paginator, which may still be null.
 */
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Lists;

namespace Plotvale.Scripts.UI.Panels;

public interface IAuctionPanelPresenter
{
    UiEvent onBidMade { get; }
    Paginator<Auction>? Paginator { get; }
    IReadOnlyList<string> SelectedCategories { get; }
    void SetView(IAuctionPanelView panelView);
    void SetUp();
    void InitData();
    void SortChanged(SortType sortType, SortOrder sortOrder);
    void CategoriesChanged(IEnumerable<string> categoryIds);
    void MakeBid(Auction auction, double amount, Action<Auction> callback);
}
