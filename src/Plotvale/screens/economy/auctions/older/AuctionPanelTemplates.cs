/*
 * Builds the older auctions panel in code: a title, sort buttons with a filter button, the card
 * grid and a text for an empty list. The builder creates the parts from top to bottom and stores
 * the ones needed later in the view's fields. The root is an AuctionPanelController, which makes
 * its own presenter when opened, so no data is loaded here.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using AuctionsWindowTemplates = Plotvale.Scripts.Auctions.AuctionsWindowTemplates;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.StateButtons;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Panels;

public static class AuctionPanelTemplates
{
    private const float Spacing = 16f;
    private static readonly Vector2 Cell = PropertyCardTemplates.Size;
    /// <summary>
    /// Adds one Spacing however many Columns there are, so revisit it when Columns changes. Two
    /// columns of 400 would give 800 + 16 + 16 = 832. Cell must stay above this field: static
    /// initialisers run in textual order, and an unset Cell would leave only 32.
    /// </summary>
    private static readonly float Width = Cell.X * AuctionPanelView.Columns + Spacing + 16f;

    public static WindowAsset Asset { get; } = new(WindowType.PANEL, WindowTemplate.Create("AuctionPanel", parent =>
    {
        var window = WindowLayout.Root<AuctionPanelController>(parent, "AuctionPanel", dim: true);
        var view = window.view = window.GameObject.AddComponent<AuctionPanelView>();
        var panel = AuctionsWindowTemplates.ListPanel(window, Width, "tabler/hammer");
        OutOfLayout(WindowLayout.CloseButton(panel));
        AuctionsWindowTemplates.ListTitle(panel, Width - 160f);
        var tools = Line(panel, "Sorting", new Vector2(Width, 100f), 16f);
        var sorting = tools.GameObject.AddComponent<SortingButtonToggleGroup>();
        // Goes with the presenter, which starts at SortType.NONE until a sort is chosen.
        sorting.startSelected = false;
        sorting.toggleButtons =
        [
            PropertiesWindowTemplates.SortButton(tools.Transform, "SortTime", "sort_time_left", SortType.AUCTION_REMAINING_TIME),
            PropertiesWindowTemplates.SortButton(tools.Transform, "SortBid", "sort_last_bid", SortType.AUCTION_LAST_BID),
        ];
        view.sortingButtons = sorting;
        var filter = new GameObject("FilterButton", tools.Transform);
        filter.Transform.SizeDelta = new Vector2(100f, 100f);
        var face = filter.AddComponent<Image>();
        face.Sprite = UiStyles.BadgeCircle;
        face.Type = ImageType.Sliced;
        face.Color = Palette.Primary;
        var button = filter.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(view.OpenFilter);
        WindowLayout.Icon(filter.Transform, "tabler/filter", 56f, Color.white);
        // The view gets the round background here, not the filter glyph laid over it.
        view.filterButtonIcon = face;
        var (_, content) = AuctionsWindowTemplates.Cards(panel, Width, 1360f, Cell, AuctionPanelView.Columns, 30f);
        view.cardsContainer = content;
        // The distance from one row's top to the next: a cell 500 high gives 516. Keep it in step
        // with the grid's real spacing.
        view.rowHeight = Cell.Y + Spacing;
        view.cardTemplate = PropertyCardTemplates.Card;
        // This is the older filler, not the class of the same name in Plotvale.Scripts.Auctions,
        // which has no windowBase or popups. That namespace is reached here only through an alias.
        // The filler sits on the window's object, so it lives as long as the window.
        var filler = view.fillCardWithAuction = window.GameObject.AddComponent<FillCardWithAuction>();
        filler.windowBase = window;
        // A card's Info opens the place's older property popup, as on the newer auctions.
        filler.propertyPopup = Plotvale.Scripts.UI.Popups.OlderPropertyPopupTemplates.Asset;
        filler.bidPopup = Plotvale.Scripts.UI.Popups.BidPopupTemplates.Asset;
        view.emptyListText = AuctionsWindowTemplates.EmptyListText(panel, Width, "");
        // The text's own object, so switching it shows or hides the message as a whole. It starts
        // hidden with no wording.
        view.emptyList = view.emptyListText.GameObject;
        view.emptyList.SetActive(false);
        view.categoryFilterPopup = CategoryFilterTemplates.CategoryFilter;
        // Meant for a refused bid: the presenter asks the view for this popup when it finds no
        // branch with enough administrative capacity left.
        view.notEnoughManagmentCap = TradePanelTemplates.NotEnoughCapacity;
        return window;
    }));
}
