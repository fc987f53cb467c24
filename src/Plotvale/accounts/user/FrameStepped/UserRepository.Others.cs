/*
 * Runs account requests as routines on this component and reports their results through callbacks,
 * since starting a routine returns before the answer exists. Data from a successful answer is
 * stored first, in GameData, the local user or the level table, and the callback comes after, so
 * it sees the new state. Level lookups are synchronous and read only the table that GetUserLevels
 * has loaded. Pictures fetched by address fall back to the default sprite, while the raw texture
 * form reports null.
 */
using Plotvale.Scripts.Game;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Accounts;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Core.Utilities;
using Plotvale.Scripts.Models;
using VorrelModule;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

public sealed partial class UserRepository
{
    /// <summary>
    /// The user is mapped only on success, so a false flag always comes with a null user.
    /// </summary>
    public void GetSpecificUser(string userId, Action<bool, GameUser?>? callback) =>
        StartCoroutine(_userApi.GetUserByID(userId, r => callback?.Invoke(r.IsOK, r.IsOK ? Mapper.GetGameUserFrom(r.Data) : null)));

    public void OnProfileViewed(string userId, Action<bool>? callback) =>
        StartCoroutine(_userApi.ViewedProfile(userId, r => callback?.Invoke(r.IsOK)));

    public void SetTutorialStep(int step, Action<bool>? callback) =>
        StartCoroutine(_userApi.SetTutorialStep(step, r => callback?.Invoke(r.IsOK)));

    /// <summary>
    /// The flag means something is still to be sent, so it is the reverse of the result: success
    /// clears it and failure sets it. The two auction flags below mean seen and follow the result
    /// directly.
    /// </summary>
    public void SendHasNewBranch() =>
        StartCoroutine(_userApi.SendHasNewBranch(r => SetFlag(d => d.HasNewBranch = !r.IsOK)));

    public void SendLastAuctionFinishedSeen() =>
        StartCoroutine(_userApi.SendLastAuctionFinishedSeen(r => SetFlag(d => d.LastAuctionFinishedSeen = r.IsOK)));

    public void SendLastAuctionWonSeen() =>
        StartCoroutine(_userApi.SendLastAuctionWonSeen(r => SetFlag(d => d.LastAuctionWonSeen = r.IsOK)));

    // The old token is already stored by the caller; only the new one travels.
    public void MergeUser(string newVorrelToken, string oldVorrelToken, string facebookId, Action<bool>? callback) =>
        StartCoroutine(_userApi.MergeUser(newVorrelToken, facebookId, r => callback?.Invoke(r.IsOK)));

    public void MergeGuestUser(string newVorrelToken, string oldVorrelToken, string facebookId, Action<bool>? callback) =>
        StartCoroutine(_userApi.MergeGuestUser(newVorrelToken, facebookId, r => callback?.Invoke(r.IsOK)));

    /// <summary>
    /// Unlike the two merges above, this one passes both tokens to the request.
    /// </summary>
    public void MergeFirebase(string firebaseId, string newVorrelToken, string oldVorrelToken, Action<bool>? callback) =>
        StartCoroutine(_userApi.MergeWithFirebase(firebaseId, newVorrelToken, oldVorrelToken, r => callback?.Invoke(r.IsOK)));

    public void BuyPaidSlot(Action<bool>? callback) =>
        StartCoroutine(_userApi.BuyWorker(r =>
        {
            // The answer's body is not used; the game data is adjusted here instead. With a limit
            // of 3 and a cost of 50, the limit becomes 4 and 50 hard currency is taken. Both
            // changes come before the WORKERS update so that its listeners read the new values.
            // Without game data they are skipped, yet the callback still reports success.
            if (r.IsOK && GameData.Instance is { } data)
            {
                data.ACTIVITY_LIMIT += 1;
                data.ExtractHardCurrency(data.ACTIVITY_SLOT_COST);
                OnInformationUpdate(InformationType.WORKERS);
                AccountAnalytics.Current.LogEvent("workersPuchase", new Dictionary<string, object> { ["number_unlocked"] = 1, ["hard"] = data.ACTIVITY_SLOT_COST });
            }
            callback?.Invoke(r.IsOK);
        }));

