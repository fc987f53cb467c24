/*
 * Runs the windows of kind POPUP with the behaviour inherited from SpecializedWindowController.
 */
namespace Plotvale.Scripts.UI.Windows;

public sealed class PopupManager : SpecializedWindowController
{
    public override WindowType WindowType => WindowType.POPUP;
}
