/*
 * Implements IUserService for tests that only need to know whether a refresh of the local user was
 * started. The UpdateLocalUser overload without arguments counts itself and, when a list was
 * passed in, adds "user" to it, so a test sharing that list with other recorders can check the
 * order of calls. The remaining methods, apart from the overload that takes a record, throw, so an
 * unexpected use shows up at once.
 */
using System.Text.Json.Nodes;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

namespace Plotvale.Tests.Holdings;

/// <summary>A user service that only records the refreshes the holdings services start.</summary>
internal sealed class RefreshCountingUsers(List<string>? calls = null) : IUserService
{
    public int Count { get; private set; }

    public Task<Response<GameUser>> UpdateLocalUser()
    {
        Count++;
        calls?.Add("user");
        // The task is already complete and reports success with no user in it, so a caller that
        // reads Data gets null.
        return Task.FromResult(new Response<GameUser>(null, true, 200, "OK"));
    }

    /// <summary>
    /// Accepts a record without storing or counting it, so Count covers only the overload above.
    /// </summary>
    public void UpdateLocalUser(GameUserDto? gameUserDto) { }

    /// <summary>
    /// Handlers are discarded and the event is never raised.
    /// </summary>
    public event EventHandler<GameUserArgs>? LocalUserUpdated { add { } remove { } }
    /// <summary>
    /// None of these methods is async, so the exception comes from the call itself and not from an
    /// awaited task.
    /// </summary>
    public Task<Response<GameUser>> GetUserByIDAsync(string userID, CancellationTokenSource? token = null) => throw new NotSupportedException();
    public Task<Response<Texture2D>> GetUserPictureByImagePathAsync(string imageFullPath, CancellationTokenSource? token = null) => throw new NotSupportedException();
    public Task<Response<Sprite>> GetUserPictureSpriteByImagePathAsync(string imageFullPath, CancellationTokenSource? token = null) => throw new NotSupportedException();
    public Task<GameUser?> GetLocalUserAsync(CancellationTokenSource? token = null) => throw new NotSupportedException();
    public Task<Response<UserLevelDto[]>> GetUserLevelsAsync(CancellationTokenSource? token = null) => throw new NotSupportedException();
    public Task<Response<JsonNode>> ViewedProfileAsync(string userID, CancellationTokenSource? token = null) => throw new NotSupportedException();
    public Task<Response<bool>> SetReferralAsync(string referralID, CancellationTokenSource? token = null) => throw new NotSupportedException();
    public Task<IEnumerable<InvitationInformation>> GetInvitationsAsync() => throw new NotSupportedException();
    public Task<Response<UserBusinessCard>> GetUserBusinessCard(string userID, CancellationTokenSource? token = null) => throw new NotSupportedException();
    public Task<Response<UserImageSelectionDto>> SetUserSelections(int pictureIndex, int backgroundIndex, CancellationTokenSource? token = null) => throw new NotSupportedException();
    public Task<Response<UserLevel>> GetUserLevel(int currentLvl) => throw new NotSupportedException();
}
