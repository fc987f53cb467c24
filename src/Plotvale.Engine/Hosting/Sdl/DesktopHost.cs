using System.Diagnostics;
using System.Runtime.InteropServices;
using Plotvale.Engine.Audio;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Storage;
using SDL;
using SkiaSharp;

namespace Plotvale.Engine.Hosting.Sdl;

/// <summary>
/// The game loop in a native window: SDL for the window, input and audio, Skia drawing into a raster
/// surface that is streamed into an SDL texture each frame.
/// </summary>
public sealed unsafe partial class DesktopHost : IDisposable
{
    public const string FirstFrameMarker = "FIRST_FRAME_PRESENTED";

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private SDL_Window* _window;
    private SDL_Renderer* _renderer;
    private SDL_Texture* _texture;
    private SKSurface? _surface;
    // The frame on screen: a new frame that matches it is not sent to the window.
    private SKSurface? _shown;
    private RedrawPacer _pacer = new();
    // The window was uncovered or restored: the next frame is sent even if it did not change.
    private bool _exposed;
    private double _lastFrameSeconds;
    private readonly List<PosixSignalRegistration> _signals = [];
    private volatile bool _stopSignalled;
    private bool _minimised;
    private bool _disposed;

    public DesktopHost(DesktopHostOptions? options = null)
    {
        Options = options ?? new DesktopHostOptions();
        if (!string.IsNullOrEmpty(Options.VideoDriver))
            SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, Options.VideoDriver);
        // Otherwise the software renderer's window surface goes through GL all the same.
        if (Options.Renderer == DesktopHostOptions.SoftwareRenderer)
            SDL3.SDL_SetHint(SDL3.SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new InvalidOperationException($"SDL could not start video: {SDL3.SDL_GetError()}");
        try
        {
            CreateWindow();
            var product = Options.Product;
            DataPath = Options.DataPath ?? SDL3.SDL_GetPrefPath(product.CompanyName, product.ProductName) ?? DataPaths.Default(product);
            Platform = new SdlPlatform(_window);
            Application.Platform = Platform;
            Core = new HostCore(new WorldOptions { DataPath = DataPath, LogToFile = Options.LogToFile, Product = product });
            // A screenshot of frame N must be the Nth frame drawn, so that run draws them all.
            _pacer = new RedrawPacer { IdleFrameRate = Options.ScreenshotPath is null ? Options.IdleFrameRate : 0 };
            Log.Info($"Window on video driver {SDL3.SDL_GetCurrentVideoDriver()}, renderer {RendererName}");
            if (Options.Audio)
                Audio = AudioDevice.TryOpen();
            Core.World.Audio = Audio;
            UpdateOutputSize();
            ListenForStopSignals();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public DesktopHostOptions Options { get; }

    public HostCore Core { get; } = null!;

    public World World => Core.World;

    public SdlPlatform Platform { get; } = null!;

    /// <summary>The playback device, or null when audio could not start at all.</summary>
    public AudioDevice? Audio { get; }

    public string DataPath { get; } = string.Empty;

    public uint WindowId => (uint)SDL3.SDL_GetWindowID(_window);

    public string RendererName => SDL3.SDL_GetRendererName(_renderer) ?? "unknown";

    /// <summary>The drawable size in pixels.</summary>
    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    /// <summary>Pixels per window point (2 on a typical high-density display).</summary>
    public float PixelDensity { get; private set; } = 1f;

    public int FramesDrawn { get; private set; }

    /// <summary>Frames sent to the window: drawn frames that differ from the one before.</summary>
    public int FramesPresented { get; private set; }

    public bool QuitRequested => Platform.QuitRequested;

    /// <summary>Runs frames until the player quits or the screenshot is written; the process exit code.</summary>
    public int Run()
    {
        while (RunFrame())
            WaitForNextFrame();
        return 0;
    }

    /// <summary>Handles pending window events, runs one frame and presents it; false once the host should stop.</summary>
    public bool RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var now = _clock.Elapsed.TotalSeconds;
        if (PollEvents() > 0)
            _pacer.Touched(now);
        if (_stopSignalled)
            Platform.Quit();
        if (QuitRequested)
            return false;

        UpdateOutputSize();
        var delta = (float)(now - _lastFrameSeconds);
        _lastFrameSeconds = now;

        var draw = !_minimised && _surface is not null && _pacer.ShouldDraw(now);
        Core.Frame(delta, draw ? _surface!.Canvas : null, PixelWidth, PixelHeight);
        Audio?.ReleaseFinished();
        if (!draw)
            return !QuitRequested;

        _surface!.Flush();
        FramesDrawn++;
        var changed = _exposed || !SameAsShown();
        _exposed = false;
        _pacer.Drawn(now, changed);
        if (changed)
        {
            Present();
            (_shown, _surface) = (_surface, _shown ?? SKSurface.Create(PixelFormat.Info(PixelWidth, PixelHeight)));
            if (FramesPresented == 1)
            {
                Console.Out.WriteLine(FirstFrameMarker);
                Console.Out.Flush();
            }
        }
        if (Options.ScreenshotPath is { } shot && FramesDrawn >= Math.Max(1, Options.ScreenshotFrame))
        {
            SavePng(shot);
            Log.Info($"Screenshot of frame {FramesDrawn} written to {shot}");
            Platform.Quit();
        }
        return !QuitRequested;
    }

    /// <summary>The last frame drawn.</summary>
    public byte[] EncodePng()
    {
        var surface = _shown ?? _surface ?? throw new InvalidOperationException("Nothing has been drawn yet.");
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void SavePng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, EncodePng());
    }

