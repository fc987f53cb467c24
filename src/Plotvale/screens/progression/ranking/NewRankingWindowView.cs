using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Windows.NewRanking;

/// <summary>One ranked player, as a list row or a podium place; the player's own row is marked.</summary>
public sealed class RankingCellPooleable : Pooleable
{
    public const string DefaultAvatar = "UI/user_default_picture";

    /// <summary>Shared by every cell: a tap names the player.</summary>
    public static event EventHandler<RankingUserArgs>? UserRankingClicked;

    public string? userId;
    public int LastIndexCalled = -1;
    public Button? button;
    public Text? nameText, levelText, positionText, netWorthText;
    public Image? avatarImage, avatarBackgroundImage, countryImage, labelImage, backgroundImage, halo;
    public Color normalLabel = Palette.PrimaryDark, ownLabel = Palette.Secondary;
    public Color normalBackground = Palette.Panel, ownBackground = new(1f, 0.93f, 0.75f);

    public bool IsOwnRow { get; private set; }

    public void SetDefaultValues()
    {
        userId = null;
        IsOwnRow = false;
        if (nameText is not null) nameText.Value = "-";
        if (levelText is not null) levelText.Value = "-";
        if (positionText is not null) positionText.Value = "-";
        if (netWorthText is not null) netWorthText.Value = "-";
        if (avatarImage is not null) avatarImage.Sprite = IconLibrary.Shared.GetSprite("tabler/user", 128);
        if (countryImage is not null) countryImage.Sprite = "".ToCountryFlag();
        Mark(false);
    }

    public void UpdateCard(NewRankingUserInfo user, IAvatarCatalogue? avatars)
    {
        IsOwnRow = user.Userid == GameData.LocalUserID;
        Mark(IsOwnRow);
        userId = user.Userid;
        // Names are other players' texts: never read as markup.
        if (nameText is not null) nameText.Value = user.Username;
        if (avatars is ScriptableAvatar catalogue)
        {
            if (avatarImage is not null && catalogue.GetCoinbertById(user.UserIcon)?.Option.thumbnail is { } icon) avatarImage.Sprite = icon;
            if (avatarBackgroundImage is not null) avatarBackgroundImage.Sprite = catalogue.GetBackgroundById(user.UserBackground)?.Option.thumbnail;
        }
        if (levelText is not null) levelText.Value = user.UserLevel.ToString(CultureInfo.InvariantCulture);
        if (positionText is not null) positionText.Value = user.RankingPosition.ToString(CultureInfo.InvariantCulture);
        if (countryImage is not null) countryImage.Sprite = user.Country;
        if (netWorthText is not null) netWorthText.Value = user.NetWorth.ToStringPrice(2);
    }

    private void Mark(bool own)
    {
        if (labelImage is not null) labelImage.Color = own ? ownLabel : normalLabel;
        if (backgroundImage is not null) backgroundImage.Color = own ? ownBackground : normalBackground;
        halo?.GameObject.SetActive(own);
    }

    public void Click()
    {
        if (!string.IsNullOrEmpty(userId))
            UserRankingClicked?.Invoke(this, new RankingUserArgs(userId));
    }

    protected override void Awake()
    {
        base.Awake();
        button?.OnClick.AddListener(Click);
    }
}

/// <summary>One podium: filled once per window.</summary>
public sealed class TopPlayersController : Behaviour
{
    public RankingCellPooleable[] places = [];
    private bool _filled;

    public bool Filled => _filled;

    public void UpdateTopPlayers(IReadOnlyList<NewRankingUserInfo> top, IAvatarCatalogue? avatars)
    {
        if (_filled)
            return;
        _filled = true;
        for (var i = 0; i < places.Length && i < top.Count; i++)
        {
            places[i].SetDefaultValues();
            places[i].UpdateCard(top[i], avatars);
        }
    }
}

