using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Missions.ViewPresenters;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Headquarters.Panel;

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
