using System.Collections;
using System.Text.Json.Nodes;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Accounts.Platform;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Core.Utilities;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>
/// The user requests of the frame-stepped client, one routine each. A routine sends its one request when
/// started (paths and the stored id are read then) and hands the typed answer to the callback.
/// </summary>
public sealed class UserApiCoroutine
{
    internal static readonly Dictionary<string, string> PictureSize = new() { ["width"] = "256", ["height"] = "256" };

    private readonly IHttpClientCoroutine _client;

    public UserApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public UserApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public IEnumerator GetUserLevels(HandleResponse<UserLevelDto[]>? callback) { yield return _client.Get(UserRequests.Levels, callback); }

    public IEnumerator GetLocalUser(HandleResponse<GameUserDto>? callback) { yield return _client.Get(UserRequests.Profile, callback); }

    public IEnumerator InitializeUser(HandleResponse<GameUserDto>? callback) { yield return _client.Get(UserRequests.InitializeProfile, callback); }

    public IEnumerator CreateUser(UserCreationDataDto data, HandleResponse<GameUserDto>? callback) { yield return _client.Post(UserRequests.Users, UserRequests.Write(data), callback); }

    public IEnumerator CreateGuestUser(GuestUserCreationDataDto data, HandleResponse<TokenDto>? callback) { yield return _client.Post(UserRequests.Guests, UserRequests.Write(data), callback); }

    public IEnumerator RequestSessionID(HandleResponse<SessionDto>? callback) { yield return _client.Post(UserRequests.Session, UserRequests.SessionBody(), callback); }

    public IEnumerator SendChangedData(UpdateUserDataDto data, HandleResponse<JsonNode>? callback) { yield return _client.Put(UserRequests.StoredUser(), UserRequests.Write(data), callback); }

    public IEnumerator SetTutorialStep(int currentStep, HandleResponse<JsonNode>? callback) { yield return _client.Post(UserRequests.TutorialStep, UserRequests.TutorialStepBody(currentStep), callback); }

    public IEnumerator SendHasNewBranch(HandleResponse<JsonNode>? callback) { yield return _client.Put(UserRequests.StoredUser(), UserRequests.HasNewBranchBody, callback); }

    public IEnumerator GetUserByID(string userID, HandleResponse<GameUserDto>? callback) { yield return _client.Get(UserRequests.User(userID), callback); }

    /// <summary>Sent also for an empty id, as this generation always did.</summary>
    public IEnumerator ViewedProfile(string userID, HandleResponse<JsonNode>? callback) { yield return _client.Post(UserRequests.ProfileViewed(userID), callback); }

    public IEnumerator MergeUser(string newVorrelToken, string facebookId, HandleResponse<JsonNode>? callback) { yield return _client.Post(UserRequests.MergeUser, UserRequests.MergeBody(newVorrelToken, facebookId), callback); }

    public IEnumerator MergeGuestUser(string newVorrelToken, string facebookId, HandleResponse<JsonNode>? callback) { yield return _client.Post(UserRequests.MergeGuest, UserRequests.MergeBody(newVorrelToken, facebookId), callback); }

    public IEnumerator BuyWorker(HandleResponse<JsonNode>? callback) { yield return _client.Post(UserRequests.ActivitySlots, callback); }

    public IEnumerator UpgradeTrucks(int levels, int vipLevels, HandleResponse<GameUserDto>? callback) { yield return _client.Post(UserRequests.VaultRaise, UserRequests.VaultRaiseBody(levels, vipLevels), callback); }

    public IEnumerator SetReferral(string userID, string referralUserID, HandleResponse<JsonNode>? callback) { yield return _client.Put(UserRequests.User(userID), UserRequests.ReferralBody(referralUserID), callback); }

    public IEnumerator PayCredits(HandleResponse<CreditsPaidDto>? callback) { yield return _client.Post(UserRequests.PayCredits, callback); }

    public IEnumerator ValidateAccess(HandleResponse<JsonNode>? callback) { yield return _client.Get(UserRequests.AccessValidation, callback); }

    public IEnumerator SendLastAuctionWonSeen(HandleResponse<JsonNode>? callback) { yield return _client.Put(UserRequests.StoredUser(), UserRequests.LastAuctionWonSeenBody, callback); }

    public IEnumerator SendLastAuctionFinishedSeen(HandleResponse<JsonNode>? callback) { yield return _client.Put(UserRequests.StoredUser(), UserRequests.LastAuctionFinishedSeenBody, callback); }

    /// <summary>The old token is not sent: the request goes out with the token stored when it starts, which the caller set.</summary>
    public IEnumerator MergeWithFirebase(string firebaseId, string newVorrelToken, string oldVorrelToken, HandleResponse<JsonNode>? callback) { yield return _client.Post(UserRequests.MergeFirebase, UserRequests.FirebaseMergeBody(newVorrelToken, firebaseId), callback); }

    public IEnumerator GetUserPictureByImagePath(string imageFullPath, HandleResponse<Texture2D>? callback) { yield return _client.GetTexture2D(imageFullPath, callback); }

    /// <summary>Asks the social SDK for the picture and ends a frame later without waiting; an empty id gets the default picture at once.</summary>
    public IEnumerator GetUserPictureByFacebookID(string facebookID, Action<Sprite>? callback)
    {
        if (string.IsNullOrEmpty(facebookID))
        {
            callback?.Invoke(DefaultUserPicture.Sprite);
            yield break;
        }
        RequestPicture(facebookID, sprite => callback?.Invoke(sprite));
        yield return null;
    }

    /// <summary>The same request, also for an empty id; the answer goes on the view if it still exists.</summary>
    public IEnumerator GetUserPictureByFacebookID(string facebookID, IImageElement? view)
    {
        RequestPicture(facebookID ?? "", sprite => DefaultUserPicture.Show(view, sprite));
        yield return null;
    }

    internal static void RequestPicture(string facebookID, Action<Sprite> done) =>
        SocialSdk.Current.GetPicture("/" + Uri.EscapeDataString(facebookID) + "/picture", PictureSize, result =>
            done(string.IsNullOrEmpty(result.Error) && result.Texture is { } texture ? DefaultUserPicture.Whole(texture) : DefaultUserPicture.Sprite));
}
