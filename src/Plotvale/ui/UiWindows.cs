using Plotvale.Scripts.UI.InfoButtonWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI;

/// <summary>The game-wide messages and the help popups the game scene offers.</summary>
public static class UiWindows
{
    /// <summary>Adds this subsystem's windows to the game scene's list.</summary>
    public static void Register(List<WindowTemplate> windows) =>
        windows.AddRange([.. UiRoot.DefaultWindows(), HelpTopics.Popup]);
}
