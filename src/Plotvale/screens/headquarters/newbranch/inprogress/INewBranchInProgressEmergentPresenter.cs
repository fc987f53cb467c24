/*
 * Supplies the construction notice with its branch, null when none is held, and receives the
 * viewer.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public interface INewBranchInProgressEmergentPresenter
{
    void SetView(INewBranchInProgressEmergentView viewer);

    void SetBranch(Branch branch);

    Branch? GetBranch();
}
