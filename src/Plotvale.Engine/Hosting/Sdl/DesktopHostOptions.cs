namespace Plotvale.Engine.Hosting.Sdl;

public sealed class DesktopHostOptions
{
    /// <summary>Names the data folder, the log file and, unless <see cref="Title"/> is set, the window.</summary>
    public ProductInfo Product { get; init; } = ProductInfo.Default;

    /// <summary>The window's title; the product name when null.</summary>
    public string? Title { get; init; }

    /// <summary>Window size in screen points; high-density displays get more pixels.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public const string SoftwareRenderer = "software";

    public bool VSync { get; init; } = true;

    /// <summary>
    /// The SDL renderer ("software", "opengl", ...) that shows the frames; null lets SDL choose. Skia draws every
    /// frame on the processor, so the software renderer only copies it to the window, where a GL renderer
    /// uploads a texture and, on a machine without a GPU, loads a software GL of some 60 MB.
    /// </summary>
    public string? Renderer { get; init; } = SoftwareRenderer;

    /// <summary>The data folder; SDL's per-user pref path when null.</summary>
    public string? DataPath { get; init; }

    public bool LogToFile { get; init; } = true;

    /// <summary>Forces an SDL video driver ("dummy", "offscreen", "x11"...); the environment still wins.</summary>
    public string? VideoDriver { get; init; }

    public bool Audio { get; init; } = true;

    /// <summary>When set, frame <see cref="ScreenshotFrame"/> is written here as PNG and the host stops.</summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrame { get; init; } = 1;

    /// <summary>Frames drawn a second once the picture has stopped changing; 0 draws every frame.</summary>
    public double IdleFrameRate { get; init; } = 10;
}
