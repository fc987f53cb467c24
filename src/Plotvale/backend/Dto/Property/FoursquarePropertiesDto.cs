using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Property;

/// <summary>The answer of the search around a point.</summary>
public class FoursquarePropertiesDto
{
    [JsonPropertyName("foursquare")]
    public bool Foursquare { get; set; }

    [JsonPropertyName("properties")]
    public PropertyDto[]? Properties { get; set; }
}
