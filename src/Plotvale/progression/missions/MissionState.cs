namespace Plotvale.Scripts.Missions.Shared;

/// <summary>State of a mission or a section; on the wire the exact member name travels.</summary>
public enum MissionState
{
    None = 0,
    Locked = 1,
    InProgress = 2,
    Claimable = 3,
    Claimed = 4,
}
