using Plotvale.Scripts.UI.InfoButtonWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI;

/// <summary>The game-wide messages and the help popups the game scene offers.</summary>
public static class UiWindows
{
    public static IEnumerable<WindowTemplate> All() => [.. UiRoot.DefaultWindows(), HelpTopics.Popup];
}
