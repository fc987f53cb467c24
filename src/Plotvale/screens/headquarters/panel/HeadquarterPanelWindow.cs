using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Unlockables;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Headquarters.Panel;

/// <summary>How a headquarters level card reads against the player's level.</summary>
public enum HQCardState
{
    Incoming,
    Current,
    Archived,
}

/// <summary>One of the twenty headquarters levels: its building, the category it opens and its rewards.</summary>
public sealed class HQCard : Behaviour
{
    public Text? levelText;
    public Image? face, building, categoryIcon;
    public RewardSpriteManager? rewards;
    public Color lockedBuildingColor = new(0.35f, 0.35f, 0.4f, 0.85f);
    public HQCardState State { get; private set; }

    public void SetData(int cardLevel, int hqLevel, bool locked, Sprite? hqBuildingPicture, bool showCategoryIcon)
    {
        if (levelText is not null)
            levelText.Value = cardLevel.ToString(CultureInfo.InvariantCulture);
        State = locked ? HQCardState.Incoming : hqLevel == cardLevel ? HQCardState.Current : HQCardState.Archived;
        if (face is not null)
            face.Color = State switch { HQCardState.Current => Palette.Secondary, HQCardState.Archived => Palette.SoftCurrency, _ => Palette.PanelBorder };
        if (building is not null)
        {
            building.Sprite = hqBuildingPicture;
            building.Enabled = hqBuildingPicture is not null;
            // A level still to come shows its building darkened.
            building.Color = locked ? lockedBuildingColor : Color.white;
        }
        categoryIcon?.GameObject.SetActive(showCategoryIcon && categoryIcon.Sprite is not null);
        rewards?.ShowRewards(GameData.Instance?.GetUnlockedFeatures(cardLevel) ?? [], hqLevel, cardLevel);
    }

    public void SetData(int cardLevel, int hqLevel, bool locked, Sprite? hqBuildingPicture, Sprite? unlockedCategory)
    {
        SetCategoryIcon(unlockedCategory);
        SetData(cardLevel, hqLevel, locked, hqBuildingPicture, unlockedCategory is not null);
    }

    public void SetCategoryIcon(Sprite? sprite)
    {
        if (categoryIcon is not null)
            categoryIcon.Sprite = sprite;
    }
}

public static class HQCardFactory
{
    public const int Levels = 20;
    public static readonly Vector2 CardSize = new(150f, 250f);

    // Three features open at one level at most.
    private const int RewardSlots = 3;
    private const float RewardSlotSize = 44f;

    /// <summary>Levels from here on use the second card look.</summary>
    public const int FirstTallLevel = 14;

    public static HQCard CreateHQCard(Transform content, int cardLevel, int level, ServiceLocator? services = null)
    {
        var go = new GameObject("HQCard" + cardLevel, content);
        go.Transform.SizeDelta = CardSize;
        var card = go.AddComponent<HQCard>();
        card.face = go.AddComponent<Image>();
        card.face.CornerRadius = cardLevel >= FirstTallLevel ? 34f : 20f;
        card.levelText = OneLine(WindowLayout.Label(go.Transform, "Level", "", new TextStyle(40f, true, Palette.TextDark), new Vector2(0f, 95f), new Vector2(130f, 50f)));
        card.building = Picture(go.Transform, "Building", new Vector2(0f, 15f), new Vector2(110f, 110f));
        card.categoryIcon = Picture(go.Transform, "CategoryIcon", new Vector2(45f, -25f), new Vector2(50f, 50f));
        card.rewards = Rewards(go.Transform);
        var data = GameData.Instance;
        // The headquarters art has fewer pictures than levels: the last one stands for the rest.
        var pictures = data?.HeadquarterImages ?? [];
        var picture = pictures.Length == 0 ? null : pictures[Math.Clamp(cardLevel, 1, pictures.Length) - 1];
        var category = (services ?? ServiceLocator.Instance).GetService<ICategoryService>()?.GetCategoryUnlockedAtLevel(cardLevel);
        card.SetData(cardLevel, level, cardLevel > level, picture, category is null ? null : data?.GetCategoryIcon(category.Id));
        return card;
    }

