/*
 * Checks where the layout groups, the grid and the size fitter put their children, using exact
 * numbers. A test builds a panel and children with small helpers, runs one frame (or a forced
 * rebuild in the last test), and reads the results relative to the parent's top-left corner.
 * Rendering is off, since the checks need rectangles and not pixels. The expected values are sums
 * of padding, spacing and sizes, so a change to one input in a test means working them out again.
 */
using System.Numerics;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the canvas is created.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly Canvas _canvas = Canvas.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Goes directly under the canvas unless a parent is given.
    /// </summary>
    private RectTransform Panel(float w, float h, Transform? parent = null)
    {
        var rt = new GameObject("panel", parent ?? _canvas.Transform).Transform;
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    private static RectTransform Child(RectTransform parent, float w = 100, float h = 100, float preferredW = -1, float preferredH = -1, float flexibleW = -1)
    {
        var rt = new GameObject("child", parent).Transform;
        rt.SizeDelta = new Vector2(w, h);
        // A negative value means "not given". With none given, the child has no layout element and
        // brings just its own size; a value of 0 counts as given and adds one.
        if (preferredW >= 0 || preferredH >= 0 || flexibleW >= 0)
        {
            var e = rt.GameObject.AddComponent<LayoutElement>();
            e.PreferredWidth = preferredW;
            e.PreferredHeight = preferredH;
            e.FlexibleWidth = flexibleW;
        }
        return rt;
    }

    /// <summary>x from the parent's left edge, y from its top edge, width, height.</summary>
    private static Vector4 Place(RectTransform child)
    {
        // Corner 0 is the lower left, 1 the upper left and 2 the upper right. World y grows
        // upwards, so the child's top is subtracted from the parent's to get a distance downwards.
        // This holds for unrotated rectangles.
        var parent = (RectTransform)child.Parent!;
        var p = parent.GetWorldCorners();
        var c = child.GetWorldCorners();
        return new Vector4(c[1].X - p[1].X, p[1].Y - c[1].Y, c[2].X - c[1].X, c[1].Y - c[0].Y);
    }

    [Fact]
    public void Vertical_layout_places_three_children_inside_padding_with_spacing()
    {
        var panel = Panel(300, 600);
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: the children start at x 10 and y 30, and are 300
        // - 10 - 20 = 270 wide.
        group.Padding = new RectOffset(10, 20, 30, 40);
        group.Spacing = 5;
        // Without this the spare height of the 600 panel would be shared out and the children
        // would not keep their preferred heights.
        group.ChildForceExpandHeight = false;
        var a = Child(panel, preferredH: 50);
        var b = Child(panel, preferredH: 80);
        var c = Child(panel, preferredH: 100);
        _host.Step();

        Assert.Equal(new Vector4(10, 30, 270, 50), Place(a));
        // The top is 30 + 50 + 5 = 85, and the next child follows at 85 + 80 + 5 = 170.
        Assert.Equal(new Vector4(10, 85, 270, 80), Place(b));
        Assert.Equal(new Vector4(10, 170, 270, 100), Place(c));
        Assert.Equal(30 + 50 + 5 + 80 + 5 + 100 + 40, group.PreferredHeight);
    }

    // alignment -> x and y of a 100 x 50 child in a 300 x 200 group that leaves sizes alone
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 100, 75)]
    [InlineData(TextAnchor.LowerRight, 200, 150)]
    [InlineData(TextAnchor.UpperCenter, 100, 0)]
    public void Child_alignment_places_fixed_size_children_in_the_free_space(TextAnchor alignment, float x, float y)
    {
        var panel = Panel(300, 200);
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        // With size control and expansion both off, the child keeps its 100 x 50. The free space
        // is then 200 across and 150 down: a centred child gets half of it (100, 75) and a
        // lower-right one gets the whole (200, 150).
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = alignment;
        var child = Child(panel, 100, 50);
        _host.Step();
        Assert.Equal(new Vector4(x, y, 100, 50), Place(child));
    }

    /// <summary>
    /// The ignored and the inactive child sit between the two measured ones, so counting either
    /// would shift b or shrink the spare width.
    /// </summary>
    [Fact]
    public void Horizontal_layout_shares_spare_width_by_flexible_size_and_skips_ignored_and_inactive_children()
    {
        var panel = Panel(400, 100);
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Leaves the flexible sizes 1 and 3 as the weights for the spare width: a gets 50 + 75 =
        // 125 and b gets 50 + 225 = 275.
        group.ChildForceExpandWidth = false;
        var a = Child(panel, preferredW: 50, flexibleW: 1);
        var ignored = Child(panel, 10, 10);
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        ignored.AnchoredPosition = new Vector2(7, 7);
        Child(panel).GameObject.SetActive(false);
        var b = Child(panel, preferredW: 50, flexibleW: 3);
        _host.Step();

        // 300 spare units: a gets a quarter, b three quarters; both fill the height (force expand height)
        Assert.Equal(new Vector4(0, 0, 125, 100), Place(a));
        Assert.Equal(new Vector4(125, 0, 275, 100), Place(b));
        // An ignored child keeps the position it was given by hand.
        Assert.Equal(new Vector2(7, 7), ignored.AnchoredPosition);
    }

    [Fact]
    public void Grid_wraps_at_its_column_count_and_counts_rows_for_its_height()
    {
        var panel = Panel(1000, 1000);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        // Cells replace the children's own 30 x 30. With spacing, a column starts every 110 units
        // and a row every 55.
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = new RectOffset(4, 0, 6, 0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var cells = Enumerable.Range(0, 7).Select(_ => Child(panel, 30, 30)).ToArray();
        _host.Step();

        Assert.Equal(new Vector4(4, 6, 100, 50), Place(cells[0]));
        // The third column starts at 4 + 2 * 110 = 224. The fourth cell then wraps to y 6 + 55 =
        // 61, and the seventh to 6 + 110 = 116.
        Assert.Equal(new Vector4(224, 6, 100, 50), Place(cells[2]));
        Assert.Equal(new Vector4(4, 61, 100, 50), Place(cells[3]));
        Assert.Equal(new Vector4(4, 116, 100, 50), Place(cells[6]));
        // Seven cells in three columns need three rows, the last holding one cell, and the height
        // counts that row in full.
        Assert.Equal(6 + 3 * 50 + 2 * 5, grid.PreferredHeight);
    }

    /// <summary>
    /// Three cells with their gaps need 3 * 100 + 2 * 10 = 320 and a fourth brings that to 430, so
    /// a width of 330 wraps the fourth cell and 1000 does not.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 330, 0, 1)]       // three columns fit in 330: the fourth cell wraps
    [InlineData(GridConstraint.Flexible, 0, 1000, 3, 0)]      // wide enough for all four in a row
    [InlineData(GridConstraint.FixedRowCount, 2, 1000, 1, 1)] // two rows of two, filled row by row
    [InlineData(GridConstraint.FixedColumnCount, 1, 1000, 0, 3)]
    public void Grid_constraints_decide_where_the_fourth_cell_goes(GridConstraint constraint, int count, float width, int column, int row)
    {
        var panel = Panel(width, 1000);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        // The flexible rows pass 0, which leaves the grid's own count untouched.
        if (count > 0)
            grid.ConstraintCount = count;
        var cells = Enumerable.Range(0, 4).Select(_ => Child(panel)).ToArray();
        _host.Step();
        var p = Place(cells[3]);
        // Multiplies by 110, the cell size plus the spacing, to turn the expected column and row
        // into a position.
        Assert.Equal((column * 110f, row * 110f), (p.X, p.Y));
    }

    /// <summary>
    /// The 220 panel holds exactly two cells and one gap per axis (100 + 20 + 100). The first cell
    /// takes the lower right, the second goes to its left and the third wraps upwards.
    /// </summary>
    [Fact]
    public void Grid_start_corner_mirrors_the_order()
    {
        var panel = Panel(220, 220);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(20, 20);
        grid.StartCorner = GridCorner.LowerRight;
        var cells = Enumerable.Range(0, 3).Select(_ => Child(panel)).ToArray();
        _host.Step();
        Assert.Equal(new Vector4(120, 120, 100, 100), Place(cells[0]));
        Assert.Equal(new Vector4(0, 120, 100, 100), Place(cells[1]));
        Assert.Equal(new Vector4(120, 0, 100, 100), Place(cells[2]));
    }

    [Fact]
    public void Content_size_fitter_sizes_a_text_to_its_preferred_size_width_first()
    {
        var label = new GameObject("label", _canvas.Transform);
        var text = label.AddComponent<Text>();
        text.Value = "Plotvale buys the corner shop";
        text.FontSize = 40;
        var fitter = label.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // Starts far too narrow on purpose: a height measured before the width was fitted would be
        // that of text wrapped at 50.
        label.Transform.SizeDelta = new Vector2(50, 10);
        _host.Step();

        var size = label.Transform.Rect;
        Assert.True(size.Width > 300, $"width {size.Width}");
        Assert.Equal(text.PreferredWidth, size.Width, 2);
        // one line at the fitted width: the height is a single line's, not the wrapped text's at 50 wide
        Assert.InRange(size.Height, 40, 80);
        Assert.Equal(text.PreferredHeight, size.Height, 2);
    }

    /// <summary>
    /// The content starts 10 high and no frame is stepped, so a correct height can come only from
    /// the forced rebuild.
    /// </summary>
    [Fact]
    public void Fitter_with_a_group_grows_content_to_its_children_and_a_forced_rebuild_works_without_a_frame()
    {
        var content = Panel(300, 10);
        content.Pivot = new Vector2(0.5f, 1);
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0, 0, 10, 10);
        group.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        // a nested row whose height comes from its own children
        var row = Child(content);
        var rowGroup = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        rowGroup.ChildForceExpandHeight = false;
        Child(row, preferredH: 70);
        Child(row, preferredH: 90);
        Child(content, preferredH: 40);

        // The nested row has to be measured before the content: its height is the taller of its
        // children, 90 and not 70 + 90. The content then adds the 40 child and its padding to
        // reach 150.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        Assert.Equal(10 + 90 + 40 + 10, content.Rect.Height);
        Assert.Equal(new Vector4(0, 10, 300, 90), Place(row));
    }
}
