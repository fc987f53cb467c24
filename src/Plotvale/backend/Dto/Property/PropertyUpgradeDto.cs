using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Property;

/// <summary>One upgrade of a property.</summary>
public class PropertyUpgradeDto
{
    /// <summary>"finished" in any letter case marks a finished upgrade.</summary>
    [JsonPropertyName("state")]
    public string? State { get; set; }

    [JsonPropertyName("_id")]
    public string? ID { get; set; }

    [JsonPropertyName("propertyItem")]
    public string? PropertyItemId { get; set; }

    [JsonPropertyName("user")]
    public string? UserID { get; set; }

    [JsonPropertyName("appliedDate")]
    public string? AppliedDate { get; set; }
}
