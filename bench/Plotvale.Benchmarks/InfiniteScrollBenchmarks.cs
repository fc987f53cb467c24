using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using SkiaSharp;

namespace Plotvale.Benchmarks;

/// <summary>
/// A recycling list over 10,000 rows (an icon and two texts each) at phone resolution, scrolling steadily at
/// 540 units a second. <see cref="Frame"/> is a whole frame (list step, layout, draw); <see cref="ListStep"/>
/// the list's own step with the same scroll; <see cref="FrameStill"/> a frame without scrolling. Goals: a frame under 4 ms, and no bytes allocated by the list's step.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class InfiniteScrollBenchmarks
{
    private const int Width = 1080;
    private const int Height = 1920;
    private const int Rows = 10_000;
    private const float RowHeight = 120f;
    private const float Gap = 8f;
    private const float Speed = 9f;

    private string _dataPath = string.Empty;
    private HostCore? _core;
    private SKSurface? _surface;
    private RectTransform? _content;
    private NewInfiniteScroll<BenchRow>? _list;
    private float _maxY;

    private sealed class BenchRow : Pooleable
    {
        public Text? Title;
        public Text? Price;
        public Image? Back;
    }

    // Entries already hold their texts, as a paged backend list does: filling a row copies references only.
    private readonly string[] _names = new string[Rows];
    private readonly string[] _prices = new string[Rows];

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Directory.CreateTempSubdirectory("plotvale-bench").FullName;
        _core = new HostCore(new WorldOptions { DataPath = _dataPath, LogToFile = false });
        _surface = SKSurface.Create(PixelFormat.Info(Width, Height));
        for (var i = 0; i < Rows; i++)
        {
            _names[i] = $"Property {i}";
            _prices[i] = $"{(i + 1) * 12_500:N0}";
        }

        var canvas = Canvas.Create();
        var viewport = new GameObject("viewport", canvas.Transform);
        viewport.Transform.Stretch(40, 40, 200, 200);
        viewport.AddComponent<Image>().Color = Palette.Panel;
        viewport.AddComponent<RectMask>();
        _content = new GameObject("content", viewport.Transform).Transform;
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = Vector2.One;
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = Vector2.Zero;
        var column = _content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Gap;
        column.ChildForceExpandHeight = false;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = _content;
        scroll.Horizontal = false;

        var icon = IconLibrary.Shared.GetSprite("game/house", 96);
        var pool = new ObjectPooler<BenchRow>();
        pool.InstantiateObjects(0, new Template<BenchRow>("row", parent => Row(parent, icon)), "rows", viewport.Transform);
        _list = new InfiniteScrollPooleable<BenchRow>(_content, Fill, pool, 1f, 16);
        _list.Init(Rows, RowHeight + Gap);
        _maxY = Rows * (RowHeight + Gap) - 2000f;
        for (var i = 0; i < 30; i++)
            Frame();
    }

    private void Fill(int index, BenchRow row)
    {
        row.Title!.Value = _names[index];
        row.Price!.Value = _prices[index];
        row.Back!.Color = index % 2 == 0 ? Color.white : new Color(0.93f, 0.9f, 0.84f);
    }

    private static BenchRow Row(Transform? parent, Sprite icon)
    {
        var go = new GameObject("row", parent);
        var row = go.AddComponent<BenchRow>();
        row.Back = go.AddComponent<Image>();
        row.Back.CornerRadius = 16;
        go.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var h = go.AddComponent<HorizontalLayoutGroup>();
        h.Padding = new RectOffset(16, 16, 8, 8);
        h.Spacing = 16;
        h.ChildForceExpandWidth = false;

        var image = new GameObject("icon", go.Transform).AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.GameObject.AddComponent<LayoutElement>().PreferredWidth = 100;

        row.Title = new GameObject("name", go.Transform).AddComponent<Text>();
        row.Title.FontSize = 40;
        row.Title.Color = Palette.TextDark;
        row.Title.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;

        row.Price = new GameObject("price", go.Transform).AddComponent<Text>();
        row.Price.FontSize = 36;
        row.Price.Bold = true;
        row.Price.Color = Palette.SoftCurrency;
        row.Price.Alignment = HorizontalTextAlignment.Right;
        row.Price.GameObject.AddComponent<LayoutElement>().PreferredWidth = 260;
        return row;
    }

    private void Advance()
    {
        var y = _content!.AnchoredPosition.Y + Speed;
        _content.AnchoredPosition = new Vector2(0, y > _maxY ? 0f : y);
    }

    /// <summary>One frame of steady scroll: the list moves the rows that crossed the edge, then layout and drawing.</summary>
    [Benchmark]
    public void Frame()
    {
        Advance();
        _list!.Update();
        _core!.Frame(1f / 60f, _surface!.Canvas, Width, Height);
        _surface.Flush();
    }

    /// <summary>A frame of the same list standing still: what layout and drawing cost without the scroll.</summary>
    [Benchmark]
    public void FrameStill()
    {
        _list!.Update();
        _core!.Frame(1f / 60f, _surface!.Canvas, Width, Height);
        _surface.Flush();
    }

    /// <summary>The list's own step of the same scroll, without layout or drawing.</summary>
    [Benchmark]
    public void ListStep()
    {
        Advance();
        _list!.Update();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _core?.Dispose();
        _surface?.Dispose();
        try { Directory.Delete(_dataPath, recursive: true); } catch (IOException) { }
    }
}
