using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

public class UserLevelDto
{
    [JsonPropertyName("_id")]
    public string? ID { get; set; }

    [JsonPropertyName("level")]
    public int Level { get; set; }

    [JsonPropertyName("minExp")]
    public double MinExperience { get; set; }

    [JsonPropertyName("maxExp")]
    public double MaxExperience { get; set; }
}
