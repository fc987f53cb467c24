/*
 * Runs the windows of kind EMERGENT with the behaviour inherited from SpecializedWindowController.
 */
namespace Plotvale.Scripts.UI.Windows;

public sealed class EmergentManager : SpecializedWindowController
{
    public override WindowType WindowType => WindowType.EMERGENT;
}
