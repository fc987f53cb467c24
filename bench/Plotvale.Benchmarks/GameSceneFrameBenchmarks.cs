using BenchmarkDotNet.Attributes;
using Plotvale.Benchmarks.Game;

namespace Plotvale.Benchmarks;

/// <summary>
/// A whole frame of the game scene as a new guest plays it, at phone resolution: the scene the game builds
/// (map, HUD, top bar, bubble menu) against the local backend, with 500 markers on the map and, besides the
/// bare map, a window open over it. Goal: under 16 ms a frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
public class GameSceneFrameBenchmarks
{
    private const int Width = 1080;
    private const int Height = 1920;
    private const int Markers = 500;

    private GameSession? _session;

    /// <summary>What stands over the map: nothing, a tapped property's business window, the properties list or the ranking.</summary>
    [Params("Map", "BusinessWindow", "PropertiesList", "Ranking")]
    public string Window { get; set; } = "Map";

    [GlobalSetup]
    public void Setup()
    {
        _session = GameSession.Start(Width, Height);
        _session.FillMarkers(Markers);
        switch (Window)
        {
            case "BusinessWindow":
                _session.OpenBusinessWindow();
                break;
            case "PropertiesList":
                _session.OpenPropertiesList();
                break;
            case "Ranking":
                _session.Rent(3);
                _session.OpenRanking();
                break;
        }
        _session.Settle();
        var map = _session.Map;
        Console.WriteLine($"// {map.FlatMarkers.Count + map.Markers3D.Count} markers, windows: "
            + string.Join(", ", _session.Live().Select(w => w.GetType().Name)));
        if (Environment.GetEnvironmentVariable("PLOTVALE_BENCH_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            _session.Host.SavePng(Path.Combine(folder, $"game-scene-{Window}.png"));
        }
    }

    /// <summary>One frame of the game's own loop: update, layout and draw, the clock moved by 1/60 s.</summary>
    [Benchmark]
    public void Frame() => _session!.Host.Step();

    [GlobalCleanup]
    public void Cleanup() => _session?.Dispose();
}
