/*
 * Carries the income and property count of one category as JSON; a missing number reads as 0 and a
 * missing id as null.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.GameUser;

/// <summary>Chain income of one category.</summary>
public class ChainByCategoryDTO
{
    [JsonPropertyName("_id")]
    public string? ID { get; set; }

    [JsonPropertyName("chainHourlyIncome")]
    public double ChainHourlyIncome { get; set; }

    [JsonPropertyName("propertiesCount")]
    public int PropertiesCount { get; set; }
}
