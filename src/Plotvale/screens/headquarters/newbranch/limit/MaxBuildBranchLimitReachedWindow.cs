/*
 * Hands the limit notice's view to its presenter on Open, and does nothing when no view was set.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public sealed class MaxBuildBranchLimitReachedWindow : EmergentBaseGeneric<IMaxBuildBranchLimitReachedWindowPresenter>
{
    public MaxBuildBranchLimitReachedWindowView? view;

    public override void Open(IMaxBuildBranchLimitReachedWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
