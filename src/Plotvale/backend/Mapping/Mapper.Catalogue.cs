/*
 * Turns the catalogue records, that is property items, branch items and categories, into the
 * client's models. Each kind has a method for one record and a list method that runs it through
 * EmptyWhenMissing. A null record gives null, and the texts with a fallback become empty instead
 * of null.
 */
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    public static PropertyItem[] GetPropertyItemsFrom(PropertyItemDto[]? dtos) => EmptyWhenMissing(dtos, d => GetPropertyItemFrom(d)!);

    /// <summary>
    /// Name, id and category are never null in the result, so they can be compared or shown without
    /// a check; the numbers are copied unchanged.
    /// </summary>
    public static PropertyItem? GetPropertyItemFrom(PropertyItemDto? dto) =>
        dto is null ? null : new PropertyItem
        {
            level = dto.Level,
            name = dto.Name ?? "",
            time = dto.Time,
            cost = dto.Cost,
            experience = dto.Experience,
            _id = dto.ID ?? "",
            category = dto.Category ?? "",
            hourlyIncome = dto.HourlyIncome,
        };

    public static BranchItem[] GetBranchItemsFrom(BranchItemDto[]? dtos) => EmptyWhenMissing(dtos, d => GetBranchItemFrom(d)!);

    /// <summary>
    /// Follows GetPropertyItemFrom, but carries additionalAdminCap and unlockLevel in place of
    /// category and hourlyIncome.
    /// </summary>
    public static BranchItem? GetBranchItemFrom(BranchItemDto? dto) =>
        dto is null ? null : new BranchItem
        {
            level = dto.Level,
            name = dto.Name ?? "",
            time = dto.Time,
            cost = dto.Cost,
            experience = dto.Experience,
            _id = dto.ID ?? "",
            additionalAdminCap = dto.AdditionalAdminCap,
            unlockLevel = dto.UnlockLevel,
        };

    public static Category[] GetCategoriesFrom(CategoryDto[]? dtos) => EmptyWhenMissing(dtos, d => GetCategoryFrom(d)!);

    /// <summary>
    /// BlockChainId is copied without a fallback, unlike the id, the two names and
    /// FoursquareCategories.
    /// </summary>
    public static Category? GetCategoryFrom(CategoryDto? dto) =>
        dto is null ? null : new Category
        {
            Id = dto.ID ?? "",
            Name = dto.Name ?? "",
            HourlyIncome = dto.HourlyIncome,
            BlockChainId = dto.BlockchainId,
            NameOffChain = dto.NameOffChain ?? "",
            Base = dto.Base,
            CheckInMultiplier = dto.CheckinMultiplier,
            RequiredLevel = dto.RequiredLevel,
            RequestedAdminCap = dto.RequestedAdminCap,
            FoursquareCategories = dto.FoursquareCategories ?? "",
        };
}
