/*
 * Wraps the confirm and cancel callbacks in one data object and hands it to the view when SetView
 * is called.
 */
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.GenericWindows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

/// <summary>Builds on the chosen spot or leaves placement.</summary>
public sealed class NewBranchConfirmationHoverScreenPresenter(Action? onConfirmedAction, Action? onCanceledAction)
{
    private INewBranchConfirmationHoverScreenView? _viewer;
    /// <summary>
    /// Built once at construction, so a view set later gets the same callbacks.
    /// </summary>
    private readonly GenericHoverScreenData _data = new(new UserAction(onConfirmedAction, onCanceledAction));

    public void SetView(INewBranchConfirmationHoverScreenView view)
    {
        _viewer = view;
        view.SetData(_data);
    }
}
