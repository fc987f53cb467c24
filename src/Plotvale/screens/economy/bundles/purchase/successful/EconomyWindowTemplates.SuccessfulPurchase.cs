/*
 * Builds the window that shows what a bundle purchase granted: four amount lines, a row with two
 * pictures and a button that closes it. The view gets each line's container beside its text,
 * because SetFields switches whole lines on or off by their amounts. The values arrive later, when
 * the window opens and its presenter fills the view.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.BundlePurchases;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops;

public static partial class EconomyWindowTemplates
{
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
        // The row itself is kept, so that both pictures are shown or hidden together.
        view.imagesContainer = images.GameObject;
        view.avatarUnlocked = Picture(images.Transform, "Avatar", Vector2.Zero, new Vector2(180f));
        view.backgroundUnlocked = Picture(images.Transform, "Background", Vector2.Zero, new Vector2(180f), radius: 30f);
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_great", Vector2.Zero, new Vector2(440f, 130f)).GameObject.AddComponent<CloseWindowButton>();
        // The purchase is read through a lambda because the window has no Presenter yet while it
        // is being built; a presenter of another type yields null.
        ClassicViewButton.AddToCorner(panel, window, () => OlderBundleSuccessAsset, () => (window.Presenter as SuccessfulPurchasePresenter)?.Purchase);
        return window;
    });

    /// <summary>
    /// Returns the line's object, for hiding, with the text inside it, for writing; "Soft" names
    /// the line and "SoftAmount" its amount.
    /// </summary>
    private static (GameObject, Text) Granted(Transform parent, string name, string icon, Color color)
    {
        var line = Line(parent, name, new Vector2(Width - 80f, 80f), 20f);
        return (line.GameObject, Amount(line.Transform, name + "Amount", icon, color));
    }
}
