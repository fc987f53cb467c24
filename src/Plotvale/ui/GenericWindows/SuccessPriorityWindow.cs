/*
 * Passes its view to the presenter on open, even a null one, since this presenter contract accepts
 * it.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class SuccessPriorityWindow : EmergentBaseGeneric<ISuccessPriorityWindowPresenter>
{
    public SuccessPriorityWindowView? view;

    public override void Open(ISuccessPriorityWindowPresenter presenter) => presenter.SetView(view);
}