    private void CreateWindow()
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL3.SDL_CreateWindow(Options.Title ?? Options.Product.ProductName, Options.Width, Options.Height, flags);
        if (_window is null)
            throw new InvalidOperationException($"SDL could not open a window: {SDL3.SDL_GetError()}");
        SDL3.SDL_SetWindowMinimumSize(_window, 180, 320);
        _renderer = SDL3.SDL_CreateRenderer(_window, Options.Renderer);
        if (_renderer is null && Options.Renderer is not null)
        {
            Log.Warning($"SDL renderer {Options.Renderer} unavailable ({SDL3.SDL_GetError()}); letting SDL choose");
            _renderer = SDL3.SDL_CreateRenderer(_window, (string?)null);
        }
        if (_renderer is null)
            throw new InvalidOperationException($"SDL could not create a renderer: {SDL3.SDL_GetError()}");
        if (Options.VSync)
            SDL3.SDL_SetRenderVSync(_renderer, 1);
    }

    /// <summary>Recreates the texture and surface when the drawable size changed (resize, DPI move).</summary>
    private void UpdateOutputSize()
    {
        int w, h;
        if (!SDL3.SDL_GetRenderOutputSize(_renderer, &w, &h) || w <= 0 || h <= 0)
            return;
        int ww, wh;
        if (SDL3.SDL_GetWindowSize(_window, &ww, &wh) && ww > 0)
            PixelDensity = w / (float)ww;
        if (w == PixelWidth && h == PixelHeight && _surface is not null)
            return;

        PixelWidth = w;
        PixelHeight = h;
        if (_texture is not null)
            SDL3.SDL_DestroyTexture(_texture);
        _surface?.Dispose();
        _shown?.Dispose();
        _shown = null;
        _texture = SDL3.SDL_CreateTexture(_renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, w, h);
        if (_texture is null)
            throw new InvalidOperationException($"SDL could not create a texture: {SDL3.SDL_GetError()}");
        // Skia's premultiplied BGRA has the same byte order as SDL's ARGB8888 on little-endian machines.
        _surface = SKSurface.Create(PixelFormat.Info(w, h))
            ?? throw new InvalidOperationException($"Skia could not create a {w}x{h} surface.");
        Core.World.Input.Enqueue(InputEvent.Resize(w, h));
    }

    private bool SameAsShown()
    {
        if (_shown is null)
            return false;
        using var drawn = _surface!.PeekPixels();
        using var shown = _shown.PeekPixels();
        return drawn.GetPixelSpan().SequenceEqual(shown.GetPixelSpan());
    }

    private void Present()
    {
        FramesPresented++;
        using var pixmap = _surface!.PeekPixels();
        SDL3.SDL_UpdateTexture(_texture, null, pixmap.GetPixels(), pixmap.RowBytes);
        SDL3.SDL_RenderClear(_renderer);
        SDL3.SDL_RenderTexture(_renderer, _texture, null, null);
        SDL3.SDL_RenderPresent(_renderer);
    }

    /// <summary>
    /// SIGTERM, SIGINT and SIGQUIT end the loop like the window's close, so the world quits and saves what is
    /// pending. A second signal while that runs is left to its default and ends the process.
    /// </summary>
    private void ListenForStopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGQUIT })
        {
            try
            {
                _signals.Add(PosixSignalRegistration.Create(signal, OnStopSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGQUIT; the window's close still stops the loop.
            }
        }
    }

    private void OnStopSignal(PosixSignalContext context)
    {
        if (_stopSignalled)
            return;
        context.Cancel = true;
        _stopSignalled = true;
        Log.Info($"{context.Signal} received: stopping");
    }

    /// <summary>Caps the frame rate where vsync does not block (software renderer, headless drivers).</summary>
    private void WaitForNextFrame()
    {
        var rate = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : 60;
        var remaining = _lastFrameSeconds + 1.0 / rate - _clock.Elapsed.TotalSeconds;
        if (remaining > 0.001)
            Thread.Sleep(TimeSpan.FromSeconds(remaining));
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var registration in _signals)
            registration.Dispose();
        _signals.Clear();
        if (Core is not null)
        {
            Platform.StopTextInput();
            Core.Dispose();
        }
        Audio?.Dispose();
        _surface?.Dispose();
        _shown?.Dispose();
        if (_texture is not null)
            SDL3.SDL_DestroyTexture(_texture);
        if (_renderer is not null)
            SDL3.SDL_DestroyRenderer(_renderer);
        if (_window is not null)
            SDL3.SDL_DestroyWindow(_window);
        _texture = null;
        _renderer = null;
        _window = null;
        SDL3.SDL_Quit();
    }
}
