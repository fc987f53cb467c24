/*
 * Carries the geolocation answer as JSON, all of it as optional text, so a partial answer still
 * deserializes and leaves nulls behind.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Configs;

/// <summary>The IP-geolocation service's answer, as the start-up API reads it.</summary>
public class PlayerLocationDto
{
    [JsonPropertyName("ip")]
    public string? IP { get; set; }

    [JsonPropertyName("hostname")]
    public string? Hostname { get; set; }

    [JsonPropertyName("city")]
    public string? City { get; set; }

    [JsonPropertyName("region")]
    public string? Region { get; set; }

    [JsonPropertyName("country")]
    public string? Country { get; set; }

    /// <summary>"latitude,longitude" in decimal degrees with a point.</summary>
    [JsonPropertyName("loc")]
    public string? Location { get; set; }

    [JsonPropertyName("org")]
    public string? Org { get; set; }

    /// <summary>
    /// Text rather than a number, which keeps leading zeros and letters.
    /// </summary>
    [JsonPropertyName("postal")]
    public string? Postal { get; set; }

    [JsonPropertyName("timezone")]
    public string? Timezone { get; set; }

    /// <summary>
    /// Only mapped from its key here, like the other texts.
    /// </summary>
    [JsonPropertyName("readme")]
    public string? Readme { get; set; }
}
