using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;

/// <summary>The branch upgrade catalogue of the task-based generation, loaded once.</summary>
public interface IBranchItemService
{
    /// <summary>The catalogue; an empty array after a failed load.</summary>
    Task<Response<BranchItem[]>> GetBranchItemsAsync(CancellationToken token = default);

    Task<Response<BranchItem>> GetBranchItemAsync(string branchItemID, CancellationToken token = default);
}
