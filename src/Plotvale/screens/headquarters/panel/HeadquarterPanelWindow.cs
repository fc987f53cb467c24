using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Unlockables;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;

namespace Plotvale.Scripts.Headquarters.Panel;

/// <summary>How a headquarters level card reads against the player's level.</summary>
public enum HQCardState
{
    Incoming,
    Current,
    Archived,
}

/// <summary>One of the twenty headquarters levels.</summary>
public sealed class HQCard : Behaviour
{
    public Text? levelText;
    public Image? face;
    public HQCardState State { get; private set; }

    public void SetData(int cardLevel, int hqLevel, bool locked)
    {
        if (levelText is not null)
            levelText.Value = cardLevel.ToString(CultureInfo.InvariantCulture);
        State = locked ? HQCardState.Incoming : hqLevel == cardLevel ? HQCardState.Current : HQCardState.Archived;
        if (face is not null)
            face.Color = State switch { HQCardState.Current => Palette.Secondary, HQCardState.Archived => Palette.SoftCurrency, _ => Palette.PanelBorder };
    }
}

public static class HQCardFactory
{
    public const int Levels = 20;

    public static HQCard CreateHQCard(Transform content, int cardLevel, int level)
    {
        var go = new GameObject("HQCard" + cardLevel, content);
        go.Transform.SizeDelta = new Vector2(150f, 110f);
        var card = go.AddComponent<HQCard>();
        card.face = go.AddComponent<Image>();
        card.face.CornerRadius = 20f;
        card.levelText = OneLine(WindowLayout.Label(go.Transform, "Level", "", new TextStyle(44f, true, Palette.TextDark), Vector2.Zero, new Vector2(130f, 80f)));
        card.SetData(cardLevel, level, cardLevel > level);
        return card;
    }
}

/// <summary>The twenty level cards, levels 1 to 20 in order.</summary>
public sealed class LevelDisplay : Behaviour
{
    public Transform? content;
    public readonly List<HQCard> cards = [];

    public void Setup(int level)
    {
        if (content is null)
            return;
        foreach (var card in cards)
            Destroy(card.GameObject);
        cards.Clear();
        for (var cardLevel = 1; cardLevel <= HQCardFactory.Levels; cardLevel++)
            cards.Add(HQCardFactory.CreateHQCard(content, cardLevel, level));
    }
}

public sealed class HeadquarterPanelViewer : Behaviour, IHeadquarterPanelView
{
    public Image? _userCountry, _userPicture, _userBackground, businessCard;
    public Text? _textUser, _textLevel, _textSoftCurrency, _textOwnedProperties, _textRentedProperties, _textBranches, _textHourlyIncome, _textBonusChain, _textGlobalRank, _textLocalRank;
    public LevelDisplay? levelDisplay;
    public Button? bonusChainButton, shopButton, globalRankingButton, localRankingButton, ownedPropertiesButton, rentedPropertiesButton, branchesButton, missionsButton, selectCoinbertButton, selectBackgroundButton;
    public FeatureData? rankingFeature, bonusChainFeature, branchesFeature = GameFeatures.Branches, artSelectFeature = GameFeatures.ArtSelect;
    public Color localCardColor = new(1f, 0.95f, 0.85f), otherCardColor = new(0.86f, 0.91f, 1f);
    private IHeadquarterPanelPresenter? _presenter;

    public Sprite? Coinbert => _userPicture?.Sprite;
    public Sprite? Background => _userBackground?.Sprite;
    public FeatureData? BonusChainFeatureData => bonusChainFeature;
    public FeatureData? BranchesFeatureData => branchesFeature;
    public FeatureData? RankingFeatureData => rankingFeature;
    public FeatureData? ArtSelectFeatureData => artSelectFeature;

    public void SetPresenter(IHeadquarterPanelPresenter presenter) => _presenter = presenter;

    public void UpdateSelections(Sprite? coinbert, Sprite? background)
    {
        if (_userPicture is not null) _userPicture.Sprite = coinbert;
        if (_userBackground is not null) _userBackground.Sprite = background;
    }

