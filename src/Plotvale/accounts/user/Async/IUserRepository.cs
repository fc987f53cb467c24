/*
 * Defines how callers read and change account data and reach the locally held user. Backend calls
 * are asynchronous and mostly return a Response around the DTO, while the local user is exposed as
 * a plain GameUser that may be null. Code that shows the player can read GetLocalUser once and
 * subscribe to LocalUserUpdated for later changes.
 */
using System.Text.Json.Nodes;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.User;

/// <summary>The task-based gateway to the player's account record; the only holder of the local user in this generation.</summary>
public interface IUserRepository
{
    Task<Response<GameUserDto>> GetUserByIDAsync(string userID, CancellationTokenSource? token = null);

    Task<Response<Texture2D>> GetUserPictureByImagePathAsync(string imageFullPath, CancellationTokenSource? token = null);

    Task<Response<GameUserDto>> SetRatedUsAsync(CancellationTokenSource? token = null);

    Task<Response<UserLevelDto[]>> GetUserLevelsAsync(CancellationTokenSource? token = null);

    Task<Response<JsonNode>> SetReferralAsync(string userID, string referralUserID, CancellationTokenSource? token = null);

    Task<Response<JsonNode>> MergeGuestUserAsync(string newVorrelToken, string facebookId, CancellationTokenSource? token = null);

    Task<Response<JsonNode>> MergeUserAsync(string newVorrelToken, string facebookId, CancellationTokenSource? token = null);

    Task<Response<JsonNode>> ViewedProfileAsync(string userID, CancellationTokenSource? token = null);

    Task<Response<JsonNode>> SendHasNewBranchAsync(CancellationTokenSource? token = null);

    Task<Response<JsonNode>> SetTutorialStepAsync(int currentStep, CancellationTokenSource? token = null);

    Task<Response<JsonNode>> SendChangedDataAsync(UpdateUserDataDto data, CancellationTokenSource? token = null);

    Task<Response<SessionDto>> RequestSessionIDAsync(CancellationTokenSource? token = null);

    Task<Response<TokenDto>> CreateGuestUserAsync(GuestUserCreationDataDto data, CancellationTokenSource? token = null);

    Task<Response<GameUserDto>> CreateUserAsync(UserCreationDataDto data, CancellationTokenSource? token = null);

    Task<Response<GameUserDto>> InitializeUserAsync(CancellationTokenSource? token = null);

    /// <summary>
    /// Returns a task although its name lacks the Async ending, so it has to be awaited like the
    /// others.
    /// </summary>
    Task<Response<BussinessCardDto>> GetUserBusinessCard(string userID, CancellationTokenSource? token = null);

    /// <summary>
    /// Yields the user itself, not a Response, so null is the only sign in the result that there is
    /// none.
    /// </summary>
    Task<GameUser?> GetLocalUserAsync(CancellationTokenSource? token = null);

    event EventHandler<GameUserArgs>? LocalUserUpdated;

    /// <summary>
    /// Answers at once, without a task; callers must handle null.
    /// </summary>
    GameUser? GetLocalUser();

    /// <summary>
    /// Takes no data and reports its outcome in a Response, unlike the overload below, which
    /// accepts a DTO and returns nothing.
    /// </summary>
    Task<Response<GameUserDto>> UpdateLocalUser();

    Task<IEnumerable<InvitationInformation>> GetInvitationsAsync();

    Task<Response<UserImageSelectionDto>> SetUserSelections(int pictureIndex, int backgroundIndex, CancellationTokenSource? token = null);

    /// <summary>
    /// The DTO may be null, so implementations must cope with a missing one.
    /// </summary>
    void UpdateLocalUser(GameUserDto? gameUserDto);

    Task<Response<UserLevelDto>> GetUserLevelAsync(int currentLvl);
}
