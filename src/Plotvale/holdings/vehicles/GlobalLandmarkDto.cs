/*
 * Holds one landmark as the server's JSON describes it; the members are nullable, so an absent key
 * simply stays null.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

public class GlobalLandmarkDto
{
    [JsonPropertyName("_id")]
    public string? Id { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    /// <summary>
    /// The attribute binds the key, so renaming the property does not affect parsing.
    /// </summary>
    [JsonPropertyName("point")]
    public double[]? Location { get; set; }

    [JsonPropertyName("countryCode")]
    public string? CountryCode { get; set; }
}