    public void Constructor(UserBusinessCard card, bool isLocalUser)
    {
        foreach (var button in new[] { missionsButton, globalRankingButton, localRankingButton, rentedPropertiesButton, shopButton, bonusChainButton, branchesButton, ownedPropertiesButton })
        {
            if (button is not null)
                button.Interactable = isLocalUser;
        }
        selectCoinbertButton?.GameObject.SetActive(isLocalUser);
        selectBackgroundButton?.GameObject.SetActive(isLocalUser);
        levelDisplay?.Setup(card.Level);
        // Other players' names are shown as typed, never read as markup.
        Set(_textUser, card.NickName ?? "");
        Set(_textLevel, card.Level.ToString(CultureInfo.InvariantCulture));
        Set(_textBranches, card.BranchesCount.ToString(CultureInfo.InvariantCulture));
        ownedPropertiesButton?.GameObject.SetActive(card.OwnedPropertiesCount > 0);
        Set(_textOwnedProperties, card.OwnedPropertiesCount.ToString(CultureInfo.InvariantCulture));
        Set(_textSoftCurrency, card.Networth.ToStringPrice(3));
        Set(_textHourlyIncome, card.HourlyIncome.ToStringPrice(2));
        Set(_textBonusChain, card.ChainsHourlyIncome.ToStringPrice(2));
        Set(_textRentedProperties, card.RentedPropertiesCount.ToString(CultureInfo.InvariantCulture));
        var ranked = card.RentedPropertiesCount >= 1;
        Set(_textGlobalRank, ranked ? card.GlobalRankPosition.ToString(CultureInfo.InvariantCulture) : "-");
        Set(_textLocalRank, ranked ? card.LocalRankPosition.ToString(CultureInfo.InvariantCulture) : "-");
        if (GameData.Instance?.Avatars is ScriptableAvatar avatars)
            UpdateSelections(avatars.GetCoinbertById(card.ProfilePhotoIndex)?.Option.sprite, avatars.GetBackgroundById(card.BackgroundPhotoIndex)?.Option.sprite);
        if (_userCountry is not null)
            _userCountry.Sprite = card.CountryCode.ToCountryFlag();
        if (businessCard is not null)
            businessCard.Color = isLocalUser ? localCardColor : otherCardColor;
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    private void Wire(Button? button, Func<IHeadquarterPanelPresenter, Task> action) =>
        button?.OnClick.AddListener(() =>
        {
            if (_presenter is HeadquarterPanelPresenter concrete)
                concrete.Run(() => action(concrete));
            else if (_presenter is not null)
                _ = action(_presenter);
        });

    protected override void Awake()
    {
        Wire(shopButton, p => p.OpenShop());
        Wire(globalRankingButton, p => p.OpenRanking(false));
        Wire(localRankingButton, p => p.OpenRanking(true));
        Wire(rentedPropertiesButton, p => p.OpenProperties(true));
        Wire(ownedPropertiesButton, p => p.OpenProperties(false));
        Wire(branchesButton, p => p.OpenBranches());
        Wire(missionsButton, p => p.OpenMissions());
        Wire(selectCoinbertButton, p => p.OpenArtSelector(true));
        Wire(selectBackgroundButton, p => p.OpenArtSelector(false));
        Wire(bonusChainButton, p => p.OpenBonusChain());
    }
}

public sealed class HeadquarterPanelWindow : TopBarGenericWindow<IHeadquarterPanelPresenter>
{
    public HeadquarterPanelViewer? viewer;

    // Opened over the rankings and the branch popup, so it lives on their layer rather than under them.
    public HeadquarterPanelWindow() => WindowType = WindowType.POPUP;

    public override void Open(IHeadquarterPanelPresenter presenter)
    {
        presenter.SetWindowBase(this);
        if (viewer is null)
            return;
        viewer.SetPresenter(presenter);
        presenter.SetView(viewer);
    }
}

public static class HeadquarterPanelTemplates
{
    private const float Width = 900f;

