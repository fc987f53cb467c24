/*
 * Runs the windows of kind PANEL with the behaviour inherited from SpecializedWindowController.
 */
namespace Plotvale.Scripts.UI.Windows;

public sealed class PanelManager : SpecializedWindowController
{
    public override WindowType WindowType => WindowType.PANEL;
}
