/*
 * Holds one vehicle's type, timings and redeploy cost as read from JSON, with no timing logic.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Vehicles;

/// <summary>One exploration vehicle of a player.</summary>
public class VehicleDto
{
    [JsonPropertyName("type")]
    public string? Type { get; set; }

    [JsonPropertyName("duration")]
    public float Duration { get; set; }

    [JsonPropertyName("cooldown")]
    public float Cooldown { get; set; }

    /// <summary>
    /// Kept as text, so it must be parsed before Duration or Cooldown can be added to it.
    /// </summary>
    [JsonPropertyName("lastDeployed")]
    public string? LastDeployed { get; set; }

    [JsonPropertyName("redeployCost")]
    public int RedeployCost { get; set; }
}
