using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>Body of the profile update sent at every login.</summary>
public class UpdateUserDataDto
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

    [JsonPropertyName("longitude")]
    public double Longitude { get; set; }

    [JsonPropertyName("latitude")]
    public double Latitude { get; set; }
}
