/*
 * Renders the map control, without the rest of the game, into an in-memory surface. Setup places
 * the markers and draws until the tiles are ready; after that Frame draws with a fixed camera,
 * while Turning changes the heading and then calls Frame. Both share one map, so the still case is
 * drawn at whatever heading the last turn left. The methods are also called directly by the
 * command-line modes, which must keep the order of Setup, frames, Cleanup.
 */
using BenchmarkDotNet.Attributes;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Benchmarks;

/// <summary>A whole frame of the map at phone resolution with 500 markers, tiles already drawn.</summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
public class MapFrameBenchmarks
{
    private const int Width = 1080;
    private const int Height = 1920;

    private string _dataPath = string.Empty;
    private HostCore? _core;
    private SKSurface? _surface;
    private MapView? _map;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Directory.CreateTempSubdirectory("plotvale-bench-map").FullName;
        _core = new HostCore(new WorldOptions { DataPath = _dataPath, LogToFile = false });
        _surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        _map = MapView.Create();
        _map.SetPosition(-3.7038, 40.4168);
        // A high limit per frame lets the few warm-up frames below get through the tiles in view.
        _map.TileOptions = new MapTileOptions { OfflineTilesPerFrame = 1000 };

        // The fixed seed puts the markers in the same places on every run, which keeps the figures
        // comparable.
        var random = new Random(11);
        var badge = Badge();
        string[] icons = ["game/office", "game/bank", "game/monument", "game/museum", "game/shop"];
        for (var i = 0; i < 500; i++)
        {
            // Offsets reach 0.006 degrees of longitude and 0.008 of latitude either side of the
            // camera's target.
            var lon = -3.7038 + (random.NextDouble() - 0.5) * 0.012;
            var lat = 40.4168 + (random.NextDouble() - 0.5) * 0.016;
            // Even numbers become flat markers sharing one badge texture and odd ones 3D
            // billboards, 250 of each.
            if (i % 2 == 0)
            {
                var flat = _map.FlatMarkers.Create(lon, lat, badge, $"Property_{i}");
                flat.Tags.Add("property");
                continue;
            }
            // Only odd numbers get here, yet all five icons are used: 1, 3, 5, 7, 9 pick entries
            // 1, 3, 0, 2, 4. The local is declared inside the loop, so each template's closure
            // keeps its own icon.
            var icon = icons[i % icons.Length];
            _map.Markers3D.Create(lon, lat, new Template("Branch", parent =>
            {
                var go = new GameObject("Branch", parent);
                var b = go.AddComponent<MapBillboard>();
                b.Icon = icon;
                b.IconColor = Palette.PrimaryDark;
                b.Backing = Palette.Panel;
                b.Size = 90f;
                return go;
            }), $"Branch_{i}");
        }
        // Draw every tile in view before measuring.
        for (var i = 0; i < 5; i++)
            Frame();
        Turning();
    }

    /// <summary>The camera stands still: tiles and pictures come from their caches.</summary>
    [Benchmark]
    public void Frame()
    {
        _core!.Frame(1f / 60f, _surface!.Canvas, Width, Height);
        _surface.Flush();
    }

    /// <summary>The camera turns a little every frame, so the ground is projected anew.</summary>
    [Benchmark]
    public void Turning()
    {
        // Starting from 0 the heading climbs by 0.25 to 2 and then returns to 0, so nine headings
        // repeat.
        _map!.Camera.Heading = _map.Camera.Heading >= 2f ? 0f : _map.Camera.Heading + 0.25f;
        Frame();
    }

    private static Texture2D Badge()
    {
        using var surface = SKSurface.Create(new SKImageInfo(96, 96));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x4C, 0xC2, 0x5A) };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(48, 48, 44, paint);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Decoding has to finish before the method returns, because the span points into memory
        // that is freed with the encoded data.
        return Texture2D.Decode(data.AsSpan())!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _core?.Dispose();
        _surface?.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }
}
