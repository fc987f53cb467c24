/*
 * Measures what the LayoutKit builders make of rows, buttons, sliders, carousels and panels on a
 * canvas, without rendering. A test builds with one helper, adds children of known size, steps the
 * host so that layout runs, and compares widths, gaps and edges with sums written out from the
 * sizes it gave. Sizes and places set by layout are only current after a step, so a change such as
 * hiding a row, adding rows or setting a text is followed by more frames before anything is read.
 * Where children are centred on their position, half sizes turn centres into edges.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Styles;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Tests.ui;

/// <summary>The scrolling column gives rows the room they ask for, hidden rows none, and scrolls what overflows.</summary>
public sealed class LayoutKitTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The height is given twice, as the size and as the preferred height, so a row comes out right
    /// whether the column sets heights itself or leaves them to the rows. The width of 10 is far
    /// from any column's, so a full-width row can only be the layout's doing.
    /// </summary>
    private static RectTransform Row(ScrollRect scroll, string name, float height)
    {
        var row = new GameObject(name, scroll.Content!);
        row.Transform.SizeDelta = new Vector2(10f, height);
        row.AddComponent<LayoutElement>().PreferredHeight = height;
        return row.Transform;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rows_are_stacked_at_full_width_and_a_hidden_row_takes_no_room(bool controlHeights)
    {
        const float height = 100f;
        var canvas = Canvas.Create();
        var scroll = LayoutKit.ScrollColumn(canvas.Transform, "Rows", Vector2.Zero, new Vector2(600f, 300f), 10f, new RectOffset(20, 20, 5, 5), controlHeights);
        var first = Row(scroll, "First", height);
        var hidden = Row(scroll, "Hidden", height);
        var last = Row(scroll, "Last", height);
        hidden.GameObject.SetActive(false);
        _host.Step();

        // 600 less the padding of 20 on either side leaves 560.
        Assert.Equal(560f, first.Rect.Width, 1f);
        Assert.Equal(560f, last.Rect.Width, 1f);
        // Two rows, one gap and the padding: the hidden row leaves no hole.
        Assert.Equal(5f + height + 10f + height + 5f, scroll.Content!.Rect.Height, 1f);
        // Last stands one height and one gap under First, 110, as if nothing lay between them.
        Assert.Equal(height + 10f, first.AnchoredPosition.Y - last.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void A_column_taller_than_its_view_scrolls_and_grows_with_new_rows()
    {
        var canvas = Canvas.Create();
        var scroll = LayoutKit.ScrollColumn(canvas.Transform, "Rows", Vector2.Zero, new Vector2(600f, 300f), 0f, new RectOffset());
        for (var i = 0; i < 3; i++)
            Row(scroll, "Row" + i, 100f);
        _host.Step();
        // Three rows of 100 just fill the view of 300, so there is nothing to scroll yet.
        Assert.Equal(300f, scroll.Content!.Rect.Height, 1f);

        for (var i = 3; i < 10; i++)
            Row(scroll, "Row" + i, 100f);
        _host.Step();
        Assert.Equal(1000f, scroll.Content.Rect.Height, 1f);
        // 0 is the bottom end: the content moves up by what does not fit, 1000 - 300 = 700.
        scroll.VerticalNormalizedPosition = 0f;
        _host.Step();
        Assert.Equal(700f, scroll.Content.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void Fitted_rows_and_buttons_take_their_own_height_in_a_column_and_a_hidden_one_none()
    {
        var canvas = Canvas.Create();
        var scroll = LayoutKit.ScrollColumn(canvas.Transform, "Rows", Vector2.Zero, new Vector2(800f, 600f), 10f, new RectOffset());
        var first = LayoutKit.FittedHalvesRow(scroll.Content!, "First", "level_txt", new Vector2(760f, 70f));
        var hidden = LayoutKit.FittedHalvesRow(scroll.Content!, "Hidden", "level_txt", new Vector2(760f, 70f));
        var button = LayoutKit.FittedButton(scroll.Content!, "Button", "btn_save", new Vector2(420f, 120f));
        // The helper hands back a text inside the row, so the row itself is its parent, and that
        // is what has to be hidden.
        hidden.Transform.Parent!.GameObject.SetActive(false);
        _host.Step();

        var row = (RectTransform)first.Transform.Parent!;
        Assert.Equal(70f, row.Rect.Height, 1f);
        Assert.Equal(120f, ((RectTransform)button.Transform).Rect.Height, 1f);
        // The row, one gap and the button: the hidden row leaves no hole.
        Assert.Equal(200f, scroll.Content!.Rect.Height, 1f);
        // The text handed back starts empty: filling it is left to the caller.
        Assert.Equal("", first.Value);
    }

    [Fact]
    public void A_fitted_column_keeps_the_gap_it_was_given_between_its_rows()
    {
        var canvas = Canvas.Create();
        var column = new GameObject("Column", canvas.Transform);
        column.Transform.SizeDelta = new Vector2(400f, 400f);
        LayoutKit.FitColumn(column, new RectOffset(0, 0, 10, 0), spacing: 8f);
        var rows = new RectTransform[2];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = new GameObject("Row" + i, column.Transform);
            row.AddComponent<LayoutElement>().PreferredHeight = 50f;
            rows[i] = row.Transform;
        }
        _host.Step();

        // The top padding of 10 moves both rows alike, so only a row and the gap are left between
        // them, 58.
        Assert.Equal(50f + 8f, rows[0].AnchoredPosition.Y - rows[1].AnchoredPosition.Y, 1f);
        // The rows were given no width of their own: the column stretches them to its 400.
        Assert.Equal(400f, rows[1].Rect.Width, 1f);
    }

    /// <summary>
    /// A value set is held to the range and, with whole numbers, rounded: 120.4 is kept as 120, 0
    /// is raised to 1 and 250 is cut to 100. A null start stands for beginning at the maximum, so
    /// the second slider starts at 5.
    /// </summary>
    public static TheoryData<string, float, float, bool, float?, float, float> Sliders => new()
    {
        // kind, min, max, whole numbers, start, value set, value kept
        { "icon", 50f, 150f, true, 100f, 120.4f, 120f },
        { "icon", 1f, 5f, false, null, 0f, 1f },
        { "range", 0.01f, 1f, false, 0.1f, 0.25f, 0.25f },
        { "range", 1f, 100f, true, 10f, 250f, 100f },
    };

    [Theory]
    [MemberData(nameof(Sliders))]
    public void Sliders_start_where_asked_keep_to_their_range_and_put_the_knob_where_the_value_is(
        string kind, float min, float max, bool wholeNumbers, float? start, float set, float kept)
    {
        var canvas = Canvas.Create();
        // IconSlider takes the null start and has to fall back to the maximum itself, while
        // RangeSlider is handed a number already worked out.
        var slider = kind == "icon"
            ? LayoutKit.IconSlider(canvas.Transform, "Slider", Vector2.Zero, new Vector2(600f, 60f), "tabler/coin", Color.white, min, max, wholeNumbers, start)
            : LayoutKit.RangeSlider(canvas.Transform, 600f, Color.white, Color.black, min, max, start ?? max, wholeNumbers);
        var changes = 0;
        slider.OnValueChanged.AddListener(_ => changes++);
        _host.Step();
        Assert.Equal(start ?? max, slider.Value, 3);
        // Listening begins once the slider is built, so this says that its first frame does not
        // announce the starting value as a change.
        Assert.Equal(0, changes);

        slider.Value = set;
        _host.Step();
        Assert.Equal(kept, slider.Value, 3);
        // The kept value as a part of the range: 120 between 50 and 150 is 0.7. The knob and the
        // end of the fill are both anchored there, so they cannot drift apart when the slider is
        // resized.
        var share = (kept - min) / (max - min);
        Assert.Equal(share, slider.HandleRect!.AnchorMin.X, 3);
        Assert.Equal(share, slider.FillRect!.AnchorMax.X, 3);
    }

    [Fact]
    public void A_track_bar_is_read_only_starts_empty_and_fills_inside_its_inset()
    {
        var canvas = Canvas.Create();
        var bar = LayoutKit.TrackBar(canvas.Transform, "Bar", Vector2.Zero, new Vector2(400f, 40f), 5f);
        _host.Step();
        Assert.False(bar.Interactable);
        Assert.Equal(0f, bar.Value);
        // At 0 the fill has no width at all, since any least width would look like progress
        // already made.
        Assert.Equal(0f, bar.FillRect!.Rect.Width, 1f);

        // Being read-only does not stop code from moving the bar. Half of the 390 inside the inset
        // is 195, and the fill is 30 high.
        bar.SetValueWithoutNotify(0.5f);
        _host.Step();
        // Half of the room left inside the inset on both ends, the full height inside it.
        Assert.Equal((400f - 2 * 5f) / 2f, bar.FillRect.Rect.Width, 1f);
        Assert.Equal(40f - 2 * 5f, bar.FillRect.Rect.Height, 1f);
    }

    [Fact]
    public void A_snap_carousel_lines_its_items_up_with_its_gap_and_drives_its_own_strip()
    {
        var canvas = Canvas.Create();
        var carousel = LayoutKit.SnapCarousel(canvas.Transform, "Strip", Vector2.Zero, new Vector2(600f, 200f), 30f, [0, 10, 10, 10], [0, 20, 20, 20]);
        var strip = carousel.scrollableGroup!.Transform;
        var items = new RectTransform[2];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = new GameObject("Item" + i, strip).Transform;
            items[i].SizeDelta = new Vector2(100f, 100f);
        }
        _host.Step();

        // Both items are 100 wide, so their centres lie one width and one gap apart, 130.
        Assert.Equal(100f + 30f, items[1].AnchoredPosition.X - items[0].AnchoredPosition.X, 1f);
        // The carousel has to listen to the input on its own object, or a drag on one strip could
        // move another.
        Assert.Same(carousel.GetComponent<ScrollableInput>(), carousel.input);
        // Four entries in each of the two lists, three focus tiers expected: one fewer.
        Assert.Equal(3, carousel.scrollableGroup.FocusTiers.Count);
    }

    // Edges in the parent's space.
    private static float Left(RectTransform t) => t.LocalPosition.X + t.Rect.XMin;
    /// <summary>
    /// XMax is measured from the pivot: a piece 100 wide, pivoted in its middle and standing at x
    /// 30, ends at 30 + 50 = 80. Working from the rect keeps the edge right whatever pivot or width
    /// a layout leaves behind.
    /// </summary>
    private static float Right(RectTransform t) => t.LocalPosition.X + t.Rect.XMax;
    private static float Bottom(RectTransform t) => t.LocalPosition.Y + t.Rect.YMin;
    private static float Top(RectTransform t) => t.LocalPosition.Y + t.Rect.YMax;

    [Fact]
    public void A_fitted_stack_inside_a_stack_takes_its_rows_height_and_pushes_the_next_row_down()
    {
        var canvas = Canvas.Create();
        var outer = new GameObject("Outer", canvas.Transform);
        outer.Transform.SizeDelta = new Vector2(600f, 900f);
        LayoutKit.Stack(outer, 10f);
        // Only a width is given, so the height of the section has to come from its rows, the gap
        // of 5 and the top padding of 15.
        var section = LayoutKit.FittedStack(outer.Transform, "Section", 500f, 5f, new RectOffset(0, 0, 15, 0)).Transform;
        var rows = new RectTransform[3];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = new GameObject("Row" + i, section).Transform;
            rows[i].SizeDelta = new Vector2(400f, 100f);
        }
        var after = new GameObject("After", outer.Transform).Transform;
        after.SizeDelta = new Vector2(400f, 50f);
        rows[2].GameObject.SetActive(false);
        // The outer stack is 900 high, so its top edge lies 450 above its middle. Settled wants
        // the section against that edge and the next row the outer gap of 10 below it.
        var box = (RectTransform)section;
        // The section takes its height in one pass and the stack places it in the next: wait for both.
        bool Settled(float height) => Math.Abs(box.Rect.Height - height) < 1f && Math.Abs(Top(box) - 450f) < 1f
            && Math.Abs(Top(after) - (Bottom(box) - 10f)) < 1f;

        // Padding, two rows and one gap: the hidden row takes no room; the next row starts one gap under the section.
        Assert.True(_host.StepUntil(() => Settled(15f + 100f + 5f + 100f), 10));
        // Inside the section its own gap of 5 counts, not the outer 10, so the rows are 105 apart.
        Assert.Equal(100f + 5f, rows[0].AnchoredPosition.Y - rows[1].AnchoredPosition.Y, 1f);

        // A row shown later: the section grows and the next row follows it down.
        rows[2].GameObject.SetActive(true);
        // All three rows make 15 + 300 + 10 = 325. The limit of 10 lets a layout that does not
        // settle fail the test instead of stepping on forever.
        Assert.True(_host.StepUntil(() => Settled(15f + 3 * 100f + 2 * 5f), 10));
    }

    [Fact]
    public void A_fitted_line_gives_a_longer_text_more_room_and_moves_what_follows_along()
    {
        var canvas = Canvas.Create();
        var line = LayoutKit.FittedLine(canvas.Transform, "Line", new Vector2(900f, 70f), 12f);
        var caption = WindowLayout.Label(line.Transform, "Caption", "Ends in", UiStyles.Caption, Vector2.Zero, Vector2.Zero);
        // Without wrapping, longer words ask for more width and not for a second line.
        caption.Wrap = false;
        var time = new GameObject("Time", line.Transform);
        time.AddComponent<LayoutElement>().PreferredWidth = 200f;
        _host.Step();
        var shortWidth = ((RectTransform)caption.Transform).Rect.Width;
        // Guards the comparison below: growing from nothing would prove little.
        Assert.True(shortWidth > 0f);
        Assert.Equal(200f, time.Transform.Rect.Width, 1f);
        Assert.Equal(Right((RectTransform)caption.Transform) + 12f, Left(time.Transform), 1f);

        caption.Value = "The week comes to its end in";
        _host.Step();
        Assert.True(((RectTransform)caption.Transform).Rect.Width > shortWidth);
        // The gap of 12 is unchanged, so the time has moved along by as much as its neighbour's
        // edge did.
        Assert.Equal(Right((RectTransform)caption.Transform) + 12f, Left(time.Transform), 1f);
        // Still centred as a whole.
        Assert.Equal(-Right(time.Transform), Left((RectTransform)caption.Transform), 1f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_fitted_dialog_has_a_close_button_only_when_it_is_closable(bool closable, int closeButtons)
    {
        var canvas = Canvas.Create();
        var window = WindowLayout.Root<Plotvale.Scripts.UI.Priority.ErrorFbMigrationPriorityController>(canvas.Transform, "Dialog", dim: true);
        var panel = LayoutKit.FittedDialog(window, 800f, "tabler/star", Plotvale.Engine.Color.white, "level_up_title", 640f, closable: closable);
        _host.Step();

        // The button is looked up by its object name, so that name in LayoutKit and this one have
        // to change together.
        Assert.Equal(closeButtons, panel.GameObject.GetComponentsInChildren<Button>().Count(b => b.GameObject.Name == "CloseButton"));
    }

    [Fact]
    public void A_halves_row_can_end_its_value_short_of_the_row_leaving_room_for_a_mark()
    {
        var canvas = Canvas.Create();
        var (caption, value) = LayoutKit.HalvesRow(canvas.Transform, "Requisite", "level_txt", new Vector2(400f, 56f), valueEnd: 0.9f);
        _host.Step();

        var (left, right) = ((RectTransform)caption.Transform, (RectTransform)value.Transform);
        // The caption covers 0 to 0.5 of 400, which is 200. The value covers 0.5 to 0.9, which is
        // 160, and the last 40 stay free for the mark.
        Assert.Equal(200f, left.Rect.Width, 0.01f);
        Assert.Equal(160f, right.Rect.Width, 0.01f);
        // The value still starts at the middle: only its end moves in.
        Assert.Equal((0f, 0.5f, 0.5f, 0.9f), (left.AnchorMin.X, left.AnchorMax.X, right.AnchorMin.X, right.AnchorMax.X));
    }

    [Fact]
    public void A_halves_row_value_is_dark_unless_given_the_colour_of_what_it_counts()
    {
        var canvas = Canvas.Create();
        var plain = LayoutKit.HalvesRow(canvas.Transform, "Plain", "level_txt", new Vector2(400f, 56f)).Value;
        var tinted = LayoutKit.HalvesRow(canvas.Transform, "Tinted", "level_txt", new Vector2(400f, 56f), valueColor: Palette.HardCurrency).Value;

        // No frame is stepped first: the colour is set while the row is built, not by layout.
        Assert.Equal(Palette.TextDark, plain.Color);
        Assert.Equal(Palette.HardCurrency, tinted.Color);
    }

    [Fact]
    public void A_wide_stack_gives_its_rows_its_width_and_leaves_them_their_own_heights()
    {
        var canvas = Canvas.Create();
        var column = new GameObject("Rows", canvas.Transform);
        WindowLayout.Place(column.Transform, Vector2.Zero, new Vector2(600f, 400f));
        LayoutKit.WideStack(column, 10f);
        // The rows start 100 wide, so 600 afterwards shows that the stack stretched them. Their
        // heights differ, so a stack that evened them out would be caught. The centres end up 25 +
        // 10 + 40 = 75 apart.
        var rows = new[] { 50f, 80f }.Select((height, k) =>
        {
            var row = new GameObject("Row" + k, column.Transform);
            row.Transform.SizeDelta = new Vector2(100f, height);
            return row.Transform;
        }).ToArray();
        _host.Step();

        Assert.All(rows, row => Assert.Equal(600f, row.Rect.Width, 1f));
        Assert.Equal(50f, rows[0].Rect.Height, 1f);
        Assert.Equal(80f, rows[1].Rect.Height, 1f);
        // The second row starts a gap under the first.
        Assert.Equal(50f / 2f + 10f + 80f / 2f, rows[0].AnchoredPosition.Y - rows[1].AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void A_gap_parts_stacked_rows_by_its_height_and_a_piece_out_of_layout_keeps_its_place()
    {
        var canvas = Canvas.Create();
        var column = new GameObject("Column", canvas.Transform);
        WindowLayout.Place(column.Transform, Vector2.Zero, new Vector2(400f, 600f));
        LayoutKit.Stack(column, 0f, new RectOffset(0, 0, 20, 0));
        // The badge is added before the rows: if it took part in the layout it would push First
        // down and lose its own place at 300.
        var badge = LayoutKit.OutOfLayout(LayoutKit.Picture(column.Transform, "Badge", new Vector2(0f, 300f), new Vector2(100f, 100f), Color.white));
        var first = LayoutKit.Picture(column.Transform, "First", Vector2.Zero, new Vector2(200f, 50f), Color.white);
        // The stack's own spacing is 0, so this piece alone parts the two pictures: centre to
        // centre a height of 50 and the gap of 15.
        LayoutKit.Gap(column.Transform, 15f);
        var second = LayoutKit.Picture(column.Transform, "Second", Vector2.Zero, new Vector2(200f, 50f), Color.white);
        _host.Step();

        Assert.Equal(50f + 15f, first.Transform.AnchoredPosition.Y - second.Transform.AnchoredPosition.Y, 1f);
        Assert.Equal(new Vector2(0f, 300f), badge.Transform.AnchoredPosition);
    }

    [Fact]
    public void An_edge_badge_sits_on_its_panels_top_edge_and_the_rows_stack_as_if_it_were_not_there()
    {
        var canvas = Canvas.Create();
        var panel = new GameObject("Panel", canvas.Transform);
        WindowLayout.Place(panel.Transform, Vector2.Zero, new Vector2(400f, 600f));
        LayoutKit.Stack(panel, 0f, new RectOffset(0, 0, 20, 0));
        var badge = LayoutKit.EdgeBadge(panel.Transform, "tabler/world", Color.white, 120f);
        var row = LayoutKit.Picture(panel.Transform, "Row", Vector2.Zero, new Vector2(200f, 50f), Color.white);
        _host.Step();

        // The panel is 600 high, so its top edge lies 300 above its middle, and the centre of the
        // badge sits right on that edge.
        Assert.Equal(300f, badge.Transform.LocalPosition.Y, 1f);
        Assert.Equal(0f, badge.Transform.LocalPosition.X, 1f);
        // From the top edge down come the padding of 20 and half the row, 25, which leaves 255.
        // The 120 of the badge, added before the row, does not count.
        Assert.Equal(300f - 20f - 25f, row.Transform.LocalPosition.Y, 1f);
    }

    [Fact]
    public void A_spacer_parts_the_pieces_of_a_line_by_its_width()
    {
        var canvas = Canvas.Create();
        var line = LayoutKit.Line(canvas.Transform, "Pieces", new Vector2(400f, 60f), 0f);
        var first = LayoutKit.Picture(line.Transform, "First", Vector2.Zero, new Vector2(100f, 50f), Color.white);
        // The line's own gap is 0 and both pictures are 100 wide, so the distance between centres
        // is a width and the spacer, 220.
        LayoutKit.Spacer(line.Transform, 120f);
        var second = LayoutKit.Picture(line.Transform, "Second", Vector2.Zero, new Vector2(100f, 50f), Color.white);
        _host.Step();

        Assert.Equal(100f + 120f, second.Transform.AnchoredPosition.X - first.Transform.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void A_marked_button_puts_its_words_after_the_mark_and_keeps_them_there_when_the_mark_hides()
    {
        var canvas = Canvas.Create();
        var (_, label, mark) = LayoutKit.MarkedButton(canvas.Transform, "Reward", "tabler/ad", 70f, new Vector2(560f, 140f), new Vector2(430f, 110f), 5f);
        _host.Step();

        // The mark sits in a slot of its own, and the slot is what takes up room in the button.
        var slot = (RectTransform)mark.Transform.Parent!;
        var words = (RectTransform)label.Transform;
        // 35 is half of the 70 wide mark and 215 half of the 430 wide label: the slot's right edge
        // and the gap of 5 give the label's left edge.
        Assert.Equal(slot.AnchoredPosition.X + 35f + 5f, words.AnchoredPosition.X - 215f, 1f);
        var before = words.AnchoredPosition;
        // Only the mark goes: its slot stays active and keeps the room, so a centred label does
        // not jump sideways.
        mark.GameObject.SetActive(false);
        _host.Step();

        Assert.Equal(before, words.AnchoredPosition);
    }

    [Fact]
    public void A_fitted_panel_ends_its_padding_under_its_last_row_and_its_badge_stays_on_the_top_edge()
    {
        var canvas = Canvas.Create();
        var window = WindowLayout.Root<Plotvale.Scripts.UI.Priority.ErrorFbMigrationPriorityController>(canvas.Transform, "Dialog", dim: true);
        var panel = LayoutKit.FittedPanel(window, 800f, 10f, new RectOffset(0, 0, 90, 25));
        var badge = LayoutKit.EdgeBadge(panel, "tabler/star", Color.white);
        var first = LayoutKit.Picture(panel, "First", Vector2.Zero, new Vector2(300f, 100f), Color.white);
        var second = LayoutKit.Picture(panel, "Second", Vector2.Zero, new Vector2(300f, 60f), Color.white);
        _host.Step();

        // 90 + 100 + 10 + 60 + 25 = 285. The badge was added as a child too, but adds nothing to
        // the height.
        Assert.Equal(90f + 100f + 10f + 60f + 25f, panel.Rect.Height, 1f);
        // Rows are placed from the panel's top edge: the first starts under the top padding.
        Assert.Equal(-90f - 100f / 2f, first.Transform.AnchoredPosition.Y, 1f);
        Assert.Equal(100f / 2f + 10f + 60f / 2f, first.Transform.AnchoredPosition.Y - second.Transform.AnchoredPosition.Y, 1f);
        // With an offset of zero from an anchor at the top middle, the badge stays on the edge
        // however tall the rows make the panel.
        Assert.Equal(Vector2.Zero, badge.Transform.AnchoredPosition);
        Assert.Equal(new Vector2(0.5f, 1f), badge.Transform.AnchorMin);
    }

    [Fact]
    public void A_face_is_a_rounded_picture_of_its_own_size_and_a_styled_text_takes_the_style_given()
    {
        var canvas = Canvas.Create();
        var face = LayoutKit.Face(canvas.Transform, "Card", new Vector2(400f, 170f), Palette.Panel, 18f);
        var style = new TextStyle(32f, true, Palette.TextDark);
        var text = LayoutKit.Styled(face.GameObject.AddComponent<Text>(), style, HorizontalTextAlignment.Right);

        Assert.Equal(new Vector2(400f, 170f), face.Transform.SizeDelta);
        Assert.Equal((Palette.Panel, 18f), (face.Color, face.CornerRadius));
        Assert.Equal((32f, true, Palette.TextDark), (text.FontSize, text.Bold, text.Color));
        // Only the horizontal side was asked for: Styled sets the vertical one to the middle
        // itself.
        Assert.Equal((HorizontalTextAlignment.Right, VerticalTextAlignment.Middle), (text.Alignment, text.VerticalAlignment));
    }

    [Fact]
    public void A_labelled_button_hands_back_the_label_on_its_face_in_the_language_or_on_one_line()
    {
        // The texts have to be there before the buttons are built, so that the key of the second
        // one finds its words.
        using var texts = new Plotvale.Tests.Support.EnglishTexts();
        var canvas = Canvas.Create();
        var (price, priceLabel) = LayoutKit.LabelledButton(canvas.Transform, "Buy", new Vector2(280f, 110f), oneLine: true);
        var (filter, filterLabel) = LayoutKit.LabelledButton(canvas.Transform, "Filter", new Vector2(280f, 110f), "btn_confirm");
        _host.Step();

        Assert.Same(price.GetComponentInChildren<Text>(), priceLabel);
        // On one line the text must not wrap, so it has to shrink instead when the room runs out.
        Assert.Equal((false, true), (priceLabel.Wrap, priceLabel.BestFit));
        Assert.Same(filter.GetComponentInChildren<Text>(), filterLabel);
        Assert.False(string.IsNullOrEmpty(filterLabel.Value));
        Assert.True(filterLabel.Wrap);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_an_elastic_snap_carousel_is_flung_past_its_first_item_and_springs_back(bool elastic)
    {
        var canvas = Canvas.Create();
        var carousel = LayoutKit.SnapCarousel(canvas.Transform, "Strip", Vector2.Zero, new Vector2(600f, 200f), 30f, [0, 10, 10, 10], [0, 20, 20, 20], elastic);
        // The items are made under the carousel and then handed to SetUp, which starts on item 0,
        // the one the fling below goes past.
        var items = Enumerable.Range(0, 3).Select(i => new GameObject("Item" + i, carousel.Transform).Transform).ToList();
        items.ForEach(item => item.SizeDelta = new Vector2(100f, 100f));
        carousel.SetUp(items, 0);
        _host.StepFrames(2);

        // A negative movement drives the position below 0, to before the first item. After one
        // frame only the elastic carousel may be there; the other one is held at its end.
        carousel.movement = -0.5f;
        _host.Step();
        Assert.Equal(elastic, carousel.Position < -0.1f);

        // Once it stands still, it stands on the first item.
        Assert.True(_host.StepUntil(() => !carousel.lerping && MathF.Abs(carousel.movement) <= carousel.minVel && carousel.Position == MathF.Round(carousel.Position), TimeSpan.FromSeconds(5)));
        // Flung past the end or not, both kinds come to rest on item 0.
        Assert.Equal(0f, carousel.Position, 0.01f);
    }

    [Fact]
    public void A_left_line_starts_its_pieces_at_its_indent_and_lets_the_last_reach_past_its_end()
    {
        var canvas = Canvas.Create();
        var line = LayoutKit.LeftLine(canvas.Transform, "Pieces", new Vector2(400f, 60f), 30f, 10);
        var first = LayoutKit.Picture(line.Transform, "First", Vector2.Zero, new Vector2(200f, 50f), Color.white);
        var last = LayoutKit.Picture(line.Transform, "Last", Vector2.Zero, new Vector2(250f, 80f), Color.white);
        _host.Step();

        // Edges measured from the line's left edge: the last piece ends past the line's 400.
        Assert.Equal(10f, first.Transform.AnchoredPosition.X - 100f, 1f);
        // 10 + 200 + 30 + 250 = 490, so the last piece ends 90 past the line: pieces keep their
        // widths and are not squeezed to fit. 125 is half its width, which turns its centre into
        // its right edge.
        Assert.Equal(10f + 200f + 30f + 250f, last.Transform.AnchoredPosition.X + 125f, 1f);
        // The pieces are 50 and 80 high, yet share one centre line.
        Assert.Equal(first.Transform.AnchoredPosition.Y, last.Transform.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void A_labelled_button_told_how_far_to_fit_shrinks_a_long_label_further_but_no_further_than_that()
    {
        var canvas = Canvas.Create();
        var (_, fitted) = LayoutKit.LabelledButton(canvas.Transform, "Claim", new Vector2(160f, 80f), fitDownTo: 18f);
        var (_, plain) = LayoutKit.LabelledButton(canvas.Transform, "Plain", new Vector2(160f, 80f));
        // Both buttons get the same words, too long for 160 at the usual size, so each label
        // shrinks as far as it is allowed.
        fitted.Value = plain.Value = "Claim everything waiting in the vault today";
        _host.Step();

        // Without a limit of its own a label stops at 0.6 of the usual button size, and these
        // words push it right down to that.
        var least = UiStyles.ButtonLabel.FontSize * 0.6f;
        Assert.Equal(least, plain.GetLayout().FontSize);
        // The limit of 18 lets this label go at least a full point below the plain one, but still
        // not under 18.
        Assert.InRange(fitted.GetLayout().FontSize, 18f, least - 1f);
    }
}
