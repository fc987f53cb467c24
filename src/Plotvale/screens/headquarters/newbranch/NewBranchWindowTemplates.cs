/*
 * Builds the new-branch windows in code, each as a static template whose builder receives the
 * parent, creates the window root, stacks its rows and returns the window. Each builder also adds
 * the view component and stores it on the window, because the window's Open needs it to connect a
 * presenter. Small helpers make the shared pieces: Column for dialogs, HoverCard for the cards
 * over the map, Value and Paragraph for rows. HelpTip and HelpButton are internal, and the older
 * popup reuses HelpTip. Texts without a key start blank and are filled through the view's fields.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Headquarters.NewBranch;

/// <summary>The builders of the new-branch windows and of the acceleration window they lead to.</summary>
public static class NewBranchWindowTemplates
{
    /// <summary>
    /// Base measure for the layouts here: dialogs and hover cards are 900 wide (820 + 80) and full
    /// rows 760 (820 - 60), so changing it resizes them together.
    /// </summary>
    private const float Width = 820f;

    /// <summary>
    /// Location and Confirmation are not in this list, so code that walks it does not meet them; a
    /// new template has to be added here by hand to be included.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [Popup, InProgress, Acceleration, LimitReached, NotEnoughCapacity];

    // Rows stack top-down and the panel fits them, so longer texts push the rows below instead of overlapping.
    private static RectTransform Column(WindowBase window, string icon, Color accent, string titleKey) =>
        FittedDialog(window, Width + 80f, icon, accent, titleKey, Width - 120f, 18f);

    private static Text Value(Transform parent, string name, string captionKey) =>
        HalvesRow(parent, name, captionKey, new Vector2(Width - 60f, 64f)).Value;

    private static Text Paragraph(Transform parent, string name, string key = "", float height = 110f) =>
        key.Length == 0
            ? WindowLayout.Label(parent, name, "", UiStyles.Body, Vector2.Zero, new Vector2(Width - 60f, height))
            : WindowLayout.LocalizedLabel(parent, name, key, UiStyles.Body, Vector2.Zero, new Vector2(Width - 60f, height));

    // Names are the players' own: shown as typed, never read as markup.
    private static Text Plain(Text text)
    {
        OneLine(text);
        // With rich text off, a branch named "<b>Main</b>" shows its tags as typed instead of
        // turning bold.
        text.RichText = false;
        return text;
    }

    public static WindowTemplate Popup { get; } = WindowTemplate.Create("NewBranchPopupWindow", parent =>
    {
        var window = WindowLayout.Root<NewBranchPopupWindow>(parent, "NewBranchPopupWindow", dim: true);
        var panel = Column(window, "tabler/building", Palette.Secondary, "new_branch_title");
        window.animationRoot = panel;
        // The same component goes to the window, which needs it in Open, and to the local, which
        // the rows below fill; a field left out here stays null in the view.
        var view = window._view = window.GameObject.AddComponent<NewBranchPopupViewer>();
        view.textCost = Value(panel, "Cost", "new_branch_cost");
        view.textCost.Color = Palette.SoftCurrency;
        view.textTime = Value(panel, "Time", "new_branch_time");
        view.availableText = Paragraph(panel, "Available");
        // The view is passed in because the tip's question-mark button calls its
        // OpenLimitInformation.
        view.helpTip = HelpTip(panel, view, Width - 60f);
        view.button = WindowLayout.LocalizedButton(panel, "BuildButton", "btn_build", Vector2.Zero, new Vector2(440f, 130f));
        // The button's own face image is handed over together with the two colours below, so the
        // view can tint the button without searching for it.
        view.buttonIcon = view.button.GetComponent<Image>();
        view.normalColor = Color.white;
        view.disabledColor = Palette.Muted;
        view.button.OnClick.AddListener(view.ButtonBuild);
        // The older popup is given as a lambda, so the older templates class is not touched until
        // the lambda is called.
        Headquarters.Views.ClassicCornerButton.Add(panel, window, () => Older.NewBranchOlderTemplates.Popup);
        return window;
    });

    /// <summary>Why no branch can be built: the tip, and a button that explains the limit.</summary>
    internal static GameObject HelpTip(Transform parent, NewBranchPopupViewer view, float width)
    {
        var row = Line(parent, "HelpTip", new Vector2(width, 110f));
        // The tip is 120 narrower than the row to leave room for the 90-wide help button: a 760
        // row gives 640 of text, 90 of button and 30 to spare.
        var tip = WindowLayout.LocalizedLabel(row.Transform, "Tip", "new_branch_help_tip", new TextStyle(30f, false, Palette.Muted), Vector2.Zero, new Vector2(width - 120f, 110f));
        // The box has a fixed height, so a longer translation shrinks its font to fit instead of
        // running over.
        tip.BestFit = true;
        HelpButton(row.Transform, "LimitInfoButton").OnClick.AddListener(view.OpenLimitInformation);
        return row.GameObject;
    }

    /// <summary>A round question-mark button that explains the line it ends.</summary>
    internal static Button HelpButton(Transform parent, string name, float size = 90f)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(size));
        var face = go.AddComponent<Image>();
        // A radius of half the side turns the square into a circle: 45 for the default 90. The
        // icon below scales along, to 63.
        face.CornerRadius = size / 2f;
        face.Color = Palette.Primary;
        var button = go.AddComponent<Button>();
        // The button has no click action yet; each caller adds its own listener to the one
        // returned.
        button.TargetGraphic = face;
        WindowLayout.Icon(go.Transform, "tabler/help-circle", size * 0.7f, Color.white);
        return button;
    }

    /// <summary>A notice of this Part's kind: its title, a paragraph and the button that leaves it.</summary>
    private static RectTransform Notice(WindowBase window, string icon, string titleKey, string textKey)
    {
        // No button is added here: the caller gets the panel back and appends its own, which lands
        // below the message because rows stack in the order they are made.
        var panel = Column(window, icon, Palette.Danger, titleKey);
        Paragraph(panel, "Message", textKey, 170f);
        return panel;
    }

    private static Button OkButton(Transform parent) =>
        WindowLayout.LocalizedButton(parent, "OkButton", "btn_ok", Vector2.Zero, new Vector2(320f, 120f), primary: false);

    public static WindowTemplate LimitReached { get; } = WindowTemplate.Create("MaxBuildBranchLimitReachedWindow", parent =>
    {
        var window = WindowLayout.Root<MaxBuildBranchLimitReachedWindow>(parent, "MaxBuildBranchLimitReachedWindow", dim: true);
        var panel = window.animationRoot = Notice(window, "tabler/building", "branch_limit_title", "branch_limit_txt");
        // Closing comes from the added component, so no click listener is wired here.
        OkButton(panel).GameObject.AddComponent<UI.WindowButtons.CloseWindowButton>();
        window.view = window.GameObject.AddComponent<MaxBuildBranchLimitReachedWindowView>();
        return window;
    });

    /// <summary>The way out of missing capacity is a new branch, so the notice offers one beside its OK.</summary>
    public static WindowTemplate NotEnoughCapacity { get; } = WindowTemplate.Create("NotEnoughManagementCapWindow", parent =>
    {
        var window = WindowLayout.Root<NotEnoughManagementCapWindow>(parent, "NotEnoughManagementCapWindow", dim: true);
        var panel = window.animationRoot = Notice(window, "tabler/chart-bar", "business_capacity_short", "capacity_info_txt");
        // The two buttons, 320 and 400 wide, take 720 of the row's 760 and leave 40 for the gap; a
        // wider button or a third one would not fit.
        var buttons = Line(panel, "Buttons", new Vector2(Width - 60f, 120f), 30f);
        OkButton(buttons.Transform).GameObject.AddComponent<UI.WindowButtons.CloseWindowButton>();
        var build = WindowLayout.LocalizedButton(buttons.Transform, "NewBranchButton", "bubble_new_branch", Vector2.Zero, new Vector2(400f, 120f));
        var caller = build.GameObject.AddComponent<NewBranchPopupWindowCaller>();
        // The caller opens the popup from this template and needs the notice itself in closeFirst,
        // so both must be set before a click can reach OpenWindow.
        caller.popupTemplate = Popup;
        caller.closeFirst = window;
        build.OnClick.AddListener(caller.OpenWindow);
        window.view = window.GameObject.AddComponent<NotEnoughManagementCapWindowView>();
        return window;
    });

    /// <summary>Opened by the placement mode with its template; the map stays visible and tappable around it.</summary>
    public static WindowTemplate Location { get; } = WindowTemplate.Create("NewBranchLocationHoverScreen", parent =>
    {
        // Taps go through to the map: only the card at the top takes them.
        var window = WindowLayout.Root<NewBranchLocationHoverScreenWindow>(parent, "NewBranchLocationHoverScreen", catchTaps: false);
        // The negative Y pins the card to the top edge, 260 below it.
        var card = HoverCard(window, new Vector2(0f, -260f), 75, 75);
        WindowLayout.LocalizedLabel(card, "Message", "new_branch_tap_map", UiStyles.Body, Vector2.Zero, new Vector2(Width - 60f, 150f));
        window.viewer = window.GameObject.AddComponent<NewBranchLocationHoverScreenViewer>();
        return window;
    });

    /// <summary>
    /// Asks for the final yes or no on the chosen spot. The map still receives taps around the
    /// card, as the root does not catch them.
    /// </summary>
    public static WindowTemplate Confirmation { get; } = WindowTemplate.Create("NewBranchConfirmationHoverScreen", parent =>
    {
        var window = WindowLayout.Root<NewBranchConfirmationHoverScreenWindow>(parent, "NewBranchConfirmationHoverScreen", catchTaps: false);
        // The positive Y pins this card to the bottom edge, 300 above it, away from the location
        // card's place at the top.
        var card = HoverCard(window, new Vector2(0f, 300f), 60, 20);
        // Made before the buttons, because their listeners bind to this viewer's CancelAction and
        // ConfirmAction.
        var viewer = window.viewer = window.GameObject.AddComponent<NewBranchConfirmationHoverScreenViewer>();
        WindowLayout.LocalizedLabel(card, "Message", "new_branch_confirm_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 60f, 100f));
        var buttons = Line(card, "Buttons", new Vector2(Width - 60f, 120f), 40f);
        WindowLayout.LocalizedButton(buttons.Transform, "CancelButton", "btn_cancel", Vector2.Zero, new Vector2(320f, 110f), primary: false)
            .OnClick.AddListener(viewer.CancelAction);
        WindowLayout.LocalizedButton(buttons.Transform, "ConfirmButton", "btn_build", Vector2.Zero, new Vector2(320f, 110f))
            .OnClick.AddListener(viewer.ConfirmAction);
        return window;
    });

    // A card pinned near the screen's top or bottom edge whose rows stack between the given paddings.
    private static RectTransform HoverCard<T>(WindowBaseGeneric<T> window, Vector2 fromBottom, int top, int bottom) where T : class
    {
        var card = FittedPanel(window, Width + 80f, 0f, new RectOffset(40, 40, top, bottom));
        // The sign of Y picks the edge: -260 anchors at 1, the top, and 300 at 0, the bottom. Zero
        // counts as bottom. The same value is then the offset from that edge, so despite its name
        // it is not always measured from the bottom.
        card.AnchorMin = card.AnchorMax = new Vector2(0.5f, fromBottom.Y < 0 ? 1f : 0f);
        card.AnchoredPosition = fromBottom;
        // Set here for both hover windows, so their builders need not do it as the dialog builders
        // do.
        window.animationRoot = card;
        return card;
    }

    public static WindowTemplate InProgress { get; } = WindowTemplate.Create("NewBranchInProgressEmergentWindow", parent =>
    {
        var window = WindowLayout.Root<NewBranchInProgressEmergentWindow>(parent, "NewBranchInProgressEmergentWindow", dim: true);
        var panel = Column(window, "game/crane", Palette.Secondary, "new_branch_in_progress_title");
        window.animationRoot = panel;
        // The window's Open does nothing useful without this viewer: it starts the countdown that
        // writes into the time text below.
        var viewer = window.viewer = window.GameObject.AddComponent<NewBranchInProgressEmergentViewer>();
        // The label starts blank and gets the branch's name when the viewer is set up; Plain keeps
        // that name on one line and free of markup.
        viewer.branchNameText = Plain(WindowLayout.Label(panel, "BranchName", "", new TextStyle(48f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(Width - 60f, 80f)));
        viewer.branchRemainingBuildTimeText = Value(panel, "RemainingTime", "new_branch_time_left");
        Paragraph(panel, "Hint", "new_branch_in_progress_txt");
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_ok", Vector2.Zero, new Vector2(420f, 130f))
            .GameObject.AddComponent<UI.WindowButtons.CloseWindowButton>();
        return window;
    });

    /// <summary>
    /// Offers two ways to shorten a wait: watching a video or paying hard currency to finish. The
    /// rows appear in the order they are created, so each text has to be made right before the
    /// button it belongs to.
    /// </summary>
    public static WindowTemplate Acceleration { get; } = WindowTemplate.Create("AccelerationWindow", parent =>
    {
        var window = WindowLayout.Root<AccelerationWindow>(parent, "AccelerationWindow", dim: true);
        var panel = Column(window, "tabler/bolt", Palette.HardCurrency, "acceleration_title");
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<AccelerationView>();
        view.workersBusyText = Paragraph(panel, "WorkersBusy", "acceleration_workers_busy_txt");
        view.workersBusyText.Color = Palette.Danger;
        // The warning starts hidden and shows only once something activates its object; the text
        // itself is already localized.
        view.workersBusyText.GameObject.SetActive(false);
        view.acceleratingNameText = Plain(WindowLayout.Label(panel, "Name", "", new TextStyle(44f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(Width - 60f, 76f)));
        view.remainingTimeToFinishText = Value(panel, "TimeLeft", "new_branch_time_left");
        view.addAccelerationText = Paragraph(panel, "VideoText");
        WindowLayout.LocalizedButton(panel, "WatchButton", "btn_watch_video", Vector2.Zero, new Vector2(520f, 120f), primary: false)
            .OnClick.AddListener(view.WatchAd);
        view.hardCurrencyCostText = Value(panel, "Cost", "acceleration_finish_cost");
        view.hardCurrencyCostText.Color = Palette.HardCurrency;
        WindowLayout.LocalizedButton(panel, "FinishButton", "btn_finish_now", Vector2.Zero, new Vector2(520f, 130f))
            .OnClick.AddListener(view.Finish);
        return window;
    });
}