    /// <summary>A row of feature slots along the card's foot, each a background, an icon and a frame; hidden until a feature fills it.</summary>
    private static RewardSpriteManager Rewards(Transform card)
    {
        var row = new GameObject("Rewards", card);
        WindowLayout.Place(row.Transform, new Vector2(0f, -88f), new Vector2(CardSize.X - 10f, RewardSlotSize));
        var manager = row.AddComponent<RewardSpriteManager>();
        var slots = new GameObject[RewardSlots];
        var (backgrounds, icons, frames) = (new Image[RewardSlots], new Image[RewardSlots], new Image[RewardSlots]);
        for (var i = 0; i < RewardSlots; i++)
        {
            var x = (i - (RewardSlots - 1) / 2f) * (RewardSlotSize + 2f);
            backgrounds[i] = Picture(row.Transform, "Reward" + i, new Vector2(x, 0f), new Vector2(RewardSlotSize));
            slots[i] = backgrounds[i].GameObject;
            icons[i] = Picture(slots[i].Transform, "Icon", Vector2.Zero, new Vector2(RewardSlotSize * 0.6f));
            frames[i] = Picture(slots[i].Transform, "Frame", Vector2.Zero, new Vector2(RewardSlotSize));
            slots[i].SetActive(false);
        }
        manager.rewards = slots;
        manager.rewardBackgorunds = backgrounds;
        manager.rewardIcons = icons;
        manager.rewardFrames = frames;
        return manager;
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
            cards.Add(HQCardFactory.CreateHQCard(content, cardLevel, level, Services));
        StartIndex = Math.Clamp(level - 1, 0, cards.Count - 1);
        _scrollPending = true;
    }

    // The grid lays its cards out during the frame; the start card can be scrolled to once it has.
    private bool _scrollPending;

    protected override void LateUpdate()
    {
        if (!_scrollPending || scroll is null)
            return;
        _scrollPending = false;
        var rows = (cards.Count + columns - 1) / columns;
        scroll.VerticalNormalizedPosition = rows <= 1 ? 1f : 1f - StartIndex / columns / (float)(rows - 1);
    }

    public ScrollRect? scroll;
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;
    public int columns = 5;

    /// <summary>The card the display starts at: the player's own level.</summary>
    public int StartIndex { get; private set; }
}

/// <summary>The headquarters' view of the missions: the section the player works on and how far it has come.</summary>
public sealed class MissionsHeadquarters : Behaviour
{
    public MissionMarker? marker;
    public Text? nameText, progressText;
    public Image? ribbon;
    public Slider? slider;

    public void UpdateView(MarkerDesign design, string sectionName, Color ribbonColor, int max, int progress, int min)
    {
        if (marker is not null)
        {
            marker.SetDesign(design);
            marker.SetState(MarkerState.Normal);
            marker.locked?.SetActive(false);
        }
        if (nameText is not null)
            nameText.Value = sectionName;
        if (ribbon is not null)
            ribbon.Color = ribbonColor;
        if (progressText is not null)
            progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", max == 0 ? 0 : (int)(progress * 100f / max));
        if (slider is not null)
        {
            slider.MaxValue = max;
            slider.Value = progress;
            slider.MinValue = min;
        }
    }

    /// <summary>The last section before the first locked one; none when every section is locked or there are none.</summary>
    public static SectionsBusinessDto? SectionToShow(IEnumerable<SectionsBusinessDto>? sections)
    {
        SectionsBusinessDto? shown = null;
        foreach (var section in sections ?? [])
        {
            if (string.Equals(section.State?.ToLowerInvariant(), "locked", StringComparison.Ordinal))
                break;
            shown = section;
        }
        return shown;
    }
}

