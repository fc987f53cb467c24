namespace Plotvale.Scripts.Missions.Shared;

/// <summary>Stand-in until the missions work lands: the player's progress on one section.</summary>
public class UserSection
{
    public string User { get; set; } = "";
    public string SectionID { get; set; } = "";
    public MissionState Status { get; set; }
    public int MissionsCompleted { get; set; }
}
