using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

public class SessionDto
{
    [JsonPropertyName("sessionId")]
    public string? ID { get; set; }
}
