/*
 * Runs the toolkit demo scene headless with rendering on and checks the long list, the carousel
 * and the coin flights. Positions are taken from the scene in canvas units, and PixelAt converts
 * them to window pixels, so the drawing tests do not depend on the window's scale. Frames or
 * seconds have to be stepped after the scene is built or scrolled before its state is read.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI;

namespace Plotvale.Tests.ui;

public sealed class ToolkitDemoTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Width = 540, Height = 960 });

    public void Dispose() => _host.Dispose();

    private Color PixelAt(Vector2 canvasPoint)
    {
        var w = _host.CanvasToWindow(canvasPoint);
        return _host.GetPixel((int)w.X, (int)w.Y);
    }

    /// <summary>
    /// The order gives RowTint its answers: 0 for the even tint, 1 for the odd one. A match allows
    /// less than 6/255 of difference in red, green and blue and ignores alpha.
    /// </summary>
    private static readonly Color[] RowTints = [ToolkitDemoList.EvenRowTint, ToolkitDemoList.OddRowTint];

    /// <summary>Which row tint the pixel is, or -1.</summary>
    private static int RowTint(Color c) =>
        Array.FindIndex(RowTints, t => Math.Abs(c.r - t.r) < 6 / 255f && Math.Abs(c.g - t.g) < 6 / 255f && Math.Abs(c.b - t.b) < 6 / 255f);

    [Fact]
    public void The_demo_draws_a_screenful_of_tinted_rows_over_a_thousand_and_its_list_clips_them()
    {
        var demo = ToolkitDemoScene.Build();
        _host.StepFrames(3);

        var content = demo.List.Scroll.Content!;
        // Only LiveRows rows are active, while the content's height below is that of the full
        // RowCount, so the scroll range fits rows that have no object yet.
        Assert.Equal(ToolkitDemoList.LiveRows, content.Children.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(ToolkitDemoList.RowCount * (ToolkitDemoList.RowHeight + ToolkitDemoList.RowGap), content.Rect.Height, 1);
        var viewport = (RectTransform)demo.List.Scroll.Transform;
        // Corner 0 is the bottom left, 1 the top left and 2 the top right; y grows upwards, so the
        // scan below runs from the top down.
        var corners = viewport.GetWorldCorners();
        float left = corners[0].X, bottom = corners[0].Y, top = corners[2].Y;

        // Inside the viewport, near the left edge of the first rows: their tints, both of them.
        var seen = new HashSet<int>();
        for (var y = top - 30; y > bottom + 30; y -= 8)
            seen.Add(RowTint(PixelAt(new Vector2(left + 130, y))));
        Assert.Contains(0, seen);
        Assert.Contains(1, seen);

        // Rows go on below the viewport, but nothing of them shows under it.
        var last = (RectTransform)content.Children[^1];
        // Makes sure there are rows well below the edge; otherwise finding no tint there would not
        // prove any clipping.
        Assert.True(last.GetWorldCorners()[1].Y < bottom - 300);
        for (var y = bottom - 8; y > bottom - 60; y -= 6)
            Assert.Equal(-1, RowTint(PixelAt(new Vector2(left + 130, y))));

        // Each row shows its name: dark text pixels in the name column of the first row.
        var first = (RectTransform)content.Children[0];
        var name = first.Find("Info/Name") as RectTransform;
        Assert.NotNull(name);
        var n = name!.GetWorldCorners();
        var dark = 0;
        // Samples every second unit of the first 200 and counts pixels with red below 120/255.
        // More than 20 are required, so a few stray dark pixels are not taken for a name.
        for (var x = n[0].X; x < n[0].X + 200; x += 2)
        {
            for (var y = n[0].Y; y < n[1].Y; y += 2)
                dark += PixelAt(new Vector2(x, y)).r < 120 / 255f ? 1 : 0;
        }
        Assert.True(dark > 20, $"name text pixels: {dark}");
    }

    [Fact]
    public void A_far_scroll_shows_the_rows_there_and_pages_are_asked_only_around_what_is_shown()
    {
        var demo = ToolkitDemoScene.Build();
        _host.StepFrames(2);
        var list = demo.List;
        Assert.Equal(1, list.Source.PagesAsked);

        list.List.SetFocusToRow(900);
        _host.StepFrames(2);

        var names = list.Scroll.Content!.Children.Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.GameObject.GetComponent<ToolkitDemoRow>()!).ToList();
        // Indices start at 0 and names at 1, so row 900 must end in "#901". This catches a reused
        // row that still shows its former text.
        Assert.All(names, r => Assert.Equal($"#{r.index + 1}", r.title!.Value.Split(' ')[^1]));
        Assert.Contains(names, r => r.index == 900);
        // The jump reloads around row 900: a page each side of it, nothing in between.
        Assert.InRange(list.Source.PagesAsked, 2, 4);
        // Skipped rows are those jumped over without being loaded, here nearly everything between
        // the first page and row 900.
        Assert.InRange(list.Pages.SkippedAmount, 800, 900);
    }

    [Fact]
    public void The_carousel_shows_the_card_in_focus_between_smaller_neighbours_and_coins_fly_into_the_wallet()
    {
        var demo = ToolkitDemoScene.Build();
        _host.StepFrames(2);
        var slots = demo.Carousel.scrollableGroup!.Objects;
        // Slot 3 is the one in focus after the start, so slots 2 and 4 are its neighbours to the
        // left and right.
        var focus = slots[3].child!;
        Assert.Equal(1f, focus.LocalScale.X);
        Assert.True(slots[2].child!.GameObject.ActiveSelf && slots[2].child!.LocalScale.X < 1f);
        Assert.True(slots[2].child!.Position.X < focus.Position.X && slots[4].child!.Position.X > focus.Position.X);

        _host.StepSeconds(0.5);
        // Made into a list at once, because the same query would find nothing after the coins have
        // landed.
        var flying = demo.Flights.pool!.Objects.Where(p => p.IsActive).ToList();
        Assert.NotEmpty(flying);
        _host.StepSeconds(2.5);

        Assert.Equal(1, demo.Flights.Flights);
        // Five coins of 25,000 raise the starting 1,250,000 to 1,375,000 once the single flight
        // has ended.
        Assert.Equal(1_250_000d + 5 * 25_000d, demo.Coins.value);
        Assert.DoesNotContain(demo.Flights.pool.Objects, p => p.IsActive);
    }
}
