/*
 * Supplies the popup's viewer with price, build time, branch count and worker check.
 */
namespace Plotvale.Scripts.Headquarters.NewBranch;

public interface INewBranchPopupPresenter
{
    void SetUp();

    bool HaveAvailableWorkers();

    double GetParametersCost();

    double GetTime();

    int NumberOfBranches { get; }
}
