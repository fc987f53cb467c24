/*
 * Builds the ranking window's object tree in code and wires the parts into NewRankingWindowView.
 * Window creates the panel, the tabs, two overlapping scope panels and the two buttons, then
 * assigns them to the view and the view to the window. ScopePanel makes one podium from three
 * Place cells plus a scroll list, which starts without rows. Row is the template the view later
 * hands to its cell pool. Podium places and rows share RankingCellPooleable, and each sets only
 * the cell fields it has parts for.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Windows.NewRanking;

public static class NewRankingWindowTemplates
{
    /// <summary>
    /// Content width from which tabs, podium, list and rows are sized; the panel adds 80, so 980.
    /// </summary>
    private const float Width = 900f;

    public static WindowTemplate Window { get; } = WindowTemplate.Create("NewRankingWindow", parent =>
    {
        var window = WindowLayout.Root<NewRankingWindow>(parent, "NewRankingWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1760f));
        window.animationRoot = panel;
        // The title, the tabs, the shown list and its buttons stack from the top; the badge and the corner buttons keep their places.
        Stack(panel.GameObject, 5f, new RectOffset(0, 0, 75, 0));
        // Taken out of the stack, otherwise the icon would be given a slot above the title and
        // push the rest down.
        OutOfLayout(WindowLayout.HeaderIcon(panel, "tabler/trophy", Palette.AccentGold, new Vector2(0f, 880f)).Transform);
        OutOfLayout(WindowLayout.CloseButton(panel));
        // The older board over the same ranking service; the older client's panel with friends is the older headquarters summary's.
        OutOfLayout(ClassicViewButton.Add(panel, window, () => Plotvale.Scripts.UI.RankingPanelTemplates.WindowAsset, new Vector2(-Width / 2f + 90f, 860f),
            () => new Plotvale.Scripts.UI.Popups.RankingPanelPresenter(ServiceLocator.Instance.GetService<IRankingService>())));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "ranking_title", UiStyles.Title, Vector2.Zero, new Vector2(Width - 160f, 90f)));
        // The view is added after its parts so its Awake sees them.
        var parts = FittedStack(panel, "Parts", Width).GameObject;
        // Both tabs join this group, which ties their on states together.
        var group = parts.AddComponent<ToggleGroup>();
        var tabs = Line(parts.Transform, "Tabs", new Vector2(Width, 100f), 20f).Transform;
        var globalToggle = Tab(tabs, "GlobalTab", "ranking_global", group);
        var localToggle = Tab(tabs, "LocalTab", "ranking_local", group);
        // Only one scope shows at a time, both over the same room.
        var scopes = new GameObject("Scopes", parts.Transform);
        // Height is the sum of a scope panel's contents: 10 padding + 330 podium + 45 gap + 960
        // list = 1345. Change one of these and this must follow.
        scopes.Transform.SizeDelta = new Vector2(Width, 1345f);
        var global = ScopePanel(scopes.Transform, "Global");
        var local = ScopePanel(scopes.Transform, "Local");
        // The buttons' centres a quarter of the width from the middle, as the tabs' are.
        var buttons = Line(parts.Transform, "Buttons", new Vector2(Width, 110f), Width / 2f - 380f).Transform;
        // Each button is 380 wide and the gap is 900 / 2 - 380 = 70, so the centres lie 450 apart,
        // 225 to either side of the middle.
        var myRanking = WindowLayout.LocalizedButton(buttons, "MyRankingButton", "ranking_my_rank", Vector2.Zero, new Vector2(380f, 110f));
        var top = WindowLayout.LocalizedButton(buttons, "TopButton", "ranking_top", Vector2.Zero, new Vector2(380f, 110f), primary: false);
        var view = window.GameObject.AddComponent<NewRankingWindowView>();
        (view.global, view.local) = (global, local);
        (view.globalToggle, view.localToggle) = (globalToggle, localToggle);
        (view.myRankingButton, view.topButton) = (myRanking, top);
        // Static initialisers run in textual order and Row comes after Window, so Row is null
        // until both have run; this lambda must not execute before then.
        view.cellTemplate = Row;
        view.windowBase = window;
        // NewRankingWindow.Open passes this reference to the presenter; left null, the window
        // would open with no ranking in it.
        window.view = view;
        return window;
    });

    /// <summary>
    /// One tab, 430 wide (900 / 2 - 20). With the 20 gap between them the pair's centres are 450
    /// apart, matching the buttons below.
    /// </summary>
    private static Toggle Tab(Transform parent, string name, string key, ToggleGroup group)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = new Vector2(Width / 2f - 20f, 100f);
        var back = go.AddComponent<Image>();
        back.Color = Palette.PanelBorder;
        back.CornerRadius = 24f;
        // Same size as the tab, so it covers the whole background while shown; the toggle uses it
        // as its on-state graphic.
        var on = Picture(go.Transform, "On", Vector2.Zero, new Vector2(Width / 2f - 20f, 100f), Palette.Primary, 24f);
        OneLine(WindowLayout.LocalizedLabel(go.Transform, "Label", key, new TextStyle(40f, true, Palette.TextDark), Vector2.Zero, new Vector2(Width / 2f - 60f, 80f)));
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = on;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// Builds one scope's podium and list, and returns the references the view needs. Paginator and
    /// List stay null, which the view reads as "not loaded yet".
    /// </summary>
    private static NewRankingWindowView.Scope ScopePanel(Transform parent, string name)
    {
        var go = new GameObject(name + "Panel", parent);
        // Fills the shared Scopes area, so both panels occupy the same place and the view shows
        // one by switching the other off.
        go.Transform.Stretch();
        Stack(go, 45f, new RectOffset(0, 0, 10, 0));
        var podium = go.AddComponent<TopPlayersController>();
        // The podium is a picture of its own: the winner stands highest, the third lowest.
        var stand = new GameObject("Podium", go.Transform).Transform;
        stand.SizeDelta = new Vector2(Width, 330f);
        // Array order is rank order, not left-to-right order: UpdateTopPlayers puts entry i into
        // places[i], so the winner must come first. Centres 300 apart with cells 260 wide leave 40
        // between neighbours.
        podium.places = [Place(stand, 1, new Vector2(0f, 35f)), Place(stand, 2, new Vector2(-300f, -15f)), Place(stand, 3, new Vector2(300f, -35f))];
        // Rows are 160 high with 15 between them: the list's row height of 175.
        var (viewport, content) = WindowLayout.ScrollGrid(go.Transform, "Scroll", Vector2.Zero, new Vector2(Width, 960f),
            new Vector2(Width - 20f, NewRankingWindowView.RowHeight - 15f), 15f, 0, 1);
        // The null-forgiving operator relies on ScrollGrid putting its ScrollRect on the viewport
        // object it returns.
        var scroll = viewport.GetComponent<ScrollRect>()!;
        return new NewRankingWindowView.Scope { panel = go, scroll = scroll, container = content, podium = podium };
    }

    /// <summary>
    /// One podium cell. It has no level, flag, badge or avatar background, so those fields stay
    /// null and the cell skips them when filled.
    /// </summary>
    private static RankingCellPooleable Place(Transform parent, int rank, Vector2 position)
    {
        var go = new GameObject("Podium" + rank, parent);
        WindowLayout.Place(go.Transform, position, new Vector2(260f, 260f));
        var cell = go.AddComponent<RankingCellPooleable>();
        var back = cell.backgroundImage = go.AddComponent<Image>();
        back.CornerRadius = 30f;
        // The button is assigned here because the cell's own Awake attaches the click handler to
        // this field; without it a tap would do nothing.
        cell.button = go.AddComponent<Button>();
        cell.button.TargetGraphic = back;
        cell.halo = Picture(go.Transform, "Halo", Vector2.Zero, new Vector2(250f, 250f), new Color(1f, 0.85f, 0.3f, 0.35f), 30f);
        cell.avatarImage = Picture(go.Transform, "Avatar", new Vector2(0f, 40f), new Vector2(130f, 130f));
        cell.positionText = WindowLayout.Label(go.Transform, "Position", "", new TextStyle(40f, true, Palette.Secondary), new Vector2(-95f, 95f), new Vector2(70f, 60f));
        cell.nameText = OneLine(WindowLayout.Label(go.Transform, "Name", "", new TextStyle(30f, true, Palette.TextDark), new Vector2(0f, -60f), new Vector2(240f, 44f)));
        // Markup is turned off since names are typed by players; a tag in one must show as plain
        // characters.
        cell.nameText.RichText = false;
        cell.netWorthText = OneLine(WindowLayout.Label(go.Transform, "NetWorth", "", new TextStyle(30f, true, Palette.SoftCurrency), new Vector2(0f, -102f), new Vector2(240f, 40f)));
        // Shows dashes and hides the halo until podium data arrives; a podium with fewer than
        // three players stays like this.
        cell.SetDefaultValues();
        return cell;
    }

    /// <summary>One list row: position, avatar, name and level, flag, worth.</summary>
    public static Template<RankingCellPooleable> Row { get; } = new("RankingRow", parent =>
    {
        var go = new GameObject("RankingRow", parent);
        // 880 by 160. The 15 taken from RowHeight is the spacing between rows, so a row and its
        // gap together make the 175 the list scrolls by.
        go.Transform.SizeDelta = new Vector2(Width - 20f, NewRankingWindowView.RowHeight - 15f);
        var cell = go.AddComponent<RankingCellPooleable>();
        var back = cell.backgroundImage = go.AddComponent<Image>();
        back.CornerRadius = 26f;
        cell.button = go.AddComponent<Button>();
        cell.button.TargetGraphic = back;
        // The five children are 120, 120, 340, 64 and 150 wide, 794 in all; four gaps of 18 add
        // 72, giving 866 of the 880 available. Widening one leaves 14 to spare.
        var line = Line(go.Transform, "Line", new Vector2(Width - 20f, NewRankingWindowView.RowHeight - 15f), 18f);
        // Parented to the row and not to the line, so this full-width highlight does not take a
        // slot in the horizontal layout.
        cell.halo = Picture(go.Transform, "Halo", Vector2.Zero, new Vector2(Width - 20f, NewRankingWindowView.RowHeight - 15f), new Color(1f, 0.8f, 0.2f, 0.25f), 26f);
        // The badge takes no colour here; the cell's Mark sets it, depending on whether the row is
        // the player's own.
        var label = cell.labelImage = Picture(line.Transform, "Label", Vector2.Zero, new Vector2(120f, 110f), null, 20f);
        cell.positionText = OneLine(WindowLayout.Label(label.Transform, "Position", "", new TextStyle(40f, true, Palette.TextLight), Vector2.Zero, new Vector2(110f, 80f)));
        // The corner radius is half the side, which makes the square a circle; the 110 avatar
        // inside leaves a rim of 5 on each side.
        cell.avatarBackgroundImage = Picture(line.Transform, "AvatarBackground", Vector2.Zero, new Vector2(120f, 120f), null, 60f);
        cell.avatarImage = Picture(cell.avatarBackgroundImage.Transform, "Avatar", Vector2.Zero, new Vector2(110f, 110f));
        var names = new GameObject("Names", line.Transform);
        names.Transform.SizeDelta = new Vector2(340f, 130f);
        // Name and level stack as 12 + 56 + 4 + 46 = 118, within the 130 height.
        Stack(names, 4f, new RectOffset(0, 0, 12, 0));
        cell.nameText = OneLine(WindowLayout.Label(names.Transform, "Name", "", new TextStyle(38f, true, Palette.TextDark), Vector2.Zero, new Vector2(340f, 56f)));
        cell.nameText.RichText = false;
        cell.levelText = OneLine(WindowLayout.Label(names.Transform, "Level", "", new TextStyle(32f, false, Palette.Muted), Vector2.Zero, new Vector2(340f, 46f)));
        cell.countryImage = Picture(line.Transform, "Country", Vector2.Zero, new Vector2(64f, 64f));
        cell.netWorthText = OneLine(WindowLayout.Label(line.Transform, "NetWorth", "", new TextStyle(38f, true, Palette.SoftCurrency), Vector2.Zero, new Vector2(150f, 60f)));
        // Returned without default values, unlike a podium place: the view's FillCell resets a row
        // each time before filling it.
        return cell;
    });
}
