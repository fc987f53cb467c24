/*
 * Builds the small exchange window in code: a dialog, an area for the rows and an ExchangeView
 * that knows its row template. The window also receives the templates for confirmation and short
 * balance, which it gives to the presenter when it opens. No rows are made here; the view adds
 * them once a presenter supplies the package ids.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops;

/// <summary>The exchange: one row per package of coins bought with gems.</summary>
public static partial class EconomyWindowTemplates
{
    public static WindowTemplate SoftCurrencyMiniShop { get; } = WindowTemplate.Create("SoftCurrencyMiniShopWindow", parent =>
    {
        var window = WindowLayout.Root<SoftCurrencyMiniShopWindow>(parent, "SoftCurrencyMiniShopWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/coin", Palette.SoftCurrency, "exchange_title", Width - 160f);
        window.animationRoot = panel;
        window.view = Exchange(panel);
        window.confirmationWindow = ExchangeConfirmation;
        window.insufficientWindow = InsufficientFunds;
        // Passed as a lambda, so the asset is looked up only when the callee asks for it.
        ClassicViewButton.AddToCorner(panel, window, () => OlderSoftCurrencyShopAsset);
        return window;
    });

    private static ExchangeView Exchange(RectTransform panel)
    {
        var rows = Rows(panel);
        var view = panel.GameObject.AddComponent<ExchangeView>();
        view.softCurrencyBuyerPrefab = SoftRow;
        // The slots become children of this rows area, not of the panel itself.
        view.content = rows;
        return view;
    }

    /// <summary>
    /// ExchangeRow returns icon, amount, button and price in that order; the tuple assignment must
    /// keep it.
    /// </summary>
    private static readonly Template<SoftExchangeSlot> SoftRow = new("SoftExchangeSlot", parent =>
    {
        var go = Row(parent, "SoftExchangeSlot", Palette.SoftCurrency);
        var slot = go.AddComponent<SoftExchangeSlot>();
        (slot.imageIcon, slot.textAmount, slot.purchaseButton, slot.textPrice) = ExchangeRow(go);
        return slot;
    });
}
