/*
 * Builds the headquarters window in code: business card on top, five rows of stat buttons in the
 * middle, and a scrolling grid of level cards below. The Window template creates the widgets first
 * and then hands them to HeadquarterPanelViewer and HeadQuarterUsersAssetSetter, which fill and
 * colour them later. StatButton and StatRow produce the uniform buttons, and MissionsBlock extends
 * one of them. Sizes derive from a few constants, so a changed width has to be checked against the
 * sums that fill each line.
 */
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
    /// <summary>
    /// Width of the card and of the level grid. The stat rows and their buttons are derived from
    /// it.
    /// </summary>
    private const float Width = 900f;

    /// <summary>
    /// Created on first use and then shared by the stat buttons, so the nine-slice picture is drawn
    /// once.
    /// </summary>
    private static readonly Lazy<Sprite> NeutralButton = new(() => NineSliceSprites.Create(new NineSliceStyle
    {
        CornerRadius = 28, FillTop = Color.white, FillBottom = new Color(0.88f, 0.88f, 0.88f),
        EdgeColor = new Color(0.68f, 0.68f, 0.68f), EdgeDepth = 8, Gloss = 0.22f, ShadowBlur = 6, ShadowOffsetY = 5, ShadowAlpha = 0.3f,
    }));

    private const float TextsWidth = 560f;
    private const float StatGap = 20f;
    private const float RowWidth = Width - 20f;
    /// <summary>
    /// 900 / 2 - 20 gives 430, so two buttons and one gap fill a row exactly: 430 + 20 + 430 = 880,
    /// which is RowWidth.
    /// </summary>
    private static readonly Vector2 StatButtonSize = new(Width / 2f - 20f, 130f);

    /// <summary>Where a stat button's caption and value stand: the room around them, their heights and the value's size.</summary>
    private sealed record StatFace(RectOffset Padding, float Spacing, float CaptionHeight, float ValueHeight, float ValueFontSize, bool RichValue);

    /// <summary>
    /// Top padding, caption, spacing and value add up to 10 + 50 + 3 + 54 = 117, which fits the
    /// button's height of 130.
    /// </summary>
    private static readonly StatFace PlainFace = new(new RectOffset(20, 20, 10, 0), 3f, 50f, 54f, 44f, RichValue: true);

    // The missions texts stand right of the marker, with the bar under them.
    private static readonly StatFace MissionsFace = new(new RectOffset(110, 20, 11, 0), 2f, 44f, 40f, 30f, RichValue: false);

    /// <summary>
    /// Static initialisers run in the order they are written, so the constants and faces above have
    /// their values whenever the lambda runs. Keep them above this property.
    /// </summary>
    public static WindowTemplate Window { get; } = WindowTemplate.Create("HeadquarterPanelWindow", parent =>
    {
        var window = WindowLayout.Root<HeadquarterPanelWindow>(parent, "HeadquarterPanelWindow", dim: true);
        // Wider than its contents by 80, which leaves 40 on each side. With positions taken as
        // centres, the card spans 390 to 810, the rows -365 to 365 and the level cards -825 to
        // -395, all inside a half height of 880.
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1760f));
        window.animationRoot = panel;
        WindowLayout.CloseButton(panel);
        var parts = new GameObject("Parts", panel);
        parts.Transform.Stretch();
        var p = parts.Transform;
        var card = Picture(p, "BusinessCard", new Vector2(0f, 600f), new Vector2(Width, 420f), null, 30f);
        // The card's face: the picture in its frame on the left, its two buttons under it.
        var frame = Picture(card.Transform, "IconFrame", new Vector2(-300f, 0f), new Vector2(284f, 284f), Color.white, 52f);
        // Shares the frame's centre but is 24 smaller, so a rim of 12 stays visible all round. The
        // avatar is its child and moves with it.
        var background = Picture(card.Transform, "Background", new Vector2(-300f, 0f), new Vector2(260f, 260f), null, 40f);
        var avatar = Picture(background.Transform, "Avatar", Vector2.Zero, new Vector2(240f, 240f));
        // The two buttons and the spacing fill the line exactly: 180 + 10 + 190 = 380.
        var looksButtons = Line(card.Transform, "LooksButtons", new Vector2(380f, 70f), 10f, new Vector2(-255f, -170f)).Transform;
        var avatarButton = WindowLayout.LocalizedButton(looksButtons, "AvatarButton", "hq_avatar_btn", Vector2.Zero, new Vector2(180f, 70f));
        var backgroundButton = WindowLayout.LocalizedButton(looksButtons, "BackgroundButton", "hq_background_btn", Vector2.Zero, new Vector2(190f, 70f), primary: false);
        // The texts stack down the right of the picture, the Chains button closing the column at its right end.
        var texts = new GameObject("Texts", card.Transform);
        WindowLayout.Place(texts.Transform, new Vector2(120f, 0f), new Vector2(TextsWidth, 420f));
        // The column is nearly full: 40 of padding, 350 of content and five spacings of 5 make 415
        // of the 420 available. Another line would need room taken from these.
        Stack(texts, 5f, new RectOffset(0, 0, 40, 0));
        var t = texts.Transform;
        var name = OneLine(WindowLayout.Label(t, "Name", "", new TextStyle(54f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(TextsWidth, 80f)));
        // A nickname is the player's own text, so markup in it is shown as typed instead of being
        // applied.
        name.RichText = false;
        var levelLine = Line(t, "LevelLine", new Vector2(TextsWidth, 70f), 0f).Transform;
        var flag = Picture(levelLine, "Country", Vector2.Zero, new Vector2(70f, 70f));
        // Sets the flag apart from the level. Together with the spacer at the end the line uses 70
        // + 65 + 120 + 120 + 175 = 550 of its 560.
        Spacer(levelLine, 65f);
        var levelCaption = OneLine(WindowLayout.LocalizedLabel(levelLine, "LevelCaption", "short_level", new TextStyle(40f, true, Palette.Muted), Vector2.Zero, new Vector2(120f, 60f)));
        var level = OneLine(WindowLayout.Label(levelLine, "Level", "", new TextStyle(44f, true, Palette.TextDark), Vector2.Zero, new Vector2(120f, 60f)));
        // Keeps the level's pieces where the flag starts the column.
        Spacer(levelLine, 175f);
        Gap(t, 10f);
        var worthCaption = OneLine(WindowLayout.LocalizedLabel(t, "WorthCaption", "hq_net_worth", UiStyles.Caption, Vector2.Zero, new Vector2(TextsWidth, 50f)));
        var worth = OneLine(WindowLayout.Label(t, "NetWorth", "", new TextStyle(54f, true, Palette.SoftCurrency), Vector2.Zero, new Vector2(TextsWidth, 70f)));
        var chainsLine = Line(t, "ChainsLine", new Vector2(TextsWidth, 70f), 0f).Transform;
        // Takes the 360 that the button leaves free, which pushes the button to the right end of
        // the line.
        Spacer(chainsLine, TextsWidth - 200f);
        var chainsButton = WindowLayout.LocalizedButton(chainsLine, "ChainsButton", "bubble_bonus_chain", Vector2.Zero, new Vector2(200f, 70f), primary: false);
        // Two buttons a row; the Shop, shown on the own panel only, starts the last row.
        var statRows = new GameObject("StatButtons", p);
        // Five rows of 130 and four gaps of 20 make 730. The factor must follow when a row is
        // added or removed.
        WindowLayout.Place(statRows.Transform, Vector2.Zero, new Vector2(RowWidth, 5 * StatButtonSize.Y + 4 * StatGap));
        Stack(statRows, StatGap);
        var row = StatRow(statRows.Transform, "IncomeRow");
        // The third part of the result is the face holding the texts. Only the missions button
        // needs it, to add a bar, so the others discard it.
        var (incomeButton, income, _) = StatButton(row, "Income", "business_hourly_income", PlainFace);
        var (chainButton, chain, _) = StatButton(row, "BonusChain", "hq_bonus_chain", PlainFace);
        row = StatRow(statRows.Transform, "PropertiesRow");
        var (rentedButton, rented, _) = StatButton(row, "Rented", "hq_properties", PlainFace);
        var (ownedButton, owned, _) = StatButton(row, "Owned", "hq_owned_properties", PlainFace);
        row = StatRow(statRows.Transform, "BranchesRow");
        var (branchesButton, branches, _) = StatButton(row, "Branches", "bubble_branches", PlainFace);
        var (missionsButton, missionsValue, missionsFace) = StatButton(row, "Missions", "hq_missions", MissionsFace);
        // Must come after StatButton, because it reuses that button's value text and adds the bar
        // under it in the same stack.
        var missions = MissionsBlock(missionsButton, missionsValue, missionsFace);
        row = StatRow(statRows.Transform, "RanksRow");
        var (globalButton, globalRank, _) = StatButton(row, "GlobalRank", "hq_global_rank", PlainFace);
        var (localButton, localRank, _) = StatButton(row, "LocalRank", "hq_local_rank", PlainFace);
        row = StatRow(statRows.Transform, "ShopRow");
        // The Shop has only a caption. Its value text exists but is left empty and is not passed
        // on.
        var (shopButton, _, _) = StatButton(row, "Shop", "shop_title", PlainFace);
        // Fills the second place in the row with a button's width, so the Shop stays in the left
        // column.
        Spacer(row, StatButtonSize.X);
        // Income is only displayed. It is built as a button to share the look and the colouring of
        // the rest.
        incomeButton.Interactable = false;
        var (levelsViewport, levels) = WindowLayout.ScrollGrid(p, "LevelCards", new Vector2(0f, -610f), new Vector2(Width, 430f), HQCardFactory.CardSize, 18f, 4, 5);
        var display = parts.AddComponent<LevelDisplay>();
        // The display gets the grid to put its cards in and the scroll that moves it.
        display.content = levels;
        display.scroll = levelsViewport.GetComponent<ScrollRect>();
        var viewer = window.GameObject.AddComponent<HeadquarterPanelViewer>();
        viewer._userPicture = avatar;
        viewer._userBackground = background;
        viewer._userCountry = flag;
        // One setter is kept by the viewer and configured here. It changes no colours until
        // SetAssets is called with the ownership flag.
        var looks = viewer.assetSetter = window.GameObject.AddComponent<HeadQuarterUsersAssetSetter>();
        looks.backgroundGradient = panel.GameObject.AddComponent<Gradient>();
        looks.businessCard = card;
        looks.iconFrame = frame;
        // Every stat button has to be listed here, or it keeps the neutral white face in both
        // looks. The images are the ones StatButton gave the neutral sprite.
        looks.buttons = [.. new[] { incomeButton, chainButton, rentedButton, ownedButton, branchesButton, missionsButton, shopButton, globalButton, localButton }
            .Select(b => b.GetComponent<Image>()!)];
        // SetAssets hides this on another player's panel. The button is named rather than its
        // cell, so the row keeps its shape.
        looks.chainBonus = chainButton.GameObject;
        looks.userExclusiveObjects = [shopButton.GameObject];
        // From here the widgets go to the viewer, which fills the texts and wires the buttons. A
        // new widget has to be assigned here to be reached.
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
        // Assigned once the viewer has all its parts, so the window does not receive a half-filled
        // one.
        window.viewer = viewer;
        return window;
    });

    /// <summary>
    /// Each row is as wide as two stat buttons with StatGap between them, so it holds exactly two
    /// cells.
    /// </summary>
    private static Transform StatRow(Transform rows, string name) => Line(rows, name, new Vector2(RowWidth, StatButtonSize.Y), StatGap).Transform;

    /// <summary>The missions button carries the current section: marker, name on its ribbon, a bar and the share done.</summary>
    private static MissionsHeadquarters MissionsBlock(Button button, Text value, Transform face)
    {
        var t = button.Transform;
        var block = button.GameObject.AddComponent<MissionsHeadquarters>();
        // A strip 14 wide near the left edge: the button reaches from -215 to 215 and the strip
        // from -207 to -193.
        block.ribbon = Picture(t, "Ribbon", new Vector2(-200f, 0f), new Vector2(14f, 110f), Palette.Secondary, 7f);
        // Borrowed from the missions screen's template, without the badge and at size 90. The copy
        // is then placed, switched on and set to full scale explicitly.
        block.marker = MissionsTemplates.Marker(withBadge: false, 90f).Instantiate(t);
        block.marker.Transform.AnchoredPosition = new Vector2(-140f, 0f);
        block.marker.GameObject.SetActive(true);
        block.marker.Transform.LocalScale = Vector3.One;
        // The button's value text becomes the section name, so this button has no separate value
        // to set.
        block.nameText = value;
        // The button's 430 less 130 of side padding leaves 300. The bar, spacing and percentage
        // need 200 + 10 + 80 = 290 of it.
        var barWidth = StatButtonSize.X - MissionsFace.Padding.Horizontal;
        var bar = Line(face, "MissionsBar", new Vector2(barWidth, 20f), 10f).Transform;
        block.slider = MissionsTemplates.Bar(bar, Vector2.Zero, new Vector2(200f, 20f));
        block.progressText = OneLine(WindowLayout.Label(bar, "MissionsProgress", "", new TextStyle(28f, true, Palette.TextLight), Vector2.Zero, new Vector2(80f, 34f)));
        return block;
    }

    /// <summary>A caption over its value on one button, so long captions shrink instead of overlapping.</summary>
    private static (Button Button, Text Value, Transform Face) StatButton(Transform row, string name, string captionKey, StatFace look)
    {
        // The cell keeps the button's place in its row while the other player's panel hides the button.
        var cell = new GameObject(name + "Cell", row);
        // The cell has the button's full size, so the row's spacing works on cells and not on the
        // buttons inside them.
        cell.Transform.SizeDelta = StatButtonSize;
        // Created without its own label, because the caption and the value are stacked on a
        // separate face below.
        var button = WindowLayout.TextButton(cell.Transform, name + "Button", "", Vector2.Zero, StatButtonSize, primary: false, labelled: false);
        // A white face, so the look of the own or the other player's panel gives the buttons their colour.
        button.GetComponent<Image>()!.Sprite = NeutralButton.Value;
        var face = new GameObject("Face", button.Transform);
        face.Transform.Stretch();
        Stack(face, look.Spacing, look.Padding);
        // Text width is what the side padding leaves: 430 - 40 = 390 on a plain face, 300 on the
        // missions face.
        var width = StatButtonSize.X - look.Padding.Horizontal;
        OneLine(WindowLayout.LocalizedLabel(face.Transform, name + "Caption", captionKey, new TextStyle(32f, false, Palette.TextLight), Vector2.Zero, new Vector2(width, look.CaptionHeight)));
        var value = OneLine(WindowLayout.Label(face.Transform, name + "Value", "", new TextStyle(look.ValueFontSize, true, Palette.TextLight), Vector2.Zero, new Vector2(width, look.ValueHeight)));
        // Plain values may carry markup. The missions face turns it off, so a section name appears
        // exactly as written.
        value.RichText = look.RichValue;
        return (button, value, face.Transform);
    }
}
