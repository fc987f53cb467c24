/*
 * Holds the branch under construction for the countdown viewer. The viewer reads GetBranch once
 * per Setup, so a later SetBranch does not alter a countdown already started.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public sealed class NewBranchInProgressEmergentPresenter(Branch branch) : INewBranchInProgressEmergentPresenter
{
    private Branch? _branch = branch;
    private INewBranchInProgressEmergentView? _viewer;

    public void SetView(INewBranchInProgressEmergentView viewer) => _viewer = viewer;

    public void SetBranch(Branch branch) => _branch = branch;

    public Branch? GetBranch() => _branch;
}
