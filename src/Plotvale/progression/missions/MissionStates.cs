using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Missions.Shared;

public static class MissionStates
{
    /// <summary>Reads the exact member name; anything else (another case, a number, nothing) is an error.</summary>
    public static MissionState Parse(string? name) => MapperEnums.Exact<MissionState>(name, "state");
}
