using Microsoft.Extensions.Configuration;
using Plotvale.Engine;
using Plotvale.Engine.Hosting.Sdl;
using Plotvale.Engine.Maps.Tiles;
using Plotvale.Scripts.Game;

namespace Plotvale.Desktop;

/// <summary>
/// How the desktop program runs: appsettings.json beside the program, then PLOTVALE_ environment
/// variables, then the command line, each overriding the one before.
/// </summary>
public sealed record DesktopSettings
{
    public const string EnvironmentPrefix = "PLOTVALE_";
    public const string FileName = "appsettings.json";

    private static readonly Dictionary<string, string> ShortSwitches = new()
    {
        ["--screenshot"] = nameof(Screenshot),
        ["--frames"] = nameof(Frames),
        ["--scene"] = nameof(Scene),
        ["--position"] = nameof(Position),
        ["--invite"] = BuildSettings.SectionName + ":" + nameof(BuildSettings.InviteLink),
    };

    public WindowSettings Window { get; init; } = new();

    /// <summary>The data folder; empty uses the per-user folder.</summary>
    public string DataPath { get; init; } = string.Empty;

    /// <summary>The game server; empty starts the bundled local backend.</summary>
    public string BackendUrl { get; init; } = string.Empty;

    /// <summary>A PNG to write of frame <see cref="Frames"/>, after which the program exits.</summary>
    public string Screenshot { get; init; } = string.Empty;

    public int Frames { get; init; } = 1;

    /// <summary>The first scene to load; empty loads the game's own first scene.</summary>
    public string Scene { get; init; } = string.Empty;

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>The simulated device position as "latitude,longitude" in degrees; empty reports no fix.</summary>
    public string Position { get; init; } = string.Empty;

    /// <summary>An http(s) tile address with {z}, {x} and {y}; empty draws the map offline.</summary>
    public string MapTileUrl { get; init; } = string.Empty;

    /// <summary>The game client's build values, from the "Plotvale" section.</summary>
    public BuildSettings Client { get; private set; } = new();

    public static DesktopSettings Load(string[] args, string? baseDirectory = null)
    {
        var configuration = new ConfigurationBuilder()
            .SetBasePath(baseDirectory ?? AppContext.BaseDirectory)
            .AddJsonFile(FileName, optional: true, reloadOnChange: false)
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(args, ShortSwitches)
            .Build();
        var settings = configuration.Get<DesktopSettings>() ?? new DesktopSettings();
        settings.Client = BuildSettings.FromConfiguration(configuration);
        settings.Validate();
        return settings;
    }

    private void Validate()
    {
        if (Window.Width < 1 || Window.Height < 1)
            throw new FormatException($"The window size must be positive, not {Window.Width}x{Window.Height}.");
        if (Frames < 1)
            throw new FormatException($"Frames must be at least 1, not {Frames}.");
        if (BackendUrl.Length > 0 && !Uri.TryCreate(BackendUrl, UriKind.Absolute, out _))
            throw new FormatException($"BackendUrl is not an absolute address: {BackendUrl}");
        if (BackendUrl.Length > 0 && !ServiceAddresses.TryAccept(BackendUrl, out _))
            throw new FormatException($"BackendUrl must be https, or http on this machine: {BackendUrl}");
        if (Position.Length > 0 && !SimulatedLocationService.TryParsePosition(Position, out _))
            throw new FormatException($"Position is not \"latitude,longitude\" in degrees: {Position}");
        if (MapTileUrl.Length > 0 && !TileUrlTemplate.TryParse(MapTileUrl, out _, out var error))
            throw new FormatException(error);
    }

    /// <summary>The parsed <see cref="Position"/>, or none.</summary>
    public LocationInfo? PositionFix => SimulatedLocationService.TryParsePosition(Position, out var fix) ? fix : null;
}

public sealed record WindowSettings
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool VSync { get; init; } = true;

    /// <summary>The SDL renderer that shows the frames; empty lets SDL choose.</summary>
    public string Renderer { get; init; } = DesktopHostOptions.SoftwareRenderer;
}
