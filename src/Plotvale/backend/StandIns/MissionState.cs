namespace Plotvale.Scripts.Missions.Shared;

/// <summary>Stand-in until the missions work lands.</summary>
public enum MissionState
{
    None = 0,
    Locked = 1,
    InProgress = 2,
    Claimable = 3,
    Claimed = 4,
}
