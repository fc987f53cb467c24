using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

public class TokenDto
{
    [JsonPropertyName("token")]
    public string? Token { get; set; }
}
