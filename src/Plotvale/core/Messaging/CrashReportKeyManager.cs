using Plotvale.Engine;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Managers;

/// <summary>Tags crash reports with the player, the session and the device when the player enters the game.</summary>
public static class CrashReportKeyManager
{
    public const string SessionKey = "session_id";
    public const string DeviceKey = "device_id";

    public static ICrashReporter Reporter { get; set; } = new DesktopCrashReporter();

    public static void SetupKeys(GameUser? user)
    {
        if (user is null)
            return;
        if (!string.IsNullOrEmpty(user._id))
            Reporter.SetUserId(user._id);
        if (!string.IsNullOrEmpty(user.userSessionId))
            Reporter.SetCustomKey(SessionKey, user.userSessionId);
        Reporter.SetCustomKey(DeviceKey, Application.DeviceUniqueIdentifier);
    }
}
