/*
 * Builds the dialog that asks before gems are spent: a message, a line with price, arrow and
 * reward, and a confirm button. The builder only stores the texts and the button in the view; the
 * presenter fills in the amounts when the window opens.
 */
using System.Numerics;
using Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops;

public static partial class EconomyWindowTemplates
{
    public static WindowTemplate ExchangeConfirmation { get; } = WindowTemplate.Create("ExchangeConfirmationWindow", parent =>
    {
        var window = WindowLayout.Root<ExchangeConfirmationWindow>(parent, "ExchangeConfirmationWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/coin", Palette.SoftCurrency, "exchange_confirm_title", Width - 160f);
        window.animationRoot = panel;
        // The view sits on the window's own object, not on the panel, and is stored in the window
        // for Open to use.
        var view = window.view = window.GameObject.AddComponent<ExchangeConfirmationView>();
        WindowLayout.LocalizedLabel(panel, "Message", "exchange_confirm_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 100f));
        var line = Line(panel, "Amounts", new Vector2(Width - 80f, 100f), 30f);
        view.hardCurrencyText = Amount(line.Transform, "Price", "tabler/diamond", Palette.HardCurrency);
        WindowLayout.Icon(line.Transform, "tabler/arrow-right", 60f, Palette.Muted);
        view.softCurrencyText = Amount(line.Transform, "Reward", "tabler/coin", Palette.SoftCurrency);
        // No listener is added here; the view attaches its own in Start.
        view.confirmButton = WindowLayout.LocalizedButton(panel, "ConfirmButton", "btn_confirm", Vector2.Zero, new Vector2(440f, 130f));
        return window;
    });
}