public sealed class NewRankingWindowView : Behaviour, INewRankingWindowView
{
    public const int ItemPageSize = 30;
    public const int PageSize = 50;
    public const int DataLeftToGoToNextPage = 5;
    public const float RowHeight = 175f;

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
    private ObjectPooler<RankingCellPooleable>? _pool;
    private ObtainPageData? _obtainPageData;
    private int _globalRank, _localRank;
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
        var initialPosition = page.Users.Count > 0 ? page.Users[0].RankingPosition - 1 : 0;
        var focus = args.IsTopPlayers ? initialPosition : FocusRow(args.IsGlobal);
        _isGlobal = args.IsGlobal;
        _isTopPlayers = args.IsTopPlayers;
        ShowScope(_isGlobal);
        if (podium.Users.Count > 0 && podium.Users[0].RankingPosition == 1)
            SetPodium(podium.Users, _isGlobal);
        else
            RequestPodium?.Invoke(this, args);
        localToggle?.SetIsOnWithoutNotify(!_isGlobal);
        globalToggle?.SetIsOnWithoutNotify(_isGlobal);
        var scope = Current;
        if (scope.container is null || cellTemplate is null)
            return;
        scope.List?.Reset();
        if (_pool is null)
        {
            _pool = new ObjectPooler<RankingCellPooleable>();
            _pool.InstantiateObjects(0, cellTemplate, "Ranking cell pool", Transform);
        }
        scope.Paginator = new Paginator<NewRankingUserInfo>(PageSize, DataLeftToGoToNextPage, initialPosition,
            (skip, limit, callback) => _obtainPageData?.Invoke(skip, limit, callback, new RankingArgs(_isGlobal, _isTopPlayers)), [.. page.Users]);
        var owner = scope;
        scope.List = new InfiniteScrollPooleable<RankingCellPooleable>(scope.container, (i, cell) => FillCell(owner, i, cell), _pool, 1f, ItemPageSize);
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
        if (!on || isGlobal == _isGlobal)
            return;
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
        RankingCellPooleable.UserRankingClicked -= OnCellClicked;
        global.List?.Reset();
        local.List?.Reset();
        RankingSelectionChanged = null;
        RankingUserClicked = null;
        RequestPodium = null;
    }
}

public sealed class NewRankingWindow : PopupBaseGeneric<INewRankingWindowPresenter>
{
    public NewRankingWindowView? view;

    public override void Open(INewRankingWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}

public static class NewRankingWindowTemplates
{
    private const float Width = 900f;

    public static WindowTemplate Window { get; } = WindowTemplate.Create("NewRankingWindow", parent =>
    {
        var window = WindowLayout.Root<NewRankingWindow>(parent, "NewRankingWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1760f));
        window.animationRoot = panel;
        WindowLayout.HeaderIcon(panel, "tabler/trophy", Palette.AccentGold, new Vector2(0f, 880f));
        WindowLayout.CloseButton(panel);
        // The older board over the same ranking service; the older client's panel with friends is the older headquarters summary's.
        ClassicViewButton.Add(panel, window, () => Plotvale.Scripts.UI.RankingPanelTemplates.WindowAsset, new Vector2(-Width / 2f + 90f, 860f),
            () => new Plotvale.Scripts.UI.Popups.RankingPanelPresenter(ServiceLocator.Instance.GetService<IRankingService>()));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "ranking_title", UiStyles.Title, new Vector2(0f, 760f), new Vector2(Width - 160f, 90f)));
        // The view is added after its parts so its Awake sees them.
        var parts = new GameObject("Parts", panel);
        parts.Transform.Stretch();
        var group = parts.AddComponent<ToggleGroup>();
        var globalToggle = Tab(parts.Transform, "GlobalTab", "ranking_global", new Vector2(-Width / 4f, 660f), group);
        var localToggle = Tab(parts.Transform, "LocalTab", "ranking_local", new Vector2(Width / 4f, 660f), group);
        var global = ScopePanel(parts.Transform, "Global");
        var local = ScopePanel(parts.Transform, "Local");
        var myRanking = WindowLayout.LocalizedButton(parts.Transform, "MyRankingButton", "ranking_my_rank", new Vector2(-Width / 4f, -790f), new Vector2(380f, 110f));
        var top = WindowLayout.LocalizedButton(parts.Transform, "TopButton", "ranking_top", new Vector2(Width / 4f, -790f), new Vector2(380f, 110f), primary: false);
        var view = window.GameObject.AddComponent<NewRankingWindowView>();
        (view.global, view.local) = (global, local);
        (view.globalToggle, view.localToggle) = (globalToggle, localToggle);
        (view.myRankingButton, view.topButton) = (myRanking, top);
        view.cellTemplate = Row;
        view.windowBase = window;
        window.view = view;
        return window;
    });

