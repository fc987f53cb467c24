using Plotvale.Scripts.Backend.Dto.GameUser;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.User;

/// <summary>The task-based user service. More members arrive with the accounts work.</summary>
public interface IUserService
{
    /// <summary>Replaces the local user with the pushed record; an absent record changes nothing.</summary>
    void UpdateLocalUser(GameUserDto? gameUserDto);
}
