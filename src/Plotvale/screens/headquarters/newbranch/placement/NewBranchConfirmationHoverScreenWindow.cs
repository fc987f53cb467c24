/*
 * Connects the confirmation presenter to its viewer when the window opens.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public sealed class NewBranchConfirmationHoverScreenWindow : HoverBaseGeneric<NewBranchConfirmationHoverScreenPresenter>
{
    public NewBranchConfirmationHoverScreenViewer? viewer;

    public override void Open(NewBranchConfirmationHoverScreenPresenter presenter)
    {
        if (viewer is null)
            return;
        // Without this reference the viewer would run its callbacks but close nothing.
        viewer.window = this;
        presenter.SetView(viewer);
    }
}
