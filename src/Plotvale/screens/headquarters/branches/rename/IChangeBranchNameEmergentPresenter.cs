/*
 * Links the rename window and view to the logic that saves the name and announces the renamed
 * branch.
 */
using Plotvale.Scripts.Properties.Upgrades.Acceleration;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public interface IChangeBranchNameEmergentPresenter
{
    event EventHandler<BranchArgs>? ChangedBranchName;
    void SetWindow(WindowBase window);
    Task OnSavedButtonClicked(string newBranchName);
    void SetView(IChangeBranchNameEmergentView view);
}
