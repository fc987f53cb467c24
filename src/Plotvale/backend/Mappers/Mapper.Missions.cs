using Plotvale.Scripts.Models;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Backend.Mappers;

// The mission conversions the web-socket modules use; the missions work brings the rest.
public static partial class Mapper
{
    public static UserMission GetUserMissionFrom(UserMissionDto dto) => new()
    {
        MissionID = dto.Mission ?? "",
        Status = Enum.TryParse<MissionState>(dto.State, out var state) ? state : MissionState.None,
        ObjectivesCompleted = dto.ObjectivesCompleted,
    };

    public static UserSection GetUserSectionFrom(UserSectionDto dto) => new()
    {
        User = dto.User ?? "",
        SectionID = dto.Section ?? "",
        Status = Enum.TryParse<MissionState>(dto.State, out var state) ? state : MissionState.None,
        MissionsCompleted = dto.MissionsCompleted,
    };

    public static DailyMissionProgress GetMissionProgressFrom(DailyMissionProgressDto dto) => new()
    {
        MissionID = dto.Mission ?? "",
        State = dto.State?.ToUpperInvariant() switch
        {
            "INPROGRESS" => DailyMissionProgress.MissionState.IN_PROGRESS,
            "CLAIMABLE" => DailyMissionProgress.MissionState.CLAIMABLE,
            "CLAIMED" => DailyMissionProgress.MissionState.CLAIMED,
            _ => DailyMissionProgress.MissionState.LOCKED,
        },
        ObjectivesCompleted = dto.ObjectivesCompleted,
    };
}
