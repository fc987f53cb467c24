namespace Plotvale.LocalBackend.Storage.Upgrades;

/// <summary>A property a player rents or a branch a player owns, as far as upgrades change it.</summary>
internal sealed class UpgradeTarget
{
    public const string Property = "property";
    public const string Branch = "branch";

    public string Kind { get; init; } = Property;
    public string Id { get; init; } = "";
    public string PlayerId { get; init; } = "";
    public string CategoryId { get; init; } = "";
    public int Level { get; set; } = 1;
    public double HourlyIncome { get; set; }
    public double TotalAdminCap { get; set; }
}
