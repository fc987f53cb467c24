/*
 * Connects the location presenter to its viewer when the window opens.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public sealed class NewBranchLocationHoverScreenWindow : HoverBaseGeneric<NewBranchLocationHoverScreenPresenter>
{
    public NewBranchLocationHoverScreenViewer? viewer;

    public override void Open(NewBranchLocationHoverScreenPresenter presenter)
    {
        if (viewer is null)
            return;
        // The viewer closes through this reference when the map is tapped.
        viewer.window = this;
        presenter.SetView(viewer);
    }
}
