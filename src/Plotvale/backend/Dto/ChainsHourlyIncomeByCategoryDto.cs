using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>Same shape as a business-card section; no answer is read into it.</summary>
public class ChainsHourlyIncomeByCategoryDto
{
    [JsonPropertyName("state")]
    public string? State { get; set; }

    [JsonPropertyName("section")]
    public string? Section { get; set; }

    [JsonPropertyName("missionsCompleted")]
    public int MissionsCompleted { get; set; }
}
