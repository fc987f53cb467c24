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
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;

namespace Plotvale.Scripts.Windows;

/// <summary>The start-up windows about the player's auctions, in both generations: one layout each, two shells.</summary>
public static class AuctionResultTemplates
{
    private const float Width = 900f;

    // The older twins first: the newer windows' Classic buttons name them.
    public static WindowAsset OlderAuctionWon { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("AuctionWonPriority", parent =>
    {
        var (window, panel, view) = WonLayout<AuctionWonPriorityController>(parent, "AuctionWonPriority", Palette.Secondary);
        window.view = view;
        var buttons = Line(panel, "Buttons", new Vector2(Width - 80f, 130f), 30f);
        WindowLayout.LocalizedButton(buttons.Transform, "TransferButton", "btn_transfer", Vector2.Zero, new Vector2(340f, 120f), primary: false)
            .OnClick.AddListener(window.TransferPropertyToAnotherBranch);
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
        Classic(panel, window, () => OlderAuctionWon);
        OkButton(panel);
        return window;
    }));

    public static WindowAsset PropertySold { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("PropertySoldWindow", parent =>
    {
        var (window, panel, view) = SoldLayout<PropertySoldWindow>(parent, "PropertySoldWindow", Palette.AccentGold);
        window.view = view;
        window.animationRoot = panel;
        Classic(panel, window, () => OlderPropertySold);
        OkButton(panel);
        return window;
    }));

    public static IEnumerable<WindowAsset> Older() => [OlderAuctionWon, OlderPropertySold];

    private static (TWindow, RectTransform, AuctionWonWindowView) WonLayout<TWindow>(Transform? parent, string name, Color badge) where TWindow : WindowBase, new()
    {
        var window = WindowLayout.Root<TWindow>(parent, name, dim: true);
        var panel = FittedDialog(window, Width, "tabler/trophy", badge, "startflow_auction_won_title", 700f);
        var view = window.GameObject.AddComponent<AuctionWonWindowView>();
        var frame = new GameObject("Frame", panel);
        frame.Transform.SizeDelta = new Vector2(520f, 420f);
        frame.AddComponent<LayoutElement>().PreferredHeight = 420f;
        view.border = frame.AddComponent<Image>();
        view.border.CornerRadius = 40f;
        view.border.Color = Palette.PanelBorder;
        var inner = new GameObject("Background", frame.Transform);
        inner.Transform.Stretch(12f, 12f, 12f, 12f);
        view.background = inner.AddComponent<Image>();
        view.background.CornerRadius = 32f;
        view.frame = Picture(frame.Transform, "Frame", new Vector2(0f, -150f), new Vector2(440f, 12f), Palette.PanelBorder, 6f);
        view.propertyImage = Picture(frame.Transform, "Property", Vector2.Zero, new Vector2(360f, 360f));
        view.categoryBackground = Picture(frame.Transform, "CategoryBackground", new Vector2(190f, 140f), new Vector2(110f, 110f), Palette.PanelBorder, 55f);
        view.categoryIcon = Picture(view.categoryBackground.Transform, "CategoryIcon", Vector2.Zero, new Vector2(80f, 80f));
        view.propertyName = OneLine(WindowLayout.Label(panel, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(780f, 80f)));
        view.propertyValue = OneLine(WindowLayout.Label(panel, "Value", "", UiStyles.Body, Vector2.Zero, new Vector2(780f, 70f)));
        return (window, panel, view);
    }

    private static (TWindow, RectTransform, PropertySoldWindowView) SoldLayout<TWindow>(Transform? parent, string name, Color badge) where TWindow : WindowBase, new()
    {
        var window = WindowLayout.Root<TWindow>(parent, name, dim: true);
        var panel = FittedDialog(window, Width, "tabler/hammer", badge, "startflow_property_sold_title", 700f);
        var view = window.GameObject.AddComponent<PropertySoldWindowView>();
        view.propertyNameText = OneLine(WindowLayout.Label(panel, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(780f, 80f)));
        view.propertyValueText = HalvesRow(panel, "Value", "card_value", new Vector2(780f, 70f)).Value;
        view.saleText = HalvesRow(panel, "Sale", "card_best_bid", new Vector2(780f, 70f)).Value;
        view.profitText = HalvesRow(panel, "Profit", "property_sold_profit", new Vector2(780f, 70f)).Value;
        return (window, panel, view);
    }

    private static void OkButton(Transform parent, float width = 420f) =>
        WindowLayout.LocalizedButton(parent, "OkButton", "btn_ok", Vector2.Zero, new Vector2(width, 120f)).GameObject.AddComponent<CloseWindowButton>();

    // At the panel's top-left corner, whatever height its rows give it; the older window closes when its player does.
    private static void Classic(RectTransform panel, WindowBase window, Func<WindowAsset> older)
    {
        var button = ClassicViewButton.Add(panel, window, older, new Vector2(140f, -50f), () => new UserAction(null, null));
        button.Transform.AnchorMin = button.Transform.AnchorMax = new Vector2(0f, 1f);
        button.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
    }
}
