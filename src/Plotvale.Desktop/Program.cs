using Plotvale.Engine;
using Plotvale.Engine.Hosting.Sdl;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Rendering;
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
        // The splash's first frame needs fonts and an icon: load them while the window opens.
        _ = Task.Run(WarmUp);
        using var host = new DesktopHost(new DesktopHostOptions
        {
            Width = settings.Window.Width,
            Height = settings.Window.Height,
            VSync = settings.Window.VSync,
            Renderer = settings.Window.Renderer.Length > 0 ? settings.Window.Renderer : null,
            DataPath = settings.DataPath.Length > 0 ? Path.GetFullPath(settings.DataPath) : null,
            ScreenshotPath = settings.Screenshot.Length > 0 ? Path.GetFullPath(settings.Screenshot) : null,
            ScreenshotFrame = settings.Frames,
        });
        ConfigureMap(settings, host);
        var backend = LocalBackendHook.StartLocalBackendAsync(settings, host.DataPath).GetAwaiter().GetResult();
        try
        {
            BuildSettings.Current = LocalBackendHook.ClientSettings(settings, backend, host.DataPath);
            GameScenes.Register(host.World.Scenes);
            host.World.Scenes.Load(settings.Scene.Length > 0 ? settings.Scene : GameScenes.First);
            return host.Run();
        }
        finally
        {
            backend?.DisposeAsync().AsTask().GetAwaiter().GetResult();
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
