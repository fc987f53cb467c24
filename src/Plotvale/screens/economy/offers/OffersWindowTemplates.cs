using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.HQ.Offers;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Offers;

public static class OffersWindowTemplates
{
    internal const float Spacing = 16f;
    private static readonly Vector2 Cell = BusinessCardTemplates.Size;
    internal static readonly float Width = Cell.X * OfferPanelListing.Columns + Spacing + 16f;

    public static WindowTemplate Window { get; } = WindowTemplate.Create("OffersWindow", parent =>
    {
        var window = WindowLayout.Root<OffersWindow>(parent, "OffersWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 40f, 1760f));
        window.animationRoot = panel;
        WindowLayout.HeaderIcon(panel, "tabler/cash", Palette.Primary, new Vector2(0f, 880f));
        // The panel is nearly as wide as the screen: an outside close button would hang off its edge.
        WindowLayout.CloseButton(panel, inside: true);
        ClassicViewButton.Add(panel, window, () => Plotvale.Scripts.UI.Panels.TradePanelTemplates.Asset, new Vector2(-Width / 2f + 100f, 860f));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "bubble_offers", UiStyles.Title, new Vector2(0f, 760f), new Vector2(Width - 320f, 90f)));
        var view = window.view = window.GameObject.AddComponent<OffersView>();
        (view.backgroundCardsContainer, view.receivedColor, view.sentColor) = (CardsBackground(panel, Width), ReceivedColor, SentColor);
        (view.receivedToggle, view.sentToggle) = Tabs(panel, Width);
        view.receivedListing = Listing(panel, "Received", view.receivedToggle, TradePanelType.OFFERS_RECEIVED, Cell, Width);
        view.sentListing = Listing(panel, "Sent", view.sentToggle, TradePanelType.OFFERS_SENT, Cell, Width);
        view.content = view.receivedListing.offersContent;
        foreach (var listing in new[] { view.receivedListing, view.sentListing })
            listing.cardTemplate = BusinessCardTemplates.TradeOffer;
        return window;
    });

    // The cards lie on a tint that tells the tabs apart.
    internal static readonly Color ReceivedColor = new(0.85f, 0.93f, 1f, 1f);
    internal static readonly Color SentColor = new(1f, 0.93f, 0.85f, 1f);

    internal static Image CardsBackground(RectTransform panel, float width) =>
        // Inside the panel's frame and below the tabs, round the listing's cards.
        Picture(panel, "CardsBackground", new Vector2(0f, -100f), new Vector2(width - 8f, 1388f), ReceivedColor, 24f);

    internal static (Toggle Received, Toggle Sent) Tabs(RectTransform panel, float width)
    {
        var tabs = new GameObject("Tabs", panel);
        WindowLayout.Place(tabs.Transform, new Vector2(0f, 650f), new Vector2(width, 100f));
        var group = tabs.AddComponent<ToggleGroup>();
        return (Tab(tabs.Transform, "offers_received", new Vector2(-width / 4f, 0f), width, group), Tab(tabs.Transform, "offers_sent", new Vector2(width / 4f, 0f), width, group));
    }

    private static Toggle Tab(Transform parent, string key, Vector2 position, float width, ToggleGroup group)
    {
        var go = new GameObject(key, parent);
        WindowLayout.Place(go.Transform, position, new Vector2(width / 2f - 20f, 96f));
        var face = go.AddComponent<Image>();
        face.CornerRadius = 30f;
        face.Color = Palette.PanelBorder;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Group = group;
        var mark = new GameObject("On", go.Transform);
        mark.Transform.Stretch();
        var markImage = mark.AddComponent<Image>();
        markImage.CornerRadius = 30f;
        markImage.Color = Palette.Primary;
        markImage.RaycastTarget = false;
        toggle.Graphic = markImage;
        OneLine(WindowLayout.LocalizedLabel(go.Transform, "Label", key, new TextStyle(38f, true, Color.white), Vector2.Zero, new Vector2(width / 2f - 60f, 80f)));
        return toggle;
    }

    /// <summary>A tab's listing of cards of the given size; the caller gives it its cards.</summary>
    internal static OfferPanelListing Listing(RectTransform panel, string name, Toggle toggle, TradePanelType type, Vector2 cell, float width)
    {
        // Below the tabs, so the first cards are not cut under them.
        var (viewport, content) = WindowLayout.ScrollGrid(panel, name, new Vector2(0f, -100f), new Vector2(width, 1380f), cell, Spacing, 8, OfferPanelListing.Columns);
        var listing = viewport.AddComponent<OfferPanelListing>();
        listing.offersContent = content;
        listing.rowHeight = cell.Y + Spacing;
        listing.cardType = type;
        listing.toggle = toggle;
        // Inside the listing's viewport, so it hides with its tab.
        var empty = WindowLayout.LocalizedLabel(viewport.Transform, name + "Empty", "offers_empty", UiStyles.Body, new Vector2(0f, 280f), new Vector2(width - 120f, 200f));
        empty.GameObject.SetActive(false);
        listing.objects = [empty.GameObject];
        return listing;
    }
}
