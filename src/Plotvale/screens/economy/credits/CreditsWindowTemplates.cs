/*
 * Builds the credits window and its four dialogs in code. Each template pairs a name with a
 * builder that takes a parent, creates the window and its panel, attaches the view and fills the
 * public fields that the window and view classes read later. Those classes skip most labels and
 * buttons that are null, so a field forgotten here tends to show up as a missing figure or a dead
 * button, not as an error. The private helpers below lay out the slots, rows and paragraphs.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Shops.Credits.Cancel;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.Shops.Credits.HowTo;
using Plotvale.Scripts.Shops.Credits.Tips;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops.Credits;

/// <summary>The credits window with its slots, and the cancel, paid, how-to and tips windows around it.</summary>
public static partial class CreditsWindowTemplates
{
    /// <summary>
    /// Base of most sizes here: paragraphs and figure rows in the dialogs take 880 - 100 = 780, a
    /// slot 880 - 60 = 820.
    /// </summary>
    private const float Width = 880f;
    /// <summary>
    /// Fixes how many slots are built. The limit in the count label comes from the game data
    /// instead, so changing one does not change the other.
    /// </summary>
    private const int Slots = 3;

    public static IEnumerable<WindowTemplate> All() => [CreditsAvailable, CreditCancel, PaidCredit, HowTo, Tips];

    /// <summary>
    /// The builder refers to HowTo, CreditCancel, Tips and SlotSize, which are initialised further
    /// down. It must therefore run after the class's static initialisation; during it, they would
    /// still be null or zero.
    /// </summary>
    public static WindowTemplate CreditsAvailable { get; } = WindowTemplate.Create("CreditsAvailableWindow", parent =>
    {
        var window = WindowLayout.Root<CreditsAvailableWindow>(parent, "CreditsAvailableWindow", dim: true);
        var panel = FittedDialog(window, Width + 80f, "tabler/cash", Palette.SoftCurrency, "credits_window_title", Width - 160f);
        window.animationRoot = panel;
        // The view sits on the window's own object and is stored in window.view, which Open checks
        // before it attaches the presenter.
        var view = window.view = window.GameObject.AddComponent<CreditsAvailableWindowView>();
        view.creditCountLabel = HalvesRow(panel, "CreditCount", "credits_in_use", new Vector2(Width - 100f, 60f)).Value;
        // ToArray builds the slots at once, and in index order, which is the order the view fills
        // them in.
        view.creditsSlots = Enumerable.Range(0, Slots).Select(i => Slot(panel, i)).ToArray();
        // Open passes these three templates on to the view, and the presenter opens a dialog only
        // if its template is there.
        window.howToWindow = HowTo;
        window.cancelWindow = CreditCancel;
        window.tipsWindow = Tips;
        return window;
    });

    public static WindowTemplate CreditCancel { get; } = WindowTemplate.Create("CreditCancelWindow", parent =>
    {
        var window = WindowLayout.Root<CreditCancelWindow>(parent, "CreditCancelWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/cash", Palette.SoftCurrency, "credit_cancel_title", Width - 200f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<CreditCancelView>();
        (view.amountToPayText, view.amountSavedText) = PayOffFigures(panel);
        view.cancelCreditButton = WindowLayout.LocalizedButton(panel, "CancelCreditButton", "credit_cancel_confirm", Vector2.Zero, new Vector2(480f, 120f));
        // Reaches the presenter through Open and becomes the window shown after a successful
        // cancellation.
        window.paidCreditWindow = PaidCredit;
        return window;
    });

    public static WindowTemplate PaidCredit { get; } = WindowTemplate.Create("PaidCreditWindow", parent =>
    {
        var window = WindowLayout.Root<PaidCreditWindow>(parent, "PaidCreditWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/check", Palette.SoftCurrency, "credit_paid_title", Width - 200f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<PaidCreditView>();
        Paragraph(panel, "Text", "credit_paid_txt", 130f);
        view.viewPropertyButton = WindowLayout.LocalizedButton(panel, "ViewPropertyButton", "credit_paid_view_property", Vector2.Zero, new Vector2(480f, 120f));
        return window;
    });

    public static WindowTemplate HowTo { get; } = WindowTemplate.Create("CreditsHowToWindow", parent =>
    {
        var window = WindowLayout.Root<HowToWindow>(parent, "CreditsHowToWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/help-circle", Palette.Secondary, "credits_howto_title", Width - 200f);
        window.animationRoot = panel;
        // The view has no fields to fill, as the text comes from the localization key alone.
        window.view = window.GameObject.AddComponent<HowToView>();
        Paragraph(panel, "Text", "credits_howto_txt", 420f);
        return window;
    });

    public static WindowTemplate Tips { get; } = WindowTemplate.Create("CreditsTipsWindow", parent =>
    {
        var window = WindowLayout.Root<TipWindow>(parent, "CreditsTipsWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/info-circle", Palette.Secondary, "credits_tips_title", Width - 200f);
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<TipView>();
        Paragraph(panel, "Text", "credits_tips_txt", 300f);
        return window;
    });

    /// <summary>What paying a credit off now costs and saves, under a line that says so.</summary>
    private static (Text ToPay, Text Saved) PayOffFigures(Transform panel)
    {
        Paragraph(panel, "Text", "credit_cancel_txt", 130f);
        var rowSize = new Vector2(Width - 100f, 64f);
        var toPay = HalvesRow(panel, "AmountToPay", "credit_cancel_to_pay", rowSize).Value;
        var saved = HalvesRow(panel, "AmountSaved", "credit_cancel_saved", rowSize).Value;
        // Sets the saving apart from the amount to pay, which keeps the row's own colour.
        saved.Color = Palette.SoftCurrency;
        return (toPay, saved);
    }

    private static void Paragraph(Transform parent, string name, string key, float height)
    {
        var text = WindowLayout.LocalizedLabel(parent, name, key, UiStyles.Body, Vector2.Zero, new Vector2(Width - 100f, height));
        // Lets a long translation break over several lines within the width of 780; the height is
        // the caller's and does not grow here.
        text.Wrap = true;
    }

    private static readonly Vector2 SlotSize = new(Width - 60f, 360f);

    /// <summary>
    /// Builds two halves over the same area, "Active" for a credit and "Empty" for a free slot.
    /// SetActiveMode later shows one and hides the other.
    /// </summary>
    private static CreditSlot Slot(Transform parent, int index)
    {
        var go = new GameObject("Slot" + index, parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, SlotSize);
        var face = go.AddComponent<Image>();
        face.Color = Palette.PanelBorder;
        face.CornerRadius = 28f;
        var slot = go.AddComponent<CreditSlot>();

        var active = new GameObject("Active", go.Transform);
        Fill(active.Transform);
        slot.slotActiveContainer = active;
        // With a slot width of 820, x comes to -820 / 2 + 150 = -260.
        var header = Header(active.Transform, new Vector2(-SlotSize.X / 2f + 150f, 20f), new Vector2(240f, 240f));
        slot.categoryDisplay = header;
        (slot.propertyNameText, slot.dailyCostLabel, slot.toPayLabel, slot.remainingTimeLabel) =
            Figures(active.Transform, new Vector2(140f, 30f), new Vector2(SlotSize.X - 340f, 280f), 4f, 64f, 56f);
        // The slot's Awake adds the click listeners to the buttons it finds in its fields, so
        // cancelCredit, howToButton and tipsButton must be set by the time it runs.
        slot.cancelCredit = WindowLayout.LocalizedButton(active.Transform, "CancelCreditButton", "credit_cancel_button", new Vector2(80f, -125f), new Vector2(380f, 90f), primary: false);
        slot.howToButton = WindowLayout.TextButton(active.Transform, "HowToButton", "?", new Vector2(SlotSize.X / 2f - 80f, -125f), new Vector2(90f, 90f), primary: false);

        var empty = new GameObject("Empty", go.Transform);
        Fill(empty.Transform);
        slot.slotEmptyContainer = empty;
        Stack(empty, 0f, new RectOffset(0, 0, 65, 0));
        // Wired by hand, because the slot's single howToButton field already holds the "?" of the
        // active half.
        AddSlotButton(WindowLayout.Icon(empty.Transform, "tabler/plus", 90f, Palette.Muted), slot.RaiseHowTo);
        Gap(empty.Transform, 15f);
        WindowLayout.LocalizedLabel(empty.Transform, "EmptyText", "credit_slot_empty", UiStyles.Body, Vector2.Zero, new Vector2(SlotSize.X - 80f, 80f));
        Gap(empty.Transform, 5f);
        var help = Line(empty.Transform, "Help", new Vector2(SlotSize.X - 80f, 90f), 24f);
        var emptyHowTo = WindowLayout.LocalizedButton(help.Transform, "HowToButton", "credit_how_to", Vector2.Zero, new Vector2(420f, 90f), primary: false);
        // Also needs its own listener, for it is not stored in a slot field that Awake would wire.
        emptyHowTo.OnClick.AddListener(slot.RaiseHowTo);
        // Tips are offered in the empty half alone; a slot holding a credit has just the "?"
        // button.
        slot.tipsButton = WindowLayout.LocalizedButton(help.Transform, "TipsButton", "credits_tips_button", Vector2.Zero, new Vector2(220f, 90f), primary: false);
        // A new slot starts out as free, until Constructor gives it a credit.
        active.SetActive(false);
        return slot;
    }

    /// <summary>A credit's figures in a column: the property's name over the daily cost, what is left to pay and the time left.</summary>
    private static (Text Name, Text DailyCost, Text ToPay, Text RemainingTime) Figures(Transform parent, Vector2 position, Vector2 size, float spacing, float nameHeight, float rowHeight)
    {
        var column = new GameObject("Figures", parent);
        WindowLayout.Place(column.Transform, position, size);
        Stack(column, spacing);
        var name = OneLine(WindowLayout.Label(column.Transform, "PropertyName", "", new TextStyle(40f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(size.X, nameHeight)));
        // The name comes from the property's data, so any markup in it is shown as plain
        // characters.
        name.RichText = false;
        // A name of 64, three rows of 56 and three gaps of 4 add up to 244, which fits the 280
        // that Slot passes as height.
        var rowSize = new Vector2(size.X, rowHeight);
        // Slot unpacks this tuple by position, and all four parts are Text, so the compiler would
        // not notice two swapped rows.
        return (name,
            HalvesRow(column.Transform, "DailyCost", "credit_daily_cost", rowSize).Value,
            HalvesRow(column.Transform, "ToPay", "credit_to_pay", rowSize).Value,
            HalvesRow(column.Transform, "RemainingTime", "credit_time_left", rowSize).Value);
    }

    /// <summary>
    /// A free slot's "+" looks like a button, so it is one: it tells how a credit fills the slot, as "How does it work?" does.
    /// </summary>
    internal static Button AddSlotButton(Image plus, Action tapped)
    {
        plus.GameObject.Name = "AddCreditButton";
        // The icon has to take raycasts itself, as it is the button's whole clickable area.
        plus.RaycastTarget = true;
        var button = plus.GameObject.AddComponent<Button>();
        button.TargetGraphic = plus;
        button.OnClick.AddListener(() => tapped());
        return button;
    }

    private static void Fill(RectTransform rt)
    {
        // Anchors at opposite corners with a zero size delta make the child follow its parent's
        // size: 820 by 360 inside a slot.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
