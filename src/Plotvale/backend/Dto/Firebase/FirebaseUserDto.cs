using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Firebase;

/// <summary>A federated-identity user and the identity token issued for it.</summary>
public class FirebaseUserDto
{
    [JsonPropertyName("uid")]
    public string? Id { get; set; }

    [JsonPropertyName("idToken")]
    public string? Jwt { get; set; }
}
