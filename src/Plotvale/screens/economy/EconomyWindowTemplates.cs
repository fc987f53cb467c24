using Plotvale.Scripts.UI.WindowButtons;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Bundles.Extras;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;
using Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.BundlePurchases;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops;

/// <summary>The shops' windows: packs, exchange with its confirmation and short-funds notice, bundles and the full shop.</summary>
public static partial class EconomyWindowTemplates
{
    private const float Width = 860f;
    private static readonly Vector2 RowSize = new(Width - 80f, 150f);

    public static IEnumerable<WindowTemplate> All() =>
        [HardCurrencyMiniShop, SoftCurrencyMiniShop, ExchangeConfirmation, InsufficientFunds, BundlePurchase, SuccessfulPurchase, Shop, .. OlderShopWindows()];

    public static WindowTemplate HardCurrencyMiniShop { get; } = WindowTemplate.Create("HardCurrencyMiniShopWindow", parent =>
    {
        var window = WindowLayout.Root<HardCurrencyMiniShopWindow>(parent, "HardCurrencyMiniShopWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/diamond", Palette.HardCurrency, "gem_shop_title", Width - 160f);
        window.animationRoot = panel;
        window.view = HardBuyer(panel);
        ClassicViewButton.AddToCorner(panel, window, () => OlderHardCurrencyShopAsset);
        return window;
    });

    public static WindowTemplate SoftCurrencyMiniShop { get; } = WindowTemplate.Create("SoftCurrencyMiniShopWindow", parent =>
    {
        var window = WindowLayout.Root<SoftCurrencyMiniShopWindow>(parent, "SoftCurrencyMiniShopWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/coin", Palette.SoftCurrency, "exchange_title", Width - 160f);
        window.animationRoot = panel;
        window.view = Exchange(panel);
        window.confirmationWindow = ExchangeConfirmation;
        window.insufficientWindow = InsufficientFunds;
        ClassicViewButton.AddToCorner(panel, window, () => OlderSoftCurrencyShopAsset);
        return window;
    });

