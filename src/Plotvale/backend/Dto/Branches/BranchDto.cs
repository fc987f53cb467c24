/*
 * Carries one branch as JSON through System.Text.Json, where the attributes fix the keys, so a
 * property can be renamed freely but its key cannot. A missing key leaves null in texts and arrays
 * and 0 in numbers.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Branches;

/// <summary>One branch.</summary>
public class BranchDto
{
    [JsonPropertyName("_id")]
    public string? ID { get; set; }

    /// <summary>Longitude, then latitude.</summary>
    [JsonPropertyName("point")]
    public double[]? Point { get; set; }

    [JsonPropertyName("level")]
    public int Level { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    [JsonPropertyName("owner")]
    public string? OwnerID { get; set; }

    /// <summary>
    /// Kept as text; reading it as a date is left to the consumer.
    /// </summary>
    [JsonPropertyName("buildingEndDate")]
    public string? BuildingEndDate { get; set; }

    /// <summary>Contains "underconstruction" (any letter case) while being built.</summary>
    [JsonPropertyName("state")]
    public string? State { get; set; }

    /// <summary>
    /// Null when the key is missing, which differs from an empty array.
    /// </summary>
    [JsonPropertyName("upgrades")]
    public BranchUpgradeDto[]? Upgrades { get; set; }

    /// <summary>
    /// Being an int, it makes deserialization fail on a JSON null or a fraction.
    /// </summary>
    [JsonPropertyName("totalAdminCap")]
    public int TotalAdminCap { get; set; }

    [JsonPropertyName("consumedAdminCap")]
    public int ConsumedAdminCap { get; set; }

    [JsonPropertyName("hourlyIncome")]
    public double HourlyIncome { get; set; }

    [JsonPropertyName("consumedPropsAdminCap")]
    public int ConsumedPropsAdminCap { get; set; }

    [JsonPropertyName("consumedOffersAdminCap")]
    public int ConsumedOffersAdminCap { get; set; }

    [JsonPropertyName("consumedAuctionsAdminCap")]
    public int ConsumedAuctionsAdminCap { get; set; }

    [JsonPropertyName("propertiesCount")]
    public int PropertiesCount { get; set; }
}
