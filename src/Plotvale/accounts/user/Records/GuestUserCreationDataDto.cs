using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>Body of the guest creation.</summary>
public class GuestUserCreationDataDto
{
    [JsonPropertyName("userID")]
    public string? DeviceUniqueIdentifier { get; set; }

    [JsonPropertyName("firebaseToken")]
    public string? FirebaseToken { get; set; }

    [JsonPropertyName("game")]
    public string? Game { get; set; }

    [JsonPropertyName("lang")]
    public string? Language { get; set; }

    [JsonPropertyName("points")]
    public List<List<double?>>? PropertyLocations { get; set; }
}
