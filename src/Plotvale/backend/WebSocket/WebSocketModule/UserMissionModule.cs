/*
 * Converts a socket payload into a mission through SocketJson and Mapper, then updates the
 * missions service with a list of that one entry; a payload that reads as null changes nothing.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Mappers;

namespace Plotvale.Scripts.Backend.WebSocket.WebSocketModule;

/// <summary>"userMission": progress of one mission.</summary>
public class UserMissionModule(IMissionsService missionsService) : IWebSocketModule
{
    private readonly IMissionsService _missionsService = missionsService;

    public void ProcessData(string data)
    {
        if (SocketJson.FromKeys<UserMissionDto>(data) is { } dto)
            _missionsService.Update([Mapper.GetUserMissionFrom(dto)!]);
    }
}
