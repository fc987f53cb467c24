using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;

/// <summary>The weekly programme of daily missions: read, claimed and kept live from the web socket.</summary>
public interface IDailyWeeklyService
{
    Task<Response<WeeklyMissionsInformation>> GetWeeklyMissionsInformation();
    Task<Response<WeeklyMissionsProgress>> GetWeeklyMissionsProgress();
    Task<Response<DailyMissionClaimed>> ClaimMission(string missionID);
    void Update(DailyMissionProgress progress);
    event Action<object, DailyMissionProgress>? OnClaimableMission;

    /// <summary>Raised after a successful claim, with the week's progress that already holds it.</summary>
    event Action<object, DailyProgressArgs>? OnClaimedMission;
}
