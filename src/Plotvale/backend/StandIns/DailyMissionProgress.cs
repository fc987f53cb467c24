namespace Plotvale.Scripts.Missions.Shared;

/// <summary>Stand-in until the daily and weekly missions work lands.</summary>
public class DailyMissionProgress
{
    public enum MissionState
    {
        LOCKED = 0,
        IN_PROGRESS = 1,
        CLAIMABLE = 2,
        CLAIMED = 3,
        SKIPPED = 4,
    }

    public string MissionID { get; set; } = "";
    public MissionState State { get; set; }
    public int ObjectivesCompleted { get; set; }
}
