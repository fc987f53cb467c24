using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.User;

/// <summary>The task-based user service. More members arrive with the accounts work.</summary>
public interface IUserService
{
    /// <summary>Replaces the local user with the pushed record; an absent record changes nothing.</summary>
    void UpdateLocalUser(GameUserDto? gameUserDto);

    /// <summary>Reads the local player's profile again and takes it over, game data included.</summary>
    Task<Response<GameUser>> UpdateLocalUser();

    /// <summary>The local player: the one held, or one profile read.</summary>
    Task<GameUser> GetLocalUserAsync(CancellationToken token = default);
}
