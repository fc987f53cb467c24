/*
 * Carries a player's short card from JSON; PopulatedPropertyDto uses it for owner and renter, and
 * Property turns it into a MiniUserBusinessCard.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>The short card of a player inside other records.</summary>
public class MiniUserBusinessCardDto
{
    /// <summary>
    /// Property copies this into its OwnerId or RenterId, so a missing id makes the property look
    /// unheld.
    /// </summary>
    [JsonPropertyName("_id")]
    public string? UserId { get; set; }

    [JsonPropertyName("nickName")]
    public string? NickName { get; set; }

    [JsonPropertyName("level")]
    public int Level { get; set; }

    [JsonPropertyName("profilePhotoIndex")]
    public int ProfilePhotoIndex { get; set; }

    [JsonPropertyName("backgroundPhotoIndex")]
    public int BackgroundPhotoIndex { get; set; }

    [JsonPropertyName("countryCode")]
    public string? CountryCode { get; set; }
}
