/*
 * Carries a postal address from JSON; BasePropertyDto nests it, and Property maps it to a
 * FullAddress when it binds a record.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Property;

/// <summary>Postal address of a place.</summary>
public class FullAddressDto
{
    [JsonPropertyName("address")]
    public string? Address { get; set; }

    [JsonPropertyName("crossStreet")]
    public string? CrossStreet { get; set; }

    [JsonPropertyName("postalCode")]
    public string? PostalCode { get; set; }

    [JsonPropertyName("city")]
    public string? City { get; set; }

    [JsonPropertyName("state")]
    public string? State { get; set; }

    [JsonPropertyName("country")]
    public string? Country { get; set; }

    /// <summary>
    /// Separate from BasePropertyDto.CountryCode, which is the one Property.CountryCode returns.
    /// </summary>
    [JsonPropertyName("countryCode")]
    public string? CountryCode { get; set; }
}
