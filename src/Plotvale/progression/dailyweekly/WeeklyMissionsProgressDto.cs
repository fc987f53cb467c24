/*
 * Carries the player's weekly progress from JSON; the repository holds one and rewrites its
 * mission entries in place.
 */
using System.Text.Json.Serialization;
using Plotvale.Scripts.Backend.Dto.Missions;

public class WeeklyMissionsProgressDto
{
    [JsonPropertyName("dailyWeeklyMission")] public string? WeeklyMissionInformationID { get; set; }
    [JsonPropertyName("missions")] public DailyMissionProgressDto?[]? Missions { get; set; }
    [JsonPropertyName("missionsCompleted")] public int MissionsCompleted { get; set; }
    [JsonPropertyName("_id")] public string? ID { get; set; }
}
