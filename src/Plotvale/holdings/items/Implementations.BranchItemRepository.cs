/*
 * Holds the branch items for callers that work with callbacks. RequestBranchItems fills the array;
 * the getters only read it and send nothing, so they find no item until a request has succeeded.
 */
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

public sealed class BranchItemRepository : APIBase, IBranchItemRepository
{
    private BranchItemApiCoroutine _branchItemApi = new();

    /// <summary>Written only by the repository; empty after a failed load, none before the first.</summary>
    public BranchItem[]? BranchItems { get; private set; }

    internal BranchItemApiCoroutine ApiClient
    {
        set => _branchItemApi = value;
    }

    public BranchItem[]? GetAllBranchItems() => BranchItems;

    public BranchItem? GetBranchItem(string id) => BranchItems?.FirstOrDefault(i => i._id == id);

    public BranchItem? GetBranchItemById(string branchItemId) => GetBranchItem(branchItemId);

    public void RequestBranchItems(Action<bool, BranchItem[]>? callback)
    {
        // A loaded catalogue calls back before this method returns. An empty array fails the
        // pattern just as null does, so a failed load leads to a new request.
        if (BranchItems is { Length: > 0 } loaded)
        {
            callback?.Invoke(true, loaded);
            return;
        }
        StartCoroutine(_branchItemApi.GetBranchItems(response =>
        {
            // Stored before the callback runs, so the callback can already use the getters.
            BranchItems = response.IsOK ? Mapper.GetBranchItemsFrom(response.Data) : [];
            callback?.Invoke(response.IsOK, BranchItems);
        }));
    }
}
