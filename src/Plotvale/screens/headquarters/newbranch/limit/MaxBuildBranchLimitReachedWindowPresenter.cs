using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public interface IMaxBuildBranchLimitReachedWindowPresenter : IPresenter<IMaxBuildBranchLimitReachedWindowView>;

/// <summary>Tells the player that their level allows no further branch; the window's template says it all.</summary>
public sealed class MaxBuildBranchLimitReachedWindowPresenter : IMaxBuildBranchLimitReachedWindowPresenter
{
    private IMaxBuildBranchLimitReachedWindowView? _view;

    public IMaxBuildBranchLimitReachedWindowView? View => _view;

    public void SetView(IMaxBuildBranchLimitReachedWindowView view) => _view = view;
}
