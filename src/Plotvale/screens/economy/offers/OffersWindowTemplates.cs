/*
 * Builds the object tree of the offers window and fills in the fields its view works with. The
 * order follows the dependencies: the tabs and the tint come first, because each listing is a
 * child of the tint and takes its tab's toggle. The helpers get width and card size as parameters
 * instead of reading this window's own values, so templates with other measures can use them.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Auctions;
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
    /// <summary>
    /// Room for the columns of cards, one gap and 16 units of margin: two columns of 400 would give
    /// 800 + 16 + 16 = 832. Only one gap is counted, so the sum suits two columns. Cell must stay
    /// declared above, since static fields initialise in textual order and Width would otherwise
    /// read a zero size.
    /// </summary>
    internal static readonly float Width = Cell.X * OfferPanelListing.Columns + Spacing + 16f;

    public static WindowTemplate Window { get; } = WindowTemplate.Create("OffersWindow", parent =>
    {
        var window = WindowLayout.Root<OffersWindow>(parent, "OffersWindow", dim: true);
        var panel = AuctionsWindowTemplates.ListPanel(window, Width, "tabler/cash");
        window.animationRoot = panel;
        // The panel is nearly as wide as the screen: an outside close button would hang off its edge.
        OutOfLayout(WindowLayout.CloseButton(panel, inside: true));
        // The x offset is measured from the middle, 100 units in from the left edge: a width of
        // 832 gives -416 + 100 = -316. The asset is passed as a function, so it is read only when
        // that function is called.
        OutOfLayout(ClassicViewButton.Add(panel, window, () => Plotvale.Scripts.UI.Panels.TradePanelTemplates.Asset, new Vector2(-Width / 2f + 100f, 860f)));
        AuctionsWindowTemplates.ListTitle(panel, Width - 320f, "bubble_offers");
        var view = window.view = window.GameObject.AddComponent<OffersView>();
        (view.receivedToggle, view.sentToggle) = Tabs(panel, Width);
        (view.backgroundCardsContainer, view.receivedColor, view.sentColor) = (CardsBackground(panel, Width), ReceivedColor, SentColor);
        var cards = view.backgroundCardsContainer.Transform;
        view.receivedListing = Listing(cards, "Received", view.receivedToggle, TradePanelType.OFFERS_RECEIVED, Cell, Width);
        view.sentListing = Listing(cards, "Sent", view.sentToggle, TradePanelType.OFFERS_SENT, Cell, Width);
        // The view's content refers to the received listing's content alone.
        view.content = view.receivedListing.offersContent;
        foreach (var listing in new[] { view.receivedListing, view.sentListing })
            listing.cardTemplate = BusinessCardTemplates.TradeOffer;
        return window;
    });

    // The cards lie on a tint that tells the tabs apart.
    internal static readonly Color ReceivedColor = new(0.85f, 0.93f, 1f, 1f);
    internal static readonly Color SentColor = new(1f, 0.93f, 0.85f, 1f);

    /// <summary>The tint under the tabs that rounds the listings' cards, inside the panel's frame; the listings lie on it.</summary>
    internal static Image CardsBackground(RectTransform panel, float width)
    {
        // Keeps the tint 6 units clear of the tabs above it.
        Gap(panel, 6f);
        // At 1388 the tint is 8 units taller than the 1380 of a listing's viewport. It starts in
        // the received colour, and OfferTabs.Show recolours it when a tab is shown.
        return Picture(panel, "CardsBackground", Vector2.Zero, new Vector2(width - 8f, 1388f), ReceivedColor, 24f);
    }

    internal static (Toggle Received, Toggle Sent) Tabs(RectTransform panel, float width)
    {
        // Each tab is half the width less 20, so both plus the 20 gap leave 20 units spare: at
        // 800, 380 + 20 + 380 = 780.
        var tabs = Line(panel, "Tabs", new Vector2(width, 100f), 20f);
        // Both toggles join this one group, which ties their on states together.
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        return (Tab(tabs.Transform, "offers_received", width, group), Tab(tabs.Transform, "offers_sent", width, group));
    }

    private static Toggle Tab(Transform parent, string key, float width, ToggleGroup group)
    {
        var go = new GameObject(key, parent);
        go.Transform.SizeDelta = new Vector2(width / 2f - 20f, 96f);
        // The face is the tab's base colour and the toggle's target; the mark created below covers
        // it to show the tab is on.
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
        // The mark covers the whole face, so it must let presses through to the tab beneath.
        markImage.RaycastTarget = false;
        toggle.Graphic = markImage;
        // Created after the mark so that the text lies over it. It is 40 units narrower than the
        // tab, which keeps long translations off the rounded ends.
        OneLine(WindowLayout.LocalizedLabel(go.Transform, "Label", key, new TextStyle(38f, true, Color.white), Vector2.Zero, new Vector2(width / 2f - 60f, 80f)));
        return toggle;
    }

    /// <summary>A tab's listing of cards of the given size over the cards' tint; the caller gives it its cards.</summary>
    internal static OfferPanelListing Listing(Transform cards, string name, Toggle toggle, TradePanelType type, Vector2 cell, float width)
    {
        var (viewport, content) = WindowLayout.ScrollGrid(cards, name, Vector2.Zero, new Vector2(width, 1380f), cell, Spacing, 8, OfferPanelListing.Columns);
        var listing = viewport.AddComponent<OfferPanelListing>();
        listing.offersContent = content;
        // The distance from one row to the next, gap included: a card 500 high gives 516. It must
        // use the same spacing as the grid above, or row positions worked out from it would drift
        // further with each row.
        listing.rowHeight = cell.Y + Spacing;
        listing.cardType = type;
        listing.toggle = toggle;
        // Inside the listing's viewport, so it hides with its tab.
        var empty = WindowLayout.LocalizedLabel(viewport.Transform, name + "Empty", "offers_empty", UiStyles.Body, new Vector2(0f, 280f), new Vector2(width - 120f, 200f));
        // The empty notice starts hidden and is handed to the listing through its objects.
        empty.GameObject.SetActive(false);
        listing.objects = [empty.GameObject];
        return listing;
    }
}
