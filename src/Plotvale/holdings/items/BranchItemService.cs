/*
 * Maps the repository's branch item records to entities and keeps the status code and error
 * message of each response. The records are held by the repository, not here, so a loaded
 * catalogue is answered without a request but mapped again on each call.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using BranchItemRepository = Plotvale.Scripts.Backend.Api.ApiAsync.Branches.BranchItemRepository;

namespace Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;

public class BranchItemService : IBranchItemService
{
    private readonly BranchItemRepository _repository;

    public BranchItemService(BranchItemRepository repository)
    {
        ArgumentNullException.ThrowIfNull(repository);
        _repository = repository;
    }

    public async Task<Response<BranchItem[]>> GetBranchItemsAsync(CancellationToken token = default)
    {
        var response = await _repository.GetBranchItemsAsync(token);
        // A failed response is mapped from null instead of its data, so nothing it carried reaches
        // the caller as items.
        return new Response<BranchItem[]>(Mapper.GetBranchItemsFrom(response.IsOK ? response.Data : null), response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    public async Task<Response<BranchItem>> GetBranchItemAsync(string branchItemID, CancellationToken token = default)
    {
        var response = await _repository.GetBranchItemAsync(branchItemID, token);
        return new Response<BranchItem>(Mapper.GetBranchItemFrom(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage);
    }
}
