using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Missions;

/// <summary>Stand-in until the missions work lands: "userMission" pushes.</summary>
public class UserMissionDto
{
    [JsonPropertyName("_id")] public string? Id { get; set; }
    [JsonPropertyName("user")] public string? User { get; set; }
    [JsonPropertyName("mission")] public string? Mission { get; set; }
    [JsonPropertyName("state")] public string? State { get; set; }
    [JsonPropertyName("objectivesCompleted")] public int ObjectivesCompleted { get; set; }
}

/// <summary>Stand-in until the missions work lands: "userSection" pushes.</summary>
public class UserSectionDto
{
    [JsonPropertyName("user")] public string? User { get; set; }
    [JsonPropertyName("section")] public string? Section { get; set; }
    [JsonPropertyName("state")] public string? State { get; set; }
    [JsonPropertyName("missionsCompleted")] public int MissionsCompleted { get; set; }
}

/// <summary>Stand-in until the daily and weekly missions work lands: "userDailyMission" pushes.</summary>
public class DailyMissionProgressDto
{
    [JsonPropertyName("mission")] public string? Mission { get; set; }
    [JsonPropertyName("state")] public string? State { get; set; }
    [JsonPropertyName("objectivesCompleted")] public int ObjectivesCompleted { get; set; }
}
