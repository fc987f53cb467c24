using Plotvale.Engine;

namespace Plotvale.Scripts.Analytics;

/// <summary>
/// Custom analytics events. The desktop has no analytics service, so events go to the log and to
/// <see cref="EventLogged"/>, where an SDK (or a test) can pick them up.
/// </summary>
public static class AnalyticsManager
{
    public static event Action<string, IReadOnlyDictionary<string, object>>? EventLogged;

    public static string UserId { get; private set; } = "";

    public static void LogEvent(string eventName, Dictionary<string, object> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        ArgumentNullException.ThrowIfNull(parameters);
        Log.Info("Analytics: " + eventName + " " + string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value)));
        if (World.Current is not null)
            AnalyticsLog.Write("engine", eventName, parameters.ToDictionary(p => p.Key, p => (object?)p.Value));
        EventLogged?.Invoke(eventName, parameters);
    }

    /// <summary>Raised with the name of every screen the player was shown.</summary>
    public static event Action<string>? ScreenViewed;

    public static void LogScreenView(string screenName)
    {
        ArgumentException.ThrowIfNullOrEmpty(screenName);
        Log.Info("Analytics: screen " + screenName);
        ScreenViewed?.Invoke(screenName);
    }

    public static void SetUserId(string userId) => UserId = userId ?? "";
}
