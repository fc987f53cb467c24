using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>A short event the server sent the player: its object, and until when it can be caught; no object when none is due.</summary>
public class ShortRandomEventDto
{
    [JsonPropertyName("firstObjectType")]
    public string? ObjectType { get; set; }

    [JsonPropertyName("expirationDate")]
    public string? ExpirationDate { get; set; }
}
