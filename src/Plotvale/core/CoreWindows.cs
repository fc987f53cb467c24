using Plotvale.Scripts.Notifications.Center;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Core;

/// <summary>The game scene's windows that belong to no screen: the notification centre.</summary>
public static class CoreWindows
{
    public static IEnumerable<WindowTemplate> All() => [NotificationCenterTemplates.Window];
}
