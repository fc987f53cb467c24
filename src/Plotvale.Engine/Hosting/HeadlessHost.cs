using System.Numerics;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Timing;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Engine.Hosting;

/// <summary>
/// The game loop without a window: a manual clock, an off-screen surface, and input injected by the caller.
/// Tests step frames and time explicitly and probe the pixels drawn.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private SKSurface? _surface;
    private double _tickRemainder;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        Options = options ?? new HeadlessHostOptions();
        Clock = new ManualClock(Options.StartUtc);
        Platform = new HeadlessPlatform();
        Application.Platform = Platform;
        DataPath = Options.DataPath ?? Path.Combine(Path.GetTempPath(), "headless-host", Guid.NewGuid().ToString("N"));
        Core = new HostCore(new WorldOptions { DataPath = DataPath, Clock = Clock, LogToFile = Options.LogToFile, Product = Options.Product });
        Width = Options.Width;
        Height = Options.Height;
        World.Input.SetScreenSize(Width, Height);
        if (Options.Render)
            _surface = SKSurface.Create(PixelFormat.Info(Width, Height));
    }

    public HeadlessHostOptions Options { get; }

    public HostCore Core { get; }

    public string DataPath { get; }

    public World World => Core.World;

    public ManualClock Clock { get; }

    /// <summary>
    /// While this answers true, a step first runs frames of no time, undrawn, until it lets go (or <see cref="HoldLimit"/>
    /// has passed). Tests that record pictures hold time while work off the frame thread is under way, so the next
    /// frame starts at the same time and every countdown reads the same on a fast machine and a slow one.
    /// </summary>
    public Func<bool>? HoldTime { get; set; }

    public static readonly TimeSpan HoldLimit = TimeSpan.FromSeconds(30);

    public HeadlessPlatform Platform { get; }

    public EventSystem Events => Core.Events;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public ScreenMapping Mapping => ScreenMapping.For(Width, Height, FirstReference());

    /// <summary>Runs one frame of <paramref name="dt"/> seconds; the wall clock moves with it.</summary>
    public void Step(float dt = 1f / 60f)
    {
        WaitWhileHeld();
        // Whole ticks, with the remainder carried, so sixty frames of 1/60 s are one second of wall clock.
        var ticks = dt * (double)TimeSpan.TicksPerSecond + _tickRemainder;
        var whole = (long)Math.Floor(ticks);
        _tickRemainder = ticks - whole;
        Clock.Advance(TimeSpan.FromTicks(whole));
        Core.Frame(dt, _surface?.Canvas, Width, Height);
    }

    private void WaitWhileHeld()
    {
        if (HoldTime is not { } held)
            return;
        var deadline = DateTime.UtcNow + HoldLimit;
        while (held() && DateTime.UtcNow < deadline)
        {
            Core.Frame(0f, null, Width, Height);
            Thread.Sleep(1);
        }
    }

    public void StepFrames(int frames, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
            Step(dt);
    }

    public void StepSeconds(double seconds, float dt = 1f / 60f)
    {
        var frames = (int)Math.Ceiling(seconds / dt - 1e-9);
        StepFrames(frames, dt);
    }

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float dt = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step(dt);
        }
        return condition();
    }

    /// <summary>
    /// Steps frames on this thread until the condition holds, bounded by real time: for work that
    /// finishes off the frame thread (HTTP, sockets) and comes back through the frame pump.
    /// </summary>
    public bool StepUntil(Func<bool> condition, TimeSpan timeout, float dt = 1f / 60f)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
                return true;
            Step(dt);
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>As <see cref="StepUntil(Func{bool}, TimeSpan, float)"/>; the frames still run on the calling thread.</summary>
    public Task<bool> StepUntilAsync(Func<bool> condition, TimeSpan timeout, float dt = 1f / 60f) =>
        Task.FromResult(StepUntil(condition, timeout, dt));

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        World.Input.Enqueue(InputEvent.Resize(width, height));
        if (_surface is not null)
        {
            _surface.Dispose();
            _surface = SKSurface.Create(PixelFormat.Info(Width, Height));
        }
    }

    public void Send(InputEvent e) => World.Input.Enqueue(e);

    /// <summary>Window pixel (y down) of a canvas point.</summary>
    public Vector2 CanvasToWindow(Vector2 canvasPoint) => Mapping.CanvasToWindow(canvasPoint);

    /// <summary>Presses and releases at a canvas point over two frames, as a player's tap.</summary>
    public void Click(Vector2 canvasPoint)
    {
        var w = CanvasToWindow(canvasPoint);
        Send(InputEvent.Move(w.X, w.Y));
        Send(InputEvent.Down(w.X, w.Y));
        Step();
        Send(InputEvent.Up(w.X, w.Y));
        Step();
    }

    /// <summary>Drags from one canvas point to another in <paramref name="steps"/> frames.</summary>
    public void Drag(Vector2 fromCanvas, Vector2 toCanvas, int steps = 10)
    {
        var a = CanvasToWindow(fromCanvas);
        var b = CanvasToWindow(toCanvas);
        Send(InputEvent.Move(a.X, a.Y));
        Send(InputEvent.Down(a.X, a.Y));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)steps);
            Send(InputEvent.Move(p.X, p.Y));
            Step();
        }
        Send(InputEvent.Up(b.X, b.Y));
        Step();
    }

    public void PressKey(KeyCode key)
    {
        Send(InputEvent.KeyDown(key));
        Step();
        Send(InputEvent.KeyUp(key));
        Step();
    }

    /// <summary>Types text as a keyboard would: like SDL, the platform delivers it only while a field asked for text input.</summary>
    public void Type(string text)
    {
        if (Platform.TextInputActive)
            Send(InputEvent.TextInput(text));
        Step();
    }

    public SKImage Snapshot() =>
        (_surface ?? throw new InvalidOperationException("This host does not render.")).Snapshot();

    public byte[] EncodePng()
    {
        using var image = Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void SavePng(string path) => File.WriteAllBytes(path, EncodePng());

    /// <summary>The last frame as a JPEG: far smaller than a PNG for pictures kept in the repository.</summary>
    public void SaveJpeg(string path, int quality = 80)
    {
        using var image = Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>The colour of a window pixel (y down) in the last frame drawn.</summary>
    public Color GetPixel(int x, int y)
    {
        using var image = Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return Color.FromSKColor(bitmap.GetPixel(x, y));
    }

    private Vector2 FirstReference()
    {
        var canvas = World.FindFirstObjectByType<Canvas>();
        return canvas?.ReferenceResolution ?? Canvas.DefaultReferenceResolution;
    }

    public void Dispose()
    {
        Core.Dispose();
        _surface?.Dispose();
    }
}

public sealed class HeadlessHostOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Render { get; init; } = true;

    public string? DataPath { get; init; }

    public bool LogToFile { get; init; }

    /// <summary>Names the log file and the engine's own web requests.</summary>
    public ProductInfo Product { get; init; } = ProductInfo.Default;

    public DateTime StartUtc { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
}
