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

    private static readonly Color[] RowTints = [ToolkitDemoList.EvenRowTint, ToolkitDemoList.OddRowTint];

    /// <summary>Which row tint the pixel is, or -1.</summary>
    private static int RowTint(Color c) =>
        Array.FindIndex(RowTints, t => Math.Abs(c.r - t.r) < 6 / 255f && Math.Abs(c.g - t.g) < 6 / 255f && Math.Abs(c.b - t.b) < 6 / 255f);

    [Fact]
    public void The_demo_draws_thirty_tinted_rows_and_its_list_clips_them()
    {
        var demo = ToolkitDemoScene.Build();
        _host.StepFrames(3);

        var content = demo.List.Content!;
        Assert.Equal(ToolkitDemoList.RowCount, content.Children.Count);
        var viewport = (RectTransform)demo.List.Transform;
        var corners = viewport.GetWorldCorners();
        float left = corners[0].X, bottom = corners[0].Y, top = corners[2].Y;

        // Inside the viewport, near the left edge of the first rows: their tints, both of them.
        var seen = new HashSet<int>();
        for (var y = top - 30; y > bottom + 30; y -= 8)
            seen.Add(RowTint(PixelAt(new Vector2(left + 130, y))));
        Assert.Contains(0, seen);
        Assert.Contains(1, seen);

        // Rows go on far below the viewport, but nothing of them shows under it.
        var last = (RectTransform)content.Children[^1];
        Assert.True(last.GetWorldCorners()[1].Y < bottom - 1000);
        for (var y = bottom - 8; y > bottom - 60; y -= 6)
            Assert.Equal(-1, RowTint(PixelAt(new Vector2(left + 130, y))));

        // Each row shows its name: dark text pixels in the name column of the first row.
        var first = (RectTransform)content.Children[0];
        var name = first.Find("Info/Name") as RectTransform;
        Assert.NotNull(name);
        var n = name!.GetWorldCorners();
        var dark = 0;
        for (var x = n[0].X; x < n[0].X + 200; x += 2)
        {
            for (var y = n[0].Y; y < n[1].Y; y += 2)
                dark += PixelAt(new Vector2(x, y)).r < 120 / 255f ? 1 : 0;
        }
        Assert.True(dark > 20, $"name text pixels: {dark}");
    }
}
