/*
 * Builds the windows of the property sale in code: the sell window with its warning and
 * confirmation, and a popup with two notices. Each template pairs a name with a function that
 * creates the root, adds a panel and controls, and puts the controls into the fields that the
 * window or view class works with. Both sell windows share the picture and price rows, and both
 * notices share one builder. The warning and confirmation windows start with empty text that their
 * presenters fill, while the notices get their message key at building.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Properties.Views;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Sell;

/// <summary>The sell window with its warning and confirmation, and the older sell popup with its two notices.</summary>
public static class SellWindowTemplates
{
    private const float Width = 860f;
    private static readonly Vector2 ButtonSize = new(380f, 130f);

    /// <summary>
    /// The list is made at the call, after the static initializers have run, so the order of the
    /// properties below does not matter here.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [Sell, Warning, Confirmation, SellPropertyPopup, SellInformation, SellWarning];

    public static WindowTemplate Warning { get; } = WindowTemplate.Create("SellWarningWindow", parent =>
    {
        var window = WindowLayout.Root<SellWarningWindow>(parent, "SellWarningWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/alert-triangle", Palette.Danger, "sell_warning_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<SellWarningView>();
        // Left empty, because SellWarningPresenter writes the message when it is bound to the
        // view.
        view.warningMessageText = Paragraph(panel, "");
        view.continueButton = WindowLayout.LocalizedButton(panel, "ContinueButton", "btn_continue", Vector2.Zero, ButtonSize);
        return window;
    });

    public static WindowTemplate Confirmation { get; } = WindowTemplate.Create("SellConfirmationWindow", parent =>
    {
        var window = WindowLayout.Root<SellConfirmationWindow>(parent, "SellConfirmationWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/hammer", Palette.Secondary, "sell_confirm_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<SellConfirmationView>();
        view.messageText = Paragraph(panel, "");
        var buttons = Line(panel, "Buttons", new Vector2(Width - 80f, ButtonSize.Y), 30f);
        view.cancelButton = WindowLayout.LocalizedButton(buttons.Transform, "CancelButton", "btn_cancel", Vector2.Zero, ButtonSize, primary: false);
        view.confirmButton = WindowLayout.LocalizedButton(buttons.Transform, "ConfirmButton", "btn_confirm", Vector2.Zero, ButtonSize);
        return window;
    });

    /// <summary>
    /// Shares its message key with the confirmation that SellPresenter opens, so a change to that
    /// key reaches both ways of selling.
    /// </summary>
    public static WindowTemplate SellInformation { get; } = WindowTemplate.Create("SellPropertyInformationEmergent", parent =>
        Notice<SellPropertyInformationEmergentController>(parent, "SellPropertyInformationEmergent", "tabler/hammer", Palette.Secondary,
            "sell_confirm_title", SellPresenter.ConfirmationKey));

    public static WindowTemplate SellWarning { get; } = WindowTemplate.Create("SellPropertyWarningEmergent", parent =>
        Notice<SellPropertyWarningEmergentController>(parent, "SellPropertyWarningEmergent", "tabler/alert-triangle", Palette.Danger,
            "sell_warning_title", SellPresenter.WarningKey));

    /// <summary>
    /// SellPropertyPopupAsset reads this property in its initializer, and static initializers run
    /// from top to bottom, so this one must stay above it or the asset would be given null.
    /// </summary>
    public static WindowTemplate SellPropertyPopup { get; } = WindowTemplate.Create("SellPropertyPopup", parent =>
    {
        var window = WindowLayout.Root<SellPropertyPopupController>(parent, "SellPropertyPopup", dim: true);
        var panel = FittedDialog(window, Width, "tabler/hammer", Palette.Secondary, "sell_title", Width - 160f);
        (window.propertyImage, window.propertyCategoryIconImage) = Pictures(panel);
        // The popup controller holds these controls itself, where the sell window keeps them in a
        // separate view.
        var rows = SaleRows(panel);
        (window.propertyNameText, window.propertyOriginalPriceText, window.percentageSlider, window.slider, window.propertySellingPriceText) =
            (rows.Name, rows.Value, rows.Share, rows.Slider, rows.Price);
        window.sellButton = WindowLayout.LocalizedButton(panel, "SellButton", "btn_sell", Vector2.Zero, ButtonSize);
        window.sellInformationWindow = new WindowAsset(WindowType.EMERGENT, SellInformation);
        window.sellWarningWindow = new WindowAsset(WindowType.EMERGENT, SellWarning);
        return window;
    });

    /// <summary>The older sell popup, opened with the property.</summary>
    public static WindowAsset SellPropertyPopupAsset { get; } = new(WindowType.POPUP, SellPropertyPopup);

    public static WindowTemplate Sell { get; } = WindowTemplate.Create("SellWindow", parent =>
    {
        var window = WindowLayout.Root<SellWindow>(parent, "SellWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/hammer", Palette.Secondary, "sell_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<SellView>();
        (view.propertyImage, view.categoryIconImage) = Pictures(panel);
        // The rows are matched to the view's fields by position: name, value, share, slider,
        // price. Swapping two of the texts would still compile, but would show a value in the
        // wrong place.
        var rows = SaleRows(panel);
        (view.nameText, view.originalPriceText, view.percentageSliderText, view.slider, view.sellingPriceText) =
            (rows.Name, rows.Value, rows.Share, rows.Slider, rows.Price);
        view.sellButton = WindowLayout.LocalizedButton(panel, "SellButton", "btn_sell", Vector2.Zero, ButtonSize);
        // SellWindow.Open passes these templates to the presenter; SellPresenter falls back to
        // opening a dialog by its presenter interface when it has none.
        window.sellWarningWindow = Warning;
        window.sellConfirmationWindow = Confirmation;
        // The presenter is passed as a function because the view has none while the window is
        // being built; SellWindow.Open sets it later, and a value read here would be null.
        ClassicViewButton.AddToCorner(panel, window, () => SellPropertyPopupAsset, () => view.Presenter, replace: false);
        return window;
    });

    /// <summary>
    /// The constraint to the shared base makes confirmButton reachable for either notice; what
    /// confirming does comes later, with the UserAction given to Open.
    /// </summary>
    private static T Notice<T>(Transform? parent, string name, string icon, Color badge, string titleKey, string messageKey)
        where T : SellPropertyEmergentController, new()
    {
        var window = WindowLayout.Root<T>(parent, name, dim: true);
        var panel = FittedDialog(window, Width, icon, badge, titleKey, Width - 160f);
        Paragraph(panel, messageKey);
        window.confirmButton = WindowLayout.LocalizedButton(panel, "ConfirmButton", "btn_confirm", Vector2.Zero, ButtonSize);
        return window;
    }

    /// <summary>
    /// One place for the price rows keeps both sell windows on the same width, labels and colours.
    /// </summary>
    private static ShareOfValueRows SaleRows(RectTransform panel) =>
        ShareOfValue(panel, Width, "SellingPrice", "sell_starting_price", Palette.Secondary, Palette.SecondaryDark);

    /// <summary>
    /// Only the building and the icon are returned, since their sprites are set later; the
    /// background needs no further change.
    /// </summary>
    private static (Image Building, Image Icon) Pictures(RectTransform panel)
    {
        var box = new GameObject("Pictures", panel);
        WindowLayout.Place(box.Transform, Vector2.Zero, new Vector2(520f, 300f));
        Picture(box.Transform, "Background", Vector2.Zero, new Vector2(520f, 300f), Palette.Primary, 36f);
        // The one-argument Vector2 sets both sides, so the building is a square of 260 in the 520
        // by 300 box; the icon is a square of 90, moved by -190 and 90.
        var building = Picture(box.Transform, "Building", Vector2.Zero, new Vector2(260f));
        var icon = Picture(box.Transform, "CategoryIcon", new Vector2(-190f, 90f), new Vector2(90f));
        return (building, icon);
    }
}
