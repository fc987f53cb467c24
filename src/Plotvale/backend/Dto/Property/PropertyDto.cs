using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Property;

/// <summary>A property whose users arrive as ids.</summary>
public class PropertyDto : BasePropertyDto
{
    [JsonPropertyName("owner")]
    public string? OwnerId { get; set; }

    [JsonPropertyName("renter")]
    public string? RenterId { get; set; }
}
