using Plotvale.Engine;

namespace Plotvale.Scripts.Analytics;

/// <summary>Starts the analytics event SDK on entry into the game. The desktop has none, so the start is only recorded.</summary>
public static class AnalyticsInitializer
{
    public static bool IsInitialized { get; private set; }

    public static void Init()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        Log.Info("Analytics event SDK started");
    }
}
