/*
 * Holds what a branch popup needs: the id of the branch and the services to work with it. The
 * constructor is private, so an instance comes from the nested Builder, whose BuildAsync gives
 * null when there is no branch service. The property and item services may be null, and readers
 * have to check for that.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>The popup of one of the player's own branches; the popup itself comes with later work.</summary>
public interface IBranchPresenter;

public sealed class BranchPresenter : IBranchPresenter
{
    private BranchPresenter(string branchId, IBranchService branchService, IPropertyService? propertyService, IBranchItemService? branchItemService)
    {
        BranchId = branchId;
        BranchService = branchService;
        PropertyService = propertyService;
        BranchItemService = branchItemService;
    }

    public string BranchId { get; }

    public IBranchService BranchService { get; }

    public IPropertyService? PropertyService { get; }

    public IBranchItemService? BranchItemService { get; }

    public override string ToString() => "branch popup of " + BranchId;

    /// <summary>
    /// BuildAsync has nothing to wait for: it wraps its result in a finished task, so awaiting it
    /// continues at once.
    /// </summary>
    public sealed class Builder(string branchId, IBranchService? branchService, IPropertyService? propertyService, IBranchItemService? branchItemService)
    {
        /// <summary>Nothing without a branch service.</summary>
        public Task<BranchPresenter?> BuildAsync() =>
            Task.FromResult(branchService is null ? null : new BranchPresenter(branchId, branchService, propertyService, branchItemService));
    }
}
