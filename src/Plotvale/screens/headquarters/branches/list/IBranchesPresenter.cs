/*
 * Lets the list window hand its view to the presenter without knowing the concrete class.
 */
namespace Plotvale.Scripts.Headquarters.Branches;

public interface IBranchesPresenter
{
    void SetView(IBranchesView view);
}
