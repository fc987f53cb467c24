/*
 * Builds the older ranking windows in code, along with the two social-link dialogs. Controller and
 * the WindowAsset template each create a window root and pass its board and click handlers to
 * Board, which lays out the tabs, podium and lists and stores every part in the RankingBoard. The
 * rows are not built there: Board stores row templates for the board to instantiate. Passing null
 * for the friends handler is what leaves out the friends tab. The click handlers belong to the
 * window or viewer, so the layout itself loads no data.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI;

/// <summary>The older ranking panel, with the social-link benefits window and the account-in-use notice it opens.</summary>
public static class RankingPanelTemplates
{
    /// <summary>
    /// Content width that the tabs, podium, columns and rows are measured from; the panel adds 80
    /// to it, giving 980.
    /// </summary>
    private const float Width = 900f;
    private const float RowHeight = 120f;

    public static WindowAsset Asset { get; } = new(WindowType.PANEL, Panel);

    /// <summary>The same panel on the popup layer, for openers that are popups themselves.</summary>
    public static WindowAsset PopupAsset { get; } = new(WindowType.POPUP, WindowTemplate.Create("RankingPanelPopup", parent =>
    {
        // Shares the builder with the panel form, then changes only the window type before the
        // window is handed back.
        var window = Controller(parent, "RankingPanelPopup");
        window.WindowType = WindowType.POPUP;
        return window;
    }));

    /// <summary>
    /// Created on the first read and kept, so Asset and later readers share one template.
    /// </summary>
    public static WindowTemplate Panel => _panel ??= WindowTemplate.Create("RankingPanel", parent => Controller(parent, "RankingPanel"));

    /// <summary>The presenter's form of the panel: the global list alone, opened with its presenter.</summary>
    public static WindowAsset WindowAsset { get; } = new(WindowType.POPUP, WindowTemplate.Create("RankingPanelWindow", parent =>
    {
        var window = WindowLayout.Root<RankingPanelWindow>(parent, "RankingPanelWindow", dim: true);
        // The viewer receives the clicks here, not the window. Its windowBase is still null at
        // this point; RankingPanelWindow.Open sets it before asking for the list.
        var viewer = window.viewer = window.GameObject.AddComponent<RankingPanelViewer>();
        window.animationRoot = Board(window, viewer.board, viewer.Top3ButtonHQ, viewer.GlobalRanking, null);
        return window;
    }));

    private static RankingPanelController Controller(Transform? parent, string name)
    {
        var window = WindowLayout.Root<RankingPanelController>(parent, name, dim: true);
        Board(window, window.board, window.Top3ButtonHQ, window.GlobalRanking, window.FriendsRanking);
        // FriendsRanking opens the first when no social account id is stored, and the second when
        // linking reports that the account already exists. It skips a window whose asset is null.
        window.facebookBenef = FacebookBenefAsset;
        window.errorFbMigration = ErrorFbMigrationAsset;
        return window;
    }

    /// <summary>
    /// Fills the given board and returns the panel, which the presenter's form uses as its
    /// animation root. The top3 handler receives a zero-based podium index.
    /// </summary>
    private static RectTransform Board(WindowBase window, RankingBoard board, Action<int> top3, Action global, Action? friends)
    {
        // The height has to hold the whole stack, outside row included: 75 padding, 90 title, 100
        // tabs, 395 podium, 910 and 135 for the columns, and four gaps of 5 make 1725 of 1760. A
        // taller part or another row needs a taller panel.
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1760f));
        // The title, the tabs, the podium and the lists stack from the top; the badge and the close button keep their places.
        Stack(panel.GameObject, 5f, new RectOffset(0, 0, 75, 0));
        OutOfLayout(WindowLayout.HeaderIcon(panel, "tabler/trophy", Palette.AccentGold, new Vector2(0f, 880f)).Transform);
        OutOfLayout(WindowLayout.CloseButton(panel));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "ranking_title", UiStyles.Title, Vector2.Zero, new Vector2(Width - 160f, 90f)));
        // Without a friends tab the global one spans the row.
        var tabs = Line(panel, "Tabs", new Vector2(Width, 100f), 20f).Transform;
        // With Width at 900, two tabs are 430 wide each and a single tab is 880.
        var tabWidth = friends is null ? Width - 20f : Width / 2f - 20f;
        (board.globalTabBackground, board.globalTabText) = Tab(tabs, "GlobalTab", "ranking_global", tabWidth, global);
        if (friends is not null)
            (board.friendsTabBackground, board.friendsTabText) = Tab(tabs, "FriendsTab", "ranking_friends", tabWidth, friends);
        board.activeTabColor = Palette.TextLight;
        board.inactiveTabColor = Palette.TextDark;
        // The podium is a picture of its own: the winner stands highest, the third lowest.
        var podium = new GameObject("Podium", panel);
        podium.Transform.SizeDelta = new Vector2(Width, 395f);
        // Array order is rank order, so index 0 is the winner, although the second place stands on
        // the left. Boxes 260 wide with centres 300 apart leave gaps of 40; the winner sits 50
        // above the second and 70 above the third.
        var places = new[] { Place(podium.Transform, 1, new Vector2(0f, 42.5f)), Place(podium.Transform, 2, new Vector2(-300f, -7.5f)), Place(podium.Transform, 3, new Vector2(300f, -27.5f)) };
        // These arrays run in parallel: one index picks the picture, texts and button of the same
        // podium place, and the same index reaches the click handler.
        board.Top3ProfilePicture = places.Select(p => (Image?)p.picture).ToArray();
        board.Top3PlayerName = places.Select(p => p.nameText).ToArray();
        board.Top3PlayerValue = places.Select(p => p.valueText).ToArray();
        board.TopPlayerLevel = places.Select(p => p.levelText).ToArray();
        board.Top3PlayerPosition = places.Select(p => p.positionText).ToArray();
        board.Top3PlayerButtonHQ = places.Select(p => p.GameObject.GetComponent<Button>()).ToArray();
        for (var i = 0; i < places.Length; i++)
        {
            // Each listener needs its own copy; capturing i itself would make every button pass 3,
            // the value left when the loop ends.
            var index = i;
            board.Top3PlayerButtonHQ[i]?.OnClick.AddListener(() => top3(index));
        }
        // Seven rows complete the ten places after the podium's three.
        board.top10Parent = Column(panel, "Top10", 7);
        // The player's own row, when outside the ten, stands a little apart from them.
        board.noTop10Parent = Column(panel, "OutsideTop10", 1, 5);
        // Hidden from the start, so the extra row's column does not show before a ranking is
        // loaded.
        board.noTop10Parent.GameObject.SetActive(false);
        // These are templates, not rows in the panel; the two kinds differ in name and background
        // colour only.
        board.normalUserCellPrefab = Row(false);
        board.playerUserCellPrefab = Row(true);
        board.emptyCellPrefab = EmptyRow;
        return panel;
    }

    /// <summary>
    /// Filled while Asset is being initialised, because that initializer reads Panel; with no
    /// initializer of its own, the field keeps that value.
    /// </summary>
    private static WindowTemplate? _panel;

    public static WindowAsset FacebookBenefAsset { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("FacebookBenefPopup", parent =>
    {
        var window = WindowLayout.Root<FacebookBenefPopupController>(parent, "FacebookBenefPopup", dim: true);
        var panel = FittedDialog(window, 800f, "tabler/users", Palette.Primary, "ranking_friends", 640f);
        // Starts blank; the reference is left with the popup's controller, while the hint below it
        // has a fixed localization key.
        window.rewardText = WindowLayout.Label(panel, "Reward", "", UiStyles.Body, Vector2.Zero, new Vector2(720f, 120f));
        WindowLayout.LocalizedLabel(panel, "Hint", "ranking_friends_link_txt", UiStyles.Body, Vector2.Zero, new Vector2(720f, 150f));
        var ok = WindowLayout.LocalizedButton(panel, "OkButton", "btn_confirm", Vector2.Zero, new Vector2(400f, 120f));
        ok.OnClick.AddListener(window.Close);
        return window;
    }));

    /// <summary>
    /// Takes the priority window type, unlike the benefits window, and its only button closes it.
    /// </summary>
    public static WindowAsset ErrorFbMigrationAsset { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("ErrorFbMigration", parent =>
    {
        var window = WindowLayout.Root<ErrorFbMigrationPriorityController>(parent, "ErrorFbMigration", dim: true);
        var panel = FittedDialog(window, 800f, "tabler/alert-triangle", Palette.Danger, "FailedConnectTxt", 640f);
        WindowLayout.LocalizedLabel(panel, "Message", "user_exists_txt", UiStyles.Body, Vector2.Zero, new Vector2(720f, 160f));
        var ok = WindowLayout.LocalizedButton(panel, "OkButton", "btn_confirm", Vector2.Zero, new Vector2(400f, 120f));
        ok.OnClick.AddListener(window.Close);
        return window;
    }));

    /// <summary>
    /// Returns the inner Active picture and the caption, the two parts the board keeps for marking
    /// the selected tab. The outer frame is not returned: it stays in place as the border-coloured
    /// background and the button's target.
    /// </summary>
    private static (Image Background, Text Caption) Tab(Transform parent, string name, string key, float width, Action click)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = new Vector2(width, 100f);
        var frame = go.AddComponent<Image>();
        frame.Color = Palette.PanelBorder;
        frame.CornerRadius = 24f;
        var active = Picture(go.Transform, "Active", Vector2.Zero, new Vector2(width, 100f), Palette.Primary, 24f);
        var caption = OneLine(WindowLayout.LocalizedLabel(go.Transform, "Label", key, new TextStyle(40f, true, Palette.TextDark), Vector2.Zero, new Vector2(width - 40f, 80f)));
        var button = go.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.OnClick.AddListener(click);
        return (active, caption);
    }

    /// <summary>
    /// The cell mainly gathers the parts that Board copies into the board's arrays. Its button gets
    /// no listener here, since Board wires it by index and not through ButtonHQ. Rank is one-based
    /// and is written once as the position text.
    /// </summary>
    private static RankingUICell Place(Transform parent, int rank, Vector2 position)
    {
        var go = new GameObject("Podium" + rank, parent);
        WindowLayout.Place(go.Transform, position, new Vector2(260f, 300f));
        var back = go.AddComponent<Image>();
        back.CornerRadius = 30f;
        back.Color = rank == 1 ? new Color(1f, 0.9f, 0.55f, 1f) : Palette.PanelBorder;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        var cell = go.AddComponent<RankingUICell>();
        // A corner radius of half the side turns the square picture into a circle, so the two
        // numbers must change together; the rows do the same with 96 and 48.
        cell.picture = Picture(go.Transform, "Picture", new Vector2(0f, 60f), new Vector2(120f, 120f), null, 60f);
        cell.positionText = WindowLayout.Label(go.Transform, "Position", rank.ToString(System.Globalization.CultureInfo.InvariantCulture), new TextStyle(40f, true, Palette.Secondary), new Vector2(-95f, 115f), new Vector2(70f, 60f));
        cell.nameText = OneLine(WindowLayout.Label(go.Transform, "Name", "", new TextStyle(30f, true, Palette.TextDark), new Vector2(0f, -30f), new Vector2(240f, 44f)));
        // Nicknames are shown as typed, so markup inside one does not style the text.
        cell.nameText.RichText = false;
        cell.valueText = OneLine(WindowLayout.Label(go.Transform, "Value", "", new TextStyle(28f, true, Palette.SoftCurrency), new Vector2(0f, -75f), new Vector2(240f, 40f)));
        cell.levelText = OneLine(WindowLayout.Label(go.Transform, "Level", "", new TextStyle(26f, false, Palette.Muted), new Vector2(0f, -115f), new Vector2(240f, 36f)));
        return cell;
    }

    /// <summary>
    /// The height reserves a row and a gap for each place, plus the top padding: seven rows give 7
    /// × 130 = 910, and one row with a top of 5 gives 135. The spacing of 10 must match the 10 in
    /// that sum.
    /// </summary>
    private static Transform Column(Transform parent, string name, int rows, int top = 0)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(Width - 20f, rows * (RowHeight + 10f) + top));
        var group = go.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10f;
        group.Padding = new RectOffset(0, 0, top, 0);
        group.ChildAlignment = TextAnchor.UpperCenter;
        return go.Transform;
    }

    private static Template<RankingUICell> Row(bool player) => new(player ? "PlayerRankingRow" : "RankingRow", parent =>
    {
        var go = new GameObject(player ? "PlayerRankingRow" : "RankingRow", parent);
        go.Transform.SizeDelta = new Vector2(Width - 20f, RowHeight);
        // Gives the column's layout group the height to use for this row; it matches the RowHeight
        // that Column counts with.
        go.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var back = go.AddComponent<Image>();
        back.CornerRadius = 24f;
        back.Color = player ? new Color(1f, 0.85f, 0.4f, 1f) : Palette.PanelBorder;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        var cell = go.AddComponent<RankingUICell>();
        // Wired while the row is built, before it has a user; ButtonHQ does nothing until Init has
        // supplied an entry and a callback.
        button.OnClick.AddListener(cell.ButtonHQ);
        cell.positionText = OneLine(WindowLayout.Label(go.Transform, "Position", "", new TextStyle(40f, true, Palette.Secondary), new Vector2(-380f, 0f), new Vector2(90f, 70f)));
        cell.picture = Picture(go.Transform, "Picture", new Vector2(-270f, 0f), new Vector2(96f, 96f), null, 48f);
        var names = new GameObject("Names", go.Transform);
        WindowLayout.Place(names.Transform, new Vector2(-40f, 0f), new Vector2(320f, RowHeight));
        // Name and level take 50 + 3 + 40 = 93 of the row's 120, so 13 above them leaves the pair
        // nearly centred.
        Stack(names, 3f, new RectOffset(0, 0, 13, 0));
        cell.nameText = OneLine(WindowLayout.Label(names.Transform, "Name", "", new TextStyle(36f, true, Palette.TextDark), Vector2.Zero, new Vector2(320f, 50f), HorizontalTextAlignment.Left));
        cell.nameText.RichText = false;
        cell.levelText = OneLine(WindowLayout.Label(names.Transform, "Level", "", new TextStyle(28f, false, Palette.Muted), Vector2.Zero, new Vector2(320f, 40f), HorizontalTextAlignment.Left));
        cell.valueText = OneLine(WindowLayout.Label(go.Transform, "Value", "", new TextStyle(36f, true, Palette.SoftCurrency), new Vector2(290f, 0f), new Vector2(260f, 60f)));
        return cell;
    });

    /// <summary>
    /// A filler row for a place without a player. It has neither a RankingUICell nor a button, so
    /// it cannot be initialised with an entry or clicked, but it keeps the size of a real row.
    /// </summary>
    private static Template EmptyRow { get; } = new Template<Transform>("EmptyRankingRow", parent =>
    {
        var go = new GameObject("EmptyRankingRow", parent);
        go.Transform.SizeDelta = new Vector2(Width - 20f, RowHeight);
        go.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var back = go.AddComponent<Image>();
        back.CornerRadius = 24f;
        back.Color = new Color(0.9f, 0.9f, 0.92f, 0.6f);
        WindowLayout.Label(go.Transform, "Dash", "-", new TextStyle(40f, true, Palette.Muted), Vector2.Zero, new Vector2(200f, 60f));
        return go.Transform;
    });
}
