/*
 * Holds the two placement callbacks and runs the one the player chose before closing the hover
 * window.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public sealed class NewBranchConfirmationHoverScreenViewer : Behaviour, INewBranchConfirmationHoverScreenView
{
    public WindowBase? window;
    private GenericHoverScreenData _data;

    public void SetData(GenericHoverScreenData data) => _data = data;

    public void ConfirmAction()
    {
        // The callback runs while the window is still open; a null callback just closes it.
        _data.action.onConfirmedAction?.Invoke();
        window?.Close();
    }

    public void CancelAction()
    {
        _data.action.onCanceledAction?.Invoke();
        window?.Close();
    }
}
