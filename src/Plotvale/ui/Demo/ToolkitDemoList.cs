/*
 * Shows a thousand generated plots through a small set of recycled rows. The recycling list asks
 * for a row to be filled by index, the fill callback asks the paginator for that index, and the
 * paginator fetches pages from a source that generates listings on demand. The answer is shown
 * only if the row still carries the index it was asked for. A driver component runs the list's
 * update each frame, and Build wires all of it together over a masked scroll view.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.UI;

/// <summary>One plot for sale in the demo's list.</summary>
public sealed record ToolkitDemoListing(int Index, int Kind, string Name, string Street, string Price);

/// <summary>A list row: an icon tile, a name with its street, and a price; refilled as the list recycles it.</summary>
public sealed class ToolkitDemoRow : Pooleable
{
    public Image? back;
    public Image? tile;
    public Image? icon;
    public Text? title;
    public Text? street;
    public Text? price;
    /// <summary>
    /// The list index the row currently stands for, or -1 before its first use; late answers are
    /// checked against it.
    /// </summary>
    public int index = -1;

    /// <summary>
    /// Overwrites everything that differs between listings, so nothing of the row's previous
    /// listing stays behind. The parts must have been set, as Row does.
    /// </summary>
    public void Show(ToolkitDemoListing listing)
    {
        index = listing.Index;
        // Striped by listing index and not by row object, so the pattern holds while rows are
        // recycled.
        back!.Color = listing.Index % 2 == 0 ? ToolkitDemoList.EvenRowTint : ToolkitDemoList.OddRowTint;
        tile!.Color = ToolkitDemoList.TileColors[listing.Kind % ToolkitDemoList.TileColors.Length];
        icon!.Sprite = ToolkitDemoList.KindIcon(listing.Kind);
        title!.Value = listing.Name;
        street!.Value = listing.Street;
        price!.Value = listing.Price;
    }
}

/// <summary>A thousand generated plots, served a page at a time as a backend list would be.</summary>
public sealed class ToolkitDemoListings(int count) : IPageSource<ToolkitDemoListing>
{
    public int Count { get; } = count;

    /// <summary>Pages asked for so far.</summary>
    public int PagesAsked { get; private set; }

    /// <summary>
    /// Answers inside the call, before it returns. The range is cut to the list: skip 980 with
    /// limit 50 yields the 20 listings 980 to 999, and skip 1000 yields an empty page that still
    /// counts as a success.
    /// </summary>
    public void GetPage(int skip, int limit, Action<bool, List<ToolkitDemoListing>?> callback)
    {
        PagesAsked++;
        var end = Math.Min(Count, skip + limit);
        var page = new List<ToolkitDemoListing>(Math.Max(0, end - skip));
        for (var i = Math.Max(0, skip); i < end; i++)
            page.Add(ToolkitDemoList.Listing(i));
        callback(true, page);
    }
}

/// <summary>The demo's list as built: the scroll view, the recycling list over it and the pages behind it.</summary>
public sealed record ToolkitDemoListView(ScrollRect Scroll, NewInfiniteScroll<ToolkitDemoRow> List, Paginator<ToolkitDemoListing> Pages,
    ToolkitDemoListings Source);

/// <summary>Drives a recycling list from the frame loop.</summary>
public sealed class InfiniteScrollDriver : Behaviour
{
    public Action? step;

    protected override void Update() => step?.Invoke();
}

/// <summary>The demo's scrolling list of a thousand properties for sale, a screenful of rows recycled over them.</summary>
public static class ToolkitDemoList
{
    public const int RowCount = 1000;
    /// <summary>
    /// Twelve rows at 126 each span 1512, well over the 540 of the demo's viewport.
    /// </summary>
    public const int LiveRows = 12;
    public const int PageSize = 50;
    public const int PrefetchThreshold = 5;
    public const float RowHeight = 116f;
    public const float RowGap = 10f;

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

    /// <summary>
    /// Fifteen kinds share five colours by remainder, so kinds 2, 7 and 12 have the same tile.
    /// </summary>
    internal static readonly Color[] TileColors = [Palette.Primary, Palette.Secondary, Palette.SoftCurrency, Palette.HardCurrency, Palette.Danger];

    /// <summary>
    /// Sprites are looked up once per kind and kept. This must stay below Kinds, because static
    /// initialisers run in the order they are written and this one reads its length.
    /// </summary>
    private static readonly Sprite?[] KindIcons = new Sprite?[Kinds.Length];

    internal static Sprite? KindIcon(int kind)
    {
        // Wraps kinds past the end, so 16 uses the icon of 1; a negative kind would stay negative
        // and fail as an index.
        kind %= Kinds.Length;
        // A failed lookup stores null, so it is tried again the next time the kind is shown.
        return KindIcons[kind] ??= IconLibrary.Shared.TryGetSprite(Kinds[kind].Icon, 90, Color.white, out var sprite) ? sprite : null;
    }

    /// <summary>
    /// Depends on the index alone, so a page fetched again holds the same plots. Index 17 gives
    /// kind 2, "Glass Offices #18", on "King's Row · Level 3", priced from 25,000 + 289 × 975 =
    /// 306,775. The cast makes the square a double, which keeps a large index from overflowing int.
    /// </summary>
    public static ToolkitDemoListing Listing(int i)
    {
        var kind = i % Kinds.Length;
        return new ToolkitDemoListing(i, kind, $"{Kinds[kind].Name} #{i + 1}", $"{Streets[i % Streets.Length]} · Level {1 + i % 5}",
            (25_000d + (double)i * i * 975d).ToStringPrice(1));
    }

    /// <summary>A masked, vertically scrolling viewport at <paramref name="position"/> over <see cref="RowCount"/> plots.</summary>
    public static ToolkitDemoListView Build(Transform parent, Vector2 position, Vector2 size)
    {
        var viewport = new GameObject("List", parent);
        WindowLayout.Place(viewport.Transform, position, size);
        var back = viewport.AddComponent<Image>();
        back.CornerRadius = 28f;
        back.Color = Inset;
        viewport.AddComponent<RectMask>().Padding = 4f;

        var content = new GameObject("Content", viewport.Transform).Transform;
        // Anchored to the viewport's top at full width with the pivot on its own upper edge, so
        // added height extends downwards and the first row stays at the top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        // No top or bottom padding: the list counts a row as its height plus the gap.
        column.Padding = new RectOffset(14, 14, 0, 0);
        column.Spacing = RowGap;
        // Rows must keep their preferred height; stretched ones would no longer match the fixed
        // step the list computes with.
        column.ChildForceExpandHeight = false;

        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        var pool = new ObjectPooler<ToolkitDemoRow>();
        // No rows are asked for up front; the template's Row method supplies them when the pool
        // needs one.
        pool.InstantiateObjects(0, new Template<ToolkitDemoRow>("Row", Row), "Row pool", viewport.Transform);
        var source = new ToolkitDemoListings(RowCount);
        var pages = new Paginator<ToolkitDemoListing>(PageSize, PrefetchThreshold, source);
        var list = new InfiniteScrollPooleable<ToolkitDemoRow>(content, (index, row) =>
        {
            // Set before the request, because the source answers within the call and the check
            // below would reject a row that still had its old index.
            row.index = index;
            pages.GetDataAtIndex(index, (ok, listing) =>
            {
                // A reload can answer twice; only the row still showing that index takes it.
                if (ok && listing is not null && row.index == index)
                    row.Show(listing);
            });
        }, pool, 1f, LiveRows);
        // The pages are made ready before the list, whose rows get their data through them.
        pages.Initialize(RowCount, null);
        // The step per row is 116 + 10 = 126, so a thousand rows make 126,000 of scroll height.
        list.Init(RowCount, RowHeight + RowGap);
        viewport.AddComponent<InfiniteScrollDriver>().step = list.Update;
        return new ToolkitDemoListView(scroll, list, pages, source);
    }

    /// <summary>
    /// Tile and price have fixed widths and the text block takes what is left. In a viewport 880
    /// wide, the column's padding leaves 852, the row's own padding 816 and the two gaps 776; less
    /// 84 and 220, the text gets 472.
    /// </summary>
    private static ToolkitDemoRow Row(Transform? parent)
    {
        var go = new GameObject("Row", parent);
        var row = go.AddComponent<ToolkitDemoRow>();
        row.back = go.AddComponent<Image>();
        row.back.CornerRadius = 22f;
        go.Transform.SizeDelta = new Vector2(0, RowHeight);
        go.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var line = go.AddComponent<HorizontalLayoutGroup>();
        line.Padding = new RectOffset(16, 20, 0, 0);
        line.Spacing = 20;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        line.ChildControlHeight = false;
        line.ChildForceExpandHeight = false;
        line.ChildForceExpandWidth = false;

        (row.tile, row.icon) = Tile(go.Transform);
        (row.title, row.street) = Info(go.Transform);
        row.price = Price(go.Transform);
        return row;
    }

    private static (Image Tile, Image Icon) Tile(Transform row)
    {
        var go = new GameObject("Tile", row);
        go.Transform.SizeDelta = new Vector2(84);
        go.AddComponent<LayoutElement>().PreferredWidth = 84;
        var tile = go.AddComponent<Image>();
        tile.CornerRadius = 20f;
        tile.Gradient = new VerticalGradient(Color.white, new Color(0.8f, 0.8f, 0.8f));
        tile.RaycastTarget = false;
        // Only a first picture: Show replaces the sprite as soon as a listing arrives.
        var icon = WindowLayout.Icon(go.Transform, "game/house", 60f, Color.white);
        icon.Color = Color.white;
        return (tile, icon);
    }

    private static (Text Name, Text Street) Info(Transform row)
    {
        var go = new GameObject("Info", row);
        go.Transform.SizeDelta = new Vector2(0, 100);
        go.AddComponent<LayoutElement>().FlexibleWidth = 1;
        // Each line's box must hold a whole line of its size, or the label drops it.
        return (Line(go.Transform, "Name", new TextStyle(38f, true, Palette.TextDark), 0.4f, 1f),
            Line(go.Transform, "Street", UiStyles.Caption, 0f, 0.48f));
    }

    /// <summary>
    /// The bounds are shares of the parent's height. In the 100-high block the name gets 60 and the
    /// street 48; the two boxes overlap by 8, and centring each text in its box keeps them apart.
    /// </summary>
    private static Text Line(Transform parent, string name, TextStyle style, float bottom, float top)
    {
        var go = new GameObject(name, parent);
        go.Transform.AnchorMin = new Vector2(0, bottom);
        go.Transform.AnchorMax = new Vector2(1, top);
        go.Transform.SizeDelta = Vector2.Zero;
        var text = go.AddComponent<Text>();
        text.FontSize = style.FontSize;
        text.Bold = style.Bold;
        text.Color = style.Color;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        // With wrapping off, a name too long for its width ends in an ellipsis and does not run
        // into the price.
        text.Wrap = false;
        text.Overflow = TextOverflowMode.Ellipsis;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// The text box reaches from -51 to 99 inside a pill that ends at 110, and the coin ends at
    /// -54, so the two do not touch. Right alignment keeps the amounts' ends in one column.
    /// </summary>
    private static Text Price(Transform row)
    {
        var go = new GameObject("Price", row);
        go.Transform.SizeDelta = new Vector2(220, 64);
        go.AddComponent<LayoutElement>().PreferredWidth = 220;
        var pill = go.AddComponent<Image>();
        pill.CornerRadius = 32f;
        pill.Color = Palette.SoftCurrency.WithAlpha(0.16f);
        pill.RaycastTarget = false;
        WindowLayout.HeaderIcon(go.Transform, "tabler/coin", Palette.HardCurrencyGold, new Vector2(-78, 0), 48f);
        var text = WindowLayout.Label(go.Transform, "Amount", string.Empty, new TextStyle(36f, true, PriceColor), new Vector2(24, 1),
            new Vector2(150, 56), HorizontalTextAlignment.Right);
        text.Wrap = false;
        return text;
    }
}
