/*
 * Builds the object trees of the avatar and background selector, its option card, the older
 * headquarters panel and that panel's chain cell. Each template's callback creates its objects
 * under the given parent, sizes and stacks them with the layout helpers, and assigns the parts to
 * the fields of the component that works with them. The card and the chain cell are handed over as
 * templates, so the receiving component can create as many as it needs. Positions are plain
 * numbers that depend on one another, so a changed size usually means redoing the sums around it.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Headquarters.Selector;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Headquarters.Views;

/// <summary>The builders of the headquarters windows.</summary>
public static class HeadquarterWindowTemplates
{
    /// <summary>
    /// Used for the card itself and for the grid's cells, so the two stay equal. The widths in Grid
    /// are worked out from it.
    /// </summary>
    private static readonly Vector2 CardSize = new(260f, 300f);
    private static readonly Color GridBack = new(0.925f, 0.890f, 0.820f);

    /// <summary>
    /// Lists the selector alone. The older panel is published as a WindowAsset through its own
    /// property, and Card and ChainCell are parts of windows rather than windows.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [Selector];

    public static WindowTemplate Selector { get; } = WindowTemplate.Create("HeadquarterSelectorWindow", parent =>
    {
        var window = WindowLayout.Root<HeadquarterSelectorWindow>(parent, "HeadquarterSelectorWindow", dim: true);
        // Narrower than the headquarters it opens over, with its close button inside its corner, so the two
        // close buttons never lie on one another.
        var panel = WindowLayout.Panel(window, new Vector2(940f, 1640f));
        window.animationRoot = panel;
        WindowLayout.CloseButton(panel, inside: true);
        var view = window.view = window.GameObject.AddComponent<HeadquarterSelectorWindowView>();
        // Title, preview, options and the button stack down the panel; only one title and one grid show at a time.
        var rows = new GameObject("Rows", panel);
        rows.Transform.Stretch();
        // With one title and one grid active, the column takes 55 + 90 + 455 + 860 + 130 and three
        // gaps of 5, which is 1605 of the panel's 1640. A taller row has to fit in the 35 left.
        Stack(rows, 5f, new RectOffset(0, 0, 55, 0));
        view._avatarTxt = WindowLayout.LocalizedLabel(rows.Transform, "AvatarTitle", "selector_avatar_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f)).GameObject;
        view._backgroundTxt = WindowLayout.LocalizedLabel(rows.Transform, "BackgroundTitle", "selector_background_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f)).GameObject;

        // The background fills the preview frame, its foot under the grid; the avatar stands in front of it.
        var preview = new GameObject("Preview", rows.Transform);
        preview.Transform.SizeDelta = new Vector2(520f, 455f);
        // Measured from the frame's centre, the frame reaches from 227.5 down to -227.5 and this
        // picture from 237.5 down to -282.5, so it covers the frame and runs 55 below it.
        view.backgroundPicture = Picture(preview.Transform, "BackgroundPreview", new Vector2(0f, -22.5f), new Vector2(520f));
        // Created after the background so that it is drawn over it. Its foot is at -242.5, 40
        // above the background's foot.
        view.coinbertPicture = Picture(preview.Transform, "AvatarPreview", new Vector2(0f, -42.5f), new Vector2(400f));

        (view.selectAvatar, view.contentAvatar) = Grid(rows.Transform, "SelectAvatar");
        (view.selectBackground, view.contentBackground) = Grid(rows.Transform, "SelectBackground");
        // Static initializers run in textual order and Card is declared below Selector, so it has
        // to be read inside this callback; read while Selector is being initialized it would still
        // be null. Both grids share the one template.
        view.coinbertCard = view.backgroundCard = Card;

        view.confirmButton = WindowLayout.LocalizedButton(rows.Transform, "ConfirmButton", "btn_confirm", Vector2.Zero, new Vector2(440f, 130f));
        // Confirming also closes the selector.
        view.confirmButton.GameObject.AddComponent<UI.WindowButtons.CloseWindowButton>();
        return window;
    });

    /// <summary>One option: its gradient frame, its picture, and the lock overlay with the reason.</summary>
    public static Template<AvatarCard> Card { get; } = new("AvatarCard", parent =>
    {
        var go = new GameObject("AvatarCard", parent);
        go.Transform.SizeDelta = CardSize;
        var card = go.AddComponent<AvatarCard>();
        var frame = go.AddComponent<Image>();
        frame.CornerRadius = 28f;
        card.gradient = go.AddComponent<Gradient>();
        var button = card.button = go.AddComponent<Button>();
        button.TargetGraphic = frame;
        // Leaves a margin of 20 on every side, 220 by 260 inside the 260 by 300 card, where the
        // frame stays visible.
        card.mainImage = Picture(go.Transform, "MainImage", new Vector2(0f, 0f), CardSize - new Vector2(40f));

        var locked = new GameObject("Locked", go.Transform);
        locked.Transform.Stretch();
        card.locked = locked;
        card.lockedImage = Picture(locked.Transform, "LockedImage", new Vector2(0f, 30f), CardSize - new Vector2(80f, 100f));
        var shade = Picture(locked.Transform, "Shade", Vector2.Zero, CardSize, new Color(0f, 0f, 0f, 0.35f), 28f);
        // The shade is created after the locked picture but has to lie behind it. Without this
        // move it would be drawn over the picture and darken it.
        shade.Transform.SetAsFirstSibling();
        // Puts the lock's centre at (86, 106). With half its size, 32, that leaves 12 to the
        // card's top and right edges.
        WindowLayout.Icon(locked.Transform, "tabler/lock", 64f, Color.white, new Vector2(CardSize.X / 2f - 44f, CardSize.Y / 2f - 44f));
        card.unlockText = WindowLayout.Label(locked.Transform, "UnlockText", "", new TextStyle(26f, true, Palette.TextLight),
            new Vector2(0f, -CardSize.Y / 2f + 45f), new Vector2(CardSize.X - 24f, 80f));
        // A new card looks unlocked until the overlay is switched on.
        locked.SetActive(false);
        return card;
    });

    /// <summary>
    /// Returns the viewport, which carries the backdrop and can be shown or hidden as a whole, and
    /// the content inside it, which is the parent for the cards.
    /// </summary>
    private static (GameObject List, RectTransform Content) Grid(Transform rows, string name)
    {
        // Three cards of 260, two gaps of 20 and a padding of 20 at both sides make 780 + 40 + 40
        // = 860, exactly the width given. A wider card or another column needs a wider grid.
        var (viewport, content) = WindowLayout.ScrollGrid(rows, name, Vector2.Zero, new Vector2(860f, 860f), CardSize, 20f, 20, 3);
        var back = viewport.AddComponent<Image>();
        back.CornerRadius = 28f;
        back.Color = GridBack;
        return (viewport, content);
    }

    /// <summary>
    /// Five cells take 800 of the 900 wide row, which leaves 100 for the gaps between them.
    /// </summary>
    private static readonly Vector2 ChainCellSize = new(160f, 170f);

    /// <summary>
    /// The older headquarters panel, opened with a player's id (none: the local player). It sits on the popup
    /// layer so it shows over the headquarters panel that opens it.
    /// </summary>
    public static WindowAsset OlderPanel { get; } = new(WindowType.POPUP, WindowTemplate.Create("OlderHeadquarterPanel", parent =>
    {
        var window = WindowLayout.Root<Older.HeadquarterPanelController>(parent, "OlderHeadquarterPanel", dim: true);
        // The type is given to the asset and to the window itself; keep the two the same.
        window.WindowType = WindowType.POPUP;
        window.chainPopup = Plotvale.Scripts.UI.Popups.ChainPopupTemplates.Asset;
        var panel = WindowLayout.Panel(window, new Vector2(980f, 1560f));
        WindowLayout.CloseButton(panel);
        window.HeadquarterImage = Picture(panel, "Headquarters", new Vector2(-290f, 560f), new Vector2(280f, 280f));
        // A radius of 55 is half the size, which makes the picture a circle. It overlaps the lower
        // right corner of the headquarters picture and is created after it, so it lies on top.
        window.UserPicture = Picture(panel, "UserPicture", new Vector2(-200f, 460f), new Vector2(110f, 110f), null, 55f);
        // Name, level, experience bar and figures stack down the right of the picture.
        var identity = new GameObject("Identity", panel);
        // The height is the sum of what is stacked inside: 80 + 60 + 34 + 50 and three gaps of 12
        // make 260. The left edge is at 150 - 280 = -130, 20 to the right of the headquarters
        // picture.
        WindowLayout.Place(identity.Transform, new Vector2(150f, 553.5f), new Vector2(IdentityWidth, 260f));
        Stack(identity, 12f);
        window.TextUser = OneLine(WindowLayout.Label(identity.Transform, "Name", "", new TextStyle(52f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(IdentityWidth, 80f)));
        // Markup typed into a player's name is shown as text instead of being applied.
        window.TextUser.RichText = false;
        window.TextLevel = OneLine(WindowLayout.Label(identity.Transform, "Level", "", new TextStyle(40f, true, Palette.TextDark), Vector2.Zero, new Vector2(IdentityWidth, 60f)));
        var track = Picture(identity.Transform, "ExperienceTrack", Vector2.Zero, new Vector2(BarWidth, 34f), Palette.PanelBorder, 17f);
        window.experienceBar = Picture(track.Transform, "ExperienceBar", Vector2.Zero, new Vector2(BarWidth, 34f), Palette.Secondary, 17f);
        // The bar is as large as its track and shows part of its width through the horizontal
        // fill, so progress changes the fill amount and the rounded bar is never resized.
        window.experienceBar.Type = ImageType.Filled;
        window.experienceBar.FillMethod = FillMethod.Horizontal;
        window.TextExperience = OneLine(WindowLayout.Label(identity.Transform, "Experience", "", new TextStyle(32f, true, Palette.Muted), Vector2.Zero, new Vector2(BarWidth, 50f)));
        // Under the picture, the rows stack down the panel at their own gaps.
        var rows = new GameObject("Rows", panel);
        rows.Transform.Stretch();
        // The panel's top is at 780, so a padding of 391 starts the rows at 389, 16 below the foot
        // of the user picture at 405. The rows then take 375 + 13 + 80 + 30 + 640 = 1138 and end
        // at -749, 31 above the panel's foot.
        Stack(rows, 0f, new RectOffset(0, 0, 391, 0));
        // Three rows of two figures; the rank's row keeps its right half for the buttons.
        var stats = new GameObject("Stats", rows.Transform);
        stats.Transform.SizeDelta = new Vector2(StatsWidth, 3 * StatSize.Y + 2 * 15f);
        Stack(stats, 15f);
        var money = StatsLine(stats.Transform, "MoneyStats");
        window.TextCash = Stat(money, "Cash", "restore_all_soft", Palette.SoftCurrency);
        window.TextHardCurrency = Stat(money, "Gold", "restore_all_hard", Palette.AccentGold);
        var worth = StatsLine(stats.Transform, "WorthStats");
        window.TextPatrimony = Stat(worth, "Patrimony", "hq_net_worth", Palette.TextDark);
        window.TextProperties = Stat(worth, "Properties", "hq_properties", Palette.TextDark);
        var rank = StatsLine(stats.Transform, "RankStats");
        window.TextRank = Stat(rank, "Rank", "hq_global_rank", Palette.PrimaryDark);
        // The own summary's two buttons share the right-hand cell of the last row.
        var actions = Line(rank, "SummaryButtons", StatSize, 10f).Transform;
        // The trophy beside the rank opens the older ranking.
        var ranking = new GameObject("RankingButton", panel);
        // Placed on the panel and not in the rank's line, so the layout neither moves it nor makes
        // room for it. It spans -120 to -40, inside the right end of the rank's cell, which ends
        // at -15; if the rows above change height, move it by hand.
        WindowLayout.Place(ranking.Transform, new Vector2(-80f, 45f), new Vector2(80f));
        var trophy = ranking.AddComponent<Image>();
        trophy.CornerRadius = 40f;
        trophy.Color = Palette.AccentGold;
        var rankingButton = ranking.AddComponent<Button>();
        rankingButton.TargetGraphic = trophy;
        WindowLayout.Icon(ranking.Transform, "tabler/trophy", 48f, Color.white);
        rankingButton.OnClick.AddListener(window.OpenRanking);
        window.rankingPanel = Plotvale.Scripts.UI.RankingPanelTemplates.PopupAsset;
        var branches = WindowLayout.LocalizedButton(actions, "BranchesButton", "bubble_branches", Vector2.Zero, new Vector2(205f, 96f), primary: false);
        branches.OnClick.AddListener(window.OpenBranches);
        // The window gets the button's whole object, which lets it be shown or hidden together
        // with its label.
        window.ButtonBranches = branches.GameObject;
        window.branchesPanel = Older.OlderBranchTemplates.BranchesPanel;
        var vault = WindowLayout.LocalizedButton(actions, "VaultButton", "hq_vault_btn", Vector2.Zero, new Vector2(205f, 96f), primary: false);
        vault.OnClick.AddListener(window.OpenVault);
        window.ButtonVault = vault.GameObject;
        window.claimWindow = Plotvale.Scripts.Trucks.Claim.ClaimWindowTemplates.OlderClaim;
        window.upgradeTrucksWindow = Plotvale.Scripts.Trucks.TruckUpgradeWindowTemplates.OlderPopup;
        Gap(rows.Transform, 13f);
        OneLine(WindowLayout.LocalizedLabel(rows.Transform, "ChainsTitle", "bubble_bonus_chain", UiStyles.Title, Vector2.Zero, new Vector2(760f, 80f)));
        Gap(rows.Transform, 30f);

        // Rows of five cells scroll: there are more categories than fit.
        var (viewport, grid) = WindowLayout.ScrollGrid(rows.Transform, "ChainGrid", Vector2.Zero, new Vector2(900f, 640f), new Vector2(900f, ChainCellSize.Y), 14f, 0, 1);
        _ = viewport;
        var rowTemplate = new GameObject("ChainRowTemplate", grid);
        // The grid has a single column, so one grid cell is a full row of 900 by 170. At gaps of
        // 14, three rows and about half of a fourth fit in the 640 high viewport.
        rowTemplate.Transform.SizeDelta = new Vector2(900f, ChainCellSize.Y);
        // This row is a pattern for the window to work from; being inactive, it is not shown in
        // the grid.
        rowTemplate.SetActive(false);
        window.chainHorizontalLayout = rowTemplate.Transform;
        window.chainCell = ChainCell;
        return window;
    }));

    private const float IdentityWidth = 560f;
    private const float BarWidth = 520f;
    /// <summary>
    /// Two figures of 420 and the gap of 30 in StatsLine make 870.
    /// </summary>
    private const float StatsWidth = 870f;
    /// <summary>
    /// Initialized after OlderPanel, so it may be read in the callbacks but not while OlderPanel
    /// itself is being initialized, when it would still be zero.
    /// </summary>
    private static readonly Vector2 StatSize = new(420f, 115f);

    private static Transform StatsLine(Transform stats, string name) => Line(stats, name, new Vector2(StatsWidth, StatSize.Y), 30f).Transform;

    /// <summary>A figure under its caption, stacked so a caption never runs into its value.</summary>
    private static Text Stat(Transform line, string name, string captionKey, Color colour)
    {
        var stat = new GameObject(name, line);
        stat.Transform.SizeDelta = StatSize;
        Stack(stat, 5f);
        OneLine(WindowLayout.LocalizedLabel(stat.Transform, name + "Caption", captionKey, UiStyles.Caption, Vector2.Zero, new Vector2(StatSize.X, 46f)));
        // Caption 46, gap 5 and value 64 fill the 115 of StatSize. The caption gets its text from
        // its key, so the value is the part handed back.
        return OneLine(WindowLayout.Label(stat.Transform, name + "Value", "", new TextStyle(46f, true, colour), Vector2.Zero, new Vector2(StatSize.X, 64f)));
    }

    /// <summary>One category's chain: its colour and icon, two progress points, the bonus reached and the lock.</summary>
    public static Template<Older.CellChain> ChainCell { get; } = new("CellChain", parent =>
    {
        var go = new GameObject("CellChain", parent);
        go.Transform.SizeDelta = ChainCellSize;
        var cell = go.AddComponent<Older.CellChain>();
        cell.background = go.AddComponent<Image>();
        cell.background.CornerRadius = 24f;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = cell.background;
        button.OnClick.AddListener(cell.Click);
        cell.frameFirstLevelImage = Picture(go.Transform, "FrameFirstLevel", Vector2.Zero, ChainCellSize, null, 24f);
        cell.frameImage = Picture(go.Transform, "Frame", Vector2.Zero, ChainCellSize, null, 24f);
        foreach (var frame in new[] { cell.frameFirstLevelImage, cell.frameImage })
        {
            frame.Color = new Color(1f, 1f, 1f, 0.25f);
            // Both frames cover the whole cell above the background, which is the button's
            // graphic, so they must not take pointer hits.
            frame.RaycastTarget = false;
        }
        cell.categoryIcon = Picture(go.Transform, "CategoryIcon", new Vector2(0f, 25f), new Vector2(90f, 90f));
        var points = new GameObject("Points", go.Transform);
        WindowLayout.Place(points.Transform, new Vector2(0f, -55f), new Vector2(120f, 30f));
        // The array holds the inner points, not their white holders. ToArray matters: Select is
        // lazy, and without it the objects would not be created here, beneath the overlays that
        // follow.
        cell.pointProcessImages = Enumerable.Range(0, 2).Select(k =>
        {
            // Gives x = -25 for the first holder and 25 for the second. The point of 20 inside a
            // holder of 30 leaves a rim of 5.
            var holder = Picture(points.Transform, "PointHolder" + k, new Vector2(-25f + 50f * k, 0f), new Vector2(30f, 30f), Color.white, 15f);
            return Picture(holder.Transform, "Point", Vector2.Zero, new Vector2(20f, 20f), null, 10f);
        }).ToArray();
        var complete = new GameObject("Complete", go.Transform);
        // The same place and size as the points, so the check mark lies over them when both are
        // active.
        WindowLayout.Place(complete.Transform, new Vector2(0f, -55f), new Vector2(120f, 30f));
        WindowLayout.Icon(complete.Transform, "tabler/check", 34f, Color.white);
        cell.completeLayout = complete;
        cell.bonusPercentageText = OneLine(WindowLayout.Label(go.Transform, "Bonus", "", new TextStyle(28f, true, Palette.TextLight), new Vector2(0f, 65f), new Vector2(140f, 36f)));
        var locked = new GameObject("Locked", go.Transform);
        locked.Transform.Stretch();
        // Created first under the overlay, so the dimmed icon, the lock and the level are drawn
        // above it with no reordering.
        Picture(locked.Transform, "Shade", Vector2.Zero, ChainCellSize, new Color(0f, 0f, 0f, 0.55f), 24f);
        cell.lockedCategoryIcon = Picture(locked.Transform, "LockedCategoryIcon", new Vector2(0f, 25f), new Vector2(70f, 70f));
        cell.lockedCategoryIcon.Color = new Color(1f, 1f, 1f, 0.4f);
        WindowLayout.Icon(locked.Transform, "tabler/lock", 40f, Color.white, new Vector2(-35f, -50f));
        cell.lockedText = OneLine(WindowLayout.Label(locked.Transform, "LockedLevel", "", new TextStyle(34f, true, Palette.TextLight), new Vector2(25f, -50f), new Vector2(70f, 44f)));
        cell.lockedPanel = locked;
        locked.SetActive(false);
        return cell;
    });
}
