/*
 * Contract for reading branch items as transfer records, either the whole catalogue or one by id,
 * each answer wrapped with its response status.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Branches;

public interface IBranchItemRepository
{
    Task<Response<BranchItemDto[]>> GetBranchItemsAsync(CancellationToken token = default);

    Task<Response<BranchItemDto>> GetBranchItemAsync(string branchItemID, CancellationToken token = default);
}
