namespace Plotvale.Scripts.Missions.Shared;

public static class MissionStates
{
    /// <summary>Reads the exact member name; anything else (another case, a number, nothing) is an error.</summary>
    public static MissionState Parse(string? name) => MapperEnums.Exact<MissionState>(name, "state");
}
