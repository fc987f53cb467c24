using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>The state of a player's long random event.</summary>
public class RandomEventDto
{
    [JsonPropertyName("state")]
    public string? State { get; set; }

    [JsonPropertyName("expirationDate")]
    public string? ExpirationDate { get; set; }

    [JsonPropertyName("flightExpirationDate")]
    public string? FlightExpirationDate { get; set; }

    [JsonPropertyName("boxExpirationDate")]
    public string? BoxExpirationDate { get; set; }

    /// <summary>Latitude, then longitude, as decimal texts.</summary>
    [JsonPropertyName("position")]
    public string[]? Position { get; set; }

    [JsonPropertyName("rewarded")]
    public bool Rewarded { get; set; }
}