    public static WindowTemplate Window { get; } = WindowTemplate.Create("HeadquarterPanelWindow", parent =>
    {
        var window = WindowLayout.Root<HeadquarterPanelWindow>(parent, "HeadquarterPanelWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1760f));
        window.animationRoot = panel;
        WindowLayout.CloseButton(panel);
        var parts = new GameObject("Parts", panel);
        parts.Transform.Stretch();
        var p = parts.Transform;
        var card = Picture(p, "BusinessCard", new Vector2(0f, 600f), new Vector2(Width, 420f), null, 30f);
        var background = Picture(card.Transform, "Background", new Vector2(-300f, 0f), new Vector2(260f, 260f), null, 40f);
        var avatar = Picture(background.Transform, "Avatar", Vector2.Zero, new Vector2(240f, 240f));
        var name = OneLine(WindowLayout.Label(card.Transform, "Name", "", new TextStyle(54f, true, Palette.PrimaryDark), new Vector2(120f, 130f), new Vector2(560f, 80f)));
        name.RichText = false;
        var flag = Picture(card.Transform, "Country", new Vector2(-120f, 50f), new Vector2(70f, 70f));
        var levelCaption = OneLine(WindowLayout.LocalizedLabel(card.Transform, "LevelCaption", "short_level", new TextStyle(40f, true, Palette.Muted), new Vector2(40f, 50f), new Vector2(120f, 60f)));
        var level = OneLine(WindowLayout.Label(card.Transform, "Level", "", new TextStyle(44f, true, Palette.TextDark), new Vector2(160f, 50f), new Vector2(120f, 60f)));
        var worthCaption = OneLine(WindowLayout.LocalizedLabel(card.Transform, "WorthCaption", "hq_net_worth", UiStyles.Caption, new Vector2(120f, -30f), new Vector2(560f, 50f)));
        var worth = OneLine(WindowLayout.Label(card.Transform, "NetWorth", "", new TextStyle(54f, true, Palette.SoftCurrency), new Vector2(120f, -95f), new Vector2(560f, 70f)));
        var avatarButton = WindowLayout.LocalizedButton(card.Transform, "AvatarButton", "hq_avatar_btn", new Vector2(-355f, -170f), new Vector2(180f, 70f));
        var backgroundButton = WindowLayout.LocalizedButton(card.Transform, "BackgroundButton", "hq_background_btn", new Vector2(-160f, -170f), new Vector2(190f, 70f), primary: false);
        var (incomeButton, income) = StatButton(p, "Income", "business_hourly_income", new Vector2(-Width / 4f, 300f));
        var (chainButton, chain) = StatButton(p, "BonusChain", "hq_bonus_chain", new Vector2(Width / 4f, 300f));
        var (rentedButton, rented) = StatButton(p, "Rented", "hq_properties", new Vector2(-Width / 4f, 150f));
        var (ownedButton, owned) = StatButton(p, "Owned", "hq_owned_properties", new Vector2(Width / 4f, 150f));
        var (branchesButton, branches) = StatButton(p, "Branches", "bubble_branches", new Vector2(-Width / 4f, 0f));
        var (missionsButton, _) = StatButton(p, "Missions", "hq_missions", new Vector2(Width / 4f, 0f));
        var (globalButton, globalRank) = StatButton(p, "GlobalRank", "hq_global_rank", new Vector2(-Width / 4f, -150f));
        var (localButton, localRank) = StatButton(p, "LocalRank", "hq_local_rank", new Vector2(Width / 4f, -150f));
        incomeButton.Interactable = false;
        var (_, levels) = WindowLayout.ScrollGrid(p, "LevelCards", new Vector2(0f, -560f), new Vector2(Width, 500f), new Vector2(150f, 110f), 18f, 10, 5);
        var display = parts.AddComponent<LevelDisplay>();
        display.content = levels;
        var viewer = window.GameObject.AddComponent<HeadquarterPanelViewer>();
        viewer._userPicture = avatar;
        viewer._userBackground = background;
        viewer._userCountry = flag;
        viewer.businessCard = card;
        viewer._textUser = name;
        viewer._textLevel = level;
        viewer._textSoftCurrency = worth;
        viewer._textHourlyIncome = income;
        viewer._textBonusChain = chain;
        viewer._textRentedProperties = rented;
        viewer._textOwnedProperties = owned;
        viewer._textBranches = branches;
        viewer._textGlobalRank = globalRank;
        viewer._textLocalRank = localRank;
        viewer.levelDisplay = display;
        viewer.selectCoinbertButton = avatarButton;
        viewer.selectBackgroundButton = backgroundButton;
        viewer.bonusChainButton = chainButton;
        viewer.rentedPropertiesButton = rentedButton;
        viewer.ownedPropertiesButton = ownedButton;
        viewer.branchesButton = branchesButton;
        viewer.missionsButton = missionsButton;
        viewer.globalRankingButton = globalButton;
        viewer.localRankingButton = localButton;
        _ = levelCaption;
        _ = worthCaption;
        window.viewer = viewer;
        return window;
    });

    /// <summary>A caption over its value on one button, so long captions shrink instead of overlapping.</summary>
    private static (Button Button, Text Value) StatButton(Transform parent, string name, string captionKey, Vector2 position)
    {
        var size = new Vector2(Width / 2f - 20f, 130f);
        var button = WindowLayout.TextButton(parent, name + "Button", "", position, size, primary: false);
        foreach (var text in button.GetComponentsInChildren<Text>(true))
            text.GameObject.SetActive(false);
        OneLine(WindowLayout.LocalizedLabel(button.Transform, name + "Caption", captionKey, new TextStyle(32f, false, Palette.TextLight), new Vector2(0f, 30f), size - new Vector2(40f, 80f)));
        var value = OneLine(WindowLayout.Label(button.Transform, name + "Value", "", new TextStyle(44f, true, Palette.TextLight), new Vector2(0f, -25f), size - new Vector2(40f, 76f)));
        return (button, value);
    }
}
