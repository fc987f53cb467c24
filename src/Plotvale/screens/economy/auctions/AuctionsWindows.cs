/*
 * Runs the auctions list and the bid dialog, and builds the windows that hold them. A template
 * builder creates a window and fills its view's public fields; the window's Open then passes
 * itself and the view to a presenter. The list view turns a count and a page source into pooled
 * cards: the paginator asks the source for data, and the scroll list fills its cards from the
 * paginator. Sorting restarts that chain with the same count. The bid view works out the player's
 * bid from the best bid and the slider, and raises an event instead of sending it.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Auctions.Bid;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;

namespace Plotvale.Scripts.Auctions;

/// <summary>The running auctions in two columns, loaded in pages as the list scrolls.</summary>
public sealed class AuctionsView : Behaviour, IAuctionsView
{
    public const int ItemPageSize = 20;
    public const int PageSize = 50;
    public const int DataLeftToGoToNextPage = 5;
    public const int Columns = 2;

    public RectTransform? content;
    public float rowHeight = BusinessCardTemplates.Size.Y;
    public Template<AuctionBusinessCard>? cardTemplate;
    public GameObject? noAuctions;
    public Button? filtersButton;
    /// <summary>
    /// Each entry ties a button to its sort and first order. The array has to be filled before the
    /// first full Setup, because the listeners are attached there once.
    /// </summary>
    public (Button Button, SortType Type, SortOrder Default)[] sortButtons = [];

    private AuctionPageData? _getPageData;
    private Paginator<AuctionBusinessCardInformation>? _pages;
    private InfiniteScrollPooleable<AuctionBusinessCard>? _list;
    private int _amount;
    private bool _initialized;

    public event EventHandler? OpenFiltersClicked;

    public SortType SortType { get; private set; } = SortType.NONE;
    public SortOrder SortOrder { get; private set; } = SortOrder.ASC;
    public int Amount => _amount;
    public InfiniteScrollPooleable<AuctionBusinessCard>? List => _list;

    protected override void Start() => filtersButton?.OnClick.AddListener(() => OpenFiltersClicked?.Invoke(this, EventArgs.Empty));

    /// <summary>
    /// The first call with both content and cardTemplate set builds the paginator, pool and list
    /// and attaches the sort listeners; later calls just swap the source and reload. If either
    /// field is missing, the count and the empty notice still update, no list appears, and a later
    /// call can try again.
    /// </summary>
    public void Setup(int amountOfAuctions, AuctionPageData getPageData)
    {
        _getPageData = getPageData;
        if (!_initialized && content is not null && cardTemplate is not null)
        {
            _initialized = true;
            _pages = new Paginator<AuctionBusinessCardInformation>(PageSize, DataLeftToGoToNextPage, GetPaginationData, null);
            var pool = new ObjectPooler<AuctionBusinessCard>();
            pool.InstantiateObjects(0, cardTemplate, "Auction card pool", Transform);
            _list = new InfiniteScrollPooleable<AuctionBusinessCard>(content, FillAuction, pool, 0.7f, ItemPageSize);
            foreach (var (button, type, order) in sortButtons)
                button.OnClick.AddListener(() => OnSortingButtonChanged(type, order));
        }
        UpdateAuctions(amountOfAuctions);
    }

    /// <summary>A button chosen again flips its order; another starts at its own default.</summary>
    public void OnSortingButtonChanged(SortType type, SortOrder defaultOrder)
    {
        // The order is worked out before SortType changes, because the comparison needs the
        // previous sort. From NONE, pressing bids gives DESC, its default; pressing bids again
        // gives ASC; pressing time left then gives ASC, its own default.
        SortOrder = SortType == type ? (SortOrder == SortOrder.ASC ? SortOrder.DESC : SortOrder.ASC) : defaultOrder;
        SortType = type;
        UpdateAuctions(_amount);
    }

    public void UpdateAuctions(int auctionsAmount)
    {
        _amount = auctionsAmount;
        noAuctions?.SetActive(auctionsAmount == 0);
        // The list is set up in the paginator's callback, so it does not start before the
        // paginator reports back. Until the first full Setup the paginator is null and this line
        // does nothing.
        _pages?.Initialize(auctionsAmount, _ => _list?.Init(auctionsAmount, rowHeight, Columns, 0, 0, 0f));
    }

    /// <summary>
    /// The paginator gives skip before limit, but the page source takes limit before skip; both are
    /// ints, so a mix-up would compile. Source and sort are read on each request, which is why both
    /// must be set before UpdateAuctions.
    /// </summary>
    private void GetPaginationData(int skip, int limit, Action<bool, List<AuctionBusinessCardInformation>?> callback) =>
        _getPageData?.Invoke(SortType, SortOrder, limit, skip, (ok, list) => callback(ok, list));

    private void FillAuction(int index, AuctionBusinessCard card) =>
        _pages?.GetDataAtIndex(index, (ok, info) =>
        {
            if (ok && info is not null)
                card.SetCardInformation(info);
        });

    protected override void Update() => _list?.Update();

    protected override void OnDestroy()
    {
        OpenFiltersClicked = null;
        _list?.Reset();
    }
}

public sealed class AuctionsWindow : PanelBaseGeneric<IAuctionsPresenter>
{
    public AuctionsView? view;

    public override void Open(IAuctionsPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

/// <summary>The bid window's face: the figures, a percentage slider, the player's bid and the countdown that closes it.</summary>
public sealed class BidView : Behaviour, IBidView
{
    public Text? moneyPerHourText;
    public Text? bidsAmountText;
    public Text? bestBidText;
    public Text? userBidText;
    public Text? sharedRevenueText;
    public Slider? slider;
    public CountdownController? countdown;
    public Button? bidButton;
    public WindowBase? window;
    private double _bestBid;

    public event EventHandler<BidArgs>? ConfirmBidClicked;

    /// <summary>
    /// Recomputed on each read from the best bid and the slider, so the label and the confirmed bid
    /// share one formula; a missing slider counts as 0.
    /// </summary>
    public double UserBid => BidPresenter.GetUserBid(_bestBid, slider?.Value ?? 0f);

    protected override void Start() => bidButton?.OnClick.AddListener(MakeBid);

    /// <summary>
    /// Meant to run once per view, since each call adds another slider listener and hands the
    /// countdown to the scheduler again.
    /// </summary>
    public void Constructor(BidViewData bidData)
    {
        _bestBid = bidData.BestBid;
        if (moneyPerHourText is not null) moneyPerHourText.Value = bidData.MoneyPerHour.ToStringPrice(2);
        if (bidsAmountText is not null) bidsAmountText.Value = bidData.BidsAmount.ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (bestBidText is not null) bestBidText.Value = bidData.BestBid.ToStringPrice(2);
        if (sharedRevenueText is not null) sharedRevenueText.Value = $"{bidData.SharedRevenuePercent}%";
        // Written directly the first time, because the listener below answers later changes and
        // not the value the slider already has. It needs _bestBid, which is why that is set at the
        // top.
        WriteUserBid();
        slider?.OnValueChanged.AddListener(_ => WriteUserBid());
        if (countdown is not null)
        {
            // An empty or null date counts as 0 seconds left. The finish handler is assigned
            // before the scheduler receives the countdown, so it is in place from the first tick.
            countdown.Initialize(string.IsNullOrEmpty(bidData.ExpirationDate) ? 0f : bidData.ExpirationDate.FromStringDateToFloatSeconds());
            countdown.onCountdownFinished = () => window?.Close();
            Scheduler.Instance?.AddCountdown(countdown);
        }
    }

    public void MakeBid()
    {
        // Read once, so the amount checked against the player's currency is the same one sent.
        // With no window, or when the check refuses, no event is raised. Confirming does not close
        // the dialog; BidCreated does.
        var bid = UserBid;
        if (window is null || !window.CheckSoftCurrency(bid))
            return;
        ConfirmBidClicked?.Invoke(this, new BidArgs(bid));
    }

    public void FailedToCreateBid()
    {
    }

    public void BidCreated() => window?.Close();

    private void WriteUserBid()
    {
        if (userBidText is not null)
            userBidText.Value = UserBid.ToStringPrice(2);
    }

    protected override void OnDestroy()
    {
        ConfirmBidClicked = null;
        // Takes the countdown back from the scheduler, which could otherwise go on holding one
        // whose view is gone.
        if (countdown is not null)
            Scheduler.Instance?.RemoveCountdown(countdown);
    }
}

public sealed class BidWindow : PopupBaseGeneric<IBidPresenter>
{
    public BidView? view;

    public override void Open(IBidPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is null)
            return;
        // The view needs its window before the presenter gets the view: the currency check, the
        // end of the countdown and BidCreated all go through it.
        view.window = this;
        presenter.SetView(view);
    }
}

public static class AuctionsWindowTemplates
{
    private const float Spacing = 16f;
    private static readonly Vector2 Cell = BusinessCardTemplates.Size;
    private static readonly float Width = Cell.X * AuctionsView.Columns + Spacing + 16f;

    public static IEnumerable<WindowTemplate> All() => [Auctions, Bid, CategoriesFilter.CategoriesFilterTemplates.Window];

    public static WindowTemplate Auctions { get; } = WindowTemplate.Create("AuctionsWindow", parent =>
    {
        var window = WindowLayout.Root<AuctionsWindow>(parent, "AuctionsWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 40f, 1760f));
        window.animationRoot = panel;
        WindowLayout.HeaderIcon(panel, "tabler/hammer", Palette.Primary, new Vector2(0f, 880f));
        // The panel is nearly as wide as the screen: an outside close button would hang off its edge.
        WindowLayout.CloseButton(panel, inside: true);
        ClassicViewButton.Add(panel, window, () => Plotvale.Scripts.UI.Panels.AuctionPanelTemplates.Asset, new Vector2(-Width / 2f + 100f, 860f));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "bubble_auctions", UiStyles.Title, new Vector2(0f, 760f), new Vector2(Width - 320f, 90f)));
        var view = window.view = window.GameObject.AddComponent<AuctionsView>();

        var row = new GameObject("Sort", panel);
        // Heights are measured from the panel's centre, with the top edge at 880. The title spans
        // 805 to 715, this row 700 to 600 and the card grid 590 to -790, so a taller row would run
        // into the cards.
        WindowLayout.Place(row.Transform, new Vector2(0f, 650f), new Vector2(Width, 100f));
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 16f;
        line.ChildForceExpandWidth = true;
        line.ChildControlWidth = true;
        view.sortButtons =
        [
            (Sort(row.Transform, "sort_time_left"), SortType.AUCTION_REMAINING_TIME, SortOrder.ASC),
            (Sort(row.Transform, "sort_last_bid"), SortType.AUCTION_LAST_BID, SortOrder.DESC),
            (Sort(row.Transform, "sort_bids"), SortType.AUCTION_BID_COUNT, SortOrder.DESC),
            (Sort(row.Transform, "category_filter_title"), SortType.CLOSENESS, SortOrder.ASC),
        ];
        // The last button of the row opens the filter rather than sorting.
        view.filtersButton = view.sortButtons[^1].Button;
        // The button is taken before the array is cut, since afterwards [^1] would be the bids
        // button. Cutting it keeps Setup from giving it a sort listener, so its CLOSENESS entry
        // does not sort anything.
        view.sortButtons = view.sortButtons[..^1];

        // Below the sort row, so the first cards are not cut under it.
        var (_, content) = WindowLayout.ScrollGrid(panel, "Cards", new Vector2(0f, -100f), new Vector2(Width, 1380f), Cell, Spacing, 8, AuctionsView.Columns);
        view.content = content;
        // Card height plus the grid's spacing is the row step the scroll list works with, so it
        // has to follow the spacing passed to ScrollGrid.
        view.rowHeight = Cell.Y + Spacing;
        view.cardTemplate = BusinessCardTemplates.Auction;
        var empty = WindowLayout.LocalizedLabel(panel, "NoAuctions", "filtros_subastasListClear_info", UiStyles.Body, new Vector2(0f, 200f), new Vector2(Width - 120f, 200f));
        view.noAuctions = empty.GameObject;
        empty.GameObject.SetActive(false);
        return window;
    });

    private static Button Sort(Transform row, string key)
    {
        var button = WindowLayout.LocalizedButton(row, key, key, Vector2.Zero, new Vector2(220f, 96f), primary: false);
        if (button.GameObject.GetComponentInChildren<Text>() is { } label)
            OneLine(label);
        return button;
    }

    public static WindowTemplate Bid { get; } = WindowTemplate.Create("BidWindow", parent =>
    {
        var window = WindowLayout.Root<BidWindow>(parent, "BidWindow", dim: true);
        var panel = FittedDialog(window, 900f, "tabler/hammer", Palette.Primary, "btn_bid", 700f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<BidView>();
        view.bestBidText = Figure(panel, "card_best_bid");
        view.bidsAmountText = Figure(panel, "card_bids");
        view.moneyPerHourText = Figure(panel, "business_hourly_income");
        view.sharedRevenueText = Figure(panel, "business_shared_revenue");

        // The kit's slider: a knob shows where it stands even at the lowest step, where the fill is a sliver.
        var slider = view.slider = PercentSlider(panel, 760f, Palette.Primary, Palette.PrimaryDark);
        slider.GameObject.AddComponent<LayoutElement>().PreferredHeight = 80f;
        // The minimum of 1 keeps the bid from being worked out with the slider at 0. BidView adds
        // its listener later, in Constructor, so setting these values writes no label yet.
        slider.MinValue = 1f;
        slider.Value = 10f;

        view.userBidText = WindowLayout.Label(panel, "UserBid", "", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        var timer = new GameObject("Countdown", panel);
        timer.Transform.SizeDelta = new Vector2(760f, 60f);
        view.countdown = timer.AddComponent<CountdownController>();
        var (_, time) = HalvesRow(timer.Transform, "Time", "card_time_left", new Vector2(760f, 60f));
        view.countdown.textTimer = time;
        view.bidButton = WindowLayout.LocalizedButton(panel, "BidButton", "btn_bid", Vector2.Zero, new Vector2(480f, 130f));
        return window;
    });

    private static Text Figure(RectTransform panel, string key)
    {
        var (_, value) = HalvesRow(panel, key, key, new Vector2(780f, 70f));
        return value;
    }
}
