using System.Text.Json.Nodes;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.User;

/// <summary>The player's account record for the rest of the game: entities instead of records, and the game data kept in step.</summary>
public interface IUserService
{
    event EventHandler<GameUserArgs>? LocalUserUpdated;

    Task<Response<GameUser>> GetUserByIDAsync(string userID, CancellationTokenSource? token = null);

    Task<Response<Texture2D>> GetUserPictureByImagePathAsync(string imageFullPath, CancellationTokenSource? token = null);

    Task<Response<Sprite>> GetUserPictureSpriteByImagePathAsync(string imageFullPath, CancellationTokenSource? token = null);

    /// <summary>Refetches the profile; the game data and <see cref="LocalUserUpdated"/> follow.</summary>
    Task<Response<GameUser>> UpdateLocalUser();

    Task<GameUser?> GetLocalUserAsync(CancellationTokenSource? token = null);

    Task<Response<UserLevelDto[]>> GetUserLevelsAsync(CancellationTokenSource? token = null);

    Task<Response<JsonNode>> ViewedProfileAsync(string userID, CancellationTokenSource? token = null);

    Task<Response<bool>> SetReferralAsync(string referralID, CancellationTokenSource? token = null);

    Task<IEnumerable<InvitationInformation>> GetInvitationsAsync();

    Task<Response<UserBusinessCard>> GetUserBusinessCard(string userID, CancellationTokenSource? token = null);

    Task<Response<UserImageSelectionDto>> SetUserSelections(int pictureIndex, int backgroundIndex, CancellationTokenSource? token = null);

    /// <summary>Replaces the local user with the pushed record; an absent record changes nothing.</summary>
    void UpdateLocalUser(GameUserDto? gameUserDto);

    Task<Response<UserLevel>> GetUserLevel(int currentLvl);
}
