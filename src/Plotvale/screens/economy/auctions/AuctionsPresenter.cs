/*
 * Runs the auctions screen between its view, its window and the auction service. The Builder
 * counts the auctions first, SetView then hands the view that count and GetAuctions as its page
 * source, and each page's cards call back into this presenter to open windows or bid. The selected
 * categories and tiers are shared state: every count and page after the Builder's first count is
 * asked with copies of them. After a bid, the balances are refreshed and the list is reloaded or
 * the BidMade subscribers are told. SetWindow must come before any action that opens a window or
 * makes a card's quick bid.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Auctions.Bid;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions.Repository;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Auctions;

/// <summary>
/// The running auctions as pages of cards: sort and filter reload them, a card opens its property, its bid
/// window or places a quick bid. The count that sizes the list uses the same category and tier filters as the pages.
/// </summary>
public sealed class AuctionsPresenter : IAuctionsPresenter
{
    /// <summary>
    /// A factor despite its name: a price to beat of 200 gives a quick bid of about 220.
    /// </summary>
    public const float QuickBidPercentage = 1.1f;

    private readonly IAuctionService _auctionService;
    private readonly ICategoryService? _categoryService;
    private IAuctionsView? _view;
    private readonly GameUser? _user;
    /// <summary>
    /// Changed in place by OnFiltersSelected, here and for the tiers. Requests get copies, so a new
    /// selection cannot alter one already on its way.
    /// </summary>
    private readonly List<string> _categories = [];
    private readonly List<int> _tiers = [];
    /// <summary>
    /// Null until SetWindow; until then opening a window does nothing and the quick bid by id
    /// returns without bidding.
    /// </summary>
    private WindowBase? _window;
    /// <summary>
    /// Used only for the view's first Setup. Later counts go straight to the view and are not
    /// stored here.
    /// </summary>
    private readonly int _amountOfAuctions;

    public AuctionsPresenter(int amountOfAuctions, GameUser? user, IAuctionService auctionService, ICategoryService? categoryService)
    {
        _amountOfAuctions = amountOfAuctions;
        _user = user;
        _auctionService = auctionService ?? throw new ArgumentNullException(nameof(auctionService));
        _categoryService = categoryService;
    }

    /// <summary>
    /// Raised after a bid from the bid window, after a quick bid on an Auction object whatever its
    /// outcome, and after a refused quick bid by id once the auction could be read again.
    /// </summary>
    public event IAuctionsPresenter.AuctionUpdated? BidMade;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>Where the closeness sort measures from: the player's map position.</summary>
    public Func<(float X, float Y)> Position { get; set; } = () => CharacterController.Instance is { } c ? (c.CurrentPos.X, c.CurrentPos.Y) : (0f, 0f);

    /// <summary>
    /// A live view of the presenter's own list, not a copy: a holder sees later filter changes.
    /// </summary>
    public IReadOnlyList<string> SelectedCategories => _categories;
    public IReadOnlyList<int> SelectedTiers => _tiers;

    public sealed class Builder(GameUser? user, IAuctionService auctionService, ICategoryService? categoryService)
    {
        public async Task<AuctionsPresenter> BuildAsync()
        {
            // Asks with empty filters because a new presenter starts with none selected, so the
            // first count fits the first page. A failed count becomes 0 and the presenter is still
            // built.
            var count = await auctionService.GetAuctionsAmountAsync([], []);
            return new AuctionsPresenter(count.IsOK ? count.Data : 0, user, auctionService, categoryService);
        }
    }

    public void SetWindow(WindowBase auctionsWindow) => _window = auctionsWindow;

    public void SetView(IAuctionsView view)
    {
        _view = view;
        // Subscribed before Setup, which may already ask for the first page through GetAuctions.
        view.OpenFiltersClicked += OpenCategoriesFilter;
        view.Setup(_amountOfAuctions, GetAuctions);
    }

    /// <summary>
    /// Nothing can await an async void method, so exceptions are caught here and a failure is
    /// reported as false with an empty list. Note the order: limit comes before skip.
    /// </summary>
    public async void GetAuctions(SortType sortType, SortOrder sortOrder, int limit, int skip, Action<bool, List<AuctionBusinessCardInformation>> callback)
    {
        try
        {
            var answer = await _auctionService.GetAuctionsAsync([.. _categories], [.. _tiers], sortType, sortOrder, Position(), limit, skip);
            if (!answer.IsOK)
            {
                callback(false, []);
                return;
            }
            // Only auctions with both a best bid and a property become cards, so a page can be
            // shorter than its limit: 50 auctions with 2 incomplete ones give 48 cards.
            var cards = Mapper.GetAuctionsFrom(answer.Data)
                .Where(a => a.bestBid is not null && a.property is not null)
                .Select(a => new AuctionBusinessCardInformation(a, OpenPropertyPopup, OpenHeadquarters, OpenBidWindow, MakeQuickBid, _categoryService))
                .ToList();
            callback(true, cards);
        }
        catch (Exception e)
        {
            Log.Error("Auction page failed: " + e.Message);
            callback(false, []);
        }
    }

    /// <summary>An auction card's property shows in the older property popup, opened with the property's id.</summary>
    public void OpenPropertyPopup(string propertyId) => _window?.OpenWindowAsset(UI.Popups.OlderPropertyPopupTemplates.Asset, propertyId);

    public async void OpenPropertyWindow(string propertyId)
    {
        try
        {
            var presenter = await new BusinessWindowPresenter.Builder(propertyId).WithServices(Services).BuildAsync();
            // Comes before the null check, so the spinner also goes when the builder yields no
            // presenter.
            _window?.HideSpinner();
            if (presenter is not null)
                _window?.OpenWindow<IBusinessWindowPresenter>(presenter);
        }
        catch (Exception e)
        {
            Log.Error("Opening an auction's property failed: " + e.Message);
        }
    }

    // The headquarters panel belongs to other work; its window opens by presenter type when built.
    public void OpenHeadquarters(string userId) => _ = Headquarters.Panel.HeadquarterPanelPresenter.OpenAsync(_window, Services, userId);

    public async void OpenBidWindow(string auctionId)
    {
        try
        {
            // Reads the auction again by id, since the card may show an older price. If the read
            // fails or has no data, no window opens.
            var fresh = await _auctionService.GetAuctionAsync(auctionId);
            if (fresh is { IsOK: true, Data: { } auction })
                OpenBidWindow(auction);
        }
        catch (Exception e)
        {
            Log.Error("Opening a bid failed: " + e.Message);
        }
    }

    public void OpenBidWindow(Auction auction)
    {
        var bid = new BidPresenter(auction, _auctionService);
        // OnBidCreated removes this handler again after the first bid.
        bid.BidCreated += OnBidCreated;
        _window?.OpenWindow<IBidPresenter>(bid);
    }

    /// <summary>The card's quick bid: the currency check first, then the bid; a success reloads the list.</summary>
    public async void MakeQuickBid(string auctionId, double bidAmount)
    {
        try
        {
            await MakeQuickBidAsync(auctionId, bidAmount);
        }
        catch (Exception e)
        {
            Log.Error("Quick bid failed: " + e.Message);
        }
    }

    /// <summary>
    /// The awaitable form of the card's quick bid; exceptions reach the caller, while the void
    /// method above logs them. A success reloads the list without raising BidMade, a refusal raises
    /// BidMade without reloading.
    /// </summary>
    public async Task MakeQuickBidAsync(string auctionId, double bidAmount)
    {
        if (_window is null || !_window.CheckSoftCurrency(bidAmount))
            return;
        var answer = await _auctionService.CreateBidAsync(auctionId, new BidData { Amount = bidAmount, IsQuickBid = true });
        if (answer.IsOK)
        {
            // The backend holds the bid's money: the balances follow.
            LocalPlayerRefresh.AfterChange(Services);
            await UpdateAuction();
            return;
        }
        // The bid was refused, so the auction is read again and passed on, letting subscribers
        // show its current state. If that read fails too, nobody is told.
        var fresh = await _auctionService.GetAuctionAsync(auctionId);
        if (fresh is { IsOK: true, Data: { } auction })
            InvokeBidMade(auction);
    }

    public async void MakeQuickBid(Auction auction, double bidAmount)
    {
        try
        {
            var answer = await _auctionService.CreateBidAsync(auction._id ?? "", new BidData { Amount = bidAmount, IsQuickBid = true });
            if (answer.IsOK)
                LocalPlayerRefresh.AfterChange(Services);
            // Subscribers hear of both outcomes: they get the updated auction when the bid
            // succeeded and could be mapped, otherwise the one passed in. The list is not reloaded
            // here.
            InvokeBidMade(answer.IsOK && Mapper.GetAuctionFrom(answer.Data) is { } updated ? updated : auction);
        }
        catch (Exception e)
        {
            Log.Error("Quick bid failed: " + e.Message);
        }
    }

    /// <summary>1.1 times the price to beat, as the card's button offers it.</summary>
    public static double QuickBidAmount(Auction auction) => auction.PriceToBeat * QuickBidPercentage;

    /// <summary>
    /// Gives 0, meaning no level is demanded, when the auction has no category, there is no
    /// category service or the service returns null.
    /// </summary>
    public int GetRequiredLevel(Auction auction) =>
        auction.category is { } id ? _categoryService?.GetRequiredLevel(id) ?? 0 : 0;

    public int GetUserLevel() => _user?.level ?? 0;

    public async void OnFiltersSelected(IReadOnlyList<string> categories, IReadOnlyList<int> tiers)
    {
        // Cleared before it is refilled, so the arguments must not be this presenter's own lists:
        // passing SelectedCategories back in would leave no category selected.
        _categories.Clear();
        _categories.AddRange(categories);
        _tiers.Clear();
        _tiers.AddRange(tiers);
        // Counted after the new selection is stored, so the count and the pages the view then asks
        // for use the same filters. A failed count shows as 0 auctions, whereas UpdateAuction
        // keeps the old list.
        var count = await _auctionService.GetAuctionsAmountAsync([.. _categories], [.. _tiers]);
        _view?.UpdateAuctions(count.IsOK ? count.Data : 0);
    }

    public void OpenCategoriesFilter(object? sender, EventArgs e) =>
        _window?.OpenWindow<CategoriesFilter.ICategoriesFilterPresenter>(NewFilter());

    /// <summary>
    /// Makes a new filter presenter for each opening, starting from the current selection. Its
    /// result returns through OnFiltersSelected, with a category lacking an id passed as an empty
    /// string.
    /// </summary>
    public CategoriesFilter.CategoriesFilterPresenter NewFilter()
    {
        var filter = new CategoriesFilter.CategoriesFilterPresenter(_categories, _tiers, _categoryService);
        filter.FiltersSelected += f => OnFiltersSelected(f.Categories.Select(c => c.Id ?? "").ToList(), f.Tiers);
        return filter;
    }

    private async void OnBidCreated(object sender, Auction auction)
    {
        // One bid per subscription: the handler is taken off before the balances, the subscribers
        // and the list are updated.
        if (sender is BidPresenter bid)
            bid.BidCreated -= OnBidCreated;
        LocalPlayerRefresh.AfterChange(Services);
        InvokeBidMade(auction);
        await UpdateAuction();
    }

    private void InvokeBidMade(Auction auction)
    {
        // The event is cleared only after the handlers have run, so one that subscribes again from
        // inside its handler is dropped too. Whoever wants the next bid must subscribe after this
        // call.
        BidMade?.Invoke(this, auction);
        BidMade = null; // each subscription hears one bid
    }

    /// <summary>Counts again and reloads the list from its start; a failed count leaves it as it was.</summary>
    public async Task UpdateAuction()
    {
        // The spinner covers only the count; the pages load after it is hidden.
        _window?.ShowSpinner();
        var count = await _auctionService.GetAuctionsAmountAsync([.. _categories], [.. _tiers]);
        _window?.HideSpinner();
        if (count.IsOK)
            _view?.UpdateAuctions(count.Data);
    }
}
