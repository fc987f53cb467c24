using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Missions;

/// <summary>The player's progress on one daily mission; also the body of a "userDailyMission" push.</summary>
public class DailyMissionProgressDto
{
    [JsonPropertyName("mission")] public string? MissionID { get; set; }
    [JsonPropertyName("state")] public string? MissionState { get; set; }
    [JsonPropertyName("objectivesCompleted")] public int ObjectivesCompleted { get; set; }
}
