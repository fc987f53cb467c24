/*
 * Carries the claim answer under the JSON keys user, maxCap and amount; a number missing there
 * stays 0.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Trucks;

/// <summary>The truck income waiting to be claimed.</summary>
public class ClaimDto
{
    [JsonPropertyName("user")]
    public string? UserID { get; set; }

    [JsonPropertyName("maxCap")]
    public double MaximumCapacity { get; set; }

    [JsonPropertyName("amount")]
    public double Amount { get; set; }
}
