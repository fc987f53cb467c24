/*
 * Carries the maintenance notice as JSON; without a status key it reads as no maintenance, and the
 * texts may be null.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Configs;

/// <summary>Maintenance state of the initial configuration.</summary>
public class MaintenanceInfoDto
{
    [JsonPropertyName("status")]
    public bool Status { get; set; }

    [JsonPropertyName("title")]
    public string? Title { get; set; }

    [JsonPropertyName("text")]
    public string? Text { get; set; }
}
