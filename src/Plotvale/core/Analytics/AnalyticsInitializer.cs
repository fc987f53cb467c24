/*
 * Gives the event SDK the game version, its settings and the signed-in player's identity, then
 * launches the session. The order matters: Initialize clears the identity and copies the version
 * into it, and an event carries the identity as it stood when recorded.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Analytics;

/// <summary>Starts the analytics event SDK on entry into the game, with the signed-in player's identity.</summary>
public static class AnalyticsInitializer
{
    public static bool IsInitialized => AnalyticsEvents.IsStarted;

    public static void Init()
    {
        AnalyticsEvents.SetGameVersion(Application.Version);
        AnalyticsEvents.Initialize(AnalyticsEventSettings.Current);
        var user = GameData.LocalUser;
        // With no signed-in player the session still launches, without player fields and with both
        // currency amounts sent as 0.
        if (user is not null)
        {
            AnalyticsEvents.SetIdentity("serverSessionId", user.userSessionId);
            AnalyticsEvents.SetIdentity("playerId", user.userID);
            AnalyticsEvents.SetIdentity("playerLevel", user.level);
            AnalyticsEvents.SetIdentity("playerExperience", (long)user.experience);
            AnalyticsEvents.SetCustomHeaderParameter("account_id", user._id);
            AnalyticsEvents.SetCustomHeaderParameter("wallet", user.Wallet);
        }
        AnalyticsEvents.LaunchSession(new Dictionary<string, object>
        {
            ["hard"] = user?.hardCurrency ?? 0d,
            ["soft"] = user?.softCurrency ?? 0d,
        });
        Log.Info("Analytics event SDK started");
    }
}
