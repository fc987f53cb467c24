/*
 * Stands between callers and the account repository and keeps no player data itself. Calls go down
 * to the repository, and user, business card and level records are mapped to entities on the way
 * back with their status and message kept; several other requests return the repository's answer
 * untouched. Local-user changes arrive through the repository's event: the handler initialises
 * GameData first and then raises the service's own event. Code that needs both the new user and
 * matching game data should therefore listen here and not on the repository.
 */
using Plotvale.Scripts.Game;
using System.Text.Json.Nodes;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Rate;
using Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.User;

/// <summary>
/// The facade over the user repository: every new local user is copied into the game data before the
/// service announces it, and answers come back as entities.
/// </summary>
public sealed class UserService : IUserService, IRateService
{
    private readonly IUserRepository _repository;

    public UserService(IUserRepository repository)
    {
        ArgumentNullException.ThrowIfNull(repository);
        _repository = repository;
        // Only changes made after this subscription reach the game data; a user the repository
        // already holds is not replayed.
        _repository.LocalUserUpdated += OnLocalUserUpdated;
    }

    /// <summary>
    /// Raised after GameData has been initialised with the same user, so handlers may read either.
    /// </summary>
    public event EventHandler<GameUserArgs>? LocalUserUpdated;

    /// <summary>
    /// Maps the record only for a successful answer. A failure carries no entity but keeps the
    /// server's status and message for the caller.
    /// </summary>
    public async Task<Response<GameUser>> GetUserByIDAsync(string userID, CancellationTokenSource? token = null)
    {
        var response = await _repository.GetUserByIDAsync(userID, token);
        return response.IsOK
            ? new Response<GameUser>(Mapper.GetGameUserFrom(response.Data), true, response.StatusCode, response.ErrorMessage)
            : new Response<GameUser>(null, false, response.StatusCode, response.ErrorMessage);
    }

    /// <summary>
    /// An exception becomes a successful response with status 200, no texture and the exception's
    /// text as message, so IsOK alone does not prove that there is a picture. A failed response
    /// that was not thrown passes through unchanged.
    /// </summary>
    public async Task<Response<Texture2D>> GetUserPictureByImagePathAsync(string imageFullPath, CancellationTokenSource? token = null)
    {
        try
        {
            // The await has to stay inside the try: returning the task itself would let a failure
            // during the request bypass the catch.
            return await _repository.GetUserPictureByImagePathAsync(imageFullPath, token);
        }
        catch (Exception ex)
        {
            // A picture is never worth an exception to a screen: it shows the default one instead.
            return new Response<Texture2D>(null, true, 200, ex.Message);
        }
    }

