/*
 * Runs one Facebook link as a chain of callbacks: LinkFacebook snapshots the stored token and id,
 * subscribes to the login manager and starts its login; the login's answer leads to a merge
 * request, and a successful merge to a refresh of the local user. The fields carry the old and new
 * credentials between these steps, so they belong to one attempt at a time. Once the login has
 * started, its endings go through Report, which hands the result to the caller's callback.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Game;
using VorrelModule;

namespace Plotvale.Scripts.Backend;

public enum FacebookLinkResult
{
    SUCCESS = 0,
    /// <summary>
    /// Given for any failed merge, since the merge callback carries only a bool and no reason.
    /// </summary>
    ACCOUNT_ALREADY_EXISTS = 1,
    OTHER_ERROR = 2,
}

/// <summary>
/// Links a Facebook login to the current account, for the screens that need Facebook friends. The login
/// stores the Facebook account's token and id; they are put back at once and kept only after a merge.
/// </summary>
public sealed class FacebookLinkHelper : Singleton<FacebookLinkHelper>
{
    public const string FriendsPermission = "user_friends";

    private Action<FacebookLinkResult>? callback;
    private string previousZRKToken = "";
    private string previousFacebookId = "";
    private string newZrkToken = "";
    private string newFacebookId = "";
    private LoginManager? manager;

    /// <summary>The login manager the link goes through; the scene's one unless set.</summary>
    public LoginManager? Manager { get; set; }

    public static bool HasFriendsPermission()
    {
        var sdk = SocialSdk.Current;
        // Short-circuits in this order, so login state and permissions are read only from an
        // initialized SDK.
        return sdk.IsInitialized && sdk.IsLoggedIn && sdk.GrantedPermissions.Contains(FriendsPermission);
    }

    public void LinkFacebook(Action<FacebookLinkResult> callback)
    {
        // A login that already grants the permission needs no link: the caller is answered before
        // anything is subscribed or stored.
        if (HasFriendsPermission())
        {
            callback(FacebookLinkResult.SUCCESS);
            return;
        }
        manager = Manager ?? LoginManager.Instance;
        if (manager is null)
        {
            callback(FacebookLinkResult.OTHER_ERROR);
            return;
        }
        this.callback = callback;
        // The snapshot must precede LogInFB, since the login overwrites both keys and Restore
        // writes back what is held here.
        previousZRKToken = Preferences.GetString(StoredAccountKeys.VorrelToken, "");
        previousFacebookId = Preferences.GetString(StoredAccountKeys.FacebookID, "");
        Subscribe();
        manager.LogInFB();
    }

    private void OnZRKLogInSuccess(User user, string code)
    {
        // Reads the Facebook account's pair before Restore overwrites it; the merge request then
        // goes out with the current account's token in storage.
        newZrkToken = Preferences.GetString(StoredAccountKeys.VorrelToken, "");
        newFacebookId = Preferences.GetString(StoredAccountKeys.FacebookID, "");
        Restore();
        Unsubscribe();
        // Equal ids mean this Facebook account was already the linked one, so no merge is asked
        // and the old token stays.
        if (previousFacebookId == newFacebookId)
        {
            Log.Info("Facebook link to same user");
            Report(FacebookLinkResult.SUCCESS);
            return;
        }
        if (!HasFriendsPermission())
        {
            Log.Info("Could not get friends permission");
            Report(FacebookLinkResult.OTHER_ERROR);
            return;
        }
        if (API.Instance is not { } api)
        {
            Report(FacebookLinkResult.OTHER_ERROR);
            return;
        }
        // Missing game data also takes the guest road: a null Instance gives null, and null !=
        // false is true. Only an IsGuestOnly of exactly false reaches MergeUser.
        if (GameData.Instance?.IsGuestOnly() != false)
        {
            Log.Info("Merging guest user " + newFacebookId);
            api.User.MergeGuestUser(newZrkToken, previousZRKToken, newFacebookId, OnMergeUserCallback);
        }
        else
        {
            Log.Info("Merging email user " + newFacebookId);
            api.User.MergeUser(newZrkToken, previousZRKToken, newFacebookId, OnMergeUserCallback);
        }
    }

    private void OnMergeUserCallback(bool success)
    {
        // Storage already holds the old pair, put back before the merge was asked, so a refusal
        // only has to log Facebook out.
        if (!success)
        {
            Log.Info("Merge user failed. Logging out FB");
            manager?.LogOutFB();
            Report(FacebookLinkResult.ACCOUNT_ALREADY_EXISTS);
            return;
        }
        Log.Info("Merge user successful");
        Store(StoredAccountKeys.VorrelToken, newZrkToken);
        Store(StoredAccountKeys.FacebookID, newFacebookId);
        if (API.Instance is { } api)
            api.User.GetLocalUser(OnGetUserCallBack, false);
        else
            Report(FacebookLinkResult.SUCCESS);
    }

    /// <summary>
    /// The merged token and id are already stored, so the result is SUCCESS even if this refresh
    /// failed.
    /// </summary>
    private void OnGetUserCallBack(bool success, GameUser? user) => Report(FacebookLinkResult.SUCCESS);

    private void OnZRKLogInFailed(string error)
    {
        Log.Info("ZRK Login failed error=" + error);
        manager?.LogOutFB();
        // The Facebook login stored its id before the account service refused; an unlinked guest must not read as linked.
        Restore();
        Unsubscribe();
        Report(FacebookLinkResult.OTHER_ERROR);
    }

    private void OnFacebookLogInSuccess(string name, string fbId) => Log.Info("Facebook login success");

    private void OnFacebookLogInFailed()
    {
        Log.Info("Facebook login error");
        Restore();
        Unsubscribe();
        Report(FacebookLinkResult.OTHER_ERROR);
    }

    private void Restore()
    {
        Store(StoredAccountKeys.VorrelToken, previousZRKToken);
        Store(StoredAccountKeys.FacebookID, previousFacebookId);
    }

    private static void Store(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    private void Report(FacebookLinkResult result)
    {
        // Clears the field before invoking, so the callback may start another link without its new
        // callback being wiped, and a repeated Report does nothing.
        var report = callback;
        callback = null;
        report?.Invoke(result);
    }

    private void Subscribe()
    {
        manager!.OnZRKLogInSuccess += OnZRKLogInSuccess;
        manager.OnZRKLogInFailed += OnZRKLogInFailed;
        manager.OnFacebookLogInSuccess += OnFacebookLogInSuccess;
        manager.OnFacebookLogInFailed += OnFacebookLogInFailed;
    }

    private void Unsubscribe()
    {
        if (manager is null)
            return;
        manager.OnZRKLogInSuccess -= OnZRKLogInSuccess;
        manager.OnZRKLogInFailed -= OnZRKLogInFailed;
        manager.OnFacebookLogInSuccess -= OnFacebookLogInSuccess;
        manager.OnFacebookLogInFailed -= OnFacebookLogInFailed;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }
}
