namespace Plotvale.LocalBackend.World;

/// <summary>One catalogue upgrade: a property item belongs to a category, a branch item has none.</summary>
internal sealed record UpgradeItem(
    string Id,
    string Name,
    int Level,
    double TimeSeconds,
    double Cost,
    double Experience,
    string? CategoryId,
    double HourlyIncome,
    double AdditionalAdminCap,
    int UnlockLevel);
