/*
 * What the upgrades presenter drives; the available title goes first, because moving a cell counts
 * it as the first child.
 */
namespace Plotvale.Scripts.Headquarters.Branches;

public interface IBranchUpgradesTabView
{
    void InstantiateUnAvailableTitle();
    void InstantiateAvailableTitle();
    BranchUpgradeSlot InstantiateBranchUpgradeSlot(bool isAvailableUpgrade);
    void SetPresenter(IBranchUpgradesTabPresenter presenter);
    void MoveCellToAvailable(BranchUpgradeSlot cell);
}
