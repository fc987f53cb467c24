using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IBranchItemRepository
{
    /// <summary>None until loaded.</summary>
    BranchItem[]? GetAllBranchItems();

    BranchItem? GetBranchItem(string id);

    BranchItem? GetBranchItemById(string branchItemId);

    /// <summary>Answers at once from a loaded catalogue; asks again while it is empty.</summary>
    void RequestBranchItems(Action<bool, BranchItem[]>? callback);
}