    public void UpgradeVault(int levels, int vipLevels, Action<bool>? callback) =>
        StartCoroutine(_userApi.UpgradeTrucks(levels, vipLevels, r =>
        {
            if (r.IsOK)
                UpdateLocalUserData(r.Data);
            callback?.Invoke(r.IsOK);
        }));

    public void PayCredits(Action<bool, double>? callback) =>
        StartCoroutine(_userApi.PayCredits(r =>
        {
            // A success without data is reported as true with 0 paid, which keeps it apart from a
            // failed request.
            if (!r.IsOK || r.Data is null)
            {
                callback?.Invoke(r.IsOK, 0);
                return;
            }
            // Finished credits leave the game data before the callback runs. A missing list counts
            // as empty.
            foreach (var credit in r.Data.CreditsFinished ?? [])
                GameData.Instance?.RemoveCredit(credit.PropertyID ?? "");
            callback?.Invoke(true, r.Data.Paid);
        }));

    public void SetReferral(string referralUserId, IHandleReferral? handler) =>
        StartCoroutine(_userApi.SetReferral(Preferences.GetString(StoredAccountKeys.UserAzureID), referralUserId, r =>
        {
            if (r.IsOK)
                handler?.SuccessfullySetReferred();
            else
                handler?.FailedToSetReferred(r.ErrorMessage);
        }));

    public void GetUserLevels(Action<bool>? callback) =>
        StartCoroutine(_userApi.GetUserLevels(r =>
        {
            if (r.IsOK)
                _userLevels = (r.Data ?? []).Select(Mapper.GetUserLevelFrom).ToArray();
            callback?.Invoke(r.IsOK);
        }));

    /// <summary>
    /// Null when the level is unknown or no table has been loaded; no request is started.
    /// </summary>
    public UserLevel? GetUserLevel(int level) => Array.Find(_userLevels, l => l.level == level);

    public UserLevel? GetUserLevel(string levelId) => Array.Find(_userLevels, l => l._id == levelId);

    public void GetUserPictureByFBId(string facebookId, Action<Sprite>? callback) =>
        StartCoroutine(_userApi.GetUserPictureByFacebookID(facebookId, callback));

    public void GetUserPictureByFBId(string facebookId, IImageElement? view) =>
        StartCoroutine(_userApi.GetUserPictureByFacebookID(facebookId, view));

    /// <summary>The game data's form: the raw image, or none for no id or no picture.</summary>
    void IUserPictureSource.GetUserPictureByFBId(string fbUserId, Action<Texture2D?> callback)
    {
        if (string.IsNullOrEmpty(fbUserId))
        {
            // Called back before the method returns, without a request.
            callback(null);
            return;
        }
        // The id is escaped because it becomes one path segment: "a/b" turns into "a%2Fb" and
        // cannot add a segment.
        SocialSdk.Current.GetPicture("/" + Uri.EscapeDataString(fbUserId) + "/picture", UserApiCoroutine.PictureSize,
            result => callback(string.IsNullOrEmpty(result.Error) ? result.Texture : null));
    }

    /// <summary>
    /// Shows the whole image, however large.
    /// </summary>
    public void GetUserPicture(string imageUrl, IImageElement? view) =>
        StartCoroutine(_userApi.GetUserPictureByImagePath(imageUrl, r =>
            DefaultUserPicture.Show(view, r.IsOK && r.Data is { } t ? DefaultUserPicture.Whole(t) : DefaultUserPicture.Sprite)));

    /// <summary>
    /// Shows at most 128 × 128 pixels from the image's origin, so a 200 × 100 picture is cut to 128
    /// × 100.
    /// </summary>
    public void GetUserPictureByImagePath(string imageUrl, IImageElement? view) =>
        StartCoroutine(_userApi.GetUserPictureByImagePath(imageUrl, r =>
            DefaultUserPicture.Show(view, r.IsOK && r.Data is { } t ? DefaultUserPicture.Corner(t) : DefaultUserPicture.Sprite)));

    /// <summary>Sent also for an empty id; the wait ends with the default picture.</summary>
    public Task<Sprite> GetUserPictureByFacebookIdAsync(string facebookId) => SocialPicture.WaitAsync(facebookId);

    /// <summary>
    /// Answers can arrive when no game data exists; the flag is then dropped.
    /// </summary>
    private static void SetFlag(Action<GameData> set)
    {
        if (GameData.Instance is { } data)
            set(data);
    }
}
