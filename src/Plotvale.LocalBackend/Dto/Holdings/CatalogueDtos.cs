/*
 * Turns catalogue entries (categories, branch parameters and upgrade items) into JSON shapes. Each
 * record pins its keys with attributes and has a static From that passes values by position, so
 * parameter order and argument order must change together: two neighbouring doubles swapped by
 * mistake would still compile. UpgradeItem feeds both the branch shape and the property shape,
 * which carry different subsets of it.
 */
using System.Text.Json.Serialization;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Dto.Holdings;

/// <summary>
/// From multiplies base value by income rate and rounds midpoints to the even number, so 12.5
/// becomes 12 and 13.5 becomes 14. The zero-based index becomes a one-based blockchainId: index 0
/// gives 1. A category needs at least one place noun, since the first is read unchecked. The
/// check-in multiplier and Foursquare categories go out as null.
/// </summary>
internal sealed record CategoryDto(
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("hourlyIncome")] int HourlyIncome,
    [property: JsonPropertyName("blockchainId")] int BlockchainId,
    [property: JsonPropertyName("nameOffChain")] string NameOffChain,
    [property: JsonPropertyName("base")] double? Base,
    [property: JsonPropertyName("checkinMultiplier")] double? CheckinMultiplier,
    [property: JsonPropertyName("requiredLevel")] int? RequiredLevel,
    [property: JsonPropertyName("requestedAdminCap")] int? RequestedAdminCap,
    [property: JsonPropertyName("foursquareCategories")] string? FoursquareCategories)
{
    /// <summary>The income of a first-tier place of average value.</summary>
    public static CategoryDto From(Category category, int index) => new(
        category.Id, category.Name, (int)Math.Round(category.BaseValue * category.HourlyIncomeRate), index + 1,
        category.PlaceNouns[0], category.BaseValue, null, category.RequiredLevel, category.RequestedAdminCap, null);
}

internal sealed record BranchParameterDto(
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("number")] int Number,
    [property: JsonPropertyName("adminCap")] int AdminCap,
    [property: JsonPropertyName("cost")] double Cost,
    [property: JsonPropertyName("time")] double Time)
{
    public static BranchParameterDto From(BranchParameterTable.Row row) => new(row.Id, row.Number, row.AdminCap, row.Cost, row.Time);
}

internal sealed record BranchItemDto(
    [property: JsonPropertyName("additionalAdminCap")] double AdditionalAdminCap,
    [property: JsonPropertyName("unlockLevel")] int UnlockLevel,
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("time")] double Time,
    [property: JsonPropertyName("cost")] double Cost,
    [property: JsonPropertyName("experience")] double Experience,
    [property: JsonPropertyName("_id")] string Id)
{
    /// <summary>
    /// TimeSeconds goes out as "time", so the value on the wire is in seconds.
    /// </summary>
    public static BranchItemDto From(UpgradeItem i) => new(i.AdditionalAdminCap, i.UnlockLevel, i.Level, i.Name, i.TimeSeconds, i.Cost, i.Experience, i.Id);
}

internal sealed record PropertyItemDto(
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("time")] double Time,
    [property: JsonPropertyName("cost")] double Cost,
    [property: JsonPropertyName("experience")] double Experience,
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("category")] string Category,
    [property: JsonPropertyName("hourlyIncome")] double HourlyIncome)
{
    /// <summary>
    /// An item without a category sends an empty string, because Category is not nullable here.
    /// </summary>
    public static PropertyItemDto From(UpgradeItem i) => new(i.Level, i.Name, i.TimeSeconds, i.Cost, i.Experience, i.Id, i.CategoryId ?? "", i.HourlyIncome);
}
