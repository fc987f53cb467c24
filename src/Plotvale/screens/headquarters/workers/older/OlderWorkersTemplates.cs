/*
 * Lays out the older workers popup, its slots and the purchase confirmation. Popup gives its
 * controller a container and the Slot template to fill it with. Each slot carries its own
 * acceleration and confirmation windows, where the newer window keeps such templates on the window
 * itself. The builders read Slot and PurchaseConfirmation when they run, so this class's static
 * initialisers must have finished by then, as both are declared below Popup.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Upgrades.Older;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Workers;

/// <summary>The older workers popup, its slots and the purchase confirmation, opened through their window assets.</summary>
public static class OlderWorkersTemplates
{
    /// <summary>
    /// The popup's panel is 820 + 80 = 900 wide, while the confirmation uses 820 for the panel
    /// itself.
    /// </summary>
    private const float Width = 820f;
    private static readonly Vector2 SlotSize = new(Width, 170f);

    public static WindowAsset Popup { get; } = new(WindowType.POPUP, WindowTemplate.Create("OlderWorkersPopup", parent =>
    {
        var window = WindowLayout.Root<WorkersPopupController>(parent, "OlderWorkersPopup", dim: true);
        var panel = FittedDialog(window, Width + 80f, "game/workers", Palette.Secondary, "workers_title", Width - 160f);
        var slots = new GameObject("Slots", panel);
        WindowLayout.Place(slots.Transform, Vector2.Zero, new Vector2(Width, 0f));
        Stack(slots, 14f);
        // Sets the container's height from its rows, which is why it is placed with height 0: two
        // rows of 170 and a gap of 14 need 354.
        slots.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        window.content = slots.Transform;
        window.slotTemplate = Slot;
        return window;
    }));

    // A row with a tinted strip at its left: the job's building and name beside its countdown, or the state's title.
    private static readonly Template<WorkerSlot> Slot = new("OlderWorkerSlot", parent =>
    {
        var go = Face(parent, "OlderWorkerSlot", SlotSize, Palette.Panel, 18f).GameObject;
        var slot = go.AddComponent<WorkerSlot>();

        // The idle and busy layers both fill the slot, and WorkerSlot gets each as a separate
        // container so that it can show them apart.
        var idle = new GameObject("Inactive", go.Transform);
        idle.Transform.Stretch();
        slot.inactiveGoContainer = idle;
        // Centred at -410 + 20 = -390 and 40 wide, the strip runs from -410 to -370, flush with
        // the slot's left edge.
        slot.inactiveBackgroundImage = Picture(idle.Transform, "Strip", new Vector2(-SlotSize.X / 2f + 20f, 0f), new Vector2(40f, SlotSize.Y), Palette.Muted, 18f);
        slot.inactiveTitleText = OneLine(WindowLayout.Label(idle.Transform, "Title", "", new TextStyle(42f, true, Palette.TextDark), new Vector2(30f, 0f), new Vector2(SlotSize.X - 140f, 70f), HorizontalTextAlignment.Left));

        var busy = new GameObject("Active", go.Transform);
        busy.Transform.Stretch();
        slot.activeGoContainer = busy;
        // The busy layer has its own strip in the same place, so the tint stays at the left edge
        // whichever layer is shown.
        slot.topBackgroundActiveImage = Picture(busy.Transform, "Strip", new Vector2(-SlotSize.X / 2f + 20f, 0f), new Vector2(40f, SlotSize.Y), Palette.Muted, 18f);
        // The field called bottom background is a thin line here: 8 high, centred at -85 + 8 =
        // -77, it keeps 4 clear of the slot's lower edge.
        slot.bottomBackgroundActiveImage = Picture(busy.Transform, "Underline", new Vector2(30f, -SlotSize.Y / 2f + 8f), new Vector2(SlotSize.X - 100f, 8f), Palette.Muted, 4f);
        // Centred at -410 + 120 = -290 and 130 wide, the picture starts at -355, 15 to the right
        // of the strip.
        slot.buildingImage = Picture(busy.Transform, "Building", new Vector2(-SlotSize.X / 2f + 120f, 0f), new Vector2(130f));
        // The slot's own control: the building grows while held, and the click is the slot's tap.
        var press = go.AddComponent<UI.Behaviours.OnButtonPressedChangeScaleWorkerSlot>();
        press.pressedScale = 1.12f;
        press.objectsToScale = [slot.buildingImage.Transform];
        // SlotClicked is bound to this very instance, so the slot component has to be added before
        // the press control is wired.
        press.OnClick.AddListener(slot.SlotClicked);
        slot.iconImage = Picture(busy.Transform, "Icon", new Vector2(-SlotSize.X / 2f + 175f, 45f), new Vector2(50f));
        // Insets of 220 and 100 leave 820 - 320 = 500, the width of both labels. Downwards, 27 +
        // 56 + 9 + 56 = 148 fits in the slot's 170.
        var texts = WorkersWindowTemplates.TextColumn(busy.Transform, 220f, 100f, 9f, 27);
        slot.buildingNameText = OneLine(WindowLayout.Label(texts, "Name", "", new TextStyle(38f, true, Palette.TextDark), Vector2.Zero, new Vector2(SlotSize.X - 320f, 56f), HorizontalTextAlignment.Left));
        // A name is shown as typed, with no markup read from it.
        slot.buildingNameText.RichText = false;
        slot.remainingTimeText = OneLine(WindowLayout.Label(texts, "TimeLeft", "", new TextStyle(40f, true, Palette.Secondary), Vector2.Zero, new Vector2(SlotSize.X - 320f, 56f), HorizontalTextAlignment.Left));

        // The same three keys and colours as in WorkersWindowTemplates.Slot; a change to one has
        // to be repeated in the other to keep both windows alike.
        slot.unlockedState = new SlotStateInformation { background = Palette.SoftCurrency, localizedTextKey = "worker_free" };
        slot.lockedState = new SlotStateInformation { background = Palette.Muted, localizedTextKey = "worker_locked" };
        slot.premiumState = new SlotStateInformation { background = Palette.HardCurrency, localizedTextKey = "worker_buy" };
        slot.accelerationWindow = OlderUpgradeTemplates.AccelerationPopup;
        slot.purchaseConfirmationWindow = PurchaseConfirmation;
        return slot;
    });

    public static WindowAsset PurchaseConfirmation { get; } = new(WindowType.POPUP, WindowTemplate.Create("WorkerPurchaseConfirmation", parent =>
    {
        var window = WindowLayout.Root<WorkerPurchaseConfirmationPopupController>(parent, "WorkerPurchaseConfirmation", dim: true);
        var panel = FittedDialog(window, Width, "game/workers", Palette.HardCurrency, "buy_worker_title", Width - 160f);
        WindowLayout.LocalizedLabel(panel, "Message", "buy_worker_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 120f));
        // Icon and price sit in one row: 64 + 16 + 300 = 380 of the 740 available.
        var price = Line(panel, "Price", new Vector2(Width - 80f, 90f), 16f);
        WindowLayout.Icon(price.Transform, "tabler/diamond", 64f, Palette.HardCurrency);
        // Built empty; the controller receives the label through this field to write the price.
        window.priceHardCurrencyText = OneLine(WindowLayout.Label(price.Transform, "Cost", "", new TextStyle(56f, true, Palette.HardCurrency), Vector2.Zero, new Vector2(300f, 80f)));
        // The click goes straight to the controller's Confirm, with no presenter or view between
        // as in the newer popup.
        WindowLayout.LocalizedButton(panel, "ConfirmButton", "btn_buy_worker", Vector2.Zero, new Vector2(400f, 120f)).OnClick.AddListener(window.Confirm);
        return window;
    }));
}
