using Plotvale.Scripts.Backend.Dto.Branches;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Branches;

/// <summary>Branch records by id, in the order the ids were first added. Records are shared, never removed.</summary>
public class BranchesDto
{
    private readonly Dictionary<string, BranchDto> _branches = new(StringComparer.Ordinal);

    public static int GetCapacityLeft(BranchDto branchDto)
    {
        ArgumentNullException.ThrowIfNull(branchDto);
        return branchDto.TotalAdminCap - branchDto.ConsumedAdminCap;
    }

    public void Update(BranchDto? dto)
    {
        if (dto?.ID is null)
            return;
        _branches[dto.ID] = dto;
    }

    public void Update(BranchDto[]? dtos)
    {
        if (dtos is null)
            return;
        foreach (var dto in dtos)
            Update(dto);
    }

    public bool TryGet(string? id, out BranchDto? branchDto)
    {
        branchDto = null;
        return id is not null && _branches.TryGetValue(id, out branchDto);
    }

    public int GetBranchesAmount() => _branches.Count;

    /// <summary>The first of the user's records with the most capacity left; ties keep the earlier one.</summary>
    public BranchDto? GetBranchWithMaxCapacityLeft(string? userId)
    {
        BranchDto? kept = null;
        foreach (var branch in _branches.Values)
        {
            if (!string.Equals(branch.OwnerID, userId, StringComparison.Ordinal))
                continue;
            if (kept is null || GetCapacityLeft(branch) > GetCapacityLeft(kept))
                kept = branch;
        }
        return kept;
    }
}
