/*
 * Times layout on its own, with no surface to draw on. Setup builds the host, the scroll view and
 * its rows once per row count and runs a first frame. Both benchmarks then work on that same
 * unchanged tree, one forcing a rebuild of the content, the other running a whole host frame. They
 * dereference fields that Setup fills, so it has to run first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;

namespace Plotvale.Benchmarks;

/// <summary>
/// The per-frame layout pass of a long list: a scroll view whose content is a vertical group of rows, each a
/// horizontal group of an icon and a label. Goal: a 50-row list well under a millisecond, as it runs every frame.
/// </summary>
[MemoryDiagnoser]
public class LayoutBenchmarks
{
    private string _dataPath = string.Empty;
    private HostCore? _core;
    private RectTransform? _content;

    /// <summary>
    /// Setup runs anew for each value. With rows of 120 and gaps of 8, the preferred height is 50 *
    /// 120 + 49 * 8 = 6,392 for the short list and 25,592 for the long one, both well past the
    /// 1,600 of the viewport.
    /// </summary>
    [Params(50, 200)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Directory.CreateTempSubdirectory("plotvale-bench").FullName;
        _core = new HostCore(new WorldOptions { DataPath = _dataPath, LogToFile = false });
        var canvas = Canvas.Create();
        var viewport = new GameObject("viewport", canvas.Transform);
        viewport.Transform.SizeDelta = new Vector2(1000, 1600);
        viewport.AddComponent<RectMask>();
        _content = new GameObject("content", viewport.Transform).Transform;
        // Pinned to the viewport's top edge and as wide as it, so the height that the fitter sets
        // extends downwards.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = Vector2.One;
        _content.Pivot = new Vector2(0.5f, 1);
        var list = _content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 8;
        list.ChildForceExpandHeight = false;
        _content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = _content;
        for (var i = 0; i < Rows; i++)
        {
            var row = new GameObject($"row {i}", _content);
            row.AddComponent<Image>();
            row.AddComponent<LayoutElement>().PreferredHeight = 120;
            var h = row.AddComponent<HorizontalLayoutGroup>();
            h.Padding = new RectOffset(16, 16, 8, 8);
            h.Spacing = 12;
            new GameObject("icon", row.Transform).AddComponent<LayoutElement>().PreferredWidth = 100;
            var label = new GameObject("label", row.Transform).AddComponent<Text>();
            label.Value = $"Property {i}";
        }
        // Runs one frame ahead of the measurements, so the first layout of the new objects stays
        // out of the figures.
        _core.Frame(1f / 60f, null, 1080, 1920);
    }

    [Benchmark]
    public void RebuildList() => LayoutRebuilder.ForceRebuildLayoutImmediate(_content!);

    [Benchmark]
    public void FrameWithoutDrawing() => _core!.Frame(1f / 60f, null, 1080, 1920);

    [GlobalCleanup]
    public void Cleanup()
    {
        _core?.Dispose();
        try { Directory.Delete(_dataPath, recursive: true); } catch (IOException) { }
    }
}