public sealed class HeadquarterPanelViewer : Behaviour, IHeadquarterPanelView
{
    public Image? _userCountry, _userPicture, _userBackground;
    public Text? _textUser, _textLevel, _textSoftCurrency, _textOwnedProperties, _textRentedProperties, _textBranches, _textHourlyIncome, _textBonusChain, _textGlobalRank, _textLocalRank;
    public LevelDisplay? levelDisplay;
    public MissionsHeadquarters? missionsHeadquarters;
    public HeadQuarterUsersAssetSetter? assetSetter;
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    // The presenter's services when it has its own (a test's), else the viewer's.
    private ServiceLocator ServicesInUse => (_presenter as HeadquarterPanelPresenter)?.Services ?? Services;
    public Button? bonusChainButton, shopButton, globalRankingButton, localRankingButton, ownedPropertiesButton, rentedPropertiesButton, branchesButton, missionsButton, selectCoinbertButton, selectBackgroundButton, chainsButton;
    public FeatureData? rankingFeature, bonusChainFeature, branchesFeature = GameFeatures.Branches, artSelectFeature = GameFeatures.ArtSelect;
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
        if (levelDisplay is not null)
            levelDisplay.Services = ServicesInUse;
        levelDisplay?.Setup(card.Level);
        // Other players' names are shown as typed, never read as markup.
        Set(_textUser, card.NickName ?? "");
        Set(_textLevel, card.Level.ToString(CultureInfo.InvariantCulture));
        Set(_textBranches, card.BranchesCount.ToString(CultureInfo.InvariantCulture));
        ownedPropertiesButton?.GameObject.SetActive(card.OwnedPropertiesCount > 0);
        Set(_textOwnedProperties, card.OwnedPropertiesCount.ToString(CultureInfo.InvariantCulture));
        Set(_textSoftCurrency, card.Networth.ToStringPrice(2));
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
        UpdateMissions(card);
        assetSetter?.SetAssets(isLocalUser);
    }

    private void UpdateMissions(UserBusinessCard card)
    {
        if (missionsHeadquarters is null || MissionsHeadquarters.SectionToShow(card.Sections) is not { Section: { } id } shown)
            return;
        if (ServicesInUse.GetService<IMissionsService>()?.GetSection(id) is not { } section)
            return;
        missionsHeadquarters.UpdateView(section.ConstructionData.MarkerDesign, LocalizationManager.Instance.GetLocalizedValue(section.NameKey ?? ""),
            section.ConstructionData.GlowColor, section.MissionsCount, shown.MissionsCompleted, 0);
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
        Wire(chainsButton, p => p is HeadquarterPanelPresenter concrete ? concrete.OpenChains() : Task.CompletedTask);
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

    private static readonly Lazy<Sprite> NeutralButton = new(() => NineSliceSprites.Create(new NineSliceStyle
    {
        CornerRadius = 28, FillTop = Color.white, FillBottom = new Color(0.88f, 0.88f, 0.88f),
        EdgeColor = new Color(0.68f, 0.68f, 0.68f), EdgeDepth = 8, Gloss = 0.22f, ShadowBlur = 6, ShadowOffsetY = 5, ShadowAlpha = 0.3f,
    }));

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
        var frame = Picture(card.Transform, "IconFrame", new Vector2(-300f, 0f), new Vector2(284f, 284f), Color.white, 52f);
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
        var chainsButton = WindowLayout.LocalizedButton(card.Transform, "ChainsButton", "bubble_bonus_chain", new Vector2(300f, -170f), new Vector2(200f, 70f), primary: false);
        var (incomeButton, income) = StatButton(p, "Income", "business_hourly_income", new Vector2(-Width / 4f, 300f));
        var (chainButton, chain) = StatButton(p, "BonusChain", "hq_bonus_chain", new Vector2(Width / 4f, 300f));
        var (rentedButton, rented) = StatButton(p, "Rented", "hq_properties", new Vector2(-Width / 4f, 150f));
        var (ownedButton, owned) = StatButton(p, "Owned", "hq_owned_properties", new Vector2(Width / 4f, 150f));
        var (branchesButton, branches) = StatButton(p, "Branches", "bubble_branches", new Vector2(-Width / 4f, 0f));
        var (missionsButton, missionsValue) = StatButton(p, "Missions", "hq_missions", new Vector2(Width / 4f, 0f));
        var missions = MissionsBlock(missionsButton, missionsValue);
        var (shopButton, _) = StatButton(p, "Shop", "shop_title", new Vector2(-Width / 4f, -300f));
        var (globalButton, globalRank) = StatButton(p, "GlobalRank", "hq_global_rank", new Vector2(-Width / 4f, -150f));
        var (localButton, localRank) = StatButton(p, "LocalRank", "hq_local_rank", new Vector2(Width / 4f, -150f));
        incomeButton.Interactable = false;
        var (levelsViewport, levels) = WindowLayout.ScrollGrid(p, "LevelCards", new Vector2(0f, -610f), new Vector2(Width, 430f), HQCardFactory.CardSize, 18f, 4, 5);
        var display = parts.AddComponent<LevelDisplay>();
        display.content = levels;
        display.scroll = levelsViewport.GetComponent<ScrollRect>();
        var viewer = window.GameObject.AddComponent<HeadquarterPanelViewer>();
        viewer._userPicture = avatar;
        viewer._userBackground = background;
        viewer._userCountry = flag;
        var looks = viewer.assetSetter = window.GameObject.AddComponent<HeadQuarterUsersAssetSetter>();
        looks.backgroundGradient = panel.GameObject.AddComponent<Gradient>();
        looks.businessCard = card;
        looks.iconFrame = frame;
        looks.buttons = [.. new[] { incomeButton, chainButton, rentedButton, ownedButton, branchesButton, missionsButton, shopButton, globalButton, localButton }
            .Select(b => b.GetComponent<Image>()!)];
        looks.chainBonus = chainButton.GameObject;
        looks.userExclusiveObjects = [shopButton.GameObject];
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
        viewer.missionsHeadquarters = missions;
        viewer.shopButton = shopButton;
        viewer.chainsButton = chainsButton;
        viewer.globalRankingButton = globalButton;
        viewer.localRankingButton = localButton;
        _ = levelCaption;
        _ = worthCaption;
        window.viewer = viewer;
        return window;
    });

    /// <summary>The missions button carries the current section: marker, name on its ribbon, a bar and the share done.</summary>
    private static MissionsHeadquarters MissionsBlock(Button button, Text value)
    {
        var t = button.Transform;
        var block = button.GameObject.AddComponent<MissionsHeadquarters>();
        block.ribbon = Picture(t, "Ribbon", new Vector2(-200f, 0f), new Vector2(14f, 110f), Palette.Secondary, 7f);
        block.marker = MissionsTemplates.Marker(withBadge: false, 90f).Instantiate(t);
        block.marker.Transform.AnchoredPosition = new Vector2(-140f, 0f);
        block.marker.GameObject.SetActive(true);
        block.marker.Transform.LocalScale = Vector3.One;
        value.Transform.AnchoredPosition = new Vector2(45f, -12f);
        value.Transform.SizeDelta = new Vector2(300f, 40f);
        value.FontSize = 30f;
        value.RichText = false;
        block.nameText = value;
        block.slider = MissionsTemplates.Bar(t, new Vector2(0f, -45f), new Vector2(200f, 20f));
        block.progressText = OneLine(WindowLayout.Label(t, "MissionsProgress", "", new TextStyle(28f, true, Palette.TextLight), new Vector2(150f, -45f), new Vector2(80f, 34f)));
        foreach (var caption in t.GetComponentsInChildren<Text>(true).Where(c => c.GameObject.Name == "MissionsCaption"))
        {
            caption.Transform.AnchoredPosition = new Vector2(45f, 32f);
            caption.Transform.SizeDelta = new Vector2(300f, 44f);
        }
        return block;
    }

    /// <summary>A caption over its value on one button, so long captions shrink instead of overlapping.</summary>
    private static (Button Button, Text Value) StatButton(Transform parent, string name, string captionKey, Vector2 position)
    {
        var size = new Vector2(Width / 2f - 20f, 130f);
        var button = WindowLayout.TextButton(parent, name + "Button", "", position, size, primary: false);
        // A white face, so the look of the own or the other player's panel gives the buttons their colour.
        button.GetComponent<Image>()!.Sprite = NeutralButton.Value;
        foreach (var text in button.GetComponentsInChildren<Text>(true))
            text.GameObject.SetActive(false);
        OneLine(WindowLayout.LocalizedLabel(button.Transform, name + "Caption", captionKey, new TextStyle(32f, false, Palette.TextLight), new Vector2(0f, 30f), size - new Vector2(40f, 80f)));
        var value = OneLine(WindowLayout.Label(button.Transform, name + "Value", "", new TextStyle(44f, true, Palette.TextLight), new Vector2(0f, -25f), size - new Vector2(40f, 76f)));
        return (button, value);
    }
}
