namespace Plotvale.Scripts.Models;

/// <summary>The local player's progress on one daily mission of the week.</summary>
[Serializable]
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
