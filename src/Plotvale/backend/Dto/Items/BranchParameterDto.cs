/*
 * Holds one branch table row as read from JSON: a number with its capacity, cost and time, none of
 * them checked here.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>One row of the branch table.</summary>
public class BranchParameterDto
{
    [JsonPropertyName("_id")]
    public string? ID { get; set; }

    [JsonPropertyName("number")]
    public int Number { get; set; }

    [JsonPropertyName("adminCap")]
    public int AdminCap { get; set; }

    [JsonPropertyName("cost")]
    public double Cost { get; set; }

    [JsonPropertyName("time")]
    public double Time { get; set; }
}
