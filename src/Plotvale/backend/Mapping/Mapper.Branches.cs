/*
 * Turns branch, branch upgrade and branch parameter records into the client's models.
 * GetBranchFrom also converts the nested upgrades and passes its own id down, so each upgrade
 * knows the branch it belongs to. List methods run the single-record method on the entries through
 * EmptyWhenMissing.
 */
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    public static Branch[] GetBranchesFrom(BranchDto[]? dtos) => EmptyWhenMissing(dtos, d => GetBranchFrom(d)!);

    /// <summary>The branch's owner goes into <see cref="MapDataEntity.RenterId"/>; the used capacity is derived, not copied.</summary>
    public static Branch? GetBranchFrom(BranchDto? dto) =>
        dto is null ? null : new Branch
        {
            Id = dto.ID,
            Location = dto.Point,
            Level = dto.Level,
            Name = dto.Name,
            RenterId = dto.OwnerID,
            State = dto.State,
            TotalAdminCap = dto.TotalAdminCap,
            PropertiesCount = dto.PropertiesCount,
            ConsumedAuctionsAdminCap = dto.ConsumedAuctionsAdminCap,
            ConsumedOffersAdminCap = dto.ConsumedOffersAdminCap,
            ConsumedPropsAdminCap = dto.ConsumedPropsAdminCap,
            BuildingEndDate = dto.BuildingEndDate,
            TotalHourlyIncome = dto.HourlyIncome,
            Upgrades = GetBranchUpgradesFrom(dto.Upgrades, dto.ID),
        };

    /// <summary>
    /// The lambda carries branchId to each upgrade; the ! only quiets the compiler and does not
    /// filter null results.
    /// </summary>
    public static BranchUpgrade[] GetBranchUpgradesFrom(BranchUpgradeDto[]? dtos, string? branchId) =>
        EmptyWhenMissing(dtos, d => GetBranchUpgradeFrom(d, branchId)!);

    /// <summary>
    /// The branch id comes from the caller, so pass the id of the branch that owns the record.
    /// </summary>
    public static BranchUpgrade? GetBranchUpgradeFrom(BranchUpgradeDto? dto, string? branchId)
    {
        if (dto is null)
            return null;
        var upgrade = new BranchUpgrade
        {
            branch = branchId,
            branchItemId = dto.BranchItem,
            _id = dto.ID,
            user = dto.User,
            appliedDate = dto.AppliedDate,
        };
        // The state goes in through SetState after the plain fields are filled, the same order
        // that GetPropertyUpgradeFrom uses.
        upgrade.SetState(dto.State);
        return upgrade;
    }

    public static BranchParameters[] GetBranchParametersFrom(BranchParameterDto[]? dtos) =>
        EmptyWhenMissing(dtos, d => GetBranchParametersFrom(d)!);

    /// <summary>
    /// Only the id gets a fallback, empty text for null; the other values are copied as they are.
    /// </summary>
    public static BranchParameters? GetBranchParametersFrom(BranchParameterDto? dto) =>
        dto is null ? null : new BranchParameters
        {
            _id = dto.ID ?? "",
            number = dto.Number,
            adminCap = dto.AdminCap,
            cost = dto.Cost,
            time = dto.Time,
        };
}
