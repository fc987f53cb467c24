using Plotvale.Engine;

namespace Plotvale.Scripts.Analytics;

/// <summary>Settings of the analytics event SDK. They come from configuration outside source control; the desktop needs none.</summary>
public sealed record AnalyticsEventSettings
{
    public string AppToken { get; init; } = string.Empty;

    // Signs the SDK's requests: never logged, never written to the event file.
    public string HashKey { get; init; } = string.Empty;

    public string AnalyticsEndpoint { get; init; } = string.Empty;

    public string ApiEndpoint { get; init; } = string.Empty;

    public bool Development { get; init; }

    public static AnalyticsEventSettings Current { get; set; } = new();
}

/// <summary>
/// The analytics event SDK's desktop form: events with a name and a body, and the player's identity, go to
/// <see cref="AnalyticsLog"/>. Started once per entry into the game.
/// </summary>
public static class AnalyticsEvents
{
    public const string Service = "events";

    private static readonly Dictionary<string, object?> Identity = new(StringComparer.Ordinal);

    public static bool IsStarted { get; private set; }

    public static string GameVersion { get; private set; } = string.Empty;

    public static void SetGameVersion(string version) => GameVersion = version;

    public static void Initialize(AnalyticsEventSettings settings)
    {
        Identity.Clear();
        Identity["environment"] = settings.Development ? "development" : "production";
        Identity["gameVersion"] = GameVersion;
    }

    public static void SetIdentity(string key, object? value) => Identity[key] = value;

    public static void SetCustomHeaderParameter(string key, string value) => Identity["header." + key] = value;

    public static void LaunchSession(Dictionary<string, object> extraBody)
    {
        IsStarted = true;
        Record("sessionLaunched", extraBody);
    }

    public static void Record(string eventName, Dictionary<string, object> body) =>
        AnalyticsLog.Write(Service, eventName, body.ToDictionary(p => p.Key, p => (object?)p.Value), new Dictionary<string, object?>(Identity));

    /// <summary>For a new session (log-out, tests).</summary>
    public static void Reset()
    {
        IsStarted = false;
        Identity.Clear();
    }
}
