namespace Plotvale.Scripts.Missions.Shared;

/// <summary>The player's progress on one mission; repositories change it in place.</summary>
public class UserMission
{
    public string MissionID { get; set; } = "";
    public MissionState Status { get; set; }
    public int ObjectivesCompleted { get; set; }

    public void SetStatus(string state) => Status = MissionStates.Parse(state);

    public void SetStatus(MissionState state) => Status = state;

    public void SetObjectivesCompleted(int count) => ObjectivesCompleted = count;
}
