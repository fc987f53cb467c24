/*
 * Holds one section's state, name and completed mission count as read from JSON; a missing count
 * reads 0.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>One mission section of a business card.</summary>
public class SectionsBusinessDto
{
    [JsonPropertyName("state")]
    public string? State { get; set; }

    [JsonPropertyName("section")]
    public string? Section { get; set; }

    [JsonPropertyName("missionsCompleted")]
    public int MissionsCompleted { get; set; }
}
