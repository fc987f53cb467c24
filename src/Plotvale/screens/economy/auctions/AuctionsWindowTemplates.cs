/*
 * Builds the object trees of the auctions list window and the bid window, and holds the pieces
 * they are made of: panel, title, card grid, empty text, figures, slider and countdown. Each
 * template is a builder that receives a parent, creates the window, adds its view component and
 * fills the view's public fields with the controls it makes. No auction data is read here. The
 * helpers add children in call order and stacked panels show them in that order, so moving a call
 * moves the control.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Auctions.Bid;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.StateButtons;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Auctions;

public static class AuctionsWindowTemplates
{
    private const float Spacing = 16f;
    private static readonly Vector2 Cell = BusinessCardTemplates.Size;
    /// <summary>
    /// Room for both columns, the gap between them and 16 more units. Static fields initialise from
    /// top to bottom: Cell has to stay above Width, and Width above SortSize, or they would be
    /// computed from zeros.
    /// </summary>
    private static readonly float Width = Cell.X * AuctionsView.Columns + Spacing + 16f;
    /// <summary>
    /// Three sort buttons and the filter button share the row: four widths plus three gaps of 16
    /// make exactly Width.
    /// </summary>
    private static readonly Vector2 SortSize = new((Width - 3 * Spacing) / 4f, 96f);

    public static IEnumerable<WindowTemplate> All() => [Auctions, Bid, CategoriesFilter.CategoriesFilterTemplates.Window];

    /// <summary>
    /// The stack takes the title, the sort row and the cards from top to bottom. The close button,
    /// classic view button and empty text go through OutOfLayout, so they keep their own positions
    /// instead of taking a slot.
    /// </summary>
    public static WindowTemplate Auctions { get; } = WindowTemplate.Create("AuctionsWindow", parent =>
    {
        var window = WindowLayout.Root<AuctionsWindow>(parent, "AuctionsWindow", dim: true);
        var panel = ListPanel(window, Width, "tabler/hammer");
        window.animationRoot = panel;
        // The panel is nearly as wide as the screen: an outside close button would hang off its edge.
        OutOfLayout(WindowLayout.CloseButton(panel, inside: true));
        InfoCornerButton.Add(panel, Plotvale.Scripts.UI.InfoButtonWindows.InfoType.AUCTION, insideClose: true);
        // Coordinates run from the panel's centre: 100 units in from the left edge of the content,
        // and 20 below the panel's top edge at 880.
        OutOfLayout(ClassicViewButton.Add(panel, window, () => Plotvale.Scripts.UI.Panels.AuctionPanelTemplates.Asset, new Vector2(-Width / 2f + 100f, 860f)));
        ListTitle(panel, Width - 320f);
        var view = window.view = window.GameObject.AddComponent<AuctionsView>();

        var row = Line(panel, "Sort", new Vector2(Width, 100f), Spacing);
        var sorting = row.GameObject.AddComponent<SortingButtonToggleGroup>();
        // The view chooses the first sort itself, once its list is ready.
        sorting.startSelected = false;
        sorting.toggleButtons =
        [
            Sort(row.Transform, "sort_time_left", SortType.AUCTION_REMAINING_TIME, SortOrder.ASC),
            Sort(row.Transform, "sort_last_bid", SortType.AUCTION_LAST_BID, SortOrder.DESC),
            Sort(row.Transform, "sort_bids", SortType.AUCTION_BID_COUNT, SortOrder.DESC),
        ];
        view.sortingButtons = sorting;
        (view.filtersButton, _) = LabelledButton(row.Transform, "category_filter_title", SortSize, "category_filter_title", primary: false, oneLine: true);

        var (_, content) = Cards(panel, Width, 1380f, Cell, AuctionsView.Columns, 10f);
        view.content = content;
        // Distance from one row of cards to the next. It has to match the Spacing that Cards gives
        // the grid, or the scrolling list would count rows that do not line up with it.
        view.rowHeight = Cell.Y + Spacing;
        view.cardTemplate = BusinessCardTemplates.Auction;
        var empty = EmptyListText(panel, Width, "filtros_subastasListClear_info");
        view.noAuctions = empty.GameObject;
        empty.GameObject.SetActive(false);
        return window;
    });

    /// <summary>
    /// The panel of the auction and trade lists: its title, tools and cards stacked under the badge on its top edge.
    /// </summary>
    internal static RectTransform ListPanel(WindowBase window, float width, string icon)
    {
        // The panel is 40 wider than its content, and its height of 1760 puts the top edge at 880,
        // where the badge is centred; change both together.
        var panel = WindowLayout.Panel(window, new Vector2(width + 40f, 1760f));
        Stack(panel.GameObject, 0f, new RectOffset(0, 0, 75, 0));
        OutOfLayout(WindowLayout.HeaderIcon(panel, icon, Palette.Primary, new Vector2(0f, 880f)).Transform);
        return panel;
    }

    internal static void ListTitle(RectTransform panel, float width, string key = "bubble_auctions")
    {
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", key, UiStyles.Title, Vector2.Zero, new Vector2(width, 90f)));
        Gap(panel, 15f);
    }

    /// <summary>The cards' grid under the tools' row, so the first cards are not cut under it.</summary>
    internal static (GameObject Viewport, RectTransform Content) Cards(RectTransform panel, float width, float height, Vector2 cell, int columns, float gap)
    {
        Gap(panel, gap);
        return WindowLayout.ScrollGrid(panel, "Cards", Vector2.Zero, new Vector2(width, height), cell, Spacing, 8, columns);
    }

    /// <summary>The words over an empty list, where its first cards would be.</summary>
    internal static Text EmptyListText(RectTransform panel, float width, string key)
    {
        // An empty key gives a plain label for the caller to write into; any other key gives a
        // localised one. Either way the text leaves the layout, so it lies over the list without
        // pushing the cards down.
        var text = key.Length > 0
            ? WindowLayout.LocalizedLabel(panel, "NoAuctions", key, UiStyles.Body, new Vector2(0f, 200f), new Vector2(width - 120f, 200f))
            : WindowLayout.Label(panel, "NoAuctions", "", UiStyles.Body, new Vector2(0f, 200f), new Vector2(width - 120f, 200f));
        return OutOfLayout(text);
    }

    private static SortingButton Sort(Transform row, string key, SortType type, SortOrder defaultOrder)
    {
        var button = PropertiesWindowTemplates.SortButton(row, key, key, type, SortSize);
        button.defaultSortOrder = defaultOrder;
        // The arrow's first look is the default order's: down for descending, up for ascending.
        if (defaultOrder == SortOrder.ASC)
            button.secondStatesSprite.Reverse();
        return button;
    }

    /// <summary>
    /// The builder reads TierColours, which is declared further down and so initialised later; it
    /// has to run after the class's static fields are set.
    /// </summary>
    public static WindowTemplate Bid { get; } = WindowTemplate.Create("BidWindow", parent =>
    {
        var window = WindowLayout.Root<BidWindow>(parent, "BidWindow", dim: true);
        var panel = FittedDialog(window, 900f, "tabler/hammer", Palette.Primary, "btn_bid", 700f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<BidView>();
        view.tierBadge = TierBadge(panel);
        view.bestBidText = Figure(panel, "card_best_bid");
        view.bidsAmountText = Figure(panel, "card_bids");
        view.moneyPerHourText = Figure(panel, "business_hourly_income");
        view.sharedRevenueText = Figure(panel, "business_shared_revenue");
        var holder = new GameObject("Holder", panel);
        // The stack measures the holder and not the panel inside it, so the holder needs the same
        // 780 by 130 of its own.
        holder.Transform.SizeDelta = new Vector2(780f, 130f);
        view.ownerFrame = holder;
        view.ownerStatus = UserPanel(holder.Transform, "OwnerStatus", Vector2.Zero, new Vector2(780f, 130f), isOwner: true);

        // Whole steps from 1 to 100, starting at 10, so the slider cannot stand at 0.
        view.slider = BidSlider(panel, 1f, 100f, 10f, wholeNumbers: true);
        view.userBidText = WindowLayout.Label(panel, "UserBid", "", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        view.countdown = Countdown(panel);
        view.bidButton = WindowLayout.LocalizedButton(panel, "BidButton", "btn_bid", Vector2.Zero, new Vector2(480f, 130f));
        return window;
    });

    // One pill per tier; the tier pictures would replace the colours here once the game has them.
    private static readonly Color[] TierColours = [Palette.Muted, Palette.Secondary, Palette.Primary, Palette.AccentGold];

    private static NftTierBadge TierBadge(RectTransform panel)
    {
        var go = new GameObject("TierBadge", panel);
        go.Transform.SizeDelta = new Vector2(220f, 70f);
        var badge = go.AddComponent<NftTierBadge>();
        // Tier numbers start at 1 and the array at 0, hence tier - 1: T1 takes Muted and T4
        // AccentGold. The faces share one spot, so they overlap unless a single one is active. A
        // fifth colour would add T5 with no other change here.
        for (var tier = 1; tier <= TierColours.Length; tier++)
        {
            var face = Picture(go.Transform, "Tier" + tier, Vector2.Zero, new Vector2(220f, 70f), TierColours[tier - 1], 35f);
            OneLine(WindowLayout.Label(face.Transform, "Label", "T" + tier, new TextStyle(36f, true, Color.white), Vector2.Zero, new Vector2(200f, 60f)));
            badge.tierBadges.Add(new NftTierBadge.TierBadge { Tier = tier, badge = face.GameObject });
        }
        // The whole badge starts hidden, so whoever fills it has to switch it on.
        go.SetActive(false);
        return badge;
    }

    internal static Text Figure(RectTransform panel, string key)
    {
        var (_, value) = HalvesRow(panel, key, key, new Vector2(780f, 70f));
        return value;
    }

    /// <summary>The bar that chooses how much above the price to beat a bid goes: the kit's slider, whose knob
    /// shows where it stands even at the lowest step, where the fill is a sliver.</summary>
    internal static Slider BidSlider(RectTransform panel, float min, float max, float value, bool wholeNumbers)
    {
        var slider = RangeSlider(panel, 760f, Palette.Primary, Palette.PrimaryDark, min, max, value, wholeNumbers);
        slider.GameObject.AddComponent<LayoutElement>().PreferredHeight = 80f;
        return slider;
    }

    /// <summary>
    /// Makes the timer row and links its value text to the controller; starting the countdown is
    /// left to the view.
    /// </summary>
    internal static CountdownController Countdown(RectTransform panel)
    {
        var timer = new GameObject("Countdown", panel);
        timer.Transform.SizeDelta = new Vector2(760f, 60f);
        var countdown = timer.AddComponent<CountdownController>();
        var (_, time) = HalvesRow(timer.Transform, "Time", "card_time_left", new Vector2(760f, 60f));
        countdown.textTimer = time;
        return countdown;
    }
}
