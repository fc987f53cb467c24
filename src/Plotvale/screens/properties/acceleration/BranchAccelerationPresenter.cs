/*
 * Runs the two ways of shortening a branch's construction: Accelerate asks for a step forward,
 * Finish ends it for hard currency. Both send the branch's id to the branch service, show loading
 * while they wait, and map the answer to a new Branch that replaces the held one, so name, cost
 * and time left read afterwards come from the answer. The event tells listeners about the copy and
 * the view hears the outcome, which needs SetView to have been called first.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Holdings.Seams;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Acceleration;

/// <summary>Shortens the construction of a branch; the branch is replaced by the copy each answer carries.</summary>
public sealed class BranchAccelerationPresenter(Branch branch, IBranchService? branchService) : LoadingPresenter, IAccelerationPresenter
{
    private Branch _branch = branch;
    private IAccelerationView? _view;
    private readonly IBranchService? _branchService = branchService;

    public bool FreesAWorker { get; init; }

    public event EventHandler<BranchArgs>? BranchAccelerated;

    public Branch Branch => _branch;

    public IBranchService? BranchService => _branchService;

    public void SetView(IAccelerationView view)
    {
        _view = view;
        // Drops the subscribers once the view goes, so an answer that arrives later raises the
        // event to none of them.
        view.Destroying += (_, _) => BranchAccelerated = null;
    }

    public async void Accelerate()
    {
        if (_branchService is null || _branch.Id is null)
            return;
        Loading(true);
        var answer = await _branchService.AccelerateBranchAsync(_branch.Id);
        Loading(false);
        // An OK answer whose data maps to no branch counts as a failure too; _branch then keeps
        // its old value.
        if (!answer.IsOK || Mapper.GetBranchFrom(answer.Data) is not { } copy)
        {
            _view?.FailedToAccelerate();
            return;
        }
        _branch = copy;
        BranchAccelerated?.Invoke(this, new BranchArgs(copy));
        // While the copy is still under construction only the view is told; the map and the
        // player's data are renewed once building has ended.
        if (!copy.UnderConstruction)
        {
            MapEntities.Factory?.RefreshBranchOnMap(copy);
            LocalPlayerRefresh.AfterChange();
            _view?.Finished();
        }
        else
            _view?.Accelerated();
    }

    public async void Finish()
    {
        if (_branchService is null || _branch.Id is null || _window?.CheckHardCurrency(GetCost()) == false)
            return;
        Loading(true);
        var answer = await _branchService.FinishBranchAsync(_branch.Id);
        Loading(false);
        if (!answer.IsOK || Mapper.GetBranchFrom(answer.Data) is not { } copy)
        {
            _view?.FailedToFinish();
            return;
        }
        _branch = copy;
        MapEntities.Factory?.RefreshBranchOnMap(copy);
        LocalPlayerRefresh.AfterChange();
        BranchAccelerated?.Invoke(this, new BranchArgs(copy));
        _view?.Finished();
    }

    public string GetName() => _branch.Name ?? string.Empty;

    // Priced like the server prices it, so the shop check and the charge agree.
    public int GetCost() => UpgradeCosts.ConstructionCost(_branch);

    public float GetTimeLeft() => (float)UpgradeCosts.RemainingSeconds(_branch.BuildingEndDate, Plotvale.Engine.Clock.UtcNow);

    public override string ToString() => "construction of branch " + _branch.Id;
}
