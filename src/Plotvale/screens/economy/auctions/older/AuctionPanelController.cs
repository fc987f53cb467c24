using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.StateButtons;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;

namespace Plotvale.Scripts.UI.Panels
{
    /// <summary>
    /// The older auctions panel: two cards a row over the frame-stepped client, sorted and filtered by category.
    /// A bid changes the card only once the backend took it; an auction whose time runs out leaves the list.
    /// </summary>
    public sealed class AuctionPanelController : PanelBase
    {
        public const int ITEM_PAGE_SIZE = 20;
        public const int DATA_PAGE_SIZE = 50;
        public const int DATA_LEFT_TO_GET_NEXT_PAGE = 5;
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
        public UiEvent onBidMade { get; } = new();

        private InfiniteScrollPooleable<PropertyCardController>? _scroll;
        private Paginator<Auction>? _paginator;
        private SortType _sortType = SortType.NONE;
        private SortOrder _sortOrder = SortOrder.ASC;
        private List<string> _categoryIds = [];
        private Action<bool>? _displayWindow;

        public IAuctionRepository? Auctions { get; set; }
        public IBranchRepository? Branches { get; set; }

        /// <summary>The player's map position; the avatar's unless a test hands its own.</summary>
        public Func<(float X, float Y)>? Position { get; set; }

        public Paginator<Auction>? Pages => _paginator;
        public InfiniteScrollPooleable<PropertyCardController>? Scroll => _scroll;
        public IReadOnlyList<string> SelectedCategories => _categoryIds;

        private IAuctionRepository? Source => Auctions ?? API.Instance?.Auction;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            _displayWindow = displayWindow;
            _paginator = new Paginator<Auction>(DATA_PAGE_SIZE, DATA_LEFT_TO_GET_NEXT_PAGE, GetDataPaginator, null);
            if (cardsContainer is not null && cardTemplate is not null)
            {
                var pool = new ObjectPooler<PropertyCardController>();
                pool.InstantiateObjects(0, cardTemplate, "Auction card pool", Transform);
                _scroll = new InfiniteScrollPooleable<PropertyCardController>(cardsContainer, FillCard, pool, 0.7f, ITEM_PAGE_SIZE);
            }
            if (sortingButtons is not null)
                sortingButtons.ButtonChanged += SortChanged;
            InitData();
        }

        private void InitData()
        {
            if (Source is not { } auctions)
            {
                Report(false);
                return;
            }
            ShowSpinner();
            auctions.GetAuctionCount([.. _categoryIds], (ok, count) =>
            {
                if (!this.IsAlive())
                    return;
                if (!ok || _paginator is null)
                {
                    HideSpinner();
                    Report(false);
                    return;
                }
                var pages = _paginator;
                pages.Initialize(count, pageOk =>
                {
                    // At the top there is no previous page: that answer comes first while the next page is still asked for.
                    if (!this.IsAlive() || (!pageOk && pages.GettingData))
                        return;
                    HideSpinner();
                    if (!pageOk)
                    {
                        Report(false);
                        return;
                    }
                    _scroll?.Init(count, rowHeight, Columns, 0, 0, 0f);
                    if (emptyListText is not null && count == 0)
                        emptyListText.Value = LocalizationManager.Instance?.GetLocalizedValue("filtros_subastasListClear_info") ?? "";
                    emptyList?.SetActive(count == 0);
                    Report(true);
                });
            });
        }

        private void Report(bool success)
        {
            var display = _displayWindow;
            _displayWindow = null;
            display?.Invoke(success);
        }

        private void SortChanged(SortingButton button)
        {
            _sortType = button.sortType;
            _sortOrder = button.SortOrder;
            InitData();
        }

        public void OpenFilter()
        {
            if (categoryFilterPopup is not null)
                OpenWindowAsset(categoryFilterPopup, new CategoryFilterView([.. _categoryIds], OnCategoryFilterChanged));
        }

        public void OnCategoryFilterChanged(List<string> newIds)
        {
            _categoryIds = [.. newIds];
            if (filterButtonIcon is not null)
                filterButtonIcon.Color = _categoryIds.Count > 0 ? filterActive : filterIdle;
            InitData();
        }

        private void GetDataPaginator(int skip, int limit, Action<bool, List<Auction>?> callback)
        {
            if (Source is not { } auctions)
            {
                callback(false, null);
                return;
            }
            var position = Position?.Invoke() ?? (CharacterController.Instance is { } character ? (character.CurrentPos.X, character.CurrentPos.Y) : default);
            auctions.GetAuctions([.. _categoryIds], _sortType, _sortOrder, position, limit, skip, (ok, page) =>
            {
                if (ok)
                {
                    foreach (var auction in page)
                        RemoveAuctionWhenTimeout(auction);
                }
                callback(ok, [.. page]);
            });
        }

        private void FillCard(int index, PropertyCardController card) =>
            _paginator?.GetDataAtIndex(index, (ok, auction) =>
            {
                if (ok && auction is not null && fillCardWithAuction is not null)
                    fillCardWithAuction.FillCard(auction, card, MakeBid);
            });

