/*
 * Shows auctions as pooled cards in a scrolling list fed by a paginator. Setup stores the page
 * source and builds the paginator, pool and list once; UpdateAuctions restarts them for a new
 * count. The list asks FillAuction for each card, which takes its data from the paginator, which
 * in turn fetches pages through GetPaginationData with the current sort. Update must run each
 * frame to drive the list, and OnDestroy resets it.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.StateButtons;

namespace Plotvale.Scripts.Auctions;

/// <summary>The running auctions in two columns, loaded in pages as the list scrolls.</summary>
public sealed class AuctionsView : Behaviour, IAuctionsView
{
    public const int ItemPageSize = 20;
    /// <summary>
    /// The number of auctions asked for per request; ItemPageSize goes to the scroll list instead.
    /// </summary>
    public const int PageSize = 50;
    public const int DataLeftToGoToNextPage = 5;
    public const int Columns = 2;

    public RectTransform? content;
    public float rowHeight = BusinessCardTemplates.Size.Y;
    public Template<AuctionBusinessCard>? cardTemplate;
    public GameObject? noAuctions;
    public Button? filtersButton;
    public SortingButtonToggleGroup? sortingButtons;

    private AuctionPageData? _getPageData;
    private Paginator<AuctionBusinessCardInformation>? _pages;
    private InfiniteScrollPooleable<AuctionBusinessCard>? _list;
    private int _amount;
    /// <summary>
    /// Set only once content and the card template exist, so a Setup without them can be repeated.
    /// Until then _pages and _list are null and their calls are skipped.
    /// </summary>
    private bool _initialized;

    public event EventHandler? OpenFiltersClicked;

    public SortType SortType { get; private set; } = SortType.NONE;
    public SortOrder SortOrder { get; private set; } = SortOrder.ASC;
    public int Amount => _amount;
    public InfiniteScrollPooleable<AuctionBusinessCard>? List => _list;

    protected override void Start() => filtersButton?.OnClick.AddListener(() => OpenFiltersClicked?.Invoke(this, EventArgs.Empty));

    public void Setup(int amountOfAuctions, AuctionPageData getPageData)
    {
        _getPageData = getPageData;
        // Stored before a sort button is toggled, because OnSortingButtonChanged reloads with this
        // amount.
        _amount = amountOfAuctions;
        if (!_initialized && content is not null && cardTemplate is not null)
        {
            _initialized = true;
            // Gets a method rather than the source itself: GetPaginationData reads _getPageData at
            // each call, so a later Setup can change the source without a rebuild.
            _pages = new Paginator<AuctionBusinessCardInformation>(PageSize, DataLeftToGoToNextPage, GetPaginationData, null);
            var pool = new ObjectPooler<AuctionBusinessCard>();
            pool.InstantiateObjects(0, cardTemplate, "Auction card pool", Transform);
            _list = new InfiniteScrollPooleable<AuctionBusinessCard>(content, FillAuction, pool, 0.7f, ItemPageSize);
            if (sortingButtons is { Buttons.Count: > 0 })
            {
                // The first sort is chosen here, and loads the list once: a group choosing it when it starts
                // would reload a list already asked for, and the paginator keeps every page that answers.
                sortingButtons.ButtonChanged += OnSortingButtonChanged;
                sortingButtons.ToggleToButton(0);
                return;
            }
        }
        // Reached on a repeated Setup or when there are no sort buttons.
        UpdateAuctions(amountOfAuctions);
    }

    /// <summary>A sort keeps the count: the same auctions come again in another order.</summary>
    public void OnSortingButtonChanged(SortingButton button)
    {
        // Both sort values are set before the reload, since GetPaginationData reads them when a
        // page is asked for.
        SortType = button.SortType;
        SortOrder = button.ActiveSortOrder;
        UpdateAuctions(_amount);
    }

    public void UpdateAuctions(int auctionsAmount)
    {
        _amount = auctionsAmount;
        noAuctions?.SetActive(auctionsAmount == 0);
        // The list is laid out in the paginator's callback, not directly, so that it starts on the
        // new count's data.
        _pages?.Initialize(auctionsAmount, _ => _list?.Init(auctionsAmount, rowHeight, Columns, 0, 0, 0f));
    }

    /// <summary>
    /// The paginator passes skip first, the page source takes limit first, so the two are swapped
    /// here.
    /// </summary>
    private void GetPaginationData(int skip, int limit, Action<bool, List<AuctionBusinessCardInformation>?> callback) =>
        _getPageData?.Invoke(SortType, SortOrder, limit, skip, (ok, list) => callback(ok, list));

    /// <summary>
    /// The data may arrive after the card is shown; a failed or empty answer leaves the card as it
    /// was.
    /// </summary>
    private void FillAuction(int index, AuctionBusinessCard card) =>
        _pages?.GetDataAtIndex(index, (ok, info) =>
        {
            if (ok && info is not null)
                card.SetCardInformation(info);
        });

    protected override void Update() => _list?.Update();

    protected override void OnDestroy()
    {
        // Lets go of the subscribers, such as the presenter, along with the view.
        OpenFiltersClicked = null;
        if (sortingButtons is not null)
            sortingButtons.ButtonChanged -= OnSortingButtonChanged;
        _list?.Reset();
    }
}
