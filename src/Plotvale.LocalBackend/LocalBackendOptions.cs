using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Plotvale.LocalBackend;

/// <summary>Settings of the local backend. Every secret comes from here or the environment, never from code.</summary>
public sealed class LocalBackendOptions
{
    /// <summary>Environment variable that supplies <see cref="BasicCredential"/> when it is not set in code.</summary>
    public const string BasicCredentialVariable = "PLOTVALE_BASIC_CREDENTIAL";

    /// <summary>Prefix of the environment variables read by <see cref="FromConfiguration"/> (e.g. PLOTVALE_BACKEND_Port).</summary>
    public const string EnvironmentPrefix = "PLOTVALE_BACKEND_";

    /// <summary>SQLite file holding all state; created with its folder when missing.</summary>
    public string DatabasePath { get; set; } = DefaultDatabasePath();

    /// <summary>Port on 127.0.0.1; 0 lets the system choose (the chosen one is reported by the server).</summary>
    public int Port { get; set; }

    /// <summary>After this long the account service answers 440 with a fresh token.</summary>
    public TimeSpan TokenLifetime { get; set; } = TimeSpan.FromDays(30);

    /// <summary>The Base64 credential the client sends as "Basic ..." before it holds a token. Empty refuses the fallback.</summary>
    public string? BasicCredential { get; set; } = Environment.GetEnvironmentVariable(BasicCredentialVariable);

    public bool Maintenance { get; set; }
    public string MaintenanceTitle { get; set; } = "Maintenance";
    public string MaintenanceText { get; set; } = "The game is being updated. Please come back later.";

    /// <summary>Forces the update screen for every client version.</summary>
    public bool ForceUpdate { get; set; }

    /// <summary>Client versions below this one are told to update; 0 accepts all.</summary>
    public int MinimumClientVersion { get; set; }

    /// <summary>Request bodies above this many bytes are refused with 413.</summary>
    public long MaxBodyBytes { get; set; } = 1024 * 1024;

    /// <summary>Maps the fault control under "/_faults"; off by default.</summary>
    public bool ExposeFaultControl { get; set; }

    /// <summary>Update stamp of the localization keys; it becomes a path segment of every keys request.</summary>
    public string KeysVersionDate { get; set; } = "2026-01-01T00:00:00Z";

    /// <summary>End of the limited bundle offer; empty means no offer.</summary>
    public string LimitedBannerEndDate { get; set; } = "";

    /// <summary>
    /// Local extension for tests: members that replace or join the game configuration's answer; a null value
    /// drops that member. Read on every request.
    /// </summary>
    public IDictionary<string, object?> ConfigOverrides { get; } = new Dictionary<string, object?>();

    /// <summary>Position the geolocation stand-in reports for every caller.</summary>
    public double GeoLatitude { get; set; } = 40.4168;
    public double GeoLongitude { get; set; } = -3.7038;

    /// <summary>Writes a line per request (tokens redacted) to the console.</summary>
    public bool LogToConsole { get; set; }

    /// <summary>
    /// New players get a finished first branch and a free property at each start position. Off, a new
    /// player starts with none, like players saved before such holdings were given.
    /// </summary>
    public bool StartingHoldings { get; set; } = true;

    /// <summary>Draws the object of each short random event the server sends; in process only, tests replace it.</summary>
    public Random RandomEventDraws { get; set; } = new();

    /// <summary>Tests that record pictures: record ids from this seed, so player names and orders repeat. Unset, ids are random.</summary>
    public ulong? IdSeed { get; set; }

    /// <summary>Clock for token lifetimes; tests replace it.</summary>
    public TimeProvider TimeProvider { get; set; } = TimeProvider.System;

    public static string DefaultDatabasePath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            "Plotvale", "local-backend.db");

    /// <summary>Reads the settings by their property names (TokenLifetime in seconds) from configuration.</summary>
    public static LocalBackendOptions FromConfiguration(IConfiguration configuration)
    {
        var options = new LocalBackendOptions();
        options.DatabasePath = configuration[nameof(DatabasePath)] ?? options.DatabasePath;
        options.Port = Int(configuration, nameof(Port), options.Port);
        options.TokenLifetime = TimeSpan.FromSeconds(Int(configuration, "TokenLifetimeSeconds", (int)Math.Min(int.MaxValue, options.TokenLifetime.TotalSeconds)));
        options.BasicCredential = configuration[nameof(BasicCredential)] ?? options.BasicCredential;
        options.Maintenance = Bool(configuration, nameof(Maintenance), options.Maintenance);
        options.MaintenanceTitle = configuration[nameof(MaintenanceTitle)] ?? options.MaintenanceTitle;
        options.MaintenanceText = configuration[nameof(MaintenanceText)] ?? options.MaintenanceText;
        options.ForceUpdate = Bool(configuration, nameof(ForceUpdate), options.ForceUpdate);
        options.MinimumClientVersion = Int(configuration, nameof(MinimumClientVersion), options.MinimumClientVersion);
        options.MaxBodyBytes = Int(configuration, nameof(MaxBodyBytes), (int)options.MaxBodyBytes);
        options.ExposeFaultControl = Bool(configuration, nameof(ExposeFaultControl), options.ExposeFaultControl);
        options.KeysVersionDate = configuration[nameof(KeysVersionDate)] ?? options.KeysVersionDate;
        options.LimitedBannerEndDate = configuration[nameof(LimitedBannerEndDate)] ?? options.LimitedBannerEndDate;
        options.LogToConsole = Bool(configuration, nameof(LogToConsole), options.LogToConsole);
        options.StartingHoldings = Bool(configuration, nameof(StartingHoldings), options.StartingHoldings);
        return options;
    }

    private static int Int(IConfiguration configuration, string key, int fallback) =>
        int.TryParse(configuration[key], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static bool Bool(IConfiguration configuration, string key, bool fallback) =>
        bool.TryParse(configuration[key], out var value) ? value : fallback;
}
