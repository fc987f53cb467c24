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
        ClassicViewButton.AddToCorner(panel, window, () => OlderSoftCurrencyShopAsset);
        return window;
    });

    private static ExchangeView Exchange(RectTransform panel)
    {
        var rows = Rows(panel);
        var view = panel.GameObject.AddComponent<ExchangeView>();
        view.softCurrencyBuyerPrefab = SoftRow;
        view.content = rows;
        return view;
    }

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
}
