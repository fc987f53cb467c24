namespace Plotvale.Scripts.Missions.Shared;

/// <summary>The player's progress on one section; repositories change it in place.</summary>
public class UserSection
{
    public string User { get; set; } = "";
    public string SectionID { get; set; } = "";
    public MissionState Status { get; set; }
    public int MissionsCompleted { get; set; }

    public void SetStatus(string state) => Status = MissionStates.Parse(state);

    public void SetStatus(MissionState state) => Status = state;

    public void SetMissionsCompleted(int count) => MissionsCompleted = count;
}
