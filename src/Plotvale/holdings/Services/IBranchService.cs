using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Branches;

/// <summary>The task-based branch service. More members arrive with the holdings work.</summary>
public interface IBranchService
{
    /// <summary>The user's branches, each with its upgrades; empty when the answer carried none.</summary>
    Task<Response<IEnumerable<Branch>?>> GetBranchesAsync(string userID, CancellationToken token = default);
}
