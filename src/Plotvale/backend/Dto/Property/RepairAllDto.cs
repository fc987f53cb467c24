/*
 * Holds a count of properties, their ids and a cost as read from JSON; nothing here makes count
 * and ids agree.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Property;

public class RepairAllDto
{
    [JsonPropertyName("propertiesCount")]
    public int PropertiesRepaired { get; set; }

    [JsonPropertyName("propertyIds")]
    public string[]? PropertiesIds { get; set; }

    [JsonPropertyName("cost")]
    public double Cost { get; set; }
}