    public async Task<Response<Sprite>> GetUserPictureSpriteByImagePathAsync(string imageFullPath, CancellationTokenSource? token = null)
    {
        var response = await GetUserPictureByImagePathAsync(imageFullPath, token);
        // The sprite is filled in whatever happened, while the status still tells the outcome. A
        // thrown error gives the default sprite with IsOK true and 200; an answered 404 gives the
        // default sprite with IsOK false and 404.
        var sprite = response.IsOK && response.Data is { } texture ? DefaultUserPicture.Whole(texture) : DefaultUserPicture.Sprite;
        return new Response<Sprite>(sprite, response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    public async Task<Response<GameUser>> UpdateLocalUser()
    {
        // When this await ends successfully with a record, the repository has already raised its
        // event, so GameData is up to date before the caller continues. The returned entity is
        // mapped from the response again, not read from the repository.
        var response = await _repository.UpdateLocalUser();
        return new Response<GameUser>(Mapper.GetGameUserFrom(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    public Task<GameUser?> GetLocalUserAsync(CancellationTokenSource? token = null) => _repository.GetLocalUserAsync(token);

    public Task<Response<UserLevelDto[]>> GetUserLevelsAsync(CancellationTokenSource? token = null) => _repository.GetUserLevelsAsync(token);

    public Task<Response<JsonNode>> ViewedProfileAsync(string userID, CancellationTokenSource? token = null) => _repository.ViewedProfileAsync(userID, token);

    /// <summary>Without a local player nothing is sent and the answer is a failure.</summary>
    public async Task<Response<bool>> SetReferralAsync(string referralID, CancellationTokenSource? token = null)
    {
        // This may itself fetch the profile if no user is held yet. A held user without an id is
        // refused as well, because the id addresses the request.
        var user = await _repository.GetLocalUserAsync(token);
        if (user is null || string.IsNullOrEmpty(user._id))
            return new Response<bool>(false, false, 404, "No local player to set the referral for");
        var response = await _repository.SetReferralAsync(user._id, referralID, token);
        // The value and IsOK are the same flag; the JSON body of the answer is dropped.
        return new Response<bool>(response.IsOK, response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    public Task<IEnumerable<InvitationInformation>> GetInvitationsAsync() => _repository.GetInvitationsAsync();

    public async Task<Response<UserBusinessCard>> GetUserBusinessCard(string userID, CancellationTokenSource? token = null)
    {
        var response = await _repository.GetUserBusinessCard(userID, token);
        return new Response<UserBusinessCard>(Mapper.GetUserBusinessCard(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    /// <summary>
    /// The token is not handed on, so cancelling it does not stop the request.
    /// </summary>
    public Task<Response<UserImageSelectionDto>> SetUserSelections(int pictureIndex, int backgroundIndex, CancellationTokenSource? token = null) =>
        _repository.SetUserSelections(pictureIndex, backgroundIndex);

    /// <summary>
    /// For a non-null record, OnLocalUserUpdated runs before this returns, because the repository
    /// raises its event synchronously.
    /// </summary>
    public void UpdateLocalUser(GameUserDto? gameUserDto) => _repository.UpdateLocalUser(gameUserDto);

    public async Task<Response<UserLevel>> GetUserLevel(int currentLvl)
    {
        var response = await _repository.GetUserLevelAsync(currentLvl);
        // A level missing from the table arrives as a 404 without data and leaves as a null entity
        // with the same status.
        var level = response.Data is null ? null : Mapper.GetUserLevelFrom(response.Data);
        return new Response<UserLevel>(level, response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    public Task<Response<GameUserDto>> SetRatedUsAsync(CancellationTokenSource? token = null) => _repository.SetRatedUsAsync(token);

    /// <summary>
    /// Returns the raw record without changing the local user or the game data; passing it to
    /// UpdateLocalUser does that.
    /// </summary>
    public Task<Response<GameUserDto>> InitializeUserAsync(CancellationTokenSource? token = null) => _repository.InitializeUserAsync(token);

    public Task<Response<GameUserDto>> CreateUserAsync(UserCreationDataDto data, CancellationTokenSource? token = null) => _repository.CreateUserAsync(data, token);

    public Task<Response<TokenDto>> CreateGuestUserAsync(GuestUserCreationDataDto data, CancellationTokenSource? token = null) => _repository.CreateGuestUserAsync(data, token);

    public Task<Response<SessionDto>> RequestSessionIDAsync(CancellationTokenSource? token = null) => _repository.RequestSessionIDAsync(token);

    public Task<Response<JsonNode>> SendChangedDataAsync(UpdateUserDataDto data, CancellationTokenSource? token = null) => _repository.SendChangedDataAsync(data, token);

    public Task<Response<JsonNode>> SetTutorialStepAsync(int currentStep, CancellationTokenSource? token = null) => _repository.SetTutorialStepAsync(currentStep, token);

    public Task<Response<JsonNode>> SendHasNewBranchAsync(CancellationTokenSource? token = null) => _repository.SendHasNewBranchAsync(token);

    public Task<Response<JsonNode>> MergeUserAsync(string newVorrelToken, string facebookId, CancellationTokenSource? token = null) => _repository.MergeUserAsync(newVorrelToken, facebookId, token);

    public Task<Response<JsonNode>> MergeGuestUserAsync(string newVorrelToken, string facebookId, CancellationTokenSource? token = null) => _repository.MergeGuestUserAsync(newVorrelToken, facebookId, token);

    /// <summary>
    /// Uses the id given by the caller and skips the local-player check of the other overload.
    /// </summary>
    public Task<Response<JsonNode>> SetReferralAsync(string userID, string referralUserID, CancellationTokenSource? token = null) => _repository.SetReferralAsync(userID, referralUserID, token);

    private void OnLocalUserUpdated(object? sender, GameUserArgs e)
    {
        // The order matters: listeners of the event below may read GameData, which must already
        // describe this user. Without a GameData instance only the event is raised.
        GameData.Instance?.Init(e.GameUser);
        LocalUserUpdated?.Invoke(this, e);
    }
}
