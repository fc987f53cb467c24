/*
 * Logic side of the upgrades tab: its view calls UpgradeSlot_Refresh when the slots' refresh event
 * fires, without awaiting the task.
 */
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public interface IBranchUpgradesTabPresenter
{
    Task UpgradeSlot_Refresh();
    void SetView(IBranchUpgradesTabView view);
    void SetWindow(WindowBase window);
    Branch Branch { get; set; }
    void MoveCellToAvailable(BranchUpgradeSlot cell);
}
