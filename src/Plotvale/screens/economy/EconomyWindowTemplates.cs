using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops;

/// <summary>The shops' windows: packs, exchange with its confirmation and short-funds notice, bundles and the full shop.</summary>
public static partial class EconomyWindowTemplates
{
    private const float Width = 860f;
    private static readonly Vector2 RowSize = new(Width - 80f, 150f);

    public static IEnumerable<WindowTemplate> All() =>
        [HardCurrencyMiniShop, SoftCurrencyMiniShop, ExchangeConfirmation, InsufficientFunds, BundlePurchase, SuccessfulPurchase, Shop, .. OlderShopWindows()];

    /// <summary>A clipped column that scrolls; its sections stack top-down at their own heights.</summary>
    private static Transform Sections(Transform panel, Vector2 size) =>
        ScrollColumn(panel, "Sections", Vector2.Zero, size, 16f, new RectOffset(0, 0, 10, 10), controlHeights: false).Content!;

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

    private static readonly Vector2 BuyAt = new(RowSize.X / 2f - 160f, 0f);
    private static readonly Vector2 BuySize = new(280f, 110f);

    /// <summary>A pack's row: the currency's icon at the start, its amount beside it and the buy button at the end, its price on the button.</summary>
    private static (Image Icon, Text Amount, Button Buy, Text Price) PackRow(GameObject row, string icon, Color color, float amountSize, string buttonName)
    {
        var (image, amount) = PackFigure(row, icon, color, amountSize);
        var (buy, price) = LabelledButton(row.Transform, buttonName, BuySize, oneLine: true, position: BuyAt);
        return (image, amount, buy, price);
    }

    // The row's start: the currency's icon and the amount beside it.
    private static (Image Icon, Text Amount) PackFigure(GameObject row, string icon, Color color, float amountSize) =>
        (WindowLayout.Icon(row.Transform, icon, 90f, color, new Vector2(-RowSize.X / 2f + 80f, 0f)),
            WindowLayout.Label(row.Transform, "Amount", "", new TextStyle(amountSize, true, Palette.TextDark), new Vector2(-90f, 0f), new Vector2(300f, 80f), HorizontalTextAlignment.Left));

    /// <summary>An exchange package's row: coins for gems, the button's face a gem before the price.</summary>
    private static (Image Icon, Text Amount, Button Exchange, Text Price) ExchangeRow(GameObject row)
    {
        var (icon, amount) = PackFigure(row, "tabler/coin", Palette.SoftCurrency, 48f);
        var button = WindowLayout.TextButton(row.Transform, "ExchangeButton", "", BuyAt, BuySize, labelled: false);
        return (icon, OneLine(amount), button, GemPrice(button));
    }

    /// <summary>An exchange button shows its price in gems: a gem before the figure, where other buttons have their label.</summary>
    private static Text GemPrice(Button button)
    {
        var price = Line(button.Transform, "Price", new Vector2(260f, 100f), 10f);
        WindowLayout.Icon(price.Transform, "tabler/diamond", 50f, Color.white);
        return OneLine(WindowLayout.Label(price.Transform, "Value", "", UiStyles.ButtonLabel, Vector2.Zero, new Vector2(160f, 80f)));
    }

    private static Text Amount(Transform parent, string name, string icon, Color color)
    {
        var line = Line(parent, name, new Vector2(240f, 80f), 8f);
        WindowLayout.Icon(line.Transform, icon, 56f, color);
        return OneLine(WindowLayout.Label(line.Transform, "Value", "", new TextStyle(44f, true, color == Color.white ? Color.white : Palette.TextDark), Vector2.Zero, new Vector2(176f, 70f)));
    }
}
