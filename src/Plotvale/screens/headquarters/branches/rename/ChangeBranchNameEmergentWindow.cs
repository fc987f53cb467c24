/*
 * Opens the rename window by binding the view to the presenter first, then handing view and window
 * over; without a view nothing is connected.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public sealed class ChangeBranchNameEmergentWindow : EmergentBaseGeneric<IChangeBranchNameEmergentPresenter>
{
    public ChangeBranchNameEmergentView? view;

    public override void Open(IChangeBranchNameEmergentPresenter presenter)
    {
        if (view is null)
            return;
        view.Bind(presenter, this);
        presenter.SetView(view);
        presenter.SetWindow(this);
    }
}
