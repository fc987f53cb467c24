/*
 * Builds the full shop window in code: a dimmed root and one panel with the head, the bundle
 * carousel, a scrolling column and a link button. The two buying views are components on the
 * window's own object, while their rows are created under the scrolling column. ShopView joins the
 * two views, so ShopWindow has a single view to hand to its presenter.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops;

/// <summary>The full shop: the bundle carousel above the gem packs and the exchange in one scrolling column.</summary>
public static partial class EconomyWindowTemplates
{
    public static WindowTemplate Shop { get; } = WindowTemplate.Create("ShopWindow", parent =>
    {
        var window = WindowLayout.Root<ShopWindow>(parent, "ShopWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1700f));
        window.animationRoot = panel;
        // The head comes first because it puts the vertical stack on the panel that the later
        // parts line up in.
        ShopHead(panel, "tabler/shopping-cart", Palette.HardCurrency, "shop_title", Width - 120f, 90);
        var carousel = Carousel<CarouselBundleView>(panel);
        carousel.windowController = window;
        Gap(panel, 10f);
        var content = Sections(panel, new Vector2(Width, 970f));
        Gap(panel, 17f);
        OlderShopLinkButton(panel, window);
        var view = window.view = window.GameObject.AddComponent<ShopView>();
        Caption(content, "GemsCaption", "gem_shop_title", Palette.HardCurrency);
        view.hardBuyerView = window.GameObject.AddComponent<HardCurrencyBuyerView>();
        view.hardBuyerView.hardBuySlotPrefab = HardRow;
        view.hardBuyerView.content = Rows(content);
        view.hardBuyerView.successGoldPurchaseWindow = WindowTemplates.SuccessPriority;
        Caption(content, "ExchangeCaption", "exchange_title", Palette.SoftCurrency);
        view.exchangeView = window.GameObject.AddComponent<ExchangeView>();
        view.exchangeView.softCurrencyBuyerPrefab = SoftRow;
        view.exchangeView.content = Rows(content);
        // Despite its name this field takes a window template; Open passes it and the one below on
        // to the presenter.
        window.exchangeConfirmationPresenter = ExchangeConfirmation;
        window.insufficientFoundsWindow = InsufficientFunds;
        return window;
    });

    /// <summary>
    /// A shop panel's rows stacked top-down under its badge, its title first; the badge and the close button keep
    /// their places on the panel's edge.
    /// </summary>
    private static void ShopHead(RectTransform panel, string icon, Color badge, string titleKey, float titleWidth, int top)
    {
        Stack(panel.GameObject, 0f, new RectOffset(0, 0, top, 0));
        // Half the panel's height puts the badge on the top edge: a height of 1700 gives an offset
        // of 850. Taken out of the layout, it uses up no row of the stack.
        OutOfLayout(WindowLayout.HeaderIcon(panel, icon, badge, new Vector2(0f, panel.SizeDelta.Y / 2f)).Transform);
        OutOfLayout(WindowLayout.CloseButton(panel));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", titleKey, UiStyles.Title, Vector2.Zero, new Vector2(titleWidth, 80f)));
    }
}
