/*
 * Sends the player's account requests through one task-based client and holds two things between
 * calls: the local user and the level table. A typical method pairs a resource from UserRequests
 * with an optional body and returns the client's response without touching either. Profile fetches
 * and handed-in records go through the LocalUser setter, whose event lets UserService refresh the
 * game data. Level lookups answer from the held table and load it on a miss. Invitations are the
 * exception: they come from the frame-stepped repository, and only their pictures are fetched
 * here.
 */
using System.Text.Json.Nodes;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.User;

/// <summary>
/// The player's account record in the task-based generation. The local user is replaced whole, through
/// <see cref="LocalUser"/>, and only by a profile fetch or a handed record; a log-out resets it quietly.
/// </summary>
public sealed class UserRepository : IUserRepository
{
    private readonly IHttpClientAsync _client;
    /// <summary>
    /// Null until the first successful profile fetch or handed record. After a log-out it holds an
    /// empty user instead of null.
    /// </summary>
    private GameUser? _localUser;
    /// <summary>
    /// Null before the first load and empty after a log-out. FindLevel finds nothing in either
    /// case, so the next level lookup requests the table again.
    /// </summary>
    private UserLevelDto[]? _levelsInfo;

    /// <summary>Builds on the frame thread: the level table starts loading at once.</summary>
    public UserRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
        // The client must be assigned before this call, because an async method runs on the
        // calling thread up to its first await and so uses the field at once.
        _ = LoadLevelsQuietlyAsync();
        LoginManager.OnLogOut += OnLogOut;
    }

    public event EventHandler<GameUserArgs>? LocalUserUpdated;

    public GameUser? LocalUser
    {
        get => _localUser;
        private set
        {
            // The field is written before the event, so a handler that reads LocalUser sees the
            // new record. A null is stored without raising anything, since the event arguments
            // need a user.
            _localUser = value;
            if (value is not null)
                LocalUserUpdated?.Invoke(this, new GameUserArgs(value));
        }
    }

    /// <summary>The frame-stepped repository that answers the invitations; the game's one unless set.</summary>
    internal Func<Repositories.Contracts.IUserRepository?> FrameSteppedUsers { get; set; } = () => API.Instance?.User;

    /// <summary>
    /// The record goes only to the caller; the local user stays as it is even when the id is the
    /// player's own.
    /// </summary>
    public Task<Response<GameUserDto>> GetUserByIDAsync(string userID, CancellationTokenSource? token = null) =>
        _client.GetAsync<GameUserDto>(UserRequests.User(userID), Token(token));

    public Task<Response<Texture2D>> GetUserPictureByImagePathAsync(string imageFullPath, CancellationTokenSource? token = null) =>
        _client.GetTexture2DAsync(imageFullPath, Token(token));

    public Task<Response<GameUserDto>> SetRatedUsAsync(CancellationTokenSource? token = null) =>
        _client.PostAsync<GameUserDto>(UserRequests.RateUs, Token(token));

    public async Task<Response<UserLevelDto[]>> GetUserLevelsAsync(CancellationTokenSource? token = null)
    {
        var response = await _client.GetAsync<UserLevelDto[]>(UserRequests.Levels, Token(token));
        // The table is replaced only by a successful answer with data, so a failed reload leaves
        // the levels loaded earlier available.
        if (response.IsOK && response.Data is not null)
            _levelsInfo = response.Data;
        return response;
    }

    public Task<Response<JsonNode>> SetReferralAsync(string userID, string referralUserID, CancellationTokenSource? token = null) =>
        _client.PutAsync<JsonNode>(UserRequests.User(userID), UserRequests.ReferralBody(referralUserID), Token(token));

    public Task<Response<JsonNode>> MergeGuestUserAsync(string newVorrelToken, string facebookId, CancellationTokenSource? token = null) =>
        _client.PostAsync<JsonNode>(UserRequests.MergeGuest, UserRequests.MergeBody(newVorrelToken, facebookId), Token(token));

    public Task<Response<JsonNode>> MergeUserAsync(string newVorrelToken, string facebookId, CancellationTokenSource? token = null) =>
        _client.PostAsync<JsonNode>(UserRequests.MergeUser, UserRequests.MergeBody(newVorrelToken, facebookId), Token(token));

    /// <summary>
    /// An empty id is answered here with a completed 404 failure and no request, because the id is
    /// part of the resource path. Callers handle it like any other failed response.
    /// </summary>
    public Task<Response<JsonNode>> ViewedProfileAsync(string userID, CancellationTokenSource? token = null) =>
        string.IsNullOrEmpty(userID)
            ? Task.FromResult(new Response<JsonNode>(null, false, 404, "Id Not setted"))
            : _client.PostAsync<JsonNode>(UserRequests.ProfileViewed(userID), Token(token));

    public Task<Response<JsonNode>> SendHasNewBranchAsync(CancellationTokenSource? token = null) =>
        _client.PutAsync<JsonNode>(UserRequests.StoredUser(), UserRequests.HasNewBranchBody, Token(token));

    public Task<Response<JsonNode>> SetTutorialStepAsync(int currentStep, CancellationTokenSource? token = null) =>
        _client.PostAsync<JsonNode>(UserRequests.TutorialStep, UserRequests.TutorialStepBody(currentStep), Token(token));

    public Task<Response<JsonNode>> SendChangedDataAsync(UpdateUserDataDto data, CancellationTokenSource? token = null) =>
        _client.PutAsync<JsonNode>(UserRequests.StoredUser(), UserRequests.Write(data), Token(token));

    public Task<Response<SessionDto>> RequestSessionIDAsync(CancellationTokenSource? token = null) =>
        _client.PostAsync<SessionDto>(UserRequests.Session, UserRequests.SessionBody(), Token(token));

    public Task<Response<TokenDto>> CreateGuestUserAsync(GuestUserCreationDataDto data, CancellationTokenSource? token = null) =>
        _client.PostAsync<TokenDto>(UserRequests.Guests, UserRequests.Write(data), Token(token));

    public Task<Response<GameUserDto>> CreateUserAsync(UserCreationDataDto data, CancellationTokenSource? token = null) =>
        _client.PostAsync<GameUserDto>(UserRequests.Users, UserRequests.Write(data), Token(token));

    /// <summary>
    /// The returned record is not applied to the local user. That takes a separate call to
    /// UpdateLocalUser with the record.
    /// </summary>
    public Task<Response<GameUserDto>> InitializeUserAsync(CancellationTokenSource? token = null) =>
        _client.GetAsync<GameUserDto>(UserRequests.InitializeProfile, Token(token));

    public Task<Response<BussinessCardDto>> GetUserBusinessCard(string userID, CancellationTokenSource? token = null) =>
        _client.GetAsync<BussinessCardDto>(UserRequests.BusinessCard(userID), Token(token));

    public Task<Response<JsonNode>> BuyWorkerAsync(CancellationTokenSource? token = null) =>
        _client.PostAsync<JsonNode>(UserRequests.ActivitySlots, Token(token));

    /// <summary>
    /// The answer carries a user record, but it is only returned; the frame-stepped UpgradeVault,
    /// by contrast, applies its record to the local user itself.
    /// </summary>
    public Task<Response<GameUserDto>> UpgradeTrucksAsync(int levels, int vipLevels, CancellationTokenSource? token = null) =>
        _client.PostAsync<GameUserDto>(UserRequests.VaultRaise, UserRequests.VaultRaiseBody(levels, vipLevels), Token(token));

    public Task<Response<CreditsPaidDto>> PayCreditsAsync(CancellationTokenSource? token = null) =>
        _client.PostAsync<CreditsPaidDto>(UserRequests.PayCredits, Token(token));

    // The token argument is not used: the selection is always sent to its end.
    public Task<Response<UserImageSelectionDto>> SetUserSelections(int pictureIndex, int backgroundIndex, CancellationTokenSource? token = null) =>
        _client.PostAsync<UserImageSelectionDto>(UserRequests.PhotoIndexes, UserRequests.SelectionBody(pictureIndex, backgroundIndex), CancellationToken.None);

    /// <summary>
    /// A held user is returned without a request. Otherwise one profile fetch runs and the field is
    /// read again, so null means that the fetch brought no usable record.
    /// </summary>
    public async Task<GameUser?> GetLocalUserAsync(CancellationTokenSource? token = null)
    {
        if (_localUser is not null)
            return _localUser;
        await ForceGetLocalUserAsync(token);
        return _localUser;
    }

    public GameUser? GetLocalUser() => _localUser;

    /// <summary>
    /// Requests the profile even when a user is already held, unlike GetLocalUserAsync, and cannot
    /// be cancelled.
    /// </summary>
    public Task<Response<GameUserDto>> UpdateLocalUser() => ForceGetLocalUserAsync(null);

    /// <summary>
    /// A null record is ignored, so the user held before stays and no event is raised.
    /// </summary>
    public void UpdateLocalUser(GameUserDto? gameUserDto)
    {
        if (gameUserDto is not null)
            LocalUser = Mapper.GetGameUserFrom(gameUserDto);
    }

    /// <summary>
    /// Looks in the held table, reloads it at most once, then looks again. For level 7 with no
    /// table loaded, one request is sent; if the new table has no 7, the answer is a 404 built
    /// here. The reload's own response is not passed on, so a failed reload also ends in that 404.
    /// </summary>
    public async Task<Response<UserLevelDto>> GetUserLevelAsync(int currentLvl)
    {
        if (FindLevel(currentLvl) is { } held)
            return new Response<UserLevelDto>(held, true, 200, "");
        await GetUserLevelsAsync();
        return FindLevel(currentLvl) is { } loaded
            ? new Response<UserLevelDto>(loaded, true, 200, "")
            : new Response<UserLevelDto>(null, false, 404, $"Level {currentLvl} is not in the level table");
    }

    /// <summary>The unseen invitations in server order, each with its friend's picture, fetched one after another.</summary>
    public async Task<IEnumerable<InvitationInformation>> GetInvitationsAsync()
    {
        // The source is asked at each call, not stored, because the API instance may not exist
        // yet. Without one the result is an empty sequence.
        var users = FrameSteppedUsers();
        if (users is null)
            return [];
        return await InvitationInformation.UnseenAsync(await users.GetInvitationsAsync(), GetUserPictureByFacebookIDAsync);
    }

    /// <summary>The default picture for no id, without a request; otherwise the social SDK's, waited for at most a while.</summary>
    public Task<Sprite> GetUserPictureByFacebookIDAsync(string facebookID) =>
        string.IsNullOrEmpty(facebookID) ? Task.FromResult(DefaultUserPicture.Sprite) : SocialPicture.WaitAsync(facebookID);

    /// <summary>
    /// The picture is awaited before the view is touched, and Show then checks that the view still
    /// exists, since it may be destroyed during the wait.
    /// </summary>
    public async Task GetUserPictureByFacebookIDAsync(string facebookID, Core.Utilities.IImageElement? view) =>
        DefaultUserPicture.Show(view, await GetUserPictureByFacebookIDAsync(facebookID));

    /// <summary>
    /// The one place where a fetched profile becomes the local user. The setter raises its event
    /// synchronously, so handlers have run before the response reaches the caller; a failed answer
    /// is returned but changes nothing.
    /// </summary>
    private async Task<Response<GameUserDto>> ForceGetLocalUserAsync(CancellationTokenSource? token)
    {
        var response = await _client.GetAsync<GameUserDto>(UserRequests.Profile, Token(token));
        if (response.IsOK && response.Data is not null)
            LocalUser = Mapper.GetGameUserFrom(response.Data);
        return response;
    }

    private UserLevelDto? FindLevel(int level) => _levelsInfo?.FirstOrDefault(l => l.Level == level);

    // The first load runs unobserved; a failure there is the client's to log, and the next lookup reloads.
    private async Task LoadLevelsQuietlyAsync()
    {
        try
        {
            await GetUserLevelsAsync();
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            Engine.Log.Warning("The level table could not be loaded yet: " + ex.Message);
        }
    }

    private void OnLogOut()
    {
        // Writing the field and not the property keeps LocalUserUpdated silent, so UserService
        // does not initialise the game data with an empty user.
        _localUser = new GameUser();
        _levelsInfo = [];
    }

    /// <summary>
    /// No source means a request that cannot be cancelled. A given source must not be disposed yet,
    /// because reading its Token would then throw.
    /// </summary>
    private static CancellationToken Token(CancellationTokenSource? source) => source?.Token ?? CancellationToken.None;
}
