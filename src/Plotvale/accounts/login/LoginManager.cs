using System.Text.Json.Nodes;
using Plotvale.Engine;
using Plotvale.Scripts.Accounts;
using Plotvale.Scripts.Accounts.Platform;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using VorrelModule;

/// <summary>
/// The older login front: Facebook login turned into an account-service sign-in, e-mail sign-in,
/// registration and password reset forwarded to the account-service client, and the log-out that wipes the device.
/// </summary>
public sealed class LoginManager : Singleton<LoginManager>, ILoginManager
{
    private string accessToken = "";

    public event OnFacebookLogInSuccessDelegate? OnFacebookLogInSuccess;
    public event OnFacebookLogInFailedDelegate? OnFacebookLogInFailed;
    public event OnZRKLogInSuccessDelegate? OnZRKLogInSuccess;
    public event OnZRKLogInFailedDelegate? OnZRKLogInFailed;
    public event OnZRKRegisterSuccessDelegate? OnZRKRegisterSuccess;
    public event OnZRKRegisterFailedDelegate? OnZRKRegisterFailed;
    public event OnZRKResetPasswordSuccessDelegate? OnZRKResetPasswordSuccess;
    public event OnZRKResetPasswordFailedDelegate? OnZRKResetPasswordFailed;

    /// <summary>Static, so the repositories with caches can subscribe in their constructors before any scene holds a manager.</summary>
    public static event OnLogOutDelegate? OnLogOut;

    /// <summary>The account-service client; the shared one in the game.</summary>
    internal UserServices Services { get; set; } = VorrelManager.userServices;

    protected override void Awake()
    {
        base.Awake();
        SubscribeVorrelEvents();
    }

    public void SubscribeVorrelEvents()
    {
        Services.onAuthSuccessfull += LoginCallback;
        Services.onAuthFail += LoginFailCallback;
        Services.onCreateSuccessfull += RegisterEmailCallback;
        Services.onCreateFail += RegisterEmailFailCallback;
        Services.onResetPasswordSuccess += ResetPasswordSuccessCallback;
        Services.onResetPasswordFail += SendResetPassEmailFailCallback;
    }

    // The account-service client outlives the manager: a destroyed manager must not hear the next sign-in.
    protected override void OnDestroy()
    {
        UnSubscribeVorrelEvents();
        base.OnDestroy();
    }

    public void UnSubscribeVorrelEvents()
    {
        Services.onAuthSuccessfull -= LoginCallback;
        Services.onAuthFail -= LoginFailCallback;
        Services.onCreateSuccessfull -= RegisterEmailCallback;
        Services.onCreateFail -= RegisterEmailFailCallback;
        Services.onResetPasswordSuccess -= ResetPasswordSuccessCallback;
        Services.onResetPasswordFail -= SendResetPassEmailFailCallback;
    }

    public void LogInFB()
    {
        var sdk = SocialSdk.Current;
        if (sdk.IsInitialized)
            OnFBInitComplete();
        else
            sdk.Init(OnFBInitComplete, OnHideGame);
    }

    public void LogOutFB()
    {
        var sdk = SocialSdk.Current;
        if (sdk.IsInitialized && sdk.IsLoggedIn)
            sdk.LogOut();
    }

    public void LogInZRK(string email, string password) => Services.Auth(email, password);

    public void RegisterZRKUser(string email, string password)
    {
        var avatar = BuildSettings.Current.DefaultUserPictureUrl;
        var user = new User
        {
            email = email,
            password = password,
            profilePicturePath = avatar,
            thumbnailPicturePath = avatar,
            ipAddress = "",
        };
        var at = email?.IndexOf('@', StringComparison.Ordinal) ?? -1;
        if (at >= 0)
            user.nickName = email![..at];
        Services.CreateUser(user);
    }

    public void RestorePassword(string email) => Services.ResetPassword(email);

    /// <summary>Wipes everything the device remembers of the player, signs out of the social services and announces it.</summary>
    public void LogOut()
    {
        Preferences.DeleteAll();
        // Closing the game after a log-out must not make the next start register a new guest at once.
        Preferences.SetInt(StoredAccountKeys.LoggedOut, 1);
        Preferences.Save();
        var viewed = GameData.ViewedUnlockedPath;
        if (File.Exists(viewed))
            File.Delete(viewed);
        LogOutFB();
        try
        {
            AccountPlatform.FederatedIdentity.SignOut();
        }
        catch (Exception ex)
        {
            Log.Error("Failed to log out with error: " + ex.Message);
        }
        OnLogOut?.Invoke();
    }

    private void OnFBInitComplete() =>
        SocialSdk.Current.LogInWithReadPermissions(["email", "user_friends"], FBLoginCallback);

    private static void OnHideGame(bool isGameShown) => Log.Info("Is game showing? " + isGameShown);

    private void FBLoginCallback(FacebookLoginResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
        {
            Log.Info("Error Response:\n" + result.Error);
            OnFacebookLogInFailed?.Invoke();
            return;
        }
        if (!SocialSdk.Current.IsLoggedIn)
        {
            Log.Info("Login cancelled by Player");
            OnFacebookLogInFailed?.Invoke();
            return;
        }
        Log.Info("Login was successful!");
        accessToken = result.AccessToken ?? "";
        Log.AddSecret(accessToken);
        Log.Info("Result Raw Result: " + SecretRedaction.Redact(result.RawResult));
        SocialSdk.Current.Api("me?fields=id,name,email", FBDataLoginCallBack);
    }

    private void FBDataLoginCallBack(FacebookGraphResult result)
    {
        Log.Info(SecretRedaction.Redact(result.RawResult));
        var json = AccountJson.ParseObject(result.RawResult);
        var fbId = json is null ? null : AccountJson.Text(json, "id");
        var nickName = json is null ? null : AccountJson.Text(json, "name");
        // A profile without id or name ends here without an event, as the SDK gives nothing to sign in with.
        if (string.IsNullOrEmpty(fbId) || nickName is null)
            return;
        var email = json!.ContainsKey("email") ? AccountJson.Text(json, "email") ?? "" : fbId + "@" + BuildSettings.Current.SocialEmailDomain;
        Preferences.SetString(StoredAccountKeys.FacebookID, fbId);
        Preferences.Save();
        Services.AuthFacebook(fbId, accessToken, email, nickName);
        OnFacebookLogInSuccess?.Invoke(nickName, fbId);
    }

    private void LoginCallback(User user, string code) => OnZRKLogInSuccess?.Invoke(user, code);

    private void LoginFailCallback(string error) => OnZRKLogInFailed?.Invoke(error);

    private void RegisterEmailCallback(User user, string code) => OnZRKRegisterSuccess?.Invoke(user, code);

    private void RegisterEmailFailCallback(string error) => OnZRKRegisterFailed?.Invoke(error);

    private void ResetPasswordSuccessCallback(string message) => OnZRKResetPasswordSuccess?.Invoke(message);

    private void SendResetPassEmailFailCallback(string error) => OnZRKResetPasswordFailed?.Invoke(error);
}
