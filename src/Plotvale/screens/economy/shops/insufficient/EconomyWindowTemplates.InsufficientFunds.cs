/*
 * Builds the dialog shown when the gems do not cover a package's price: a message and a button for
 * getting more gems.
 */
using System.Numerics;
using Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops;

public static partial class EconomyWindowTemplates
{
    public static WindowTemplate InsufficientFunds { get; } = WindowTemplate.Create("InsufficientFoundsWindow", parent =>
    {
        var window = WindowLayout.Root<InsufficientFoundsWindow>(parent, "InsufficientFoundsWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/diamond", Palette.Danger, "insufficient_funds_title", Width - 160f);
        window.animationRoot = panel;
        // The view is an own component on the window's object, which the window keeps for its
        // presenter.
        window.view = window.GameObject.AddComponent<InsufficientFoundsView>();
        WindowLayout.LocalizedLabel(panel, "Message", "insufficient_funds_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 140f));
        // Stored in the window, not in the view, and given no listener here.
        window.shopButton = WindowLayout.LocalizedButton(panel, "ShopButton", "btn_get_gems", Vector2.Zero, new Vector2(440f, 130f));
        return window;
    });
}
