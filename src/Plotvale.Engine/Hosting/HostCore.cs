using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Engine.Hosting;

/// <summary>What every host runs: a world, its UI event system and its renderer.</summary>
public sealed class HostCore : IDisposable
{
    public HostCore(WorldOptions options)
    {
        World = new World(options);
        Events = new EventSystem(World);
        Renderer = new UiRenderer();
        // One tween engine per host, reached by game code through TweenEngine.Shared and ticked each frame.
        Tweens = new TweenEngine();
        TweenEngine.Shared = Tweens;
        World.AddFrameService(Tweens.Update);
        if (Log.FilePath is null && options.LogToFile)
            Log.OpenFile(Path.Combine(World.DataPath, "Logs", options.Product.LogFileName));
    }

    public World World { get; }

    public EventSystem Events { get; }

    public UiRenderer Renderer { get; }

    public TweenEngine Tweens { get; }

    /// <summary>Runs one frame and, when a target is given, draws it.</summary>
    public void Frame(float unscaledDelta, SKCanvas? target, int width, int height)
    {
        World.Input.SetScreenSize(width, height);
        World.RunFrame(unscaledDelta, target is null ? null : () => Renderer.Render(World, target, width, height));
    }

    public void Dispose()
    {
        World.Quit();
        World.Dispose();
    }
}
