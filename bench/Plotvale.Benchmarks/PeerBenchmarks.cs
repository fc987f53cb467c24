using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plotvale.Engine.Maps;
using SkiaSharp;

namespace Plotvale.Benchmarks;

/// <summary>
/// What Skia alone costs for the map's two kinds of frame at 1080x1920, measured beside the map in the same run:
/// a ground picture drawn through the turning camera's perspective (as the map would be drawn without its own ground
/// drawing), and one window-sized picture copied one to one (the least a frame showing a kept picture costs).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
public class PeerBenchmarks
{
    private const int Width = 1080;
    private const int Height = 1920;

    private SKSurface? _surface;
    private SKImage? _ground;
    private SKImage? _screen;
    private float _heading;

    [GlobalSetup]
    public void Setup()
    {
        _surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        _ground = Picture(2048, 2048, 5);
        _screen = Picture(Width, Height, 6);
        if (Environment.GetEnvironmentVariable("PLOTVALE_BENCH_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            PerspectiveDraw();
            Save(Path.Combine(folder, "peer-perspective.png"));
        }
    }

    private void Save(string path)
    {
        using var image = _surface!.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>A 2048 px ground picture under the map's camera (tilt 57°), turning a quarter degree a frame.</summary>
    [Benchmark]
    public void PerspectiveDraw()
    {
        _heading = _heading >= 2f ? 0f : _heading + 0.25f;
        var p = new MapProjection(Width, Height, Vector3.Zero, 57f, _heading, 400f);
        var canvas = _surface!.Canvas;
        canvas.Clear(SKColors.White);
        canvas.Save();
        // The ground picture spans 1200 scene units round the target, as the tiles in view do.
        var k = 1200f / _ground!.Width;
        canvas.Concat(GroundMatrix(p).PreConcat(new SKMatrix(k, 0, -600, 0, -k, 600, 0, 0, 1)));
        canvas.DrawImage(_ground, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        canvas.Restore();
        _surface.Flush();
    }

    /// <summary>The window cleared and one window-sized picture copied over it.</summary>
    [Benchmark]
    public void OneToOneScreen()
    {
        var canvas = _surface!.Canvas;
        canvas.Clear(SKColors.White);
        canvas.DrawImage(_screen!, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        _surface.Flush();
    }

    /// <summary>Maps a ground point (x east, z north) to the view, perspective included.</summary>
    private static SKMatrix GroundMatrix(MapProjection p)
    {
        var rx = p.Right * p.Focal + p.Forward * (p.Width / 2f);
        var ry = -p.Up * p.Focal + p.Forward * (p.Height / 2f);
        var rw = p.Forward;
        float C(Vector3 r) => -Vector3.Dot(r, p.Eye);
        return new SKMatrix(rx.X, rx.Z, C(rx), ry.X, ry.Z, C(ry), rw.X, rw.Z, C(rw));
    }

    private static SKImage Picture(int width, int height, int seed)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var random = new Random(seed);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(new SKColor(0xF3, 0xEC, 0xDC));
            for (var i = 0; i < 400; i++)
            {
                paint.Color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
                canvas.DrawRect(SKRect.Create(random.Next(width), random.Next(height), 20 + random.Next(200), 20 + random.Next(200)), paint);
            }
        }
        return SKImage.FromBitmap(bitmap);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _surface?.Dispose();
        _ground?.Dispose();
        _screen?.Dispose();
    }
}
