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
        // The splash's first frame needs fonts and an icon, and the login the local backend: both get ready on
        // other threads while the window opens.
        _ = Task.Run(WarmUp);
        var dataPath = settings.DataPath.Length > 0 ? Path.GetFullPath(settings.DataPath) : DataPaths.Default(GameProduct.Info);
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
            var backend = backendStart.GetAwaiter().GetResult();
            BuildSettings.Current = LocalBackendHook.ClientSettings(settings, backend, host.DataPath);
            GameScenes.Register(host.World.Scenes);
            host.World.Scenes.Load(settings.Scene.Length > 0 ? settings.Scene : GameScenes.First);
            return host.Run();
        }
        finally
        {
            // Also when the window failed to open: the backend may be up all the same. A failed start was
            // reported where it was awaited.
            Task.WhenAny(backendStart).Wait(TimeSpan.FromSeconds(30));
            if (backendStart.IsCompletedSuccessfully && backendStart.Result is { } backend)
                backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static void WarmUp()
    {
        try
        {
            IconLibrary.Shared.TryGetSprite(SplashIcon, 64, null, out _);
            TextLayout.Shared.Layout(new TextLayoutInput { Text = "Plotvale", Bold = true, Width = 1000, Height = 200 });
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