    public static WindowTemplate ExchangeConfirmation { get; } = WindowTemplate.Create("ExchangeConfirmationWindow", parent =>
    {
        var window = WindowLayout.Root<ExchangeConfirmationWindow>(parent, "ExchangeConfirmationWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/coin", Palette.SoftCurrency, "exchange_confirm_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<ExchangeConfirmationView>();
        WindowLayout.LocalizedLabel(panel, "Message", "exchange_confirm_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 100f));
        var line = Line(panel, "Amounts", new Vector2(Width - 80f, 100f), 30f);
        view.hardCurrencyText = Amount(line.Transform, "Price", "tabler/diamond", Palette.HardCurrency);
        WindowLayout.Icon(line.Transform, "tabler/arrow-right", 60f, Palette.Muted);
        view.softCurrencyText = Amount(line.Transform, "Reward", "tabler/coin", Palette.SoftCurrency);
        view.confirmButton = WindowLayout.LocalizedButton(panel, "ConfirmButton", "btn_confirm", Vector2.Zero, new Vector2(440f, 130f));
        return window;
    });

    public static WindowTemplate InsufficientFunds { get; } = WindowTemplate.Create("InsufficientFoundsWindow", parent =>
    {
        var window = WindowLayout.Root<InsufficientFoundsWindow>(parent, "InsufficientFoundsWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/diamond", Palette.Danger, "insufficient_funds_title", Width - 160f);
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<InsufficientFoundsView>();
        WindowLayout.LocalizedLabel(panel, "Message", "insufficient_funds_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 140f));
        window.shopButton = WindowLayout.LocalizedButton(panel, "ShopButton", "btn_get_gems", Vector2.Zero, new Vector2(440f, 130f));
        return window;
    });

    public static WindowTemplate BundlePurchase { get; } = WindowTemplate.Create("BundlePurchaseWindow", parent =>
    {
        var window = WindowLayout.Root<BundlePurchaseWindow>(parent, "BundlePurchaseWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/gift", Palette.AccentGold, "bundle_offer_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<BundlePurchaseWindowView>();
        var pictures = new GameObject("Pictures", panel);
        WindowLayout.Place(pictures.Transform, Vector2.Zero, new Vector2(300f, 300f));
        view.backgroundToPurchase = Picture(pictures.Transform, "Background", Vector2.Zero, new Vector2(300f), radius: 40f);
        view.avatarToPurchase = Picture(pictures.Transform, "Avatar", Vector2.Zero, new Vector2(260f));
        var grants = Line(panel, "Grants", new Vector2(Width - 80f, 90f), 40f);
        view.softCurrencyAmount = Amount(grants.Transform, "Soft", "tabler/coin", Palette.SoftCurrency);
        view.hardCurrencyAmount = Amount(grants.Transform, "Hard", "tabler/diamond", Palette.HardCurrency);
        var trucks = Line(panel, "TruckGrants", new Vector2(Width - 80f, 90f), 40f);
        view.trucksAmount = Amount(trucks.Transform, "Trucks", "tabler/truck", Palette.Secondary);
        view.vipTrucksAmount = Amount(trucks.Transform, "VipTrucks", "tabler/crown", Palette.AccentGold);
        view.bundleOldPrice = OneLine(WindowLayout.Label(panel, "OldPrice", "", new TextStyle(40f, false, Palette.Muted), Vector2.Zero, new Vector2(Width - 80f, 60f)));
        view.timeLeft = OneLine(WindowLayout.Label(panel, "TimeLeft", "", UiStyles.Caption, Vector2.Zero, new Vector2(Width - 80f, 50f)));
        view.buyBundleButton = WindowLayout.TextButton(panel, "BuyButton", "", Vector2.Zero, new Vector2(440f, 130f));
        view.bundleNewPrice = view.buyBundleButton.GetComponentInChildren<Text>();
        return window;
    });

    public static WindowTemplate SuccessfulPurchase { get; } = WindowTemplate.Create("SuccessfulPurchaseWindow", parent =>
    {
        var window = WindowLayout.Root<SuccessfulPurchaseWindow>(parent, "SuccessfulPurchaseWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/gift", Palette.AccentGold, "bundle_success_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<SuccessfulPurchaseView>();
        (view.softCurrencyContainer, view.softCurrencyText) = Granted(panel, "Soft", "tabler/coin", Palette.SoftCurrency);
        (view.hardCurrencyContainer, view.hardCurrencyText) = Granted(panel, "Hard", "tabler/diamond", Palette.HardCurrency);
        (view.trucksContainer, view.trucksText) = Granted(panel, "Trucks", "tabler/truck", Palette.Secondary);
        (view.trucksVipContainer, view.trucksVipText) = Granted(panel, "VipTrucks", "tabler/crown", Palette.AccentGold);
        var images = Line(panel, "Images", new Vector2(Width - 80f, 200f), 40f);
        view.imagesContainer = images.GameObject;
        view.avatarUnlocked = Picture(images.Transform, "Avatar", Vector2.Zero, new Vector2(180f));
        view.backgroundUnlocked = Picture(images.Transform, "Background", Vector2.Zero, new Vector2(180f), radius: 30f);
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_great", Vector2.Zero, new Vector2(440f, 130f)).GameObject.AddComponent<CloseWindowButton>();
        ClassicViewButton.AddToCorner(panel, window, () => OlderBundleSuccessAsset, () => (window.Presenter as SuccessfulPurchasePresenter)?.Purchase);
        return window;
    });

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
        var content = ScrollColumn(panel, new Vector2(0f, -235f), new Vector2(Width, 970f));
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

    /// <summary>The bundle carousel: three slots that slide, the page dots and the buy button; it turns after 5 idle seconds.</summary>
    private static T Carousel<T>(Transform parent, Vector2 position) where T : CarouselBundleView, new()
    {
        var root = new GameObject("BundleCarousel", parent);
        root.SetActive(false);
        WindowLayout.Place(root.Transform, position, new Vector2(Width, 420f));
        root.AddComponent<RectMask>();
        var hit = root.AddComponent<Image>();
        hit.Color = Color.clear;
        var view = root.AddComponent<T>();
        view.bundleViewContainer = root;
        view.bundles = [.. BundleCatalogue.Shared.Bundles];
        view.centerBundleSlot = Slot(root.Transform, "CenterSlot", 0f, view.bundles);
        view.nextBundleSlot = Slot(root.Transform, "NextSlot", 2400f, view.bundles);
        view.previousBundleSlot = Slot(root.Transform, "PreviousSlot", -2400f, view.bundles);
        var buy = WindowLayout.LocalizedButton(root.Transform, "BuyBundleButton", "btn_buy_now", new Vector2(0f, -130f), new Vector2(360f, 100f));
        buy.OnClick.AddListener(view.BuyBundle);
        var dots = new GameObject("Dots", root.Transform);
        WindowLayout.Place(dots.Transform, new Vector2(0f, -198f), new Vector2(400f, 24f));
        var group = dots.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 14f;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        var marker = dots.AddComponent<CarouselBundleMarker>();
        marker.carouselBundleView = view;
        marker.normalColor = Palette.PanelBorder;
        marker.selectedColor = Palette.AccentGold;
        marker.prefabToInstanciate = Dot;
        var timer = root.AddComponent<TimerWithoutInteractions>();
        timer.maxTimeReached.AddListener(view.MoveToNext);
        // A tap on the bundle in the middle buys it too, after a short press.
        var tap = root.AddComponent<BuyBundleOnTap>();
        var press = view.centerBundleSlot.container!.GameObject.AddComponent<AnimateOnTap>();
        tap.OnTap.AddListener(() => press.Animate(view.BuyBundle));
        // A tap or a swipe counts as interaction: the carousel waits another full stretch.
        buy.OnClick.AddListener(timer.ResetTime);
        tap.OnTap.AddListener(timer.ResetTime);
        view.Interacted += timer.ResetTime;
        root.SetActive(true);
        return view;
    }

    private static BundleSlotUI Slot(Transform parent, string name, float x, Bundle[] bundles)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, new Vector2(x, 60f), new Vector2(Width - 40f, 280f));
        var face = go.AddComponent<Image>();
        face.Color = Palette.Primary;
        face.CornerRadius = 30f;
        go.Tag = BuyBundleOnTap.TappableTag;
        var slot = go.AddComponent<BundleSlotUI>();
        slot.container = go.Transform;
        foreach (var bundle in bundles)
            slot.bundlesUI.Add(BundleFace(go.Transform, bundle));
        return slot;
    }

    private static BundleUI BundleFace(Transform parent, Bundle bundle)
    {
        var go = new GameObject(bundle.BundleName, parent);
        go.Transform.Stretch();
        var ui = go.AddComponent<BundleUI>();
        ui.nameOfBundle = bundle.BundleName;
        OneLine(WindowLayout.LocalizedLabel(go.Transform, "Name", bundle.BundleName + "_name", new TextStyle(48f, true, Color.white), new Vector2(0f, 90f), new Vector2(Width - 120f, 70f)));
        var grants = Line(go.Transform, "Grants", new Vector2(Width - 120f, 80f), 10f);
        grants.Transform.AnchoredPosition = new Vector2(0f, 20f);
        Amount(grants.Transform, "Soft", "tabler/coin", Color.white).Value = Shops.SoftCurrency.SoftExchangeSlot.Money(bundle.SoftCurrency);
        Amount(grants.Transform, "Hard", "tabler/diamond", Color.white).Value = bundle.HardCurrency.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
        Amount(grants.Transform, "Trucks", "tabler/truck", Color.white).Value = "+" + bundle.VaultLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ui.priceText = OneLine(WindowLayout.Label(go.Transform, "Price", "", new TextStyle(44f, true, Palette.AccentGold), new Vector2(0f, -80f), new Vector2(400f, 60f)));
        if (bundle is TemporaryBundleWithAvatars)
            LimitedExtras(go.Transform, ui);
        return ui;
    }

    // The limited pack says what it cost before and how long it is still sold, on its price's row.
    private static void LimitedExtras(Transform face, BundleUI ui)
    {
        var price = ui.priceText!.Transform;
        price.AnchoredPosition = new Vector2(-20f, -80f);
        price.SizeDelta = new Vector2(250f, 60f);
        var before = face.GameObject.AddComponent<WorldCupBundlePriceText>();
        before.bundleUI = ui;
        before.originalPriceText = OneLine(WindowLayout.Label(face, "OriginalPrice", "", new TextStyle(36f, false, Palette.TextLight), new Vector2(-270f, -80f), new Vector2(220f, 56f)));
        var left = Line(face, "TimeLeft", new Vector2(270f, 56f), 8f);
        left.Transform.AnchoredPosition = new Vector2(255f, -80f);
        WindowLayout.Icon(left.Transform, "tabler/clock", 36f, Color.white);
        var countdown = face.GameObject.AddComponent<WordCupBundleCountdown>();
        countdown.countDownText = OneLine(WindowLayout.Label(left.Transform, "Value", "", new TextStyle(32f, true, Color.white), Vector2.Zero, new Vector2(220f, 50f)));
    }

    private static readonly Template<Image> Dot = new("Dot", parent =>
    {
        var go = new GameObject("Dot", parent);
        go.Transform.SizeDelta = new Vector2(22f);
        var image = go.AddComponent<Image>();
        image.CornerRadius = 11f;
        return image;
    });

    private static HardCurrencyBuyerView HardBuyer(RectTransform panel)
    {
        var rows = Rows(panel);
        var view = panel.GameObject.AddComponent<HardCurrencyBuyerView>();
        view.hardBuySlotPrefab = HardRow;
        view.content = rows;
        view.successGoldPurchaseWindow = WindowTemplates.SuccessPriority;
        return view;
    }

    private static ExchangeView Exchange(RectTransform panel)
    {
        var rows = Rows(panel);
        var view = panel.GameObject.AddComponent<ExchangeView>();
        view.softCurrencyBuyerPrefab = SoftRow;
        view.content = rows;
        return view;
    }

    /// <summary>A clipped column that scrolls; its sections stack top-down at their own heights.</summary>
    private static RectTransform ScrollColumn(Transform parent, Vector2 position, Vector2 size)
    {
        var viewport = new GameObject("Sections", parent);
        WindowLayout.Place(viewport.Transform, position, size);
        viewport.AddComponent<RectMask>().Padding = 4f;
        // Catches drags and the wheel between the rows, whose faces take no hits.
        viewport.AddComponent<Image>().Color = Color.clear;
        var content = new GameObject("Content", viewport.Transform).Transform;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        Stack(content.GameObject, 16f, new RectOffset(0, 0, 10, 10));
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return content;
    }

    private static void Caption(Transform parent, string name, string key, Color color) =>
        OneLine(WindowLayout.LocalizedLabel(parent, name, key, new TextStyle(44f, true, color), Vector2.Zero, new Vector2(RowSize.X, 70f)));

    private static Transform Rows(Transform panel)
    {
        var rows = new GameObject("Rows", panel);
        WindowLayout.Place(rows.Transform, Vector2.Zero, new Vector2(RowSize.X, 0f));
        Stack(rows, 16f);
        rows.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return rows.Transform;
    }

    private static readonly Template<HardBuySlot> HardRow = new("HardBuySlot", parent =>
    {
        var go = Row(parent, "HardBuySlot", Palette.HardCurrency);
        var slot = go.AddComponent<HardBuySlot>();
        slot.iconImage = WindowLayout.Icon(go.Transform, "tabler/diamond", 90f, Palette.HardCurrency, new Vector2(-RowSize.X / 2f + 80f, 0f));
        slot.amountText = WindowLayout.Label(go.Transform, "Amount", "", new TextStyle(52f, true, Palette.TextDark), new Vector2(-90f, 0f), new Vector2(300f, 80f), HorizontalTextAlignment.Left);
        slot.buyButton = WindowLayout.TextButton(go.Transform, "BuyButton", "", new Vector2(RowSize.X / 2f - 160f, 0f), new Vector2(280f, 110f));
        slot.priceText = OneLine(slot.buyButton.GetComponentInChildren<Text>()!);
        return slot;
    });

    private static readonly Template<SoftExchangeSlot> SoftRow = new("SoftExchangeSlot", parent =>
    {
        var go = Row(parent, "SoftExchangeSlot", Palette.SoftCurrency);
        var slot = go.AddComponent<SoftExchangeSlot>();
        slot.imageIcon = WindowLayout.Icon(go.Transform, "tabler/coin", 90f, Palette.SoftCurrency, new Vector2(-RowSize.X / 2f + 80f, 0f));
        slot.textAmount = OneLine(WindowLayout.Label(go.Transform, "Amount", "", new TextStyle(48f, true, Palette.TextDark), new Vector2(-90f, 0f), new Vector2(300f, 80f), HorizontalTextAlignment.Left));
        slot.purchaseButton = WindowLayout.TextButton(go.Transform, "ExchangeButton", "", new Vector2(RowSize.X / 2f - 160f, 0f), new Vector2(280f, 110f));
        var label = slot.purchaseButton.GetComponentInChildren<Text>()!;
        label.GameObject.SetActive(false);
        var price = Line(slot.purchaseButton.Transform, "Price", new Vector2(260f, 100f), 10f);
        WindowLayout.Icon(price.Transform, "tabler/diamond", 50f, Color.white);
        slot.textPrice = OneLine(WindowLayout.Label(price.Transform, "Value", "", UiStyles.ButtonLabel, Vector2.Zero, new Vector2(160f, 80f)));
        return slot;
    });

    private static GameObject Row(Transform? parent, string name, Color accent)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = RowSize;
        var face = go.AddComponent<Image>();
        face.Color = Palette.PanelBorder;
        face.CornerRadius = 28f;
        face.RaycastTarget = false;
        return go;
    }

    private static Text Amount(Transform parent, string name, string icon, Color color)
    {
        var line = Line(parent, name, new Vector2(240f, 80f), 8f);
        WindowLayout.Icon(line.Transform, icon, 56f, color);
        return OneLine(WindowLayout.Label(line.Transform, "Value", "", new TextStyle(44f, true, color == Color.white ? Color.white : Palette.TextDark), Vector2.Zero, new Vector2(176f, 70f)));
    }

    private static (GameObject, Text) Granted(Transform parent, string name, string icon, Color color)
    {
        var line = Line(parent, name, new Vector2(Width - 80f, 80f), 20f);
        return (line.GameObject, Amount(line.Transform, name + "Amount", icon, color));
    }
}

/// <summary>The bundles the game sells: a permanent founders' pack and the limited skyline pack with its avatar.</summary>
public sealed class BundleCatalogue
{
    public static BundleCatalogue Shared { get; } = new();

    public TemporaryBundleWithAvatars Skyline { get; } = new()
    {
        bundleName = "bundle_skyline", productIndex = 9, softCurrency = 500_000, hardCurrency = 800, vaultLevel = 1, truckUpgrades = 10,
    };

    public PermanentBundle Founders { get; } = new()
    {
        bundleName = "bundle_founders", productIndex = 10, softCurrency = 1_000_000, hardCurrency = 1_200, vaultLevel = 2,
    };

    public IReadOnlyList<Bundle> Bundles => [Skyline, Founders];

    /// <summary>The avatar and background the skyline pack unlocks, from the game's avatar catalogue.</summary>
    public void TakeAvatars(ScriptableAvatar? catalogue)
    {
        Skyline.AvatarsUnlocked = catalogue?.coinbertsAvatars.Where(a => a is AvatarOptionPurchase).ToArray();
        Skyline.BackgroundsUnlocked = catalogue?.backgroundAvatars.Where(a => a is AvatarOptionPurchase).ToArray();
    }
}
