/*
 * Carries a player's card as JSON, with each key fixed by its attribute. Missing numbers read as
 * 0, so a reader cannot tell them from a real zero; missing texts and arrays are null. The income
 * by category is held as a raw JsonElement, so its shape may vary without breaking the rest of the
 * card.
 */
using Plotvale.Scripts.Models;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>A player's business card.</summary>
public class BussinessCardDto
{
    /// <summary>
    /// The record's own key is the player's id.
    /// </summary>
    [JsonPropertyName("_id")]
    public string? UserId { get; set; }

    [JsonPropertyName("sections")]
    public SectionsBusinessDto[]? Sections { get; set; }

    /// <summary>This record spells the key in lower case.</summary>
    [JsonPropertyName("nickname")]
    public string? NickName { get; set; }

    [JsonPropertyName("branchesCount")]
    public int BranchesCount { get; set; }

    /// <summary>
    /// Money amounts are doubles and accept fractions, while the counts are ints and reject them.
    /// </summary>
    [JsonPropertyName("softCurrency")]
    public double SoftCurrency { get; set; }

    [JsonPropertyName("hourlyIncome")]
    public double HourlyIncome { get; set; }

    [JsonPropertyName("chainsHourlyIncome")]
    public double ChainsHourlyIncome { get; set; }

    [JsonPropertyName("propertiesValue")]
    public double PropertiesValue { get; set; }

    /// <summary>
    /// A missing key gives 0, the same value as an explicit index 0.
    /// </summary>
    [JsonPropertyName("profilePhotoIndex")]
    public int ProfilePhotoIndex { get; set; }

    [JsonPropertyName("backgroundPhotoIndex")]
    public int BackgroundPhotoIndex { get; set; }

    [JsonPropertyName("rentedPropertiesCount")]
    public int RentedPropertiesCount { get; set; }

    [JsonPropertyName("countryCode")]
    public string? CountryCode { get; set; }

    [JsonPropertyName("level")]
    public int Level { get; set; }

    /// <summary>
    /// Uses the model type directly, so a change to Chain also changes how this JSON is read.
    /// </summary>
    [JsonPropertyName("chains")]
    public Chain[]? Chains { get; set; }

    /// <summary>Kept as received; nothing reads it.</summary>
    [JsonPropertyName("chainsHourlyIncomeByCategory")]
    public JsonElement? ChainsHourlyIncomeByCategory { get; set; }

    [JsonPropertyName("globalRankPosition")]
    public int GlobalRankPosition { get; set; }

    [JsonPropertyName("localRankPosition")]
    public int LocalRankPosition { get; set; }

    [JsonPropertyName("ownedPropertiesCount")]
    public int OwnedPropertiesCount { get; set; }
}
