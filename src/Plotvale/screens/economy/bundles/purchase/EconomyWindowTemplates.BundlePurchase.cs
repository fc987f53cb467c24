/*
 * Builds the limited bundle's window in code: a dialog with two pictures, two rows of grants, the
 * old price, the time left and the buy button. Each piece is created under the panel and stored in
 * a field of the view. The texts for prices and time start empty, since their values come only
 * when the window opens and the presenter calls BuildView.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.BundlePurchases;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops;

public static partial class EconomyWindowTemplates
{
    public static WindowTemplate BundlePurchase { get; } = WindowTemplate.Create("BundlePurchaseWindow", parent =>
    {
        var window = WindowLayout.Root<BundlePurchaseWindow>(parent, "BundlePurchaseWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/gift", Palette.AccentGold, "bundle_offer_title", Width - 160f);
        window.animationRoot = panel;
        // The view sits on the window's own object, so destroying the window destroys it too and
        // its Destroying event reaches the presenter.
        var view = window.view = window.GameObject.AddComponent<BundlePurchaseWindowView>();
        var pictures = new GameObject("Pictures", panel);
        WindowLayout.Place(pictures.Transform, Vector2.Zero, new Vector2(300f, 300f));
        // The two pictures share a parent and an offset, so they overlap; the avatar's 260 against
        // 300 leaves part of the background showing.
        view.backgroundToPurchase = Picture(pictures.Transform, "Background", Vector2.Zero, new Vector2(300f), radius: 40f);
        view.avatarToPurchase = Picture(pictures.Transform, "Avatar", Vector2.Zero, new Vector2(260f));
        var grants = Line(panel, "Grants", new Vector2(Width - 80f, 90f), 40f);
        view.softCurrencyAmount = Amount(grants.Transform, "Soft", "tabler/coin", Palette.SoftCurrency);
        view.hardCurrencyAmount = Amount(grants.Transform, "Hard", "tabler/diamond", Palette.HardCurrency);
        var trucks = Line(panel, "TruckGrants", new Vector2(Width - 80f, 90f), 40f);
        view.trucksAmount = Amount(trucks.Transform, "Trucks", "tabler/truck", Palette.Secondary);
        view.vipTrucksAmount = Amount(trucks.Transform, "VipTrucks", "tabler/crown", Palette.AccentGold);
        // Only the old price gets a label of its own; the new one is the text of the buy button.
        view.bundleOldPrice = OneLine(WindowLayout.Label(panel, "OldPrice", "", new TextStyle(40f, false, Palette.Muted), Vector2.Zero, new Vector2(Width - 80f, 60f)));
        view.timeLeft = OneLine(WindowLayout.Label(panel, "TimeLeft", "", UiStyles.Caption, Vector2.Zero, new Vector2(Width - 80f, 50f)));
        (view.buyBundleButton, view.bundleNewPrice) = LabelledButton(panel, "BuyButton", new Vector2(440f, 130f));
        return window;
    });
}
