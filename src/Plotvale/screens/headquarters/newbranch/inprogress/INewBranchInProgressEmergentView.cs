/*
 * Receives the presenter from which the viewer reads the branch to count down.
 */
namespace Plotvale.Scripts.Headquarters.NewBranch;

public interface INewBranchInProgressEmergentView
{
    void SetPresenter(INewBranchInProgressEmergentPresenter presenter);
}