    private static Toggle Tab(Transform parent, string name, string key, Vector2 position, ToggleGroup group)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, new Vector2(Width / 2f - 20f, 100f));
        var back = go.AddComponent<Image>();
        back.Color = Palette.PanelBorder;
        back.CornerRadius = 24f;
        var on = Picture(go.Transform, "On", Vector2.Zero, new Vector2(Width / 2f - 20f, 100f), Palette.Primary, 24f);
        OneLine(WindowLayout.LocalizedLabel(go.Transform, "Label", key, new TextStyle(40f, true, Palette.TextDark), Vector2.Zero, new Vector2(Width / 2f - 60f, 80f)));
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = on;
        toggle.Group = group;
        return toggle;
    }

    private static NewRankingWindowView.Scope ScopePanel(Transform parent, string name)
    {
        var go = new GameObject(name + "Panel", parent);
        go.Transform.Stretch();
        var podium = go.AddComponent<TopPlayersController>();
        podium.places = [Place(go.Transform, 1, new Vector2(0f, 470f)), Place(go.Transform, 2, new Vector2(-300f, 420f)), Place(go.Transform, 3, new Vector2(300f, 400f))];
        // Rows are 160 high with 15 between them: the list's row height of 175.
        var (viewport, content) = WindowLayout.ScrollGrid(go.Transform, "Scroll", new Vector2(0f, -255f), new Vector2(Width, 960f),
            new Vector2(Width - 20f, NewRankingWindowView.RowHeight - 15f), 15f, 0, 1);
        var scroll = viewport.GetComponent<ScrollRect>()!;
        return new NewRankingWindowView.Scope { panel = go, scroll = scroll, container = content, podium = podium };
    }

    private static RankingCellPooleable Place(Transform parent, int rank, Vector2 position)
    {
        var go = new GameObject("Podium" + rank, parent);
        WindowLayout.Place(go.Transform, position, new Vector2(260f, 260f));
        var cell = go.AddComponent<RankingCellPooleable>();
        var back = cell.backgroundImage = go.AddComponent<Image>();
        back.CornerRadius = 30f;
        cell.button = go.AddComponent<Button>();
        cell.button.TargetGraphic = back;
        cell.halo = Picture(go.Transform, "Halo", Vector2.Zero, new Vector2(250f, 250f), new Color(1f, 0.85f, 0.3f, 0.35f), 30f);
        cell.avatarImage = Picture(go.Transform, "Avatar", new Vector2(0f, 40f), new Vector2(130f, 130f));
        cell.positionText = WindowLayout.Label(go.Transform, "Position", "", new TextStyle(40f, true, Palette.Secondary), new Vector2(-95f, 95f), new Vector2(70f, 60f));
        cell.nameText = OneLine(WindowLayout.Label(go.Transform, "Name", "", new TextStyle(30f, true, Palette.TextDark), new Vector2(0f, -60f), new Vector2(240f, 44f)));
        cell.nameText.RichText = false;
        cell.netWorthText = OneLine(WindowLayout.Label(go.Transform, "NetWorth", "", new TextStyle(30f, true, Palette.SoftCurrency), new Vector2(0f, -102f), new Vector2(240f, 40f)));
        cell.SetDefaultValues();
        return cell;
    }

    /// <summary>One list row: position, avatar, name and level, flag, worth.</summary>
    public static Template<RankingCellPooleable> Row { get; } = new("RankingRow", parent =>
    {
        var go = new GameObject("RankingRow", parent);
        go.Transform.SizeDelta = new Vector2(Width - 20f, NewRankingWindowView.RowHeight - 15f);
        var cell = go.AddComponent<RankingCellPooleable>();
        var back = cell.backgroundImage = go.AddComponent<Image>();
        back.CornerRadius = 26f;
        cell.button = go.AddComponent<Button>();
        cell.button.TargetGraphic = back;
        var line = Line(go.Transform, "Line", new Vector2(Width - 60f, 150f), 18f);
        line.Transform.Stretch();
        cell.halo = Picture(go.Transform, "Halo", Vector2.Zero, new Vector2(Width - 20f, NewRankingWindowView.RowHeight - 15f), new Color(1f, 0.8f, 0.2f, 0.25f), 26f);
        cell.halo.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var label = cell.labelImage = Picture(line.Transform, "Label", Vector2.Zero, new Vector2(120f, 110f), null, 20f);
        cell.positionText = OneLine(WindowLayout.Label(label.Transform, "Position", "", new TextStyle(40f, true, Palette.TextLight), Vector2.Zero, new Vector2(110f, 80f)));
        cell.avatarBackgroundImage = Picture(line.Transform, "AvatarBackground", Vector2.Zero, new Vector2(120f, 120f), null, 60f);
        cell.avatarImage = Picture(cell.avatarBackgroundImage.Transform, "Avatar", Vector2.Zero, new Vector2(110f, 110f));
        var names = new GameObject("Names", line.Transform);
        names.Transform.SizeDelta = new Vector2(340f, 130f);
        cell.nameText = OneLine(WindowLayout.Label(names.Transform, "Name", "", new TextStyle(38f, true, Palette.TextDark), new Vector2(0f, 25f), new Vector2(340f, 56f)));
        cell.nameText.RichText = false;
        cell.levelText = OneLine(WindowLayout.Label(names.Transform, "Level", "", new TextStyle(32f, false, Palette.Muted), new Vector2(0f, -30f), new Vector2(340f, 46f)));
        cell.countryImage = Picture(line.Transform, "Country", Vector2.Zero, new Vector2(64f, 64f));
        cell.netWorthText = OneLine(WindowLayout.Label(line.Transform, "NetWorth", "", new TextStyle(38f, true, Palette.SoftCurrency), Vector2.Zero, new Vector2(150f, 60f)));
        return cell;
    });
}
