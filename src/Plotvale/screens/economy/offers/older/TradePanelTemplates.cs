/*
 * Builds two window assets: the panel that lists received and sent offers, and the popup it keeps
 * for when capacity is short. Asset's template lays out one card background with two tabs, then
 * has Listing make a list per tab, both with the same card template and the same
 * FillCardWithOffer. That filler points back at the window and has to exist before the lists are
 * made. NotEnoughCapacity is a separate asset that the panel holds in a field.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Scripts.Auctions;
using Plotvale.Scripts.Offers;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.HQ.Offers;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>The trades panel and the notice it shows when no branch has room for a property.</summary>
public static class TradePanelTemplates
{
    public static WindowAsset Asset { get; } = new(WindowType.PANEL, WindowTemplate.Create("TradePanel", parent =>
    {
        // As wide as two of its cards, like the older auctions panel.
        var width = PropertyCardTemplates.Size.X * OfferPanelListing.Columns + 2 * OffersWindowTemplates.Spacing;
        var window = WindowLayout.Root<TradePanelController>(parent, "TradePanel", dim: true);
        var panel = AuctionsWindowTemplates.ListPanel(window, width, "tabler/cash");
        // Taken out of the panel's layout so the button doesn't claim a row of its own.
        OutOfLayout(WindowLayout.CloseButton(panel));
        AuctionsWindowTemplates.ListTitle(panel, width - 320f, "bubble_offers");
        (window.receivedToggle, window.sentToggle) = OffersWindowTemplates.Tabs(panel, width);
        (window.backgroundCardsContainer, window.receivedColor, window.sentColor) =
            (OffersWindowTemplates.CardsBackground(panel, width), OffersWindowTemplates.ReceivedColor, OffersWindowTemplates.SentColor);
        var cards = window.backgroundCardsContainer.Transform;
        var filler = window.GameObject.AddComponent<FillCardWithOffer>();
        filler.windowReference = window;
        window.offersReceivedPanel = Listing(cards, "Received", window.receivedToggle, TradePanelType.OFFERS_RECEIVED, filler, width);
        window.offersSentPanel = Listing(cards, "Sent", window.sentToggle, TradePanelType.OFFERS_SENT, filler, width);
        // Read when the template runs. Static initialisers run in textual order and
        // NotEnoughCapacity is declared below Asset, so running this template during
        // initialisation would store null.
        window.notEnoughManagmentCap = NotEnoughCapacity;
        return window;
    }));

    /// <summary>
    /// Puts the older card template and its filler on the shared listing after it is made, since
    /// neither is passed to OffersWindowTemplates.Listing.
    /// </summary>
    private static OfferPanelListing Listing(Transform cards, string name, Engine.UI.Toggle toggle, TradePanelType type, FillCardWithOffer filler, float width)
    {
        var listing = OffersWindowTemplates.Listing(cards, name, toggle, type, PropertyCardTemplates.Size, width);
        listing.olderCardTemplate = PropertyCardTemplates.Card;
        listing.olderCardFiller = filler;
        return listing;
    }

    public static WindowAsset NotEnoughCapacity { get; } = new(WindowType.POPUP, WindowTemplate.Create("NotEnoughManagementCapacity", parent =>
    {
        var window = WindowLayout.Root<NoticePopup>(parent, "NotEnoughManagementCapacity", dim: true);
        var panel = FittedDialog(window, 800f, "tabler/building", Palette.Danger, "business_capacity_short", 640f);
        WindowLayout.LocalizedLabel(panel, "Message", "trade_no_capacity_txt", UiStyles.Body, Vector2.Zero, new Vector2(720f, 150f));
        // Confirming does nothing but close this popup.
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_confirm", Vector2.Zero, new Vector2(400f, 110f)).OnClick.AddListener(window.Close);
        return window;
    }));
}
