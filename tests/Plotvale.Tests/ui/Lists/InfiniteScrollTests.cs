/*
 * Exercises a scrolling list that keeps only a page of rows alive and moves them along as the
 * content is dragged. Build sets up a canvas, viewport, content, pool and scroll, and returns them
 * with a log of the indexes that were filled. A test then calls Init with the number of entries,
 * moves the content with ScrollTo, and compares the live rows, the fill log and the size of the
 * pool. The log shows which rows were refilled, and the pool size shows whether rows were reused
 * or created.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;

namespace Plotvale.Tests.ui.Lists;

public sealed class InfiniteScrollTests : IDisposable
{
    /// <summary>
    /// With a viewport of 500 these rows show five at a time, and scroll positions in the tests are
    /// multiples of this height.
    /// </summary>
    private const float RowHeight = 100f;
    private const float ViewportHeight = 500f;

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly List<LogEntry> _logged = [];

    /// <summary>
    /// The event is static, so the handler is taken off again in Dispose; otherwise it would keep
    /// this instance alive and go on collecting entries from later tests.
    /// </summary>
    public InfiniteScrollTests() => Log.MessageLogged += _logged.Add;

    public void Dispose()
    {
        Log.MessageLogged -= _logged.Add;
        _host.Dispose();
    }

    /// <summary>A pooled row that remembers the entry it was last filled with.</summary>
    private sealed class Row : Pooleable
    {
        /// <summary>
        /// Starts at -1, which is no valid index, so a row that was never filled cannot pass for
        /// entry 0.
        /// </summary>
        public int Index = -1;
        public int Fills;
    }

    private static readonly Template<Row> RowTemplate = new("Row", parent =>
    {
        var row = new GameObject("Row", parent).AddComponent<Row>();
        row.Transform.SizeDelta = new Vector2(200, RowHeight);
        return row;
    });

    private sealed record List(InfiniteScrollPooleable<Row> Scroll, RectTransform Content, ObjectPooler<Row> Pool, List<int> Filled)
    {
        /// <summary>
        /// Reads the rows in the order of the content's children and skips inactive ones, so an
        /// equality check covers their order on screen as well as their indexes.
        /// </summary>
        public int[] LivePositions() =>
            Content.Children.Select(c => c.GameObject.GetComponent<Row>()!).Where(r => r.IsActive).Select(r => r.Index).ToArray();

        /// <summary>
        /// Update is called by hand right after the move, so the list reacts at once and no frame
        /// has to be stepped.
        /// </summary>
        public void ScrollTo(float y)
        {
            Content.AnchoredPosition = new Vector2(0, y);
            Scroll.Update();
        }
    }

    /// <summary>
    /// The number of items is the page size handed to the list, not the number of entries, which
    /// comes later with Init. More than one column swaps the vertical layout for a grid.
    /// </summary>
    private List Build(int items, int columns = 1)
    {
        var canvas = Canvas.Create();
        var viewport = new GameObject("Viewport", canvas.Transform);
        viewport.Transform.SizeDelta = new Vector2(600, ViewportHeight);
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.Transform).Transform;
        // The content stretches across the top edge of the viewport and has its pivot there, so
        // its Y position equals the distance scrolled down: 300 means three rows have left at the
        // top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        if (columns == 1)
            content.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        else
            content.GameObject.AddComponent<GridLayoutGroup>().CellSize = new Vector2(200, RowHeight);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        var pool = new ObjectPooler<Row>();
        // The pool starts empty, so its count later tells exactly how many rows the list asked
        // for.
        pool.InstantiateObjects(0, RowTemplate, "Rows", canvas.Transform);
        var filled = new List<int>();
        var list = new InfiniteScrollPooleable<Row>(content, (index, row) =>
        {
            row.Index = index;
            row.Fills++;
            filled.Add(index);
        }, pool, 1f, items);
        return new List(list, content, pool, filled);
    }

    /// <summary>
    /// With two columns the remainder of the total is added to the page: 101 entries leave 1, so 20
    /// becomes 21, and 7 entries do the same although only 7 rows are made. The content is as high
    /// as all entries need: 101 in two columns are 51 rows, or 5100.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 20, 21, 0, 6)]
    [InlineData(3, 1, 30, 30, 0, 2)]
    [InlineData(10_000, 1, 20, 20, 0, 19)]
    [InlineData(101, 2, 20, 21, 0, 20)]
    public void The_window_holds_at_most_the_page_and_takes_the_remainder_of_an_odd_grid(int total, int columns, int items,
        int pageAfter, int first, int last)
    {
        var list = Build(items, columns);

        list.Scroll.Init(total, RowHeight, columns);

        Assert.Equal(pageAfter, list.Scroll.ItemPageSize);
        Assert.Equal(Enumerable.Range(first, last - first + 1), list.LivePositions());
        Assert.Equal(last - first + 1, list.Pool.Objects.Count);
        Assert.Equal(RowHeight * Math.Ceiling(total / (double)columns), list.Content.Rect.Height, 3);
    }

    [Fact]
    public void Focusing_a_row_at_start_centres_it_and_starts_the_window_half_a_page_before()
    {
        var list = Build(30);

        list.Scroll.Init(100, RowHeight, initialFocus: 40);

        // The window of 30 runs from 26 to 55, with fourteen rows before the focused one and
        // fifteen after it. Row 40's middle is at 4050 and half the viewport is 250, so the
        // content has to stand at 3800.
        Assert.Equal(26, list.Scroll.FirstItem);
        Assert.Equal(55, list.Scroll.LastItem);
        Assert.Equal(40, list.Scroll.CurrentFocusRow);
        // Row 40's middle at the viewport's middle.
        Assert.Equal(40 * RowHeight + RowHeight / 2, list.Content.AnchoredPosition.Y + ViewportHeight / 2, 3);
        // The top padding takes the place of the 26 rows that are not built, 2600 in height.
        // Without it the live rows would slide up to the start of the content.
        var padding = list.Content.GameObject.GetComponent<LayoutGroup>()!.Padding.Top;
        Assert.Equal(26 * RowHeight, padding);
    }

    [Fact]
    public void Scrolling_one_row_down_a_grid_moves_the_two_top_items_after_the_last_and_refills_only_them()
    {
        var list = Build(20, columns: 2);
        list.Scroll.Init(1000, RowHeight, columns: 2);
        list.ScrollTo(100 * RowHeight);
        var firstBefore = list.Scroll.FirstItem;
        // The two top rows are kept as objects, so the checks below can tell that the same
        // instances were moved and not replaced by new ones.
        var top = new[] { list.Scroll.TryToGetItem(firstBefore)!, list.Scroll.TryToGetItem(firstBefore + 1)! };
        var lastBefore = list.Scroll.LastItem;
        // Clearing the log here leaves out the fills of Init and of the long jump, so only the
        // single row step is measured.
        list.Filled.Clear();

        list.ScrollTo(list.Content.AnchoredPosition.Y + RowHeight);

        Assert.Equal(firstBefore + 2, list.Scroll.FirstItem);
        Assert.Equal([lastBefore + 1, lastBefore + 2], list.Filled);
        Assert.Same(top[0], list.Scroll.TryToGetItem(lastBefore + 1));
        Assert.Same(top[1], list.Scroll.TryToGetItem(lastBefore + 2));
        // The moved rows must also become the last children, because the layout places them in
        // child order.
        Assert.Same(top[1].Transform, list.Content.Children[^1]);
    }

    [Fact]
    public void A_long_scroll_down_and_back_recycles_a_screenful_and_never_asks_outside_the_list()
    {
        var list = Build(12);
        list.Scroll.Init(10_000, RowHeight);

        // Steps of 37 are shorter than a row, so some updates cross no row boundary. The way back
        // uses 450, which crosses at least four rows in one update.
        for (var y = 0f; y <= 10_000 * RowHeight; y += 37f)
            list.ScrollTo(y);
        // After the way down the indexes are sorted before they are compared, so this check covers
        // which rows live, while the one after the way back covers their order too.
        Assert.Equal(Enumerable.Range(9_988, 12), list.LivePositions().Order());
        for (var y = 10_000 * RowHeight; y >= 0; y -= 450f)
            list.ScrollTo(y);

        Assert.Equal(Enumerable.Range(0, 12), list.LivePositions());
        Assert.Equal(12, list.Pool.Objects.Count);
        Assert.All(list.Filled, i => Assert.InRange(i, 0, 9_999));
        Assert.DoesNotContain(_logged, e => e.Level == LogLevel.Error);

        // A list shorter than the page: its three rows, however far the scroll is pulled.
        var small = Build(30);
        small.Scroll.Init(3, RowHeight);
        // The pull runs from above the start to well past the end of three rows, whose content is
        // only 300 high.
        for (var y = -200f; y < 800f; y += 50f)
            small.ScrollTo(y);
        Assert.All(small.Filled, i => Assert.InRange(i, 0, 2));
    }

    [Fact]
    public void Removing_refills_from_the_index_and_gives_the_last_item_back_and_reset_then_init_starts_over()
    {
        var list = Build(5);
        list.Scroll.Init(50, RowHeight);
        var last = list.Scroll.TryToGetItem(4)!;
        list.Filled.Clear();

        // Index 7 lies outside the live window 0 to 4, so nothing has to be refilled.
        list.Scroll.RemoveItemAt(7);
        Assert.Empty(list.Filled);

        // Four rows are refilled from the removed index on, and the fifth goes back to the pool,
        // so the window ends at 3. The total stays at 50: removing touches the rows, not the count
        // given to Init.
        list.Scroll.RemoveItemAt(0);
        Assert.Equal([0, 1, 2, 3], list.Filled);
        Assert.False(last.IsActive);
        Assert.Equal(3, list.Scroll.LastItem);
        Assert.Equal(50, list.Scroll.TotalEntries);

        // Reset hands the rows back instead of destroying them, so the second Init finds its five
        // in the pool and the count does not grow.
        list.Scroll.Reset();
        Assert.All(list.Pool.Objects, r => Assert.False(r.IsActive));
        list.Scroll.Init(50, RowHeight);
        Assert.Equal([0, 1, 2, 3, 4], list.LivePositions());
        Assert.Equal(5, list.Pool.Objects.Count);
    }
}
