using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Property;

/// <summary>A property whose users arrive as short cards.</summary>
public class PopulatedPropertyDto : BasePropertyDto
{
    [JsonPropertyName("owner")]
    public MiniUserBusinessCardDto? Owner { get; set; }

    [JsonPropertyName("renter")]
    public MiniUserBusinessCardDto? Renter { get; set; }
}
