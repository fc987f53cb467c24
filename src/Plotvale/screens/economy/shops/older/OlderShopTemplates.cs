/*
 * Describes the layouts of the older shop windows and their rows, and wraps the windows as assets
 * that can be opened. A window's builder creates the root with its controller, lays out the panel,
 * and hands the controller the prefabs, parents and labels that its Open fills later. The row
 * templates give their rows the assets of the windows they lead to, such as the confirmation or
 * the success notice. OlderShopLink.Open is the way in from another window: it requests the
 * exchange packages first and then opens the older panel, whose exchange rows read them.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops;

/// <summary>The older shop panel and the windows its rows open.</summary>
public static partial class EconomyWindowTemplates
{
    /// <summary>
    /// The array is put together when the method is called, not while the class's static fields are
    /// being initialized. Row templates are not listed, as they are not windows.
    /// </summary>
    private static IEnumerable<WindowTemplate> OlderShopWindows() =>
        [OlderShop, OlderHardCurrencyShop, OlderSoftCurrencyShop, OlderExchangeAsk, OlderNoFunds, OlderHardCurrencySuccess, OlderBundleSuccess];

    // Built on first use: the templates live in several files, whose static fields start in no fixed order.
    private static WindowAsset? _olderShopAsset, _askAsset, _noFundsAsset, _hardSuccessAsset;

    /// <summary>
    /// Later reads return the same instance, so callers share one asset.
    /// </summary>
    public static WindowAsset OlderShopAsset => _olderShopAsset ??= new(WindowType.PANEL, OlderShop);

    /// <summary>
    /// Has the same EMERGENT type that the OlderExchangeAsk builder sets on its controller.
    /// </summary>
    private static WindowAsset AskAsset => _askAsset ??= new(WindowType.EMERGENT, OlderExchangeAsk);

    private static WindowAsset NoFundsAsset => _noFundsAsset ??= new(WindowType.PRIORITY, OlderNoFunds);

    private static WindowAsset HardSuccessAsset => _hardSuccessAsset ??= new(WindowType.PRIORITY, OlderHardCurrencySuccess);

    private static WindowAsset? _olderHardShopAsset, _olderSoftShopAsset, _olderBundleSuccessAsset;

    /// <summary>The older gem shop, the Classic twin of the gem shop.</summary>
    public static WindowAsset OlderHardCurrencyShopAsset => _olderHardShopAsset ??= new(WindowType.PRIORITY, OlderHardCurrencyShop);

    /// <summary>The older exchange, the Classic twin of the exchange; it lists the packages the callback client loaded.</summary>
    public static WindowAsset OlderSoftCurrencyShopAsset => _olderSoftShopAsset ??= new(WindowType.PRIORITY, OlderSoftCurrencyShop);

    /// <summary>The older notice of what a bundle granted, opened with the purchase.</summary>
    public static WindowAsset OlderBundleSuccessAsset => _olderBundleSuccessAsset ??= new(WindowType.PRIORITY, OlderBundleSuccess);

    /// <summary>
    /// Created on first read, like the assets; the other window templates here are created when the
    /// class is initialized.
    /// </summary>
    public static WindowTemplate OlderShop => _olderShop ??= WindowTemplate.Create("ShopPanel", parent =>
    {
        var window = WindowLayout.Root<ShopPanelController>(parent, "ShopPanel", dim: true);
        // It opens over the full shop: narrower, lower and in its own colours, so the change is plain to see.
        var panel = WindowLayout.Panel(window, new Vector2(Width + 20f, 1620f), new Vector2(0f, -20f), ClassicTint);
        ShopHead(panel, "tabler/building-bank", Palette.SoftCurrency, "btn_classic_shop", Width - 160f, 85);
        // The chained assignment keeps the carousel both in the controller's field and in a local,
        // through which it receives its host window.
        var carousel = window.bundles = Carousel<CarouselBundleMiniView>(panel);
        carousel.windowController = window;
        Gap(panel, 15f);
        // The three sections below share this parent and are added in the order packs, exchange,
        // credits.
        var content = Sections(panel, new Vector2(Width - 40f, 1000f));
        Caption(content, "GemsCaption", "gem_shop_title", Palette.HardCurrency);
        // Replaces the empty shop from the controller's field initializer. Without the prefab and
        // the parent its Setup would return false. The rows themselves are built only when
        // ShopPanelController.Open runs.
        window.hardCurrencyShop = new HardCurrencyShop { hardCurrencyBuyerPrefab = OlderHardRow, content = Rows(content) };
        Caption(content, "ExchangeCaption", "exchange_title", Palette.SoftCurrency);
        // Its rows come from the packages held by the callback client, which is why OlderShopLink
        // requests those before it opens the panel.
        window.softCurrencyShop = new SoftCurrencyShop { softCurrencyBuyerPrefab = OlderSoftRow, content = Rows(content) };
        Caption(content, "CreditsCaption", "credits_window_title", Palette.PrimaryDark);
        window.credits = Credits.CreditsWindowTemplates.OlderSection(content, RowSize.X);
        return window;
    });

    private static WindowTemplate? _olderShop;

    private static readonly Color ClassicTint = new(0.84f, 0.9f, 0.98f);

    /// <summary>
    /// OlderHardRow is initialized further down in this class, so it must be read inside the
    /// builder. Read directly in this initializer, it would still be null.
    /// </summary>
    public static WindowTemplate OlderHardCurrencyShop { get; } = WindowTemplate.Create("HardCurrencyPriorityWindow", parent =>
    {
        var window = WindowLayout.Root<HardCurrencyPriorityController>(parent, "HardCurrencyPriorityWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/diamond", Palette.HardCurrency, "gem_shop_title", Width - 160f);
        window.hardCurrencyShop = new HardCurrencyShop { hardCurrencyBuyerPrefab = OlderHardRow, content = Rows(panel) };
        return window;
    });

    /// <summary>
    /// As with the pack window, OlderSoftRow is read only inside the builder because its field is
    /// initialized later in the class.
    /// </summary>
    public static WindowTemplate OlderSoftCurrencyShop { get; } = WindowTemplate.Create("SoftCurrencyPriorityWindow", parent =>
    {
        var window = WindowLayout.Root<SoftCurrencyPriorityController>(parent, "SoftCurrencyPriorityWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/coin", Palette.SoftCurrency, "exchange_title", Width - 160f);
        window.softCurrencyShop = new SoftCurrencyShop { softCurrencyBuyerPrefab = OlderSoftRow, content = Rows(panel) };
        return window;
    });

    public static WindowTemplate OlderExchangeAsk { get; } = WindowTemplate.Create("AskPriorityWindow", parent =>
    {
        var window = WindowLayout.Root<AskPriorityController>(parent, "AskPriorityWindow", dim: true);
        window.WindowType = WindowType.EMERGENT;
        var panel = FittedDialog(window, Width, "tabler/coin", Palette.SoftCurrency, "exchange_confirm_title", Width - 160f);
        WindowLayout.LocalizedLabel(panel, "Message", "exchange_confirm_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 100f));
        var line = Line(panel, "Amounts", new Vector2(Width - 80f, 100f), 30f);
        // Both labels are handed to the controller, whose Open writes the transaction's price and
        // reward into them.
        window.hardCurrencyText = Amount(line.Transform, "Price", "tabler/diamond", Palette.HardCurrency);
        WindowLayout.Icon(line.Transform, "tabler/arrow-right", 60f, Palette.Muted);
        window.softCurrencyText = Amount(line.Transform, "Reward", "tabler/coin", Palette.SoftCurrency);
        // The one control wired to Confirm, and so the one that answers yes; closing through Close
        // answers no and no exchange is sent.
        WindowLayout.LocalizedButton(panel, "ConfirmButton", "btn_confirm", Vector2.Zero, new Vector2(440f, 130f)).OnClick.AddListener(window.Confirm);
        return window;
    });

    public static WindowTemplate OlderNoFunds { get; } = WindowTemplate.Create("NoFundsPriorityWindow", parent =>
    {
        var window = WindowLayout.Root<NoFundsPriorityController>(parent, "NoFundsPriorityWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/diamond", Palette.Danger, "insufficient_funds_title", Width - 160f);
        WindowLayout.LocalizedLabel(panel, "Message", "insufficient_funds_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 140f));
        // The button gets a component instead of a click listener, so the controller needs no
        // handler for it.
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_ok", Vector2.Zero, new Vector2(440f, 130f)).GameObject.AddComponent<CloseWindowButton>();
        return window;
    });

    public static WindowTemplate OlderHardCurrencySuccess { get; } = WindowTemplate.Create("SuccessPriorityControllerWindow", parent =>
    {
        var window = WindowLayout.Root<SuccessPriorityController>(parent, "SuccessPriorityControllerWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/diamond", Palette.HardCurrency, "success_title", Width - 160f);
        // Created empty: the amount is known only when a pack row opens this window with the
        // credited hard currency as its data.
        window.hardCurrencyText = OneLine(WindowLayout.Label(panel, "Amount", "", new TextStyle(110f, true, Palette.HardCurrency), Vector2.Zero, new Vector2(Width - 80f, 160f)));
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_great", Vector2.Zero, new Vector2(440f, 130f)).GameObject.AddComponent<CloseWindowButton>();
        return window;
    });

    public static WindowTemplate OlderBundleSuccess { get; } = WindowTemplate.Create("SuccessfulPurchasePriorityWindow", parent =>
    {
        var window = WindowLayout.Root<SuccessfulPurchasePriorityController>(parent, "SuccessfulPurchasePriorityWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/gift", Palette.AccentGold, "bundle_success_title", Width - 160f);
        // The second item of the returned pair is the label. The controller's Setup writes to all
        // three labels without a null check, so leaving one unset makes it log an error and return
        // false.
        window.softCurrencyText = Granted(panel, "Soft", "tabler/coin", Palette.SoftCurrency).Item2;
        window.hardCurrencyText = Granted(panel, "Hard", "tabler/diamond", Palette.HardCurrency).Item2;
        // The line named Trucks shows the purchase's VaultLevel.
        window.vaultLevelText = Granted(panel, "Trucks", "tabler/truck", Palette.Secondary).Item2;
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_great", Vector2.Zero, new Vector2(440f, 130f)).GameObject.AddComponent<CloseWindowButton>();
        return window;
    });

    /// <summary>
    /// The tuple from PackRow is unpacked by position, so its order of icon, amount, button and
    /// price must match the fields on the left.
    /// </summary>
    private static readonly Template<HardCurrencyBuyer> OlderHardRow = new("HardCurrencyBuyer", parent =>
    {
        var go = Row(parent, "HardCurrencyBuyer", Palette.HardCurrency);
        var row = go.AddComponent<HardCurrencyBuyer>();
        (row.imageIcon, row.textAmount, row.buttonIAP, row.textPrice) = PackRow(go, "tabler/diamond", Palette.HardCurrency, 52f, "BuyButton");
        // Opened by the row only after the backend has credited the pack.
        row.successfulPurchase = HardSuccessAsset;
        return row;
    });

    private static readonly Template<SoftCurrencyBuyer> OlderSoftRow = new("SoftCurrencyBuyer", parent =>
    {
        var go = Row(parent, "SoftCurrencyBuyer", Palette.SoftCurrency);
        var row = go.AddComponent<SoftCurrencyBuyer>();
        (row.imageIcon, row.textAmount, row.purchaseButton, row.textPrice) = ExchangeRow(go);
        // Buy picks between these two: this one when the balance is below the price, the
        // confirmation otherwise. If the chosen asset were null, pressing the button would open
        // nothing.
        row.noFoundsWindow = NoFundsAsset;
        row.confirmWindow = AskAsset;
        return row;
    });

    /// <summary>The link from the shop to the older panel, which lists the exchange packages the callback client loads first.</summary>
    private static void OlderShopLinkButton(Transform panel, WindowBase window)
    {
        var button = WindowLayout.LocalizedButton(panel, "OlderShopButton", "btn_classic_shop", Vector2.Zero, new Vector2(420f, 90f), primary: false);
        // The listener captures the window that holds the button, which then shows the spinner and
        // opens the panel.
        button.OnClick.AddListener(() => OlderShopLink.Open(window));
    }
}

/// <summary>Opens the older shop panel once the callback client has the exchange packages.</summary>
public static class OlderShopLink
{
    public static void Open(WindowBase from)
    {
        // Without a backend instance nothing opens, since the exchange rows could not be built.
        if (Backend.API.Instance is not { } api)
            return;
        from.ShowSpinner();
        api.Currency.GetExchanges((_, _) =>
        {
            // The spinner covers only the request and is hidden before the panel opens. Both
            // callback arguments are ignored, so the panel opens whatever the request reports, and
            // its exchange rows show the packages the client holds at that moment.
            from.HideSpinner();
            from.OpenWindowAsset(EconomyWindowTemplates.OlderShopAsset, null);
        });
    }
}
