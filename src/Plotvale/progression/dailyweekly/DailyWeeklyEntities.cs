/*
 * Models a week of daily missions as the game uses it: the programme, the player's progress
 * through it and the answer to a claim. Programme and progress are separate objects, joined by
 * WeeklyMissionInformationID for the week and by MissionID for a single day. The lookups skip null
 * entries and answer null, -1 or 0 when nothing matches, so they can be called before any data has
 * arrived. DailyProgressArgs carries progress and claim together to listeners.
 */
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Models;

public class DailyMission
{
    public string? Date { get; set; }
    public string[]? Description { get; set; }
    public string? Category { get; set; }
    public string? ID { get; set; }
    public int ObjectivesToComplete { get; set; }
}

public class TicketReward
{
    public int TicketsRequired { get; set; }
    public Reward[] Rewards { get; set; } = [];
}

/// <summary>The week's programme of daily missions and its ticket rewards.</summary>
public class WeeklyMissionsInformation
{
    public string? Name { get; set; }
    public DateTime StartDate { get; set; }
    public DateTime EndDate { get; set; }
    public DailyMission?[]? DailyMissions { get; set; }
    public int MissionsToUnlock { get; set; }
    public int MissionsToComplete { get; set; }
    public TicketReward?[]? Rewards { get; set; }
    public string? ID { get; set; }

    /// <summary>
    /// An index outside the array, or a programme without rewards, gives null; with three rewards,
    /// 0 to 2 are valid and 3 gives null.
    /// </summary>
    public TicketReward? GetRewardAtIndex(int index) =>
        Rewards is not null && index >= 0 && index < Rewards.Length ? Rewards[index] : null;

    public DailyMission? GetDailyMission(string? missionID) =>
        DailyMissions?.FirstOrDefault(m => m is not null && m.ID == missionID);
}

public class WeeklyMissionsProgress
{
    public string? WeeklyMissionInformationID { get; set; }
    public DailyMissionProgress?[]? Missions { get; set; }
    public int MissionsCompleted { get; set; }
    public string? ID { get; set; }

    /// <summary>The first mission in progress; 0 when none is, so the window opens on the first day.</summary>
    public int GetMissionIndexInProgress() => Math.Max(0, IndexOf(DailyMissionProgress.MissionState.IN_PROGRESS));

    /// <summary>
    /// Gives -1 when nothing is claimable, unlike the in-progress lookup, so check it before using
    /// it as an index.
    /// </summary>
    public int GetMissionIndexClaimable() => IndexOf(DailyMissionProgress.MissionState.CLAIMABLE);

    public DailyMissionProgress? GetMission(string? id) => Missions?.FirstOrDefault(m => m is not null && m.MissionID == id);

    public bool HasClaimableMission() => GetMissionIndexClaimable() >= 0;

    /// <summary>
    /// Counts the entries in state CLAIMED and does not read MissionsCompleted; a null array counts
    /// as 0.
    /// </summary>
    public int ClaimedMissionsCount() => Missions?.Count(m => m?.State == DailyMissionProgress.MissionState.CLAIMED) ?? 0;

    /// <summary>
    /// A null entry has a null state and so matches nothing, but it still holds its place, which
    /// keeps the index aligned with Missions.
    /// </summary>
    private int IndexOf(DailyMissionProgress.MissionState state) =>
        Missions is null ? -1 : Array.FindIndex(Missions, m => m?.State == state);
}

public class DailyMissionClaimed
{
    public DailyMissionProgress? DailyMissionProgress { get; set; }
    public WeeklyMissionsProgress? WeeklyMissionsProgress { get; set; }
}

public class DailyProgressArgs(WeeklyMissionsProgress? progress, DailyMissionClaimed? claimedMission) : EventArgs
{
    public WeeklyMissionsProgress? Progress { get; set; } = progress;
    public DailyMissionClaimed? ClaimedMission { get; set; } = claimedMission;
}
