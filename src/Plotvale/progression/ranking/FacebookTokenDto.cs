using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Ranking;

/// <summary>Body of the friends rankings.</summary>
public sealed class FacebookTokenDto(string token)
{
    [JsonPropertyName("fbAccessToken")] public string Token { get; } = token;
}
