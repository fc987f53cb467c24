/*
 * Shows the global or local ranking as a podium over an endless list, keeping one Scope for each.
 * InitializeRanking receives a loaded page, builds that scope's paginator and list, and stores the
 * callback that fetches further pages. A tab change either reveals a list already built or raises
 * RankingSelectionChanged, to be answered with another InitializeRanking. Both lists draw their
 * cells from one pool, and Update drives only the scope on screen. Taps arrive through a static
 * event on the cells, so Awake and OnDestroy must stay paired.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.NewRanking;

public sealed class NewRankingWindowView : Behaviour, INewRankingWindowView
{
    public const int ItemPageSize = 30;
    /// <summary>
    /// Serves as the paginator's page size and, through Limit, as the presenter's request size, so
    /// the first page and later ones are equally long.
    /// </summary>
    public const int PageSize = 50;
    public const int DataLeftToGoToNextPage = 5;
    /// <summary>
    /// Distance from one row's top to the next: 160 of cell and 15 of spacing. The row template
    /// derives its height from this value.
    /// </summary>
    public const float RowHeight = 175f;

    /// <summary>
    /// The parts and list state of one ranking. A null List means the scope has not been loaded,
    /// which is how SelectScope decides between showing and requesting.
    /// </summary>
    public sealed class Scope
    {
        public GameObject? panel;
        public ScrollRect? scroll;
        public RectTransform? container;
        public TopPlayersController? podium;
        public Paginator<NewRankingUserInfo>? Paginator;
        public InfiniteScrollPooleable<RankingCellPooleable>? List;
    }

    public Scope local = new(), global = new();
    public Toggle? globalToggle, localToggle;
    public Button? myRankingButton, topButton;
    public Template<RankingCellPooleable>? cellTemplate;
    public WindowBase? windowBase;
    /// <summary>
    /// Created on the first InitializeRanking and then shared by both scopes' lists.
    /// </summary>
    private ObjectPooler<RankingCellPooleable>? _pool;
    private ObtainPageData? _obtainPageData;
    private int _globalRank, _localRank;
    /// <summary>
    /// The view's current scope and anchor. The anchor survives a tab change, so after Top the
    /// other ranking also opens at its first row.
    /// </summary>
    private bool _isGlobal = true, _isTopPlayers;

    public event EventHandler<RankingArgs>? RankingSelectionChanged;
    public event EventHandler<RankingUserArgs>? RankingUserClicked;
    public event EventHandler<RankingArgs>? RequestPodium;

    public int Limit => PageSize;
    public WindowBase? WindowBase => windowBase;
    public bool IsGlobal => _isGlobal;
    public bool IsTopPlayers => _isTopPlayers;
    public Scope Current => _isGlobal ? global : local;

    public void InitializeRanking(RankingArgs args, Plotvale.Scripts.Backend.Api.ApiAsync.Ranking.NewRanking page, Plotvale.Scripts.Backend.Api.ApiAsync.Ranking.NewRanking podium, ObtainPageData obtainPageData, int globalRank, int localRank)
    {
        _globalRank = globalRank;
        _localRank = localRank;
        _obtainPageData = obtainPageData;
        // Ranking positions count from 1 and rows from 0: a page whose first entry is at position
        // 96 starts at row 95. An empty page starts at 0.
        var initialPosition = page.Users.Count > 0 ? page.Users[0].RankingPosition - 1 : 0;
        var focus = args.IsTopPlayers ? initialPosition : FocusRow(args.IsGlobal);
        _isGlobal = args.IsGlobal;
        _isTopPlayers = args.IsTopPlayers;
        // Shown only now, so on a first visit to a scope the earlier panel stays visible until its
        // data has come.
        ShowScope(_isGlobal);
        // The given podium is used only if it really begins with the leader; otherwise the
        // presenter is asked for it and answers through SetPodium.
        if (podium.Users.Count > 0 && podium.Users[0].RankingPosition == 1)
            SetPodium(podium.Users, _isGlobal);
        else
            RequestPodium?.Invoke(this, args);
        // Set without notifying, so bringing the tabs in line does not run SelectScope.
        localToggle?.SetIsOnWithoutNotify(!_isGlobal);
        globalToggle?.SetIsOnWithoutNotify(_isGlobal);
        var scope = Current;
        if (scope.container is null || cellTemplate is null)
            return;
        // Clears the scope's earlier list before its replacement takes cells from the same pool.
        scope.List?.Reset();
        if (_pool is null)
        {
            _pool = new ObjectPooler<RankingCellPooleable>();
            _pool.InstantiateObjects(0, cellTemplate, "Ranking cell pool", Transform);
        }
        scope.Paginator = new Paginator<NewRankingUserInfo>(PageSize, DataLeftToGoToNextPage, initialPosition,
            (skip, limit, callback) => _obtainPageData?.Invoke(skip, limit, callback, new RankingArgs(_isGlobal, _isTopPlayers)), [.. page.Users]);
        var owner = scope;
        // The cell callback is bound to this scope, so a cell filled after a tab change still
        // reads the paginator of its own list.
        scope.List = new InfiniteScrollPooleable<RankingCellPooleable>(scope.container, (i, cell) => FillCell(owner, i, cell), _pool, 1f, ItemPageSize);
        // The paginator must be ready before List.Init, since filling cells reads their data
        // through it.
        scope.Paginator.Initialize(page.TotalUsers, null);
        scope.List.Init(page.TotalUsers, new NewInfiniteScroll<RankingCellPooleable>.Settings
        {
            ItemHeight = RowHeight,
            Columns = 1,
            RowsSkipped = 3,
            HeightOffset = 0f,
            InitialPosition = initialPosition,
            InitialFocus = Math.Max(0, focus),
        });
    }

    /// <summary>The player's own row, 0-based; a player missing from the ranking looks at the first row.</summary>
    public int FocusRow(bool isGlobal) => Math.Max(0, (isGlobal ? _globalRank : _localRank) - 1);

    /// <summary>
    /// Fills a reused cell, possibly later. The index is noted on the cell first, and an answer
    /// counts only if it still matches: a cell asked for row 10 and then for row 40 ignores the
    /// late answer for 10.
    /// </summary>
    private void FillCell(Scope scope, int index, RankingCellPooleable cell)
    {
        cell.SetDefaultValues();
        cell.LastIndexCalled = index;
        scope.Paginator?.GetDataAtIndex(index, (ok, row) =>
        {
            if (ok && row is not null && cell.LastIndexCalled == index)
            {
                cell.UpdateCard(row, GameData.Instance?.Avatars);
                cell.GameObject.SetActive(true);
            }
        });
    }

    public void SetPodium(List<NewRankingUserInfo> podiumUsers, bool isGlobal)
    {
        // Needs a full podium of three; with fewer users the places keep their dashes.
        if (podiumUsers.Count > 2)
            (isGlobal ? global : local).podium?.UpdateTopPlayers(podiumUsers.Take(3).ToList(), GameData.Instance?.Avatars);
    }

    private void ShowScope(bool isGlobal)
    {
        global.panel?.SetActive(isGlobal);
        local.panel?.SetActive(!isGlobal);
    }

    /// <summary>A tab turned on for the scope not on screen: shown again when built, loaded otherwise.</summary>
    public void SelectScope(bool isGlobal, bool on)
    {
        // A tab change also notifies for the tab turned off; that call, and one for the scope
        // already on screen, are ignored.
        if (!on || isGlobal == _isGlobal)
            return;
        // Changed before Current is read, so Current is already the newly chosen scope.
        _isGlobal = isGlobal;
        var scope = Current;
        if (scope.List is not null)
        {
            ShowScope(isGlobal);
            scope.List.SetFocusToRow(_isTopPlayers ? 0 : FocusRow(isGlobal));
            return;
        }
        RankingSelectionChanged?.Invoke(this, new RankingArgs(isGlobal, _isTopPlayers));
    }

    public void MyRanking()
    {
        _isTopPlayers = false;
        // Stopped first, so leftover scrolling does not carry the list away from the row it is
        // sent to.
        Current.scroll?.StopMovement();
        Current.List?.SetFocusToRow(FocusRow(_isGlobal));
    }

    public void Top()
    {
        _isTopPlayers = true;
        Current.scroll?.StopMovement();
        Current.List?.SetFocusToRow(0);
    }

    private void OnCellClicked(object? sender, RankingUserArgs args) => RankingUserClicked?.Invoke(this, args);

    /// <summary>
    /// Parts are reached with null checks, so a toggle or button not yet assigned when this runs
    /// gets no listener and raises no error.
    /// </summary>
    protected override void Awake()
    {
        RankingCellPooleable.UserRankingClicked += OnCellClicked;
        globalToggle?.OnValueChanged.AddListener(on => SelectScope(true, on));
        localToggle?.OnValueChanged.AddListener(on => SelectScope(false, on));
        myRankingButton?.OnClick.AddListener(MyRanking);
        topButton?.OnClick.AddListener(Top);
    }

    protected override void Update() => Current.List?.Update();

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep this destroyed view referenced and
        // receiving taps.
        RankingCellPooleable.UserRankingClicked -= OnCellClicked;
        global.List?.Reset();
        local.List?.Reset();
        RankingSelectionChanged = null;
        RankingUserClicked = null;
        RequestPodium = null;
    }
}
