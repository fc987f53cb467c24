/*
 * Carries daily and weekly missions as JSON. Definitions and progress are kept apart:
 * WeeklyMissionsInformationDto holds the missions, dates and rewards, while
 * WeeklyMissionsProgressDto holds the player's state and refers to the definition by id. Nothing
 * is validated here, so readers must handle null texts and arrays.
 */
using System.Text.Json.Serialization;
using Plotvale.Scripts.Backend.Dto.Missions;

namespace Plotvale.Scripts.Backend.Dto.Missions
{
    /// <summary>The player's progress on one daily mission; also the body of a "userDailyMission" push.</summary>
    public class DailyMissionProgressDto
    {
        [JsonPropertyName("mission")] public string? MissionID { get; set; }
        /// <summary>
        /// Kept as plain text, so a state the client doesn't know still deserializes.
        /// </summary>
        [JsonPropertyName("state")] public string? MissionState { get; set; }
        [JsonPropertyName("objectivesCompleted")] public int ObjectivesCompleted { get; set; }
    }
}

public class DailyMissionDto
{
    [JsonPropertyName("date")] public string? Date { get; set; }
    [JsonPropertyName("description")] public string[]? Description { get; set; }
    [JsonPropertyName("category")] public string? Category { get; set; }
    [JsonPropertyName("conditionCompleted")] public int ObjectivesToComplete { get; set; }
    [JsonPropertyName("_id")] public string? ID { get; set; }
}

public class TicketRewardDto
{
    [JsonPropertyName("ticketsRequired")] public int TicketsRequired { get; set; }
    [JsonPropertyName("rewards")] public RewardDto[]? Rewards { get; set; }
}

public class WeeklyMissionsInformationDto
{
    [JsonPropertyName("name")] public string? Name { get; set; }
    /// <summary>
    /// The serializer expects an ISO 8601 date and throws on other text; an absent key leaves the
    /// year 1 default.
    /// </summary>
    [JsonPropertyName("startDate")] public DateTime StartDate { get; set; }
    [JsonPropertyName("endDate")] public DateTime EndDate { get; set; }
    /// <summary>
    /// Entries can be null as well as the array, so check both before reading a mission.
    /// </summary>
    [JsonPropertyName("missions")] public DailyMissionDto?[]? DailyMission { get; set; }
    [JsonPropertyName("missionsForUnlocked")] public int MissionsToUnlock { get; set; }
    [JsonPropertyName("missionsForComplete")] public int MissionsToComplete { get; set; }
    [JsonPropertyName("rewards")] public TicketRewardDto?[]? Rewards { get; set; }
    [JsonPropertyName("_id")] public string? ID { get; set; }
}

public class WeeklyMissionsProgressDto
{
    /// <summary>
    /// Holds the id of the weekly definition, while ID below belongs to this progress record
    /// itself.
    /// </summary>
    [JsonPropertyName("dailyWeeklyMission")] public string? WeeklyMissionInformationID { get; set; }
    [JsonPropertyName("missions")] public DailyMissionProgressDto?[]? Missions { get; set; }
    [JsonPropertyName("missionsCompleted")] public int MissionsCompleted { get; set; }
    [JsonPropertyName("_id")] public string? ID { get; set; }
}

/// <summary>
/// Either part can be null on its own, so test them separately before applying progress.
/// </summary>
public class DailyMissionClaimedDto
{
    [JsonPropertyName("userDailyMission")] public DailyMissionProgressDto? DailyMissionProgress { get; set; }
    [JsonPropertyName("userWeeklyMission")] public WeeklyMissionsProgressDto? WeeklyMissionsProgress { get; set; }
}
