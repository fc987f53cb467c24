namespace Plotvale.Scripts.Missions.Shared;

/// <summary>Stand-in until the missions work lands: the player's progress on one mission.</summary>
public class UserMission
{
    public string MissionID { get; set; } = "";
    public MissionState Status { get; set; }
    public int ObjectivesCompleted { get; set; }
}
