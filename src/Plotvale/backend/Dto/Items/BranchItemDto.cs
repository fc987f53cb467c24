/*
 * Holds one branch upgrade item as read from JSON, with plain values and no logic; missing numbers
 * read 0.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>One catalogue item of branch upgrades.</summary>
public class BranchItemDto
{
    /// <summary>
    /// A double, while Branch.TotalAdminCap is an int, so adding it there needs a cast that drops
    /// any fraction.
    /// </summary>
    [JsonPropertyName("additionalAdminCap")]
    public double AdditionalAdminCap { get; set; }

    [JsonPropertyName("unlockLevel")]
    public int UnlockLevel { get; set; }

    [JsonPropertyName("level")]
    public int Level { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    [JsonPropertyName("time")]
    public double Time { get; set; }

    [JsonPropertyName("cost")]
    public double Cost { get; set; }

    [JsonPropertyName("experience")]
    public double Experience { get; set; }

    [JsonPropertyName("_id")]
    public string? ID { get; set; }
}
