/*
 * Holds an upgrade's id, user, date and state as read from JSON; unlike PropertyUpgradeDto it does
 * not name the property item.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Property;

/// <summary>The answer of accelerating or applying one upgrade.</summary>
public class UpgradeDto
{
    [JsonPropertyName("_id")]
    public string? ID { get; set; }

    [JsonPropertyName("user")]
    public string? User { get; set; }

    [JsonPropertyName("appliedDate")]
    public string? AppliedDate { get; set; }

    [JsonPropertyName("state")]
    public string? State { get; set; }
}
