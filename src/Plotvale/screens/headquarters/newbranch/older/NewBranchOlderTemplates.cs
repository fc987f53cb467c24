/*
 * Builds the older look of the new-branch popup and its two notices, each wrapped in a window
 * asset that also states its window type. The popup uses the same NewBranchPopupViewer as the
 * newer one and takes its help tip from NewBranchWindowTemplates. It also carries the two notices
 * as assets, on the viewer and on the controller. The notices have no separate view: their
 * controllers hold what they need.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Headquarters.NewBranch.Older;

/// <summary>The older new-branch popup and its two notices, opened through their window assets.</summary>
public static class NewBranchOlderTemplates
{
    /// <summary>
    /// Rows of the popup use the full 800 inside an 860 dialog; the notices subtract from it, down
    /// to 720 for the limit notice.
    /// </summary>
    private const float Width = 800f;
    /// <summary>
    /// Shared by the popup's figures and the limit notice, so both strips change together.
    /// </summary>
    private static readonly Color StripColor = new(0.93f, 0.9f, 0.83f);

    public static WindowAsset Popup { get; } = new(WindowType.POPUP, WindowTemplate.Create("OlderNewBranchPopup", parent =>
    {
        var window = WindowLayout.Root<NewBranchPopupController>(parent, "OlderNewBranchPopup", dim: true);
        var panel = FittedDialog(window, Width + 60f, "tabler/building", Palette.Primary, "new_branch_title", Width - 160f);
        // The viewer is stored on the controller and filled below; a text or button not assigned
        // here stays null in it.
        var view = window.viewer = window.GameObject.AddComponent<NewBranchPopupViewer>();
        // Cost and time side by side on a tinted strip, the older popup's look.
        var strip = Line(panel, "Figures", new Vector2(Width, 150f), 30f);
        strip.GameObject.AddComponent<Image>().Color = StripColor;
        view.textCost = Figure(strip.Transform, "Cost", "new_branch_cost", Palette.SoftCurrency);
        view.textTime = Figure(strip.Transform, "Time", "new_branch_time", Palette.TextDark);
        view.availableText = WindowLayout.Label(panel, "Available", "", UiStyles.Body, Vector2.Zero, new Vector2(Width, 100f));
        view.helpTip = NewBranchWindowTemplates.HelpTip(panel, view, Width);
        // Read when the window is built, not when this property is initialised, so it may refer to
        // an asset declared further down. The same holds for InProgress below.
        view.limitReachedWindow = LimitReached;
        view.button = WindowLayout.LocalizedButton(panel, "BuildButton", "btn_build", Vector2.Zero, new Vector2(400f, 120f), primary: false);
        view.buttonIcon = view.button.GetComponent<Image>();
        view.normalColor = Color.white;
        view.disabledColor = Palette.Muted;
        view.button.OnClick.AddListener(view.ButtonBuild);
        window.inProgressWindow = InProgress;
        return window;
    }));

    private static Text Figure(Transform parent, string name, string captionKey, Color color)
    {
        var cell = new GameObject(name, parent);
        // Each cell is 370 wide (800 / 2 - 30), so two take 740 of the strip's 800 and leave 60
        // for the gap and the edges.
        WindowLayout.Place(cell.Transform, Vector2.Zero, new Vector2(Width / 2f - 30f, 150f));
        // The caption over its value, both held a little above the strip's middle.
        Stack(cell, 3f, new RectOffset(0, 0, 15, 0));
        OneLine(WindowLayout.LocalizedLabel(cell.Transform, name + "Caption", captionKey, UiStyles.Caption, Vector2.Zero, new Vector2(Width / 2f - 50f, 50f)));
        // Only the value label is returned, for the viewer to write into. Caption and value are 50
        // and 64 high, which with the padding of 15 makes 129 of the cell's 150.
        return OneLine(WindowLayout.Label(cell.Transform, name + "Value", "", new TextStyle(46f, true, color), Vector2.Zero, new Vector2(Width / 2f - 50f, 64f)));
    }

    /// <summary>
    /// The controller itself holds the two texts, which is why they are set on the window rather
    /// than on a viewer.
    /// </summary>
    public static WindowAsset InProgress { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("OlderNewBranchInProgress", parent =>
    {
        var window = WindowLayout.Root<NewBranchInProgressEmergentController>(parent, "OlderNewBranchInProgress", dim: true);
        var panel = FittedDialog(window, Width, "game/crane", Palette.Primary, "new_branch_in_progress_title", Width - 160f);
        window.branchNameText = OneLine(WindowLayout.Label(panel, "BranchName", "", new TextStyle(46f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(Width - 80f, 76f)));
        // Players choose this name, so tags typed into it must show as plain characters.
        window.branchNameText.RichText = false;
        window.branchRemainingBuildTimeText = OneLine(WindowLayout.Label(panel, "RemainingTime", "", new TextStyle(60f, true, Palette.Secondary), Vector2.Zero, new Vector2(Width - 80f, 90f)));
        OkButton(panel);
        return window;
    }));

    /// <summary>
    /// Its text is fixed by the key, so the controller needs no fields filled here and opens with
    /// any data.
    /// </summary>
    public static WindowAsset LimitReached { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("OlderMaxBuildBranchLimitReached", parent =>
    {
        var window = WindowLayout.Root<MaxBuildBranchLimitReachedEmergentController>(parent, "OlderMaxBuildBranchLimitReached", dim: true);
        var panel = FittedDialog(window, Width - 80f, "game/lock", Palette.Secondary, "branch_limit_title", Width - 240f);
        // The older notice puts its text on the same tinted strip as the older popup's figures.
        var strip = Line(panel, "Strip", new Vector2(Width - 160f, 190f));
        strip.GameObject.AddComponent<Image>().Color = StripColor;
        // The text box is 600 by 170 inside a strip of 640 by 190, which leaves 40 across and 20
        // down as a margin of tint.
        WindowLayout.LocalizedLabel(strip.Transform, "Message", "branch_limit_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 200f, 170f));
        OkButton(panel);
        return window;
    }));

    /// <summary>
    /// Returns nothing because the added component does the closing, so both notices only need to
    /// call this last to get the button below their other rows.
    /// </summary>
    private static void OkButton(Transform panel) =>
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_ok", Vector2.Zero, new Vector2(320f, 110f), primary: false)
            .GameObject.AddComponent<UI.WindowButtons.CloseWindowButton>();
}
