using Plotvale.Scripts.Notifications.Center;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Core;

/// <summary>The game scene's windows that belong to no screen: the notification centre.</summary>
public static class CoreWindows
{
    /// <summary>Adds this subsystem's windows to the game scene's list.</summary>
    public static void Register(List<WindowTemplate> windows) =>
        windows.AddRange([NotificationCenterTemplates.Window]);
}
