using Plotvale.Scripts.Models;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;

/// <summary>The daily and weekly missions service. More members arrive with the progression work.</summary>
public interface IDailyWeeklyService
{
    void Update(DailyMissionProgress progress);
}
