/*
 * Opens either highlight window through the UI manager, and does nothing when the asset or the
 * manager is unassigned.
 */
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Miscellaneous;

/// <summary>Switches the two older highlights on; bound in scene data.</summary>
public sealed class TutorialWindowsManager : Singleton<TutorialWindowsManager>
{
    public UIManager? uiManager;
    public WindowAsset? exploreHighlightPriority;
    public WindowAsset? upgradeHighlightPriority;

    public void OpenExploreHighlight() => Open(exploreHighlightPriority, null);

    /// <summary>
    /// A null property is still passed on; UpgradeHighlightPriorityController answers it by calling
    /// displayWindow with false.
    /// </summary>
    public void OpenUpgradeHighlight(Property? property = null) => Open(upgradeHighlightPriority, property);

    private void Open(WindowAsset? asset, object? data)
    {
        if (asset is not null)
            uiManager?.OpenWindowAsset(asset, data);
    }
}
