/*
 * Runs the windows of kind PRIORITY with the behaviour inherited from SpecializedWindowController.
 */
namespace Plotvale.Scripts.UI.Windows;

public sealed class PriorityManager : SpecializedWindowController
{
    public override WindowType WindowType => WindowType.PRIORITY;
}
