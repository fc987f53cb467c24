using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Bundles.Extras;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Views;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops;

public static partial class EconomyWindowTemplates
{
    /// <summary>The bundle carousel: three slots that slide, the page dots and the buy button; it turns after 5 idle seconds.</summary>
    private static T Carousel<T>(Transform parent) where T : CarouselBundleView, new()
    {
        // The carousel hides once every bundle is bought; its row keeps the room, so the shop below stays put.
        var row = new GameObject("BundleRow", parent);
        row.Transform.SizeDelta = new Vector2(Width, 420f);
        var root = new GameObject("BundleCarousel", row.Transform);
        root.SetActive(false);
        WindowLayout.Place(root.Transform, Vector2.Zero, new Vector2(Width, 420f));
        root.AddComponent<RectMask>();
        var hit = root.AddComponent<Image>();
        hit.Color = Color.clear;
        // The button and the page dots stack under the slots' room; the slots slide, so they stay out of the layout.
        Stack(root, 0f, new RectOffset(0, 0, SlotsRoom, 0));
        var view = root.AddComponent<T>();
        view.bundleViewContainer = root;
        view.bundles = [.. BundleCatalogue.Shared.Bundles];
        view.centerBundleSlot = Slot(root.Transform, "CenterSlot", 0f, view.bundles);
        view.nextBundleSlot = Slot(root.Transform, "NextSlot", 2400f, view.bundles);
        view.previousBundleSlot = Slot(root.Transform, "PreviousSlot", -2400f, view.bundles);
        var buy = WindowLayout.LocalizedButton(root.Transform, "BuyBundleButton", "btn_buy_now", Vector2.Zero, new Vector2(360f, 100f));
        buy.OnClick.AddListener(view.BuyBundle);
        Gap(root.Transform, 6f);
        var dots = Line(root.Transform, "Dots", new Vector2(400f, 24f), 14f);
        var marker = dots.GameObject.AddComponent<CarouselBundleMarker>();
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

    // The slots' height under the carousel's top edge, with the gap above them.
    private const int SlotsRoom = 290;

    private static BundleSlotUI Slot(Transform parent, string name, float x, Bundle[] bundles)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, new Vector2(x, 60f), new Vector2(Width - 40f, 280f));
        go.AddComponent<LayoutElement>().IgnoreLayout = true;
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
        // The name, what the pack grants and its price top-down on the slot's face.
        Stack(go, 0f, new RectOffset(0, 0, 10, 0));
        OneLine(WindowLayout.LocalizedLabel(go.Transform, "Name", bundle.BundleName + "_name", new TextStyle(48f, true, Color.white), Vector2.Zero, new Vector2(Width - 120f, 70f)));
        var grants = Line(go.Transform, "Grants", new Vector2(Width - 120f, 80f), 10f);
        Amount(grants.Transform, "Soft", "tabler/coin", Color.white).Value = Shops.SoftCurrency.SoftExchangeSlot.Money(bundle.SoftCurrency);
        Amount(grants.Transform, "Hard", "tabler/diamond", Color.white).Value = bundle.HardCurrency.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
        Amount(grants.Transform, "Trucks", "tabler/truck", Color.white).Value = "+" + bundle.VaultLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Gap(go.Transform, 30f);
        if (bundle is TemporaryBundleWithAvatars)
            LimitedPrice(go, ui);
        else
            ui.priceText = Price(go.Transform, 400f);
        return ui;
    }

    private static Text Price(Transform parent, float width) =>
        OneLine(WindowLayout.Label(parent, "Price", "", new TextStyle(44f, true, Palette.AccentGold), Vector2.Zero, new Vector2(width, 60f)));

    // The limited pack's price shares its row with what it cost before and how long it is still sold.
    private static void LimitedPrice(GameObject face, BundleUI ui)
    {
        var row = Line(face.Transform, "PriceRow", new Vector2(Width - 120f, 60f), 15f);
        var before = face.AddComponent<WorldCupBundlePriceText>();
        before.bundleUI = ui;
        before.originalPriceText = OneLine(WindowLayout.Label(row.Transform, "OriginalPrice", "", new TextStyle(36f, false, Palette.TextLight), Vector2.Zero, new Vector2(220f, 56f)));
        ui.priceText = Price(row.Transform, 250f);
        var left = Line(row.Transform, "TimeLeft", new Vector2(270f, 56f), 8f);
        WindowLayout.Icon(left.Transform, "tabler/clock", 36f, Color.white);
        var countdown = face.AddComponent<WordCupBundleCountdown>();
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
}
