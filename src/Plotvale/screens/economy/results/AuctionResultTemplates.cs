/*
 * Builds four priority windows out of two layouts: WonLayout and SoldLayout each make the window,
 * its panel and a view component, generic over the window type. The four properties add what
 * differs, such as the badge colour, animation root and buttons. Each also has to store the
 * returned view in window.view, because the layouts know the window only as a WindowBase. The
 * newer two get a Classic button, which gives the older window the close action taken from the
 * presenter, so the action moves on with the player instead of running when the newer window goes.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.AuctionWon;
using Plotvale.Scripts.Windows.PropertySold;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Windows;

/// <summary>The start-up windows about the player's auctions, in both generations: one layout each, two shells.</summary>
public static class AuctionResultTemplates
{
    private const float Width = 900f;
    /// <summary>
    /// 900 − 120 = 780, shared by the name and value rows of both layouts.
    /// </summary>
    private const float RowWidth = Width - 120f;

    // The older twins first: the newer windows' Classic buttons name them.
    public static WindowAsset OlderAuctionWon { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("AuctionWonPriority", parent =>
    {
        var (window, panel, view) = WonLayout<AuctionWonPriorityController>(parent, "AuctionWonPriority", Palette.Secondary);
        window.view = view;
        var buttons = Line(panel, "Buttons", new Vector2(Width - 80f, 130f), 30f);
        WindowLayout.LocalizedButton(buttons.Transform, "TransferButton", "btn_transfer", Vector2.Zero, new Vector2(340f, 120f), primary: false)
            .OnClick.AddListener(window.TransferPropertyToAnotherBranch);
        // 340 matches the transfer button beside it; together they take 680 of the line's 820.
        OkButton(buttons.Transform, 340f);
        return window;
    }));

    public static WindowAsset OlderPropertySold { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("PropertySoldPriority", parent =>
    {
        var (window, panel, view) = SoldLayout<PropertySoldPriorityController>(parent, "PropertySoldPriority", Palette.Secondary);
        window.view = view;
        OkButton(panel);
        return window;
    }));

    public static WindowAsset AuctionWon { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("AuctionWonWindow", parent =>
    {
        var (window, panel, view) = WonLayout<AuctionWonWindow>(parent, "AuctionWonWindow", Palette.AccentGold);
        window.view = view;
        window.animationRoot = panel;
        // Both lambdas wait until they are called: Presenter is still null while the layout is
        // built and is set in Open. HandOverClose empties the presenter's StartFlowClose, so a
        // later Destroying event finds no action to run.
        Classic(panel, window, () => OlderAuctionWon, () => (window.Presenter as AuctionWonWindowPresenter)?.HandOverClose());
        OkButton(panel);
        return window;
    }));

    public static WindowAsset PropertySold { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("PropertySoldWindow", parent =>
    {
        var (window, panel, view) = SoldLayout<PropertySoldWindow>(parent, "PropertySoldWindow", Palette.AccentGold);
        window.view = view;
        window.animationRoot = panel;
        // The cast gives null when no presenter, or another implementation of the interface, is
        // set; Classic then falls back to an empty UserAction.
        Classic(panel, window, () => OlderPropertySold, () => (window.Presenter as PropertySoldWindowPresenter)?.HandOverClose());
        OkButton(panel);
        return window;
    }));

    public static IEnumerable<WindowAsset> Older() => [OlderAuctionWon, OlderPropertySold];

    /// <summary>
    /// The view fields set here are the ones UpdateUI writes to. It skips a null field silently, so
    /// a dropped assignment shows up only as a part that never changes.
    /// </summary>
    private static (TWindow, RectTransform, AuctionWonWindowView) WonLayout<TWindow>(Transform? parent, string name, Color badge) where TWindow : WindowBase, new()
    {
        var window = WindowLayout.Root<TWindow>(parent, name, dim: true);
        var panel = FittedDialog(window, Width, "tabler/trophy", badge, "startflow_auction_won_title", 700f);
        var view = window.GameObject.AddComponent<AuctionWonWindowView>();
        var card = new GameObject("Card", panel);
        card.Transform.SizeDelta = new Vector2(520f, 420f);
        // Repeats the card's height for the layout; this and SizeDelta should change together.
        card.AddComponent<LayoutElement>().PreferredHeight = 420f;
        // The category's colour rings the card and tints it over a white plate; a band at its foot and the ring
        // of the icon's badge take it too.
        view.border = card.AddComponent<Image>();
        view.border.CornerRadius = 40f;
        view.border.Color = Palette.PanelBorder;
        // 496 × 396 is the card's 520 × 420 less 12 on each side, which leaves the border visible
        // as a ring.
        var plate = Picture(card.Transform, "Plate", Vector2.Zero, new Vector2(496f, 396f), Color.white, 30f);
        // UpdateUI gives this picture the category colour at alpha 0.4, so the white plate shows
        // through and lightens it.
        view.background = Picture(plate.Transform, "Background", Vector2.Zero, new Vector2(496f, 396f), Palette.PanelBorder, 30f);
        // The centre is 168 below the middle and half the height is 30, so the band ends at 198,
        // the plate's lower edge (396 / 2).
        view.categoryBackground = Picture(plate.Transform, "Band", new Vector2(0f, -168f), new Vector2(496f, 60f), Palette.PanelBorder, 30f);
        view.propertyImage = Picture(card.Transform, "Property", new Vector2(0f, 10f), new Vector2(330f, 330f));
        // A radius of 62 is half of 124, which makes a circle; the disc of 100 inside it leaves a
        // ring 12 wide.
        view.frame = Picture(card.Transform, "IconRing", new Vector2(236f, 186f), new Vector2(124f, 124f), Palette.PanelBorder, 62f);
        var disc = Picture(view.frame.Transform, "IconDisc", Vector2.Zero, new Vector2(100f, 100f), Color.white, 50f);
        view.categoryIcon = Picture(disc.Transform, "CategoryIcon", Vector2.Zero, new Vector2(72f, 72f));
        view.propertyName = OneLine(WindowLayout.Label(panel, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(RowWidth, 80f)));
        view.propertyValue = HalvesRow(panel, "Value", "card_value", new Vector2(RowWidth, 70f)).Value;
        view.paidValue = HalvesRow(panel, "Paid", "startflow_auction_won_paid", new Vector2(RowWidth, 70f)).Value;
        return (window, panel, view);
    }

    /// <summary>
    /// Has no picture card: the sale view takes only texts, which PropertySoldWindowPresenter.Texts
    /// prepares.
    /// </summary>
    private static (TWindow, RectTransform, PropertySoldWindowView) SoldLayout<TWindow>(Transform? parent, string name, Color badge) where TWindow : WindowBase, new()
    {
        var window = WindowLayout.Root<TWindow>(parent, name, dim: true);
        var panel = FittedDialog(window, Width, "tabler/hammer", badge, "startflow_property_sold_title", 700f);
        var view = window.GameObject.AddComponent<PropertySoldWindowView>();
        view.propertyNameText = OneLine(WindowLayout.Label(panel, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(RowWidth, 80f)));
        view.propertyValueText = HalvesRow(panel, "Value", "card_value", new Vector2(RowWidth, 70f)).Value;
        view.saleText = HalvesRow(panel, "Sale", "card_best_bid", new Vector2(RowWidth, 70f)).Value;
        view.profitText = HalvesRow(panel, "Profit", "property_sold_profit", new Vector2(RowWidth, 70f)).Value;
        return (window, panel, view);
    }

    /// <summary>
    /// CloseWindowButton does the closing as a component, so no click listener is added here.
    /// </summary>
    private static void OkButton(Transform parent, float width = 420f) =>
        WindowLayout.LocalizedButton(parent, "OkButton", "btn_ok", Vector2.Zero, new Vector2(width, 120f)).GameObject.AddComponent<CloseWindowButton>();

    // The older window takes over what closing this one lets go on.
    private static void Classic(RectTransform panel, WindowBase window, Func<WindowAsset> older, Func<UserAction?> closing) =>
        ClassicViewButton.AddToCorner(panel, window, older, () => closing() ?? new UserAction(null, null));
}