        /// <summary>The card shows the bid only once the backend took it; a refusal leaves it as it was.</summary>
        public void MakeBid(Auction auction, double amount, Action<Auction> callback)
        {
            if (!(SoftCurrencyCheck ?? CheckSoftCurrency)(amount))
                return;
            if (Source is not { } auctions)
                return;
            auctions.CreateBid(auction, amount, ok =>
            {
                if (!this.IsAlive())
                    return;
                if (ok)
                {
                    onBidMade.Invoke();
                    auction.bestBid = new Bid { user = Preferences.GetString(Game.GameData.LocalUserIdKey, ""), value = amount };
                    auction.bidsCount++;
                    callback(auction);
                    return;
                }
                var branches = Branches ?? API.Instance?.Branch;
                if (branches?.GetBranchWithEnoughAdministrativeCapacityLeft(auction.property?.RequestedAdminCap ?? 0) is null && notEnoughManagmentCap is not null)
                    OpenWindowAsset(notEnoughManagmentCap, null);
            });
        }

        /// <summary>Whether the player holds the amount (opening the exchange when not); the window manager's unless set.</summary>
        public Func<double, bool>? SoftCurrencyCheck { get; set; }

        private void RemoveAuctionWhenTimeout(Auction auction) =>
            auction.Countdown.OnCountdownFinished += () =>
            {
                Log.Info("Auction ended: " + auction.property?.Name);
                if (_paginator is null || !this.IsAlive())
                    return;
                var loaded = _paginator.Data.IndexOf(auction);
                if (loaded < 0)
                    return;
                var index = loaded + _paginator.SkippedAmount;
                _paginator.RemoveDataAtIndex(index);
                _scroll?.RemoveItemAt(index);
            };

        protected override void Update() => _scroll?.Update();

        protected override void OnDestroy()
        {
            _scroll?.Reset();
            if (sortingButtons is not null)
                sortingButtons.ButtonChanged -= SortChanged;
            base.OnDestroy();
        }
    }

    public static class AuctionPanelTemplates
    {
        private const float Spacing = 16f;
        private static readonly Vector2 Cell = PropertyCardTemplates.Size;
        private static readonly float Width = Cell.X * AuctionPanelController.Columns + Spacing + 16f;

        public static WindowAsset Asset { get; } = new(WindowType.PANEL, WindowTemplate.Create("AuctionPanel", parent =>
        {
            var window = WindowLayout.Root<AuctionPanelController>(parent, "AuctionPanel", dim: true);
            var panel = WindowLayout.Panel(window, new Vector2(Width + 40f, 1760f));
            WindowLayout.HeaderIcon(panel, "tabler/hammer", Palette.Primary, new Vector2(0f, 880f));
            WindowLayout.CloseButton(panel);
            OneLine(WindowLayout.LocalizedLabel(panel, "Title", "bubble_auctions", UiStyles.Title, new Vector2(0f, 760f), new Vector2(Width - 160f, 90f)));
            var tools = Line(panel, "Sorting", new Vector2(Width, 100f), 16f);
            tools.Transform.AnchoredPosition = new Vector2(0f, 650f);
            var sorting = tools.GameObject.AddComponent<SortingButtonToggleGroup>();
            sorting.startSelected = false;
            sorting.toggleButtons =
            [
                PropertiesWindowTemplates.SortButton(tools.Transform, "SortTime", "sort_time_left", SortType.AUCTION_REMAINING_TIME),
                PropertiesWindowTemplates.SortButton(tools.Transform, "SortBid", "sort_last_bid", SortType.AUCTION_LAST_BID),
            ];
            window.sortingButtons = sorting;
            var filter = new GameObject("FilterButton", tools.Transform);
            filter.Transform.SizeDelta = new Vector2(100f, 100f);
            var face = filter.AddComponent<Image>();
            face.Sprite = UiStyles.BadgeCircle;
            face.Type = ImageType.Sliced;
            face.Color = Palette.Primary;
            var button = filter.AddComponent<Button>();
            button.TargetGraphic = face;
            button.OnClick.AddListener(window.OpenFilter);
            WindowLayout.Icon(filter.Transform, "tabler/filter", 56f, Color.white);
            window.filterButtonIcon = face;
            // Below the sort buttons, so the first row of cards starts under them.
            var (_, content) = WindowLayout.ScrollGrid(panel, "Cards", new Vector2(0f, -110f), new Vector2(Width, 1360f), Cell, Spacing, 8, AuctionPanelController.Columns);
            window.cardsContainer = content;
            window.rowHeight = Cell.Y + Spacing;
            window.cardTemplate = PropertyCardTemplates.Card;
            var filler = window.fillCardWithAuction = window.GameObject.AddComponent<FillCardWithAuction>();
            filler.windowBase = window;
            // A card's Info opens the place's older property popup, as on the newer auctions.
            filler.propertyPopup = Plotvale.Scripts.UI.Popups.OlderPropertyPopupTemplates.Asset;
            window.emptyListText = WindowLayout.Label(panel, "NoAuctions", "", UiStyles.Body, new Vector2(0f, 200f), new Vector2(Width - 120f, 200f));
            window.emptyList = window.emptyListText.GameObject;
            window.emptyList.SetActive(false);
            window.categoryFilterPopup = CategoryFilterTemplates.CategoryFilter;
            window.notEnoughManagmentCap = TradePanelTemplates.NotEnoughCapacity;
            return window;
        }));
    }
}
