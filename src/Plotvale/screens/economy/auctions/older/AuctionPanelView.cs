/*
 * Shows auctions as a scrolling grid of pooled cards and passes the player's sort, filter and bid
 * choices to the presenter. Open wires the parts together and asks the presenter for its data. The
 * count comes back through OnAuctionsCountCallback, which prepares the paginator, and the
 * paginator's answer then sizes the scroll list. From there the list calls FillCard for a card's
 * index, and FillCard reads the auction from that same paginator.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.StateButtons;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>
/// The older auctions panel's face: two cards a row, the sort buttons and the category filter. Its sort, filter
/// and pages are the presenter's; the view shows them and reports what the player chose.
/// </summary>
public sealed class AuctionPanelView : Behaviour, IAuctionPanelView
{
    public const int Columns = 2;

    public SortingButtonToggleGroup? sortingButtons;
    public FillCardWithAuction? fillCardWithAuction;
    public GameObject? emptyList;
    public Text? emptyListText;
    public RectTransform? cardsContainer;
    public float rowHeight = PropertyCardTemplates.Size.Y;
    public Template<PropertyCardController>? cardTemplate;
    public WindowAsset? categoryFilterPopup, notEnoughManagmentCap;
    public Image? filterButtonIcon;
    public Color filterIdle = Palette.Primary, filterActive = Palette.Secondary;

    private WindowBase? _window;
    private IAuctionPanelPresenter? _presenter;
    private InfiniteScrollPooleable<PropertyCardController>? _scroll;
    /// <summary>
    /// Held only until the first load has answered; Report clears it, so reloads after a sort or
    /// filter change do not report to the opener again.
    /// </summary>
    private Action<bool>? _displayWindow;

    public IAuctionPanelPresenter? Presenter => _presenter;

    public InfiniteScrollPooleable<PropertyCardController>? Scroll => _scroll;

    /// <summary>Whether the player holds an amount (opening the exchange when not); the window's unless a test hands its own.</summary>
    public Func<double, bool>? SoftCurrencyCheck { get; set; }

    /// <summary>Sets the panel up over the presenter and loads; the open callback hears the first load's end.</summary>
    public void Open(WindowBase window, IAuctionPanelPresenter presenter, Action<bool>? displayWindow)
    {
        _window = window;
        _presenter = presenter;
        _displayWindow = displayWindow;
        presenter.SetView(this);
        presenter.SetUp();
        // Built before InitData because the count's answer sizes the list through _scroll; while
        // that is null the sizing is skipped and no card appears.
        if (cardsContainer is not null && cardTemplate is not null)
        {
            var pool = new ObjectPooler<PropertyCardController>();
            pool.InstantiateObjects(0, cardTemplate, "Auction card pool", Transform);
            _scroll = new InfiniteScrollPooleable<PropertyCardController>(cardsContainer, FillCard, pool, 0.7f, AuctionPanelPresenter.ITEM_PAGE_SIZE);
        }
        if (sortingButtons is not null)
            sortingButtons.ButtonChanged += SortChanged;
        presenter.InitData();
    }

    public void ShowSpinner() => _window?.ShowSpinner();

    public void OnAuctionsCountCallback(bool success, int amount)
    {
        // The answer may arrive after the panel was destroyed, and its texts and list must not be
        // touched then.
        if (!this.IsAlive())
            return;
        if (!success || _presenter?.Paginator is not { } pages)
        {
            _window?.HideSpinner();
            Report(false);
            return;
        }
        pages.Initialize(amount, pageOk =>
        {
            // At the top there is no previous page: that answer comes first while the next page is still asked for.
            if (!this.IsAlive() || (!pageOk && pages.GettingData))
                return;
            _window?.HideSpinner();
            if (!pageOk)
            {
                Report(false);
                return;
            }
            // The list is sized only after the paginator has answered, since FillCard reads from
            // it. Five auctions in two columns take three rows; zero leaves the list bare and
            // turns the empty notice on below.
            _scroll?.Init(amount, rowHeight, Columns, 0, 0, 0f);
            if (emptyListText is not null && amount == 0)
                emptyListText.Value = LocalizationManager.Instance?.GetLocalizedValue("filtros_subastasListClear_info") ?? "";
            emptyList?.SetActive(amount == 0);
            Report(true);
        });
    }

    /// <summary>
    /// A check handed in wins over the window's; with neither, the amount counts as not held.
    /// </summary>
    public bool CheckSoftCurrency(double ammount) => (SoftCurrencyCheck ?? (a => _window?.CheckSoftCurrency(a) ?? false))(ammount);

    public void OpenNotEnoughManagmentCap()
    {
        if (notEnoughManagmentCap is not null)
            _window?.OpenWindowAsset(notEnoughManagmentCap, null);
    }

    public void RemoveAuctionAt(int index) => _scroll?.RemoveItemAt(index);

    public void OpenFilter()
    {
        // The popup gets its own copy of the selected ids, so the presenter's selection changes
        // only through OnCategoryFilterChanged.
        if (categoryFilterPopup is not null && _presenter is not null)
            _window?.OpenWindowAsset(categoryFilterPopup, new CategoryFilterView([.. _presenter.SelectedCategories], OnCategoryFilterChanged));
    }

    public void OnCategoryFilterChanged(List<string> newIds)
    {
        // An empty selection means no filter: zero ids return the icon to its idle colour, one or
        // more give the active one.
        if (filterButtonIcon is not null)
            filterButtonIcon.Color = newIds.Count > 0 ? filterActive : filterIdle;
        _presenter?.CategoriesChanged(newIds);
    }

    private void SortChanged(SortingButton button) => _presenter?.SortChanged(button.SortType, button.ActiveSortOrder);

    /// <summary>
    /// A failed or null answer leaves the card as it was. MakeBid is handed along so that a bid
    /// made on the card goes through the presenter.
    /// </summary>
    private void FillCard(int index, PropertyCardController card) =>
        _presenter?.Paginator?.GetDataAtIndex(index, (ok, auction) =>
        {
            if (ok && auction is not null && fillCardWithAuction is not null)
                fillCardWithAuction.FillCard(auction, card, _presenter.MakeBid);
        });

    private void Report(bool success)
    {
        // Cleared before the call, so a second report, even one made from inside the callback,
        // invokes nothing.
        var display = _displayWindow;
        _displayWindow = null;
        display?.Invoke(success);
    }

    protected override void Update() => _scroll?.Update();

    protected override void OnDestroy()
    {
        _scroll?.Reset();
        // Undoes the subscription made in Open; otherwise the button group would keep a reference
        // to this view and go on calling it.
        if (sortingButtons is not null)
            sortingButtons.ButtonChanged -= SortChanged;
    }
}
