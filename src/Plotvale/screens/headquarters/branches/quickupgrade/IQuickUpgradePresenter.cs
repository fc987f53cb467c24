/*
 * Connects the quick upgrade popup and its view to a presenter, which announces the upgraded
 * branch.
 */
using Plotvale.Scripts.Properties.Upgrades.Acceleration;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public interface IQuickUpgradePresenter
{
    void SetWindow(WindowBase window);
    event EventHandler<BranchArgs>? BranchUpgraded;
    void SetView(IQuickUpgradeView view);
}
