using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.BonusChain;
using Plotvale.Scripts.Windows.LevelUp;
using Plotvale.Scripts.Windows.RandomEvents;
using Plotvale.Scripts.Windows.Tutorial;

namespace Plotvale.Scripts.Progression;

/// <summary>The progression's windows: the tutorial, the level-up, missions and daily tasks, random events and the bonus chain.</summary>
public static class ProgressionWindows
{
    /// <summary>Adds this subsystem's windows to the game scene's list.</summary>
    public static void Register(List<WindowTemplate> windows) =>
        windows.AddRange([
            .. TutorialSlides.All(),
            LevelUpTemplates.Window,
            .. ProgressionHud.Windows(),
            .. RandomEventWindowTemplates.All(),
            .. BonusChainWindowTemplates.All(),
        ]);
}
