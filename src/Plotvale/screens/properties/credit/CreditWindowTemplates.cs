/*
 * Builds the credit request window and its explanation in code, as templates that create the
 * objects and wire them to their view components. RequestCredit makes the dialog, lets Sheet add
 * the rows shared by both credit windows, then adds its buttons. Sheet in turn uses Requisite for
 * each requirement row and returns a CreditSheet holding the widgets, which is filled later. Rows
 * are stacked, so the order in which they are created is their order on screen.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

/// <summary>The request credit window and its requirements explanation.</summary>
public static partial class CreditWindowTemplates
{
    /// <summary>
    /// The row widths are taken from this one value: 780 for the name and buttons, 760 for the
    /// requirement and term rows. The request dialog itself is 80 wider.
    /// </summary>
    private const float Width = 860f;

    public static IEnumerable<WindowTemplate> All() => [RequestCredit, RequirementsInformation];

    // The rows stack in a fitted dialog: the terms or the go-back note take their place below the requirements.
    public static WindowTemplate RequestCredit { get; } = WindowTemplate.Create("RequestCreditWindow", parent =>
    {
        var window = WindowLayout.Root<RequestCreditWindow>(parent, "RequestCreditWindow", dim: true);
        var panel = FittedDialog(window, Width + 80f, "tabler/cash", Palette.SoftCurrency, "credit_request_title", Width - 160f);
        window.animationRoot = panel;
        // The view lives on the window's own object, and the window and the local variable refer
        // to the same component, so the assignments below reach the window's view.
        var view = window.normalRequestCreditWindowView = window.GameObject.AddComponent<RequestCreditWindowView>();
        view.windowBase = window;
        view.sheet = Sheet(panel, (sheet, top) => sheet.categoryDisplay = Header(top, Vector2.Zero, new Vector2(Width - 100f, 280f)));

        // Created after the sheet so that the buttons end up below its last row.
        var buttons = Line(panel, "Buttons", new Vector2(Width - 80f, 130f), 30f);
        view.informationButton = WindowLayout.LocalizedButton(buttons.Transform, "InformationButton", "credit_more_info", Vector2.Zero, new Vector2(300f, 120f), primary: false);
        view.takeCreditButton = WindowLayout.LocalizedButton(buttons.Transform, "TakeCreditButton", "credit_take", Vector2.Zero, new Vector2(420f, 120f));
        ClassicPopupButton(panel, window, view);
        return window;
    });

    /// <summary>
    /// The older popup of the same credit, from the top-left corner (the dialog's height follows its rows). The
    /// windows below close too: a credit taken in the older popup leaves the business window behind out of date.
    /// </summary>
    private static void ClassicPopupButton(RectTransform panel, RequestCreditWindow window, RequestCreditWindowView view) =>
        ClassicViewButton.AddToCorner(panel, () =>
        {
            // Read at the click, because no property is known while the template is being built,
            // and before CloseAll, so that the older popup gets the property that was on screen.
            var property = view.Shown;
            window.CloseAll();
            window.OpenWindowAsset(OlderCreditPopupAsset, property);
        }, top: 95f);

    /// <summary>
    /// The property's picture (each window draws its own), name, requirement rows, terms and go-back note,
    /// stacked in the panel; the window's buttons go below.
    /// </summary>
    internal static CreditSheet Sheet(Transform panel, Action<CreditSheet, Transform> picture)
    {
        var sheet = new CreditSheet();
        // Runs before any other row is made, which puts the picture at the top. It receives the
        // sheet as well, so that the caller can store the widget it draws, as RequestCredit does
        // with categoryDisplay.
        picture(sheet, panel);
        sheet.propertyName = OneLine(WindowLayout.Label(panel, "PropertyName", "", UiStyles.Title, Vector2.Zero, new Vector2(Width - 80f, 76f)));
        // A property name is shown as plain text, so any markup tags in it appear literally and do
        // not change the label's style.
        sheet.propertyName.RichText = false;
        WindowLayout.LocalizedLabel(panel, "RequirementsTitle", "credit_requirements", UiStyles.Caption, Vector2.Zero, new Vector2(Width - 80f, 56f));
        sheet.initialAmountRequisite = Requisite(panel, "InitialAmount", "credit_requirement_down_payment");
        sheet.paymentCapacityRequisite = Requisite(panel, "PaymentCapacity", "credit_requirement_capacity");
        sheet.creditsOnCourseRequisite = Requisite(panel, "CreditsOnCourse", "credit_requirement_slots");

        // The terms share one parent object so that Fill can show or hide the four rows with a
        // single switch.
        var terms = new GameObject("CreditInformation", panel);
        // The height starts at zero because the size fitter below sets it from the rows; only the
        // width of 800 is fixed here.
        WindowLayout.Place(terms.Transform, Vector2.Zero, new Vector2(Width - 60f, 0f));
        Stack(terms, 8f);
        terms.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var rowSize = new Vector2(Width - 100f, 56f);
        sheet.creditDurationText = HalvesRow(terms.Transform, "Duration", "credit_duration", rowSize).Value;
        sheet.creditInterestText = HalvesRow(terms.Transform, "Interest", "credit_interest", rowSize).Value;
        sheet.creditDailyCostText = HalvesRow(terms.Transform, "DailyCost", "credit_daily_cost", rowSize).Value;
        sheet.creditTotalPaymentText = HalvesRow(terms.Transform, "TotalPayment", "credit_total_payment", rowSize).Value;
        sheet.creditInformation = terms;
        var goBack = WindowLayout.LocalizedLabel(panel, "GoBack", "credit_not_available", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 130f));
        goBack.Color = Palette.Danger;
        // The whole object is kept, not the label, since Fill switches it on and off and never
        // changes its text.
        sheet.goBack = goBack.GameObject;
        return sheet;
    }

    /// <summary>
    /// A static text with no figures of its own: the view only receives the object that holds it.
    /// </summary>
    public static WindowTemplate RequirementsInformation { get; } = WindowTemplate.Create("RequirementsInformationWindow", parent =>
    {
        var window = WindowLayout.Root<RequirementsInformationWindow>(parent, "RequirementsInformationWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/info-circle", Palette.Secondary, "credit_requirements", Width - 200f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<RequirementsInformationWindowView>();
        var text = WindowLayout.LocalizedLabel(panel, "Text", "credit_requirements_info", UiStyles.Body, Vector2.Zero, new Vector2(Width - 100f, 420f));
        // The explanation is longer than one line, so it has to break within its width of 760.
        text.Wrap = true;
        view.normalView = text.GameObject;
        return window;
    });

    /// <summary>
    /// Makes a caption and value row, adds the CreditRequisites component to it and hands over both
    /// marks. The mark's picture stays unset until SetAproved picks one of them.
    /// </summary>
    private static CreditRequisites Requisite(Transform parent, string name, string captionKey)
    {
        // The value stops short of the row's end, where the mark sits.
        var (caption, value) = HalvesRow(parent, name, captionKey, new Vector2(Width - 100f, 64f), valueEnd: 0.9f);
        // HalvesRow returns the two labels, so the row that holds them is reached through the
        // caption's parent; the component and the mark belong on that row.
        var row = caption.Transform.Parent!;
        var requisite = row.GameObject.AddComponent<CreditRequisites>();
        requisite.text = value;
        // Anchored to the middle of the right edge. In a row of 760 the value ends at 684, which
        // leaves 76 for a mark 56 wide.
        requisite.image = PinnedPicture(row, "Mark", new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(56f));
        requisite.approvedSprite = Icon("tabler/check", Palette.SoftCurrency);
        requisite.disprovedSprite = Icon("tabler/x", Palette.Danger);
        return requisite;
    }

    /// <summary>
    /// An icon the library cannot supply gives null, so the window is still built, only without
    /// that mark.
    /// </summary>
    private static Sprite? Icon(string name, Color color) =>
        IconLibrary.Shared.TryGetSprite(name, 112, color, out var sprite) ? sprite : null;
}
