/*
 * Lets section rows ask their panel to move the carousel or open a window.
 */
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.Panel;

public interface IMissionPanelView
{
    void MoveToSection(UserSection? nextUserSection);

    void OpenWindowAsset(WindowAsset windowAsset, object? data);
}
