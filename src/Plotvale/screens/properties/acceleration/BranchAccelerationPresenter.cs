using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Acceleration;

/// <summary>The window that shortens a running activity; the window itself comes with later work.</summary>
public interface IAccelerationPresenter;

/// <summary>Shortens the construction of a branch.</summary>
public sealed class BranchAccelerationPresenter(Branch branch, IBranchService? branchService) : IAccelerationPresenter
{
    public Branch Branch { get; } = branch;

    public IBranchService? BranchService { get; } = branchService;

    public override string ToString() => "construction of branch " + Branch.Id;
}
