using System.Text.Json.Serialization;

/// <summary>One mission's progress as the business side of the backend reports it.</summary>
public class MissionsBusinessDto
{
    [JsonInclude, JsonPropertyName("state")] public string? State;
    [JsonInclude, JsonPropertyName("objectivesCompleted")] public int ObjectivesCompleted;
    [JsonInclude, JsonPropertyName("mission")] public string? Mission;
}
