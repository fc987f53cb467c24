using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.UI;

/// <summary>The demo's scrolling list of properties for sale: an icon tile, a name with its street, and a price.</summary>
public static class ToolkitDemoList
{
    public const int RowCount = 30;
    public const float RowHeight = 116f;

    public static readonly Color EvenRowTint = Color.white;
    public static readonly Color OddRowTint = new(1f, 0.953f, 0.855f);

    private static readonly Color Inset = new(0.925f, 0.890f, 0.820f);
    private static readonly Color PriceColor = new(0.16f, 0.56f, 0.22f);

    private static readonly (string Icon, string Name)[] Kinds =
    [
        ("game/house", "Maple Cottage"), ("game/shop", "Corner Shop"), ("game/office", "Glass Offices"),
        ("game/hotel", "Harbour Hotel"), ("game/restaurant", "Noodle Bar"), ("game/bank", "Old Town Bank"),
        ("game/factory", "Brick Works"), ("game/museum", "City Museum"), ("game/stadium", "Riverside Arena"),
        ("game/theatre", "Grand Theatre"), ("game/hospital", "St. Clare Clinic"), ("game/university", "Hill College"),
        ("game/airport", "North Airfield"), ("game/port", "Cargo Port"), ("game/park", "Willow Park"),
    ];

    private static readonly string[] Streets =
        ["Elm Street", "Market Square", "Bay Road", "King's Row", "Station Lane", "Canal Walk", "Sunset Avenue"];

    private static readonly Color[] TileColors = [Palette.Primary, Palette.Secondary, Palette.SoftCurrency, Palette.HardCurrency, Palette.Danger];

    /// <summary>A masked, vertically scrolling viewport at <paramref name="position"/> with <see cref="RowCount"/> rows.</summary>
    public static ScrollRect Build(Transform parent, Vector2 position, Vector2 size)
    {
        var viewport = new GameObject("List", parent);
        WindowLayout.Place(viewport.Transform, position, size);
        var back = viewport.AddComponent<Image>();
        back.CornerRadius = 28f;
        back.Color = Inset;
        viewport.AddComponent<RectMask>().Padding = 4f;

        var content = new GameObject("Content", viewport.Transform).Transform;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(14, 14, 14, 14);
        column.Spacing = 10;
        column.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        for (var i = 0; i < RowCount; i++)
            Row(content, i);

        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return scroll;
    }

    private static void Row(RectTransform content, int i)
    {
        var (icon, name) = Kinds[i % Kinds.Length];
        var row = new GameObject($"Row {i}", content);
        var back = row.AddComponent<Image>();
        back.CornerRadius = 22f;
        back.Color = i % 2 == 0 ? EvenRowTint : OddRowTint;
        row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.Padding = new RectOffset(16, 20, 0, 0);
        line.Spacing = 20;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        line.ChildControlHeight = false;
        line.ChildForceExpandHeight = false;
        line.ChildForceExpandWidth = false;

        Tile(row.Transform, icon, TileColors[i % TileColors.Length]);
        Info(row.Transform, name, $"{Streets[i % Streets.Length]} · Level {1 + i % 5}");
        Price(row.Transform, (25_000d + i * i * 9_750d).ToStringPrice(1));
    }

    private static void Tile(Transform row, string icon, Color color)
    {
        var go = new GameObject("Tile", row);
        go.Transform.SizeDelta = new Vector2(84);
        go.AddComponent<LayoutElement>().PreferredWidth = 84;
        var tile = go.AddComponent<Image>();
        tile.CornerRadius = 20f;
        tile.Color = color;
        tile.Gradient = new VerticalGradient(Color.white, new Color(0.8f, 0.8f, 0.8f));
        tile.RaycastTarget = false;
        WindowLayout.Icon(go.Transform, icon, 60f, Color.white);
    }

    private static void Info(Transform row, string name, string street)
    {
        var go = new GameObject("Info", row);
        go.Transform.SizeDelta = new Vector2(0, 100);
        go.AddComponent<LayoutElement>().FlexibleWidth = 1;
        // Each line's box must hold a whole line of its size, or the label drops it.
        Line(go.Transform, "Name", name, new TextStyle(38f, true, Palette.TextDark), 0.4f, 1f);
        Line(go.Transform, "Street", street, UiStyles.Caption, 0f, 0.48f);
    }

    private static void Line(Transform parent, string name, string value, TextStyle style, float bottom, float top)
    {
        var go = new GameObject(name, parent);
        go.Transform.AnchorMin = new Vector2(0, bottom);
        go.Transform.AnchorMax = new Vector2(1, top);
        go.Transform.SizeDelta = Vector2.Zero;
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = style.FontSize;
        text.Bold = style.Bold;
        text.Color = style.Color;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        text.Wrap = false;
        text.Overflow = TextOverflowMode.Ellipsis;
        text.RaycastTarget = false;
    }

    private static void Price(Transform row, string amount)
    {
        var go = new GameObject("Price", row);
        go.Transform.SizeDelta = new Vector2(220, 64);
        go.AddComponent<LayoutElement>().PreferredWidth = 220;
        var pill = go.AddComponent<Image>();
        pill.CornerRadius = 32f;
        pill.Color = Palette.SoftCurrency.WithAlpha(0.16f);
        pill.RaycastTarget = false;
        WindowLayout.HeaderIcon(go.Transform, "tabler/coin", Palette.HardCurrencyGold, new Vector2(-78, 0), 48f);
        var text = WindowLayout.Label(go.Transform, "Amount", amount, new TextStyle(36f, true, PriceColor), new Vector2(24, 1),
            new Vector2(150, 56), HorizontalTextAlignment.Right);
        text.Wrap = false;
    }
}
