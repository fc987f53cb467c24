/*
 * Builds the small gem shop window in code: a dialog, an area for the rows and a
 * HardCurrencyBuyerView. The view gets the row template and the success window's template; the
 * presenter later supplies the packs and the view makes a slot for each. The success template
 * travels back to the presenter through the view, since the window passes on no templates.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops;

/// <summary>The gem shop: one row per pack the store sells.</summary>
public static partial class EconomyWindowTemplates
{
    public static WindowTemplate HardCurrencyMiniShop { get; } = WindowTemplate.Create("HardCurrencyMiniShopWindow", parent =>
    {
        var window = WindowLayout.Root<HardCurrencyMiniShopWindow>(parent, "HardCurrencyMiniShopWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/diamond", Palette.HardCurrency, "gem_shop_title", Width - 160f);
        window.animationRoot = panel;
        window.view = HardBuyer(panel);
        // The lambda delays the asset lookup until the callee needs it.
        ClassicViewButton.AddToCorner(panel, window, () => OlderHardCurrencyShopAsset);
        return window;
    });

    private static HardCurrencyBuyerView HardBuyer(RectTransform panel)
    {
        var rows = Rows(panel);
        var view = panel.GameObject.AddComponent<HardCurrencyBuyerView>();
        view.hardBuySlotPrefab = HardRow;
        // Parent of the slots; without it the view builds no rows.
        view.content = rows;
        view.successGoldPurchaseWindow = WindowTemplates.SuccessPriority;
        return view;
    }

    /// <summary>
    /// PackRow returns icon, amount, button and price in that order, which the tuple assignment
    /// must match.
    /// </summary>
    private static readonly Template<HardBuySlot> HardRow = new("HardBuySlot", parent =>
    {
        var go = Row(parent, "HardBuySlot", Palette.HardCurrency);
        var slot = go.AddComponent<HardBuySlot>();
        (slot.iconImage, slot.amountText, slot.buyButton, slot.priceText) = PackRow(go, "tabler/diamond", Palette.HardCurrency, 52f, "BuyButton");
        return slot;
    });
}
