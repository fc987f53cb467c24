/*
 * Builds a fixed scene of 500 images and 200 texts under one canvas, then measures HostCore
 * producing a complete frame of it on an in-memory Skia surface. Setup creates the host, surface
 * and scene and draws one frame itself, so first-frame work stays out of the figures. Each
 * measured call then repeats the same frame step on that scene, and Cleanup releases everything.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Benchmarks;

/// <summary>One whole frame (update, layout, draw) of a busy screen at phone resolution.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmarks
{
    private const int Width = 1080;
    private const int Height = 1920;

    private string _dataPath = string.Empty;
    private HostCore? _core;
    private SKSurface? _surface;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Directory.CreateTempSubdirectory("plotvale-bench").FullName;
        _core = new HostCore(new WorldOptions { DataPath = _dataPath, LogToFile = false });
        _surface = SKSurface.Create(PixelFormat.Info(Width, Height));
        var canvas = Canvas.Create();
        // The fixed seed gives each run the same scene. An image takes seven draws (size,
        // position, colour) and a text three, so adding or reordering a draw changes everything
        // placed after it.
        var random = new Random(7);
        var icon = IconLibrary.Shared.GetSprite("game/house", 128);
        for (var i = 0; i < 500; i++)
        {
            var go = new GameObject($"Image{i}", canvas.Transform);
            Place(go.Transform, random, new Vector2(40 + random.Next(200), 40 + random.Next(200)));
            var image = go.AddComponent<Image>();
            image.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.8f);
            // Half tinted icon sprites, half plain fills, as a real screen mixes both.
            if (i % 2 == 0)
                image.Sprite = icon;
        }
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject($"Text{i}", canvas.Transform);
            Place(go.Transform, random, new Vector2(400, 60));
            var text = go.AddComponent<Text>();
            text.Value = $"Plot {i}: <b>{random.Next(1_000_000):N0}</b> coins";
            text.FontSize = 32;
        }
        Frame();
    }

    private static void Place(RectTransform rt, Random random, Vector2 size)
    {
        // With anchors and pivot at the centre, the position is an offset from the parent's
        // middle. Next excludes its upper bound, so x runs from -500 to 499 and y from -920 to
        // 919.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = new Vector2(random.Next(-500, 500), random.Next(-920, 920));
    }

    [Benchmark]
    public void Frame()
    {
        // The fixed time step advances the scene equally however long a frame really takes.
        _core!.Frame(1f / 60f, _surface!.Canvas, Width, Height);
        _surface.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first because the folder deleted last is its data path.
        _core?.Dispose();
        _surface?.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }
}
