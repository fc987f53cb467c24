/*
 * Pairs daily and weekly mission progress in one answer; a part whose key is absent stays null.
 */
using System.Text.Json.Serialization;
using Plotvale.Scripts.Backend.Dto.Missions;

public class DailyMissionClaimedDto
{
    [JsonPropertyName("userDailyMission")] public DailyMissionProgressDto? DailyMissionProgress { get; set; }
    [JsonPropertyName("userWeeklyMission")] public WeeklyMissionsProgressDto? WeeklyMissionsProgress { get; set; }
}
