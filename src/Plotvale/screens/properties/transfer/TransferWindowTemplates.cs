/*
 * Builds the transfer windows in code: each template is a delegate that creates the root, fills
 * its panel and wires the parts into the controller's or view's fields. The current and older
 * windows share CapacityRows and Cards, so they look alike, but they use different fillers and
 * notices. The current one shows any result in a single Information window, while the older one
 * has a fixed notice for success and another for failure. A corner button leads from the current
 * window to the older one.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Headquarters.Older;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Transfer;

/// <summary>The transfer window with its result notice, and the older transfer window with its two notices.</summary>
public static class TransferWindowTemplates
{
    private const float Width = 900f;
    private const float Spacing = 16f;
    /// <summary>
    /// Must stay above ListSize, which reads it: static fields are initialised in the order they
    /// are written.
    /// </summary>
    private static readonly Vector2 Cell = OlderBranchTemplates.CardSize;
    /// <summary>
    /// 900 - 60 = 840 wide and 64 high, used for both capacity rows.
    /// </summary>
    private static readonly Vector2 RowSize = new(Width - 60f, 64f);
    // Two rows of cards show at once; more scroll.
    private static readonly Vector2 ListSize = new(Width, Cell.Y * 2f + Spacing * 3f);

    /// <summary>
    /// Lists the two current templates; the older window is a WindowAsset and is reached through
    /// OlderEmergent.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [Window, Information];

    /// <summary>The older transfer window, opened with the property.</summary>
    public static WindowAsset OlderEmergent { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("PropertyTransferEmergent", parent =>
    {
        var window = WindowLayout.Root<PropertyTransferEmergentController>(parent, "PropertyTransferEmergent", dim: true);
        var panel = FittedDialog(window, Width + 80f, "tabler/building", Palette.Secondary, "transfer_title", Width - 160f);
        var (needs, current, currentRow) = CapacityRows(panel);
        window.propertyACost = needs;
        window.branchACapacity = current;
        window.branchACapacityRow = currentRow;
        var (content, empty) = Cards(panel);
        window.content = content;
        // The older controller has no grid field to measure, so it gets the row height as a
        // number. It must match the cell and spacing that Cards gives the grid, or the rows would
        // be laid out at the wrong step.
        window.rowHeight = Cell.Y + Spacing;
        window.cardTemplate = OlderBranchTemplates.BranchCard;
        window.boxNoBranchAvailable = empty;
        window.cardFiller = window.GameObject.AddComponent<FillCardWithTransfer>();
        window.cardFiller.quickUpgradePopup = OlderBranchTemplates.QuickUpgrade;
        // The older notices carry their text from the start, so each outcome needs a window of its
        // own.
        window.transferSuccessWindow = OlderNotice("TransferSucceededEmergent", "tabler/building", Palette.Secondary, TransferPresenter.TransferredKey);
        window.transferFailedWindow = OlderNotice("TransferFailedEmergent", "tabler/alert-triangle", Palette.Danger, "transfer_failed_txt");
        return window;
    }));

    public static WindowTemplate Window { get; } = WindowTemplate.Create("TransferWindow", parent =>
    {
        var window = WindowLayout.Root<TransferWindow>(parent, "TransferWindow", dim: true);
        var panel = FittedDialog(window, Width + 80f, "tabler/building", Palette.Secondary, "transfer_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.transferView = window.GameObject.AddComponent<TransferView>();
        var (needs, current, currentRow) = CapacityRows(panel);
        view.propertyACost = needs;
        view.branchACapacity = current;
        view.branchACapacityRow = currentRow;
        var (content, empty) = Cards(panel);
        view.content = content;
        // The view works out its row height from this grid, so a change of cell or spacing reaches
        // it by itself.
        view.gridLayoutGroup = content.GetComponent<GridLayoutGroup>();
        view.cardTemplate = OlderBranchTemplates.BranchCard;
        view.boxNoBranchAvailable = empty;
        var filler = view.cardFiller = window.GameObject.AddComponent<FillCardWithTransferView>();
        filler.quickUpgradeWindow = BranchWindowTemplates.QuickUpgrade;
        // Static initialisers run from top to bottom, and Information is declared below this
        // property. Reading it here relies on the delegate running after the class is initialised;
        // read earlier, it would be null.
        view.transferMessageWindow = Information;
        // The property is passed as a delegate because the presenter arrives when the window
        // opens, after this code has run. Until then it gives null.
        ClassicViewButton.AddToCorner(panel, window, () => OlderEmergent, () => view.Presenter?.Property as object);
        return window;
    });

    public static WindowTemplate Information { get; } = WindowTemplate.Create("TransferInformationWindow", parent =>
    {
        var window = WindowLayout.Root<TransferInformationWindow>(parent, "TransferInformationWindow", dim: true);
        var panel = FittedDialog(window, 860f, "tabler/building", Palette.Secondary, "transfer_title", 700f);
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<TransferInformationView>();
        // Left empty here; the view writes the presenter's message when the window opens.
        window.view.message = Paragraph(panel, "");
        OkButton(panel);
        return window;
    });

    /// <summary>
    /// Builds one older notice: name, icon, badge colour and message key vary, while the title and
    /// button stay the same.
    /// </summary>
    private static WindowAsset OlderNotice(string name, string icon, Color badge, string messageKey) => new(WindowType.EMERGENT, WindowTemplate.Create(name, parent =>
    {
        var window = WindowLayout.Root<TransferConfirmationEmergentController>(parent, name, dim: true);
        var panel = FittedDialog(window, 860f, icon, badge, "transfer_title", 700f);
        Paragraph(panel, messageKey);
        OkButton(panel);
        return window;
    }));

    /// <summary>
    /// The added CloseWindowButton does the closing, so no click listener is attached here.
    /// </summary>
    private static void OkButton(RectTransform panel) =>
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_ok", Vector2.Zero, new Vector2(380f, 120f)).GameObject.AddComponent<CloseWindowButton>();

    /// <summary>
    /// Returns the row along with the bar, so that hiding the row hides the caption too.
    /// </summary>
    private static (Text Needs, NumberedFillBar Current, GameObject CurrentRow) CapacityRows(RectTransform panel)
    {
        var needs = HalvesRow(panel, "Needs", "transfer_property_needs", RowSize).Value;
        var row = new GameObject("CurrentRow", panel);
        WindowLayout.Place(row.Transform, Vector2.Zero, RowSize);
        var caption = WindowLayout.LocalizedLabel(row.Transform, "CurrentCaption", "transfer_current_branch", UiStyles.Caption, Vector2.Zero, Vector2.Zero);
        // Anchors from (0, 0) to (0.5, 1) with no extra size make the caption fill the left half
        // of the row, 420 of 840.
        caption.Transform.AnchorMin = Vector2.Zero;
        caption.Transform.AnchorMax = new Vector2(0.5f, 1f);
        caption.Transform.SizeDelta = Vector2.Zero;
        // The bar is 840 / 2 - 20 = 400 wide.
        var bar = NumberedBar(row.Transform, "CurrentCapacity", new Vector2(RowSize.X / 2f - 20f, 48f), Palette.Secondary);
        // Both anchors sit at three quarters of the width, the middle of the right half. With a
        // centred pivot the bar runs from 430 to 830, leaving 10 free on either side.
        bar.Transform.AnchorMin = bar.Transform.AnchorMax = new Vector2(0.75f, 0.5f);
        bar.Transform.AnchoredPosition = Vector2.Zero;
        return (needs, bar, row);
    }

    private static (RectTransform Content, GameObject Empty) Cards(RectTransform panel)
    {
        var (viewport, content) = WindowLayout.ScrollGrid(panel, "Branches", Vector2.Zero, ListSize, Cell, Spacing, 8, TransferView.Columns);
        // Parented to the viewport and not to the content, so the grid doesn't lay it out as a
        // card.
        var empty = WindowLayout.LocalizedLabel(viewport.Transform, "NoBranch", "transfer_no_branch", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 200f));
        // Starts hidden; the controllers show it once they know there is no branch to offer.
        empty.GameObject.SetActive(false);
        return (content, empty.GameObject);
    }
}
