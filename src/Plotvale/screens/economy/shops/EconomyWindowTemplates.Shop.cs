using System.Numerics;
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
        WindowLayout.HeaderIcon(panel, "tabler/shopping-cart", Palette.HardCurrency, new Vector2(0f, 850f));
        WindowLayout.CloseButton(panel);
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "shop_title", UiStyles.Title, new Vector2(0f, 720f), new Vector2(Width - 120f, 90f)));
        var carousel = Carousel<CarouselBundleView>(panel, new Vector2(0f, 470f));
        carousel.windowController = window;
        var content = Sections(panel, new Vector2(0f, -235f), new Vector2(Width, 970f));
        OlderShopLinkButton(panel, window, new Vector2(0f, -782f));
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
        window.exchangeConfirmationPresenter = ExchangeConfirmation;
        window.insufficientFoundsWindow = InsufficientFunds;
        return window;
    });
}
