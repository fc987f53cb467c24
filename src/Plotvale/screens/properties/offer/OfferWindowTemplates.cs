/*
 * Builds two popups: the make-offer window and the notice shown after an offer went out. The first
 * creates the dialog, adds an OfferView, connects its texts, slider and button, and keeps the
 * second as the window to open after sending. A corner button also leads to the older offer popup,
 * which sends through the presenter of the window beneath it.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.MakeOffer;

/// <summary>The make-offer window and the notice that the offer went out.</summary>
public static class OfferWindowTemplates
{
    private const float Width = 860f;
    private static readonly Vector2 ButtonSize = new(380f, 130f);

    public static IEnumerable<WindowTemplate> All() => [Offer, OfferSent];

    public static WindowTemplate Offer { get; } = WindowTemplate.Create("OfferWindow", parent =>
    {
        var window = WindowLayout.Root<OfferWindow>(parent, "OfferWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/cash", Palette.SoftCurrency, "make_offer_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<OfferView>();
        // The shared rows come back as a bundle, and the assignment below gives the view its five
        // controls.
        var rows = ShareOfValue(panel, Width, "Offer", "make_offer_amount", Palette.SoftCurrency, Palette.PrimaryDark);
        (view.propertyName, view.originalPriceText, view.percentageText, view.offerSlider, view.offerText) = (rows.Name, rows.Value, rows.Share, rows.Slider, rows.Price);
        var shortFunds = WindowLayout.LocalizedLabel(panel, "NotEnoughFunds", "make_offer_not_enough", new TextStyle(34f, true, Palette.Danger),
            Vector2.Zero, new Vector2(Width - 80f, 60f));
        view.notEnoughFoundsText = OneLine(shortFunds);
        view.sendButton = WindowLayout.LocalizedButton(panel, "SendButton", "btn_send_offer", Vector2.Zero, ButtonSize);
        // OfferSent is declared further down, so its initializer runs after Offer's. The builder
        // has to run after both are set, or null would be stored here.
        window.offerSentWindow = OfferSent;
        // The older popup opens over this window and sends its amount through the same presenter.
        ClassicViewButton.AddToCorner(panel, window, () => UI.Popups.OfferWindowTemplates.PopupAsset, () => OlderOffer(window), replace: false);
        return window;
    });

    /// <summary>
    /// The property and the overload taking an amount belong to OfferPresenter and not to its
    /// interface, hence the type test. Before Open has set a presenter the result is null.
    /// </summary>
    private static UI.Popups.OfferProperty? OlderOffer(OfferWindow window) =>
        window.Presenter is OfferPresenter presenter
            ? new UI.Popups.OfferProperty(presenter.Property, amount => _ = presenter.SendOffer(amount), null)
            : null;

    public static WindowTemplate OfferSent { get; } = WindowTemplate.Create("OfferSentWindow", parent =>
    {
        var window = WindowLayout.Root<OfferSentWindow>(parent, "OfferSentWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/check", Palette.SoftCurrency, "offer_sent_title", Width - 160f);
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<OfferSentView>();
        Paragraph(panel, "offer_sent_txt", Width - 80f);
        // The close behaviour comes from the added component, so no click listener is attached.
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_great", Vector2.Zero, ButtonSize).GameObject.AddComponent<CloseWindowButton>();
        return window;
    });
}
