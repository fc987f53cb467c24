/*
 * Feeds a section's progress from the socket into the missions service as a one-element list,
 * after SocketJson has read it and Mapper has converted it; null from SocketJson ends the work
 * quietly.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Mappers;

namespace Plotvale.Scripts.Backend.WebSocket.WebSocketModule;

/// <summary>"userSection": progress of one mission section.</summary>
public class UserSectionModule(IMissionsService missionsService) : IWebSocketModule
{
    private readonly IMissionsService _missionsService = missionsService;

    public void ProcessData(string data)
    {
        if (SocketJson.FromKeys<UserSectionDto>(data) is { } dto)
            _missionsService.Update([Mapper.GetUserSectionFrom(dto)!]);
    }
}
