using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Lists;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>
/// The older auctions panel's data over the frame-stepped client: the count, the pages in the chosen sort and
/// categories, and the bids. A bid changes the auction only once the backend took it; an auction whose time
/// runs out leaves the pages.
/// </summary>
public sealed class AuctionPanelPresenter(IAuctionRepository? auctions = null, IBranchRepository? branches = null) : IAuctionPanelPresenter
{
    public const int ITEM_PAGE_SIZE = 20;
    public const int DATA_PAGE_SIZE = 50;
    public const int DATA_LEFT_TO_GET_NEXT_PAGE = 5;

    private IAuctionPanelView? _view;
    private Paginator<Auction>? _paginator;
    private SortType _sortType = SortType.NONE;
    private SortOrder _sortOrder = SortOrder.ASC;
    private List<string> _categoryIds = [];

    public UiEvent onBidMade { get; } = new();

    public Paginator<Auction>? Paginator => _paginator;

    public IReadOnlyList<string> SelectedCategories => _categoryIds;

    /// <summary>The player's map position; the avatar's unless a test hands its own.</summary>
    public Func<(float X, float Y)>? Position { get; set; }

    private IAuctionRepository? Auctions => auctions ?? API.Instance?.Auction;

    // The view is a scene object: once it is gone, late answers have nothing to show.
    private bool ViewGone => _view is EngineObject scene && !scene.IsAlive();

    public void SetView(IAuctionPanelView panelView) => _view = panelView;

    public void SetUp() => _paginator = new Paginator<Auction>(DATA_PAGE_SIZE, DATA_LEFT_TO_GET_NEXT_PAGE, GetDataPaginator, null);

    public void InitData()
    {
        if (Auctions is not { } repository)
        {
            _view?.OnAuctionsCountCallback(false, 0);
            return;
        }
        _view?.ShowSpinner();
        repository.GetAuctionCount([.. _categoryIds], (ok, count) =>
        {
            if (!ViewGone)
                _view?.OnAuctionsCountCallback(ok, count);
        });
    }

    public void SortChanged(SortType sortType, SortOrder sortOrder)
    {
        (_sortType, _sortOrder) = (sortType, sortOrder);
        InitData();
    }

    public void CategoriesChanged(IEnumerable<string> categoryIds)
    {
        _categoryIds = [.. categoryIds];
        InitData();
    }

    private void GetDataPaginator(int skip, int limit, Action<bool, List<Auction>?> callback)
    {
        if (Auctions is not { } repository)
        {
            callback(false, null);
            return;
        }
        var position = Position?.Invoke() ?? (CharacterController.Instance is { } character ? (character.CurrentPos.X, character.CurrentPos.Y) : default);
        repository.GetAuctions([.. _categoryIds], _sortType, _sortOrder, position, limit, skip, (ok, page) =>
        {
            if (ok)
            {
                foreach (var auction in page)
                    RemoveAuctionWhenTimeout(auction);
            }
            callback(ok, [.. page]);
        });
    }

    /// <summary>The card shows the bid only once the backend took it; a refusal leaves it as it was.</summary>
    public void MakeBid(Auction auction, double amount, Action<Auction> callback)
    {
        if (_view is null || !_view.CheckSoftCurrency(amount) || Auctions is not { } repository)
            return;
        repository.CreateBid(auction, amount, ok =>
        {
            if (ViewGone)
                return;
            if (ok)
            {
                onBidMade.Invoke();
                auction.bestBid = new Bid { user = Preferences.GetString(GameData.LocalUserIdKey, ""), value = amount };
                auction.bidsCount++;
                callback(auction);
                return;
            }
            var branchRepository = branches ?? API.Instance?.Branch;
            if (branchRepository?.GetBranchWithEnoughAdministrativeCapacityLeft(auction.property?.RequestedAdminCap ?? 0) is null)
                _view?.OpenNotEnoughManagmentCap();
        });
    }

    private void RemoveAuctionWhenTimeout(Auction auction) =>
        auction.Countdown.OnCountdownFinished += () =>
        {
            Log.Info("Auction ended: " + auction.property?.Name);
            if (_paginator is null || ViewGone)
                return;
            var loaded = _paginator.Data.IndexOf(auction);
            if (loaded < 0)
                return;
            var index = loaded + _paginator.SkippedAmount;
            _paginator.RemoveDataAtIndex(index);
            _view?.RemoveAuctionAt(index);
        };
}
