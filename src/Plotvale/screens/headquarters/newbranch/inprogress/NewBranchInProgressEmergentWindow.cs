/*
 * Opens the construction notice by linking window, viewer and presenter, then starting the
 * countdown.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public sealed class NewBranchInProgressEmergentWindow : PopupBaseGeneric<INewBranchInProgressEmergentPresenter>
{
    public NewBranchInProgressEmergentViewer? viewer;
    private INewBranchInProgressEmergentPresenter? _presenter;

    public override void Open(INewBranchInProgressEmergentPresenter presenter)
    {
        _presenter = presenter;
        if (viewer is null)
            return;
        viewer.window = this;
        // Has to come before Setup, which reads the branch through the presenter and starts no
        // countdown without one.
        viewer.SetPresenter(presenter);
        presenter.SetView(viewer);
        viewer.Setup();
    }
}
