using Plotvale.Engine;
using Plotvale.Engine.Hosting.Sdl;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Storage;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;

namespace Plotvale.Desktop;

public static class Program
{
    private const string SplashIcon = "tabler/map-pin";
    private const string ArtCacheFolder = "Cache/Art";

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--serve")
            return LocalBackend.LocalBackendHost.RunAsync(args[1..]).GetAwaiter().GetResult();

        DesktopSettings settings;
        try
        {
            settings = DesktopSettings.Load(args);
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or InvalidDataException)
        {
            Console.Error.WriteLine($"Bad settings: {ex.Message}");
            return 2;
        }

        Log.MinimumLevel = settings.LogLevel;
        try
        {
            return Run(settings);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "the desktop program");
            return 1;
        }
    }

    private static int Run(DesktopSettings settings)
    {
        var dataPath = settings.DataPath.Length > 0 ? Path.GetFullPath(settings.DataPath) : DataPaths.Default(GameProduct.Info);
        // Icons and art drawn from SVG are kept, so a returning player's start reads them instead of drawing.
        SvgSprites.Cache = new RasterCache(Path.Combine(dataPath, ArtCacheFolder));
        // The splash's first frame needs fonts and an icon, and the login the local backend: both get ready on
        // other threads while the window opens.
        _ = Task.Run(WarmUp);
        var backendStart = Task.Run(() => LocalBackendHook.StartLocalBackendAsync(settings, dataPath));
        try
        {
            using var host = new DesktopHost(new DesktopHostOptions
            {
                Product = GameProduct.Info,
                Width = settings.Window.Width,
                Height = settings.Window.Height,
                VSync = settings.Window.VSync,
                Renderer = settings.Window.Renderer.Length > 0 ? settings.Window.Renderer : null,
                DataPath = dataPath,
                ScreenshotPath = settings.Screenshot.Length > 0 ? Path.GetFullPath(settings.Screenshot) : null,
                ScreenshotFrame = settings.Frames,
            });
            ConfigureMap(settings, host);
            GameScenes.Register(host.World.Scenes);
            var first = settings.Scene.Length > 0 ? settings.Scene : GameScenes.First;
            // The splash needs no server: it shows while the local backend starts and loads the login once the
            // client points at it. Another first scene may talk to the server at once, so it waits as before.
            var serverReady = new TaskCompletionSource();
            BuildSettings.Current = settings.Client;
            BuildSettings.ServerReady = serverReady.Task;
            if (first != GameScenes.First)
                PointAtBackend(settings, backendStart, host, serverReady, wait: true);
            else
                host.World.AddFrameService((_, _) => PointAtBackend(settings, backendStart, host, serverReady, wait: false));
            host.World.Scenes.Load(first);
            var exitCode = host.Run();
            // A backend that failed to start ends the program with its error, as when it was awaited up front.
            if (backendStart.IsFaulted)
                backendStart.GetAwaiter().GetResult();
            return exitCode;
        }
        finally
        {
            // Also when the window failed to open: the backend may be up all the same. A failed start was
            // reported where it was awaited.
            Task.WhenAny(backendStart).Wait(TimeSpan.FromSeconds(30));
            if (backendStart.IsCompletedSuccessfully && backendStart.Result is { } backend)
                backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
            // Art drawn in the last moments is kept too; a write cut short only leaves it to be drawn again.
            SvgSprites.Cache?.Flushed().Wait(TimeSpan.FromSeconds(5));
        }
    }

    /// <summary>
    /// On the game thread, once the backend start has ended (<paramref name="wait"/> waits for it): the client's
    /// settings name the backend and the login may go on; a failed start stops the window instead.
    /// </summary>
    private static void PointAtBackend(DesktopSettings settings, Task<LocalBackend.LocalBackendServer?> backendStart, DesktopHost host,
        TaskCompletionSource serverReady, bool wait)
    {
        if (serverReady.Task.IsCompleted)
            return;
        if (wait)
            Task.WhenAny(backendStart).Wait();
        if (!backendStart.IsCompleted)
            return;
        if (backendStart.IsFaulted)
        {
            host.Platform.Quit();
            return;
        }
        BuildSettings.Current = LocalBackendHook.ClientSettings(settings, backendStart.Result, host.DataPath);
        serverReady.SetResult();
    }

    private static void WarmUp()
    {
        try
        {
            IconLibrary.Shared.TryGetSprite(SplashIcon, 64, null, out _);
            TextLayout.Shared.Layout(new TextLayoutInput { Text = "Plotvale", Bold = true, Width = 1000, Height = 200 });
            // The coastlines the offline map is drawn from, read while the player signs in rather than in the
            // game scene's first frame.
            Engine.Maps.Tiles.OfflineTileRenderer.Shared.Preload();
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException)
        {
            Log.Warning("Warming up the fonts and icons failed: " + ex.Message);
        }
    }

    /// <summary>The simulated position (walked with the arrow keys) and where map tiles come from.</summary>
    private static void ConfigureMap(DesktopSettings settings, DesktopHost host)
    {
        var location = new SimulatedLocationService { Fix = settings.PositionFix };
        location.AttachTo(host.World);
        DeviceLocation.Service = location;
        MapTileOptions.Default = MapTileOptions.Default with { UrlTemplate = settings.MapTileUrl };
    }
}
