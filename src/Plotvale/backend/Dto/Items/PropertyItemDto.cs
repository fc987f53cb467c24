/*
 * Holds one property upgrade item as read from JSON: its level, cost, time, experience and income,
 * with no logic of its own.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>One catalogue item of property upgrades.</summary>
public class PropertyItemDto
{
    [JsonPropertyName("level")]
    public int Level { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    [JsonPropertyName("time")]
    public double Time { get; set; }

    [JsonPropertyName("cost")]
    public double Cost { get; set; }

    [JsonPropertyName("experience")]
    public double Experience { get; set; }

    [JsonPropertyName("_id")]
    public string? ID { get; set; }

    /// <summary>
    /// A single text, not a nested CategoryDto; an object under this key would make the read fail.
    /// </summary>
    [JsonPropertyName("category")]
    public string? Category { get; set; }

    [JsonPropertyName("hourlyIncome")]
    public double HourlyIncome { get; set; }
}
