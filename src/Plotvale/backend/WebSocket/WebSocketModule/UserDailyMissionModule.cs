/*
 * Reads a daily mission's progress out of a socket payload, maps it and passes it to the daily and
 * weekly service; a payload that SocketJson turns into null is dropped without a log.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Mappers;

namespace Plotvale.Scripts.Backend.WebSocket.WebSocketModule;

/// <summary>"userDailyMission": progress of one daily mission.</summary>
public class UserDailyMissionModule(IDailyWeeklyService weeklyService) : IWebSocketModule
{
    private readonly IDailyWeeklyService _weeklyService = weeklyService;

    public void ProcessData(string data)
    {
        if (SocketJson.FromKeys<DailyMissionProgressDto>(data) is { } dto)
            _weeklyService.Update(Mapper.GetMissionProgressFrom(dto)!);
    }
}
