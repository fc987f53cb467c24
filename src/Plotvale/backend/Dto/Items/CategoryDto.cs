/*
 * Holds a property category as read from JSON, mixing plain numbers, which read 0 when their key
 * is missing, with nullable ones, which read null.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>A property category.</summary>
public class CategoryDto
{
    [JsonPropertyName("_id")]
    public string? ID { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    [JsonPropertyName("hourlyIncome")]
    public int HourlyIncome { get; set; }

    [JsonPropertyName("blockchainId")]
    public int BlockchainId { get; set; }

    [JsonPropertyName("nameOffChain")]
    public string? NameOffChain { get; set; }

    /// <summary>
    /// Null means the key was missing or null, which keeps a sent 0 distinct; the same holds for
    /// the other nullable numbers below.
    /// </summary>
    [JsonPropertyName("base")]
    public double? Base { get; set; }

    [JsonPropertyName("checkinMultiplier")]
    public double? CheckinMultiplier { get; set; }

    [JsonPropertyName("requiredLevel")]
    public int? RequiredLevel { get; set; }

    [JsonPropertyName("requestedAdminCap")]
    public int? RequestedAdminCap { get; set; }

    [JsonPropertyName("foursquareCategories")]
    public string? FoursquareCategories { get; set; }
}
