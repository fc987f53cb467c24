/*
 * Receives the week's programme from JSON; the repository holds it until EndDate and the service
 * maps it to WeeklyMissionsInformation.
 */
using System.Text.Json.Serialization;

public class WeeklyMissionsInformationDto
{
    [JsonPropertyName("name")] public string? Name { get; set; }
    [JsonPropertyName("startDate")] public DateTime StartDate { get; set; }
    [JsonPropertyName("endDate")] public DateTime EndDate { get; set; }
    [JsonPropertyName("missions")] public DailyMissionDto?[]? DailyMission { get; set; }
    [JsonPropertyName("missionsForUnlocked")] public int MissionsToUnlock { get; set; }
    [JsonPropertyName("missionsForComplete")] public int MissionsToComplete { get; set; }
    [JsonPropertyName("rewards")] public TicketRewardDto?[]? Rewards { get; set; }
    /// <summary>
    /// Compared with the progress's "dailyWeeklyMission" to decide whether held progress belongs to
    /// this programme.
    /// </summary>
    [JsonPropertyName("_id")] public string? ID { get; set; }
}
