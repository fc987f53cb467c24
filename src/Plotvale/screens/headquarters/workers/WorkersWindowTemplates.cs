/*
 * Lays out the workers window, its slots and the buy popup as game objects. Each builder creates
 * its objects under the given parent, adds the controlling component and fills that component's
 * public fields. Workers gives Slot to the view, which instantiates it per worker, and BuyWorker
 * to the window, which passes it to its presenter. The builders read Slot and BuyWorker when they
 * run, so they depend on this class's static initialisers having finished, as both are declared
 * below Workers.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Workers;

/// <summary>The builders of the workers window, its slots and the buy-worker popup.</summary>
public static class WorkersWindowTemplates
{
    /// <summary>
    /// Content width of the workers window, whose panel is 860 + 80 = 940 wide; the buy popup takes
    /// it as the full panel width.
    /// </summary>
    private const float Width = 860f;
    private static readonly Vector2 SlotSize = new(Width, 220f);

    /// <summary>
    /// A further window template has to be added here to be listed; Slot is not a window and stays
    /// out.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [Workers, BuyWorker];

    public static WindowTemplate Workers { get; } = WindowTemplate.Create("WorkersWindow", parent =>
    {
        var window = WindowLayout.Root<WorkersWindow>(parent, "WorkersWindow", dim: true);
        var panel = FittedDialog(window, Width + 80f, "tabler/users", Palette.Primary, "workers_title", Width - 120f);
        window.animationRoot = panel;
        var slots = new GameObject("Slots", panel);
        // The height starts at 0 because the size fitter below sets it from the slots: three of
        // 220 with two gaps of 20 need 700.
        WindowLayout.Place(slots.Transform, Vector2.Zero, new Vector2(Width, 0f));
        Stack(slots, 20f);
        slots.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The window's Open skips SetView while view is null, so the field must be filled here
        // along with the local.
        var view = window.view = window.GameObject.AddComponent<WorkersView>();
        view.slotTemplate = Slot;
        view.workerSlotsContainer = slots.Transform;
        window.accelerationWindow = NewBranchWindowTemplates.Acceleration;
        window.buyWorkerWindow = BuyWorker;
        // The popup is passed as a lambda, so OlderWorkersTemplates is read when the lambda is
        // called and not while this window is built.
        Headquarters.Views.ClassicCornerButton.Add(panel, window, () => OlderWorkersTemplates.Popup);
        InfoCornerButton.Add(panel, UI.InfoButtonWindows.InfoType.WORKERS);
        return window;
    });

    private static readonly Template<WorkerSlotUI> Slot = new("WorkerSlot", parent =>
    {
        var face = Face(parent, "WorkerSlot", SlotSize, Palette.PanelBorder, 28f);
        var go = face.GameObject;
        var slot = go.AddComponent<WorkerSlotUI>();
        slot.actionButton = go.AddComponent<Button>();
        slot.actionButton.TargetGraphic = face;

        // Two full-size layers share the slot: this one carries only a background and a title, the
        // next one the details of a running job.
        var inactive = new GameObject("Inactive", go.Transform);
        inactive.Transform.Stretch();
        slot.inactiveGoContainer = inactive;
        slot.inactiveBackgroundImage = inactive.AddComponent<Image>();
        slot.inactiveBackgroundImage.CornerRadius = 28f;
        // The image covers the face, which is the button's graphic; with its raycast off it does
        // not take the pointer from it.
        slot.inactiveBackgroundImage.RaycastTarget = false;
        slot.inactiveTitleText = WindowLayout.Label(inactive.Transform, "Title", "", new TextStyle(44f, true, Color.white), Vector2.Zero, SlotSize - new Vector2(60f, 40f));

        var active = new GameObject("Active", go.Transform);
        active.Transform.Stretch();
        slot.activeGoContainer = active;
        var top = new GameObject("Top", active.Transform);
        // An inset of half the slot's height, 220 / 2 = 110, leaves this background one half and
        // the bottom one the other.
        top.Transform.Stretch(0f, SlotSize.Y / 2f, 0f, 0f);
        slot.topBackgroundActiveImage = top.AddComponent<Image>();
        slot.topBackgroundActiveImage.CornerRadius = 28f;
        slot.topBackgroundActiveImage.RaycastTarget = false;
        var bottom = new GameObject("Bottom", active.Transform);
        bottom.Transform.Stretch(0f, 0f, 0f, SlotSize.Y / 2f);
        slot.bottomBackgroundActiveImage = bottom.AddComponent<Image>();
        slot.bottomBackgroundActiveImage.CornerRadius = 28f;
        slot.bottomBackgroundActiveImage.RaycastTarget = false;
        // Offsets count from the slot's centre, so subtracting half the width measures from the
        // left edge: -430 + 110 = -320 here, and -430 + 190 = -240 for the icon.
        slot.buildingImage = Picture(active.Transform, "Building", new Vector2(-SlotSize.X / 2f + 110f, 0f), new Vector2(170f));
        slot.iconImage = Picture(active.Transform, "Icon", new Vector2(-SlotSize.X / 2f + 190f, 60f), new Vector2(64f));
        // Insets of 260 and 40 leave 860 - 300 = 560, the width of both labels. Downwards, 35 + 70
        // + 18 + 64 = 187 fits in the slot's 220.
        var texts = TextColumn(active.Transform, 260f, 40f, 18f, 35);
        slot.buildingNameText = WindowLayout.Label(texts, "Name", "", new TextStyle(42f, true, Color.white), Vector2.Zero, new Vector2(SlotSize.X - 300f, 70f), HorizontalTextAlignment.Left);
        // Markup characters in a name are shown as typed instead of being read as formatting.
        slot.buildingNameText.RichText = false;
        slot.remainingTimeText = WindowLayout.Label(texts, "TimeLeft", "", new TextStyle(40f, true, Color.white), Vector2.Zero, new Vector2(SlotSize.X - 300f, 64f), HorizontalTextAlignment.Left);
        // The action button carries the tap; the press only grows the building.
        var press = go.AddComponent<UI.Behaviours.OnButtonPressedChangeScale>();
        press.button = slot.actionButton;
        press.pressedScale = 1.12f;
        press.objectsToScale = [slot.buildingImage.Transform];

        slot.unlockedState = new SlotStateInformation { background = Palette.SoftCurrency, localizedTextKey = "worker_free" };
        slot.lockedState = new SlotStateInformation { background = Palette.Muted, localizedTextKey = "worker_locked" };
        slot.premiumState = new SlotStateInformation { background = Palette.HardCurrency, localizedTextKey = "worker_buy" };
        return slot;
    });

    /// <summary>
    /// The building's name over the job's countdown, right of the building's picture: a column between the given
    /// insets whose rows start <paramref name="top"/> under the slot's top edge.
    /// </summary>
    internal static Transform TextColumn(Transform slot, float left, float right, float spacing, int top)
    {
        // OlderWorkersTemplates builds its text column here too, with its own insets, so a change
        // moves the texts of both kinds of slot.
        var column = new GameObject("Texts", slot);
        column.Transform.Stretch(left, 0f, right, 0f);
        Stack(column, spacing, new RectOffset(0, 0, top, 0));
        return column.Transform;
    }

    public static WindowTemplate BuyWorker { get; } = WindowTemplate.Create("BuyWorkerWindow", parent =>
    {
        var window = WindowLayout.Root<BuyWorkerWindow>(parent, "BuyWorkerWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/users", Palette.HardCurrency, "buy_worker_title", Width - 160f);
        window.animationRoot = panel;
        WindowLayout.LocalizedLabel(panel, "Message", "buy_worker_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 120f));
        var view = window.view = window.GameObject.AddComponent<BuyWorkerView>();
        // Left empty because BuyWorkerView writes the price into it in Start.
        view.costText = WindowLayout.Label(panel, "Cost", "", new TextStyle(56f, true, Palette.HardCurrency), Vector2.Zero, new Vector2(400f, 80f));
        view.buyButton = WindowLayout.LocalizedButton(panel, "BuyButton", "btn_buy_worker", Vector2.Zero, new Vector2(440f, 130f));
        return window;
    });
}
