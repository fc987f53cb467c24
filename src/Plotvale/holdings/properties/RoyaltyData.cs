using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Properties.Repository;

/// <summary>The rent conditions an owner sets for future tenants.</summary>
public class RoyaltyData
{
    /// <summary>The renter's share as a fraction (one minus the owner's share).</summary>
    [JsonPropertyName("futureRoyaltyRenter")]
    public float RoyaltyPercentage { get; set; }

    [JsonPropertyName("isAvailableToRent")]
    public bool IsAvailableForRent { get; set; }
}
