/*
 * Draws a masked scroll list in which every row exists as its own objects, to show how frame cost
 * grows with the row count. Setup builds the tree through AddRow and draws one frame; each later
 * Frame moves the scroll position, runs the host's frame onto an in-memory surface and flushes it.
 * The frame counter is the only state that advances between calls, so the scroll path is the same
 * on every run. TimeMode also drives this class directly, setting Rows before Setup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Benchmarks;

/// <summary>
/// One whole frame (update, layout, draw) of a masked scroll list of plain rows (every row an object of its own,
/// no recycling), each an icon and two texts, at phone resolution. Goal: under 4 ms a frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
public class ScrollListBenchmarks
{
    private const int Width = 1080;
    private const int Height = 1920;

    private string _dataPath = string.Empty;
    private HostCore? _core;
    private SKSurface? _surface;
    private ScrollRect? _scroll;
    /// <summary>
    /// Drives the scroll position. Setup's own frame uses 0, so measuring starts from 1.
    /// </summary>
    private int _frame;

    /// <summary>Rows in the list: a short one, and the long ones whose every frame used to lay out all rows.</summary>
    [Params(100, 1000, 10_000)]
    public int Rows { get; set; } = 100;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Directory.CreateTempSubdirectory("plotvale-bench").FullName;
        _core = new HostCore(new WorldOptions { DataPath = _dataPath, LogToFile = false });
        _surface = SKSurface.Create(PixelFormat.Info(Width, Height));
        var canvas = Canvas.Create();

        var viewport = new GameObject("viewport", canvas.Transform);
        viewport.Transform.Stretch(40, 40, 200, 200);
        viewport.AddComponent<Image>().Color = Palette.Panel;
        viewport.AddComponent<RectMask>();
        var content = new GameObject("content", viewport.Transform).Transform;
        // The content hangs from the viewport's top edge at full width. Its height comes from the
        // fitter below: 100 rows give 100 * 120 + 99 * 8 = 12,792 units.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 8;
        list.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        _scroll = viewport.AddComponent<ScrollRect>();
        _scroll.Content = content;
        _scroll.Horizontal = false;

        // Fetched once and shared by all rows, so the list adds objects but not pictures.
        var icon = IconLibrary.Shared.GetSprite("game/house", 96);
        for (var i = 0; i < Rows; i++)
            AddRow(content, i, icon);
        // The first layout and draw of all the new rows happens here, outside the measured frames.
        Frame();
    }

    private static void AddRow(RectTransform content, int i, Sprite icon)
    {
        var row = new GameObject($"row {i}", content);
        var back = row.AddComponent<Image>();
        back.Color = i % 2 == 0 ? Color.white : new Color(0.93f, 0.9f, 0.84f);
        back.CornerRadius = 16;
        row.AddComponent<LayoutElement>().PreferredHeight = 120;
        var h = row.AddComponent<HorizontalLayoutGroup>();
        h.Padding = new RectOffset(16, 16, 8, 8);
        h.Spacing = 16;
        // With forced expansion off, spare width goes by flexible width alone: the name takes it,
        // while the icon and price keep to their preferred 100 and 260.
        h.ChildForceExpandWidth = false;

        var image = new GameObject("icon", row.Transform).AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.GameObject.AddComponent<LayoutElement>().PreferredWidth = 100;

        var name = new GameObject("name", row.Transform).AddComponent<Text>();
        name.Value = $"Property {i}";
        name.FontSize = 40;
        name.Color = Palette.TextDark;
        name.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;

        var price = new GameObject("price", row.Transform).AddComponent<Text>();
        // The largest case stays within an int: row 9,999 gives 10,000 * 12,500 = 125,000,000.
        price.Value = $"{(i + 1) * 12_500:N0}";
        price.FontSize = 36;
        price.Bold = true;
        price.Color = Palette.SoftCurrency;
        price.Alignment = HorizontalTextAlignment.Right;
        price.GameObject.AddComponent<LayoutElement>().PreferredWidth = 260;
    }

    /// <summary>A frame while the list glides, so the content moves and clipping changes each time.</summary>
    [Benchmark]
    public void Frame()
    {
        // The sine keeps the position between 0 and 1, starting at 0.5 and repeating about every
        // 126 frames. It moves fastest through the middle, by about 0.025 of the scroll range a
        // frame. For 100 rows that is at most some 320 units, under three rows; for 10,000 it is
        // about 32,000, so the rows in view are replaced completely from one frame to the next.
        _scroll!.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Sin(_frame++ * 0.05f);
        _core!.Frame(1f / 60f, _surface!.Canvas, Width, Height);
        _surface.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The core goes before the folder that serves as its data path. If deleting then fails
        // with an IOException, the temporary folder is left behind and the run still ends
        // normally.
        _core?.Dispose();
        _surface?.Dispose();
        try { Directory.Delete(_dataPath, recursive: true); } catch (IOException) { }
    }
}
