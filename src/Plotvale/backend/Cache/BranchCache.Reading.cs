using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Cache;

public partial class BranchCache
{
    internal bool IsBranchInCache(string? branchId) => FindIndex(branchId) >= 0;

    internal bool IsBranchInCache(string? branchId, out int cacheIndex)
    {
        cacheIndex = FindIndex(branchId);
        return cacheIndex >= 0 && !IsCacheItemDirty(_branchCache[cacheIndex].lastModificationDate);
    }

    public bool GetBranchDataInCache(string branchId, out Branch? branch)
    {
        branch = null;
        if (!IsBranchInCache(branchId, out var index))
            return false;
        branch = DeepCopyTools.DeepCopy(Stored(index), false);
        return true;
    }

    public bool GetFullBranchDataInCache(string branchId, out Branch? branch)
    {
        branch = null;
        if (!IsBranchInCache(branchId, out var index) || !Stored(index).IsPopulated)
            return false;
        branch = DeepCopyTools.DeepCopy(Stored(index), true);
        return true;
    }

    internal static bool IsCacheObjectFull(Branch branch) => branch.IsPopulated;

    public bool AreCacheObjectsFull(IEnumerable<Branch> branches)
    {
        ArgumentNullException.ThrowIfNull(branches);
        return branches.All(IsCacheObjectFull);
    }

    /// <summary>The stored branches of an owner: none → empty and false; any dirty → none and false.</summary>
    internal bool SafeRead(string? ownerId, out Branch[]? ownerBranches)
    {
        var found = new List<Branch>();
        var anyDirty = false;
        foreach (var slot in _branchCache)
        {
            if (slot.cacheObject is not { } branch || !SameId(branch.RenterId, ownerId))
                continue;
            found.Add(branch);
            anyDirty |= IsCacheItemDirty(slot.lastModificationDate);
        }
        if (found.Count == 0)
        {
            ownerBranches = [];
            return false;
        }
        ownerBranches = anyDirty ? null : found.ToArray();
        return !anyDirty;
    }

    /// <summary>The player's own set is refused when it does not hold as many branches as the game data counts.</summary>
    internal bool GetCacheBranchesFrom(string? ownerId, out Branch[]? ownerBranches)
    {
        if (!SafeRead(ownerId, out ownerBranches))
            return false;
        var branchCount = LocalUserSource.Current?.BranchCount ?? 0;
        if (SameId(ownerBranches![0].RenterId, LocalUserId()) && ownerBranches.Length != branchCount)
        {
            ownerBranches = null;
            return false;
        }
        return true;
    }

    public bool GetBranchesFrom(string ownerId, out Branch[]? ownerBranches)
    {
        if (!GetCacheBranchesFrom(ownerId, out var stored))
        {
            ownerBranches = null;
            return false;
        }
        ownerBranches = DeepCopyTools.DeepCopy(stored!, false);
        return true;
    }

    public bool GetFullBranchesFrom(string ownerId, out Branch[]? ownerBranches)
    {
        ownerBranches = null;
        if (!GetCacheBranchesFrom(ownerId, out var stored) || !AreCacheObjectsFull(stored!))
            return false;
        ownerBranches = DeepCopyTools.DeepCopy(stored!, true);
        return true;
    }

    /// <summary>Branches with an owner matching the filter's owner, else its id; a filter with neither matches nothing.</summary>
    internal Branch[] UnsafeReadAll(Branch branch)
    {
        var found = new List<Branch>();
        foreach (var slot in _branchCache)
        {
            if (slot.cacheObject is not { } stored || string.IsNullOrEmpty(stored.RenterId))
                continue;
            var matches = !string.IsNullOrEmpty(branch.RenterId)
                ? SameId(stored.RenterId, branch.RenterId)
                : !string.IsNullOrEmpty(branch.Id) && SameId(stored.Id, branch.Id);
            if (matches)
                found.Add(stored);
        }
        return found.ToArray();
    }

    public Branch[] ForceGetBranches(string ownerID) => DeepCopyTools.DeepCopy(UnsafeReadAll(new Branch { RenterId = ownerID }), true);

    public Branch ForceGetBranch(string? branchID)
    {
        var filter = new Branch { Id = branchID };
        var copy = DeepCopyTools.DeepCopy(UnsafeReadAll(filter).FirstOrDefault(), true);
        return copy is null || copy.Id is null ? filter : copy;
    }

    internal static bool IsBranchTheSame(Branch? branch1, Branch? branch2) =>
        branch1 is not null && branch2 is not null && SameId(branch1.Id, branch2.Id);

    internal static bool IsBranchTheSameId(Branch? branch, string? branchId) => branch is not null && SameId(branch.Id, branchId);

    internal DateTime TimeStampOf(int index) => _branchCache[index].lastModificationDate;
}
