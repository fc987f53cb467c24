using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>Body of the player creation; start positions are [longitude, latitude] pairs.</summary>
public class UserCreationDataDto
{
    [JsonPropertyName("userID")]
    public string? DeviceUniqueIdentifier { get; set; }

    [JsonPropertyName("firebaseToken")]
    public string? FirebaseToken { get; set; }

    [JsonPropertyName("game")]
    public string? Game { get; set; }

    [JsonPropertyName("lang")]
    public string? Language { get; set; }

    [JsonPropertyName("fbId")]
    public string? FacebookID { get; set; }

    [JsonPropertyName("firebaseId")]
    public string? FirebaseID { get; set; }

    [JsonPropertyName("points")]
    public List<List<double?>>? Location { get; set; }
}
