/*
 * Builds the objects of the section and its windows in code and ties them to the controllers that
 * run them. OlderSection makes the count row and the cells, and OlderCell gives each cell an
 * active and an empty face with their buttons. Each window asset is created at its first read and
 * then shared, so the cells all point to the same ones. No credit data is read here:
 * CreditsUI.UpdateUI writes it later, through the fields assigned while building, so a label or
 * window field left unset shows or opens nothing.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops.Credits;

/// <summary>The credits section of the older shop panel and the older windows its slots open.</summary>
public static partial class CreditsWindowTemplates
{
    // Built on first use: the older shop's template, in another file, reads them while it is built.
    private static WindowAsset? _cancelPopup, _emptySlot, _bankEmptySlot, _tips, _finish;

    /// <summary>
    /// The popup opens only with a CreditCancelAction as its data. Both amount labels must be
    /// assigned here, because the controller's Setup reports failure when either is missing.
    /// </summary>
    public static WindowAsset CreditCancelPopupAsset => _cancelPopup ??= new(WindowType.POPUP, WindowTemplate.Create("CreditCancelPopup", parent =>
    {
        var window = WindowLayout.Root<CreditCancelPopupController>(parent, "CreditCancelPopup", dim: true);
        var panel = FittedDialog(window, Width, "tabler/cash", Palette.PrimaryDark, "credit_cancel_title", Width - 200f);
        (window.amountToPayText, window.amountSavedText) = PayOffFigures(panel);
        // The controller's Awake attaches Confirm to this field, so without it the popup could not
        // be confirmed.
        window.confirmButton = WindowLayout.LocalizedButton(panel, "ConfirmButton", "credit_cancel_confirm", Vector2.Zero, new Vector2(440f, 120f));
        return window;
    }));

    /// <summary>
    /// Serves as the cells' howToWindow, opened by the plus icon and the how-to button of an empty
    /// slot.
    /// </summary>
    public static WindowAsset CreditsEmptySlotAsset => _emptySlot ??=
        Notice<CreditsEmptySlotEmergentController>("CreditsEmptySlotEmergent", "tabler/help-circle", Palette.Secondary, "credits_howto_title", "credits_howto_txt");

    public static WindowAsset CreditBrenmoorEmptySlotAsset => _bankEmptySlot ??=
        Notice<CreditBrenmoorEmptySlotEmergentController>("CreditBrenmoorEmptySlotEmergent", "tabler/building-bank", Palette.PrimaryDark, "credits_bank_title", "credits_bank_txt");

    public static WindowAsset CreditsTarnwickGamesAsset => _tips ??=
        Notice<CreditsTarnwickGamesEmergentController>("CreditsTarnwickGamesEmergent", "tabler/info-circle", Palette.AccentGold, "credits_tips_title", "credits_tips_txt");

    public static WindowAsset CreditFinishAsset => _finish ??=
        Notice<CreditFinishEmergentController>("CreditFinishEmergent", "tabler/check", Palette.SoftCurrency, "credit_paid_title", "credit_paid_txt");

    /// <summary>
    /// Builds a notice from a title, an icon, one text and a closing button. The constraint on T
    /// keeps to controllers that open with any data, which matters because CellCredit opens its
    /// notices with null.
    /// </summary>
    private static WindowAsset Notice<T>(string name, string icon, Color badge, string titleKey, string textKey) where T : CreditInformationEmergent, new() =>
        new(WindowType.EMERGENT, WindowTemplate.Create(name, parent =>
        {
            var window = WindowLayout.Root<T>(parent, name, dim: true);
            var panel = FittedDialog(window, Width, icon, badge, titleKey, Width - 200f);
            Paragraph(panel, "Text", textKey, 300f);
            // The added component makes this button close the window, so the notice's controller
            // needs no click handler.
            WindowLayout.LocalizedButton(panel, "OkButton", "btn_got_it", Vector2.Zero, new Vector2(400f, 120f)).GameObject.AddComponent<CloseWindowButton>();
            return window;
        }));

    /// <summary>The section the older shop panel fills when it opens: the slots in use, then one cell per slot.</summary>
    internal static CreditsUI OlderSection(Transform parent, float width)
    {
        var go = new GameObject("Credits", parent);
        // The height starts at zero and is left to the fitter below, which takes it from the
        // stacked rows. Three cells, for example, would need 60 for the count row and 3 × (16 +
        // 370) for the cells, 1218 in all.
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(width, 0f));
        Stack(go, 16f);
        go.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var section = go.AddComponent<CreditsUI>();
        section.creditCountLabel = HalvesRow(go.Transform, "CreditCount", "credits_in_use", new Vector2(width, 60f)).Value;
        // The array order is the order on screen, and CreditsUI puts credit i into cell i. Each
        // cell also gets the section, so that it can refresh the count after a pay-off.
        section.creditCells = [.. Enumerable.Range(0, Slots).Select(i => OlderCell(go.Transform, "CellCredit" + i, new Vector2(width, 370f), section))];
        return section;
    }

    /// <summary>
    /// Both faces fill the same area and are built once; Init and InitEmpty only switch which of
    /// them is active.
    /// </summary>
    private static CellCredit OlderCell(Transform parent, string name, Vector2 size, CreditsUI section)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, size);
        var face = go.AddComponent<Image>();
        face.Color = Palette.PanelBorder;
        face.CornerRadius = 28f;
        // The background is only drawn; clicks are meant for the buttons on top of it.
        face.RaycastTarget = false;
        var cell = go.AddComponent<CellCredit>();
        cell.creditsUI = section;
        cell.howToWindow = CreditsEmptySlotAsset;
        cell.tipsWindow = CreditsTarnwickGamesAsset;
        // This must be the popup that accepts a CreditCancelAction, since that is what
        // ButtonCancelCredit passes to it.
        cell.creditInformationWindow = CreditCancelPopupAsset;
        cell.creditFinishedWindow = CreditFinishAsset;

        var active = new GameObject("Active", go.Transform);
        Fill(active.Transform);
        cell.slotActiveContainer = active;
        // The building and its figures fill the upper part, the buttons the lower one.
        Stack(active, 16f, new RectOffset(0, 0, 32, 0));
        // The heights fit the cell: 32 of padding, this row of 216, a gap of 16 and buttons of 96
        // make 360 of 370. Across, the picture's 190, the gap of 45 and figures of size.X - 280
        // make size.X - 45, just inside the row's size.X - 40. Widening one part means narrowing
        // another.
        var top = Line(active.Transform, "Top", new Vector2(size.X - 40f, 216f), 45f);
        cell.imageBuilding = Picture(top.Transform, "Building", Vector2.Zero, new Vector2(190f));
        (cell.propertyName, cell.dailyCostLabel, cell.toPayLabel, cell.remainingTimeLabel) =
            Figures(top.Transform, Vector2.Zero, new Vector2(size.X - 280f, 216f), 0f, 60f, 52f);
        var activeButtons = Line(active.Transform, "Buttons", new Vector2(size.X - 40f, 96f), 24f);
        WindowLayout.LocalizedButton(activeButtons.Transform, "CancelCreditButton", "credit_cancel_button", Vector2.Zero, new Vector2(380f, 90f), primary: false)
            .OnClick.AddListener(cell.ButtonCancelCredit);
        TipsButton(activeButtons.Transform, cell);

        var empty = new GameObject("Empty", go.Transform);
        Fill(empty.Transform);
        cell.slotEmptyContainer = empty;
        // This face has no gap between its parts, so the space above the buttons comes from Gap:
        // 60 + 90 + 47 + 96 makes 293 of 370.
        Stack(empty, 0f, new RectOffset(0, 0, 60, 0));
        var title = Line(empty.Transform, "Title", new Vector2(size.X - 60f, 90f), 16f);
        // The icon does the same as the how-to button below, so the player can press either.
        CreditsWindowTemplates.AddSlotButton(WindowLayout.Icon(title.Transform, "tabler/plus", 70f, Palette.Muted), cell.ButtonEmpty);
        OneLine(WindowLayout.LocalizedLabel(title.Transform, "EmptyText", "credit_slot_empty", UiStyles.Body, Vector2.Zero, new Vector2(size.X - 200f, 80f)));
        Gap(empty.Transform, 47f);
        // The four buttons take 330 + 170 + 96 + 96 and three gaps of 18, 746 in all, so the cell
        // must be at least 786 wide to hold them.
        var emptyButtons = Line(empty.Transform, "Buttons", new Vector2(size.X - 40f, 96f), 18f);
        WindowLayout.LocalizedButton(emptyButtons.Transform, "HowToButton", "credit_how_to", Vector2.Zero, new Vector2(330f, 90f), primary: false)
            .OnClick.AddListener(cell.ButtonEmpty);
        WindowLayout.LocalizedButton(emptyButtons.Transform, "TipsWindowButton", "credits_tips_button", Vector2.Zero, new Vector2(170f, 90f), primary: false)
            .OnClick.AddListener(cell.ButtonTipsWindow);
        var bank = IconButton(emptyButtons.Transform, "BankButton", "tabler/building-bank");
        // The bank notice opens through a component on the button itself, so CellCredit has no
        // field for it.
        bank.GameObject.AddComponent<OpenWindowAssetButton>().windowToOpen = CreditBrenmoorEmptySlotAsset;
        TipsButton(emptyButtons.Transform, cell);
        // A new cell shows its empty face until Init puts a credit in it.
        active.SetActive(false);
        return cell;
    }

    // The sponsor's video, on both faces of the slot.
    private static void TipsButton(Transform parent, CellCredit cell) =>
        IconButton(parent, "TipsButton", "tabler/ad").OnClick.AddListener(cell.ButtonTips);

    private static Button IconButton(Transform parent, string name, string icon)
    {
        // The button has no text of its own; the icon is laid over it, slightly off centre.
        var button = WindowLayout.TextButton(parent, name, "", Vector2.Zero, new Vector2(96f, 90f));
        WindowLayout.Icon(button.Transform, icon, 54f, Color.white, new Vector2(0f, 4f));
        return button;
    }
}
