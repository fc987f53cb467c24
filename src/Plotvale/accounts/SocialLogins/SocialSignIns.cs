using Plotvale.Engine;
using Plotvale.Scripts.Accounts.Platform;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.SocialLogins;

/// <summary>
/// What every provider shares once it holds a credential: the federated sign-in, the token request with a
/// forced refresh, and the one callback. Continuations come back to the frame thread that started the attempt.
/// </summary>
public abstract class FederatedSignIn : ISocialSignIn
{
    public readonly SignInCompletion signInCompleted = new();

    public Action<SignInCompletion, string?>? SignInCallback { get; set; }

    public abstract void SignIn();

    protected void Cancel()
    {
        signInCompleted.TrySetCanceled();
        SignInCallback?.Invoke(signInCompleted, null);
    }

    protected void Fault(string message)
    {
        signInCompleted.TrySetException(new InvalidOperationException(message));
        SignInCallback?.Invoke(signInCompleted, null);
    }

    /// <summary>An authorization's answer: cancelled, faulted, or on to the federated sign-in with its identity token.</summary>
    protected void Continue(AuthorizationAnswer answer, string providerId, string? rawNonce = null)
    {
        if (answer.Cancelled)
            Cancel();
        else if (answer.Error is not null || string.IsNullOrEmpty(answer.IdToken))
            Fault(answer.Error ?? "The provider gave no identity token");
        else
            _ = SignInWithCredentialAsync(new FederatedCredential(providerId, answer.IdToken, rawNonce));
    }

    protected async Task SignInWithCredentialAsync(FederatedCredential credential)
    {
        FederatedUser user;
        try
        {
            user = await AccountPlatform.FederatedIdentity.SignInWithCredentialAsync(credential);
        }
        catch (OperationCanceledException)
        {
            Cancel();
            return;
        }
        catch (Exception ex) when (ex is InvalidOperationException or HttpRequestException or FormatException)
        {
            Fault(ex.Message);
            return;
        }
        signInCompleted.TrySetResult(user);
        string? token;
        try
        {
            token = await AccountPlatform.FederatedIdentity.GetIdTokenAsync(user, forceRefresh: true);
        }
        catch (Exception ex) when (ex is InvalidOperationException or HttpRequestException or OperationCanceledException)
        {
            Log.Warning("Identity token request failed: " + ex.Message);
            token = null;
        }
        OnTokenObtained(token);
    }

    private void OnTokenObtained(string? token) => SignInCallback?.Invoke(signInCompleted, string.IsNullOrEmpty(token) ? null : token);

    /// <summary>A provider's loopback settings; an empty address means the local sign-in page of the balancer's host.</summary>
    internal static OAuthProvider Provider(string name, string authorize, string tokenUrl, string clientId, string scopes)
    {
        var local = BuildSettings.Current.BalancerOrigin.TrimEnd('/') + "/signin/" + name;
        return new OAuthProvider(name, authorize.Length > 0 ? authorize : local + "/authorize", tokenUrl.Length > 0 ? tokenUrl : local + "/token", clientId, scopes);
    }
}

/// <summary>Google sign-in in the system browser, then the federated sign-in with Google's identity token.</summary>
public sealed class SignInWithGoogle : FederatedSignIn
{
    public const string ProviderId = "google.com";

    public static string WebClientId => BuildSettings.Current.GoogleWebClientId;

    public override void SignIn() => _ = RunAsync();

    private async Task RunAsync()
    {
        var s = BuildSettings.Current;
        var answer = await LoopbackAuthorization.AuthorizeAsync(Provider("google", s.GoogleAuthorizeUrl, s.GoogleTokenUrl, WebClientId, "openid email profile"));
        Continue(answer, ProviderId);
    }
}

/// <summary>
/// Apple sign-in as a web flow in the system browser. A random nonce goes along as its SHA-256 and the raw
/// nonce with the credential, so a token issued for another attempt is refused.
/// </summary>
public sealed class SignInWithAppleAndroid : FederatedSignIn
{
    public const string ProviderId = "apple.com";

    public override void SignIn() => _ = RunAsync();

    private async Task RunAsync()
    {
        var s = BuildSettings.Current;
        var rawNonce = LoopbackAuthorization.NewSecret();
        var answer = await LoopbackAuthorization.AuthorizeAsync(Provider("apple", s.AppleAuthorizeUrl, s.AppleTokenUrl, s.AppleServicesId, "email name"),
            DesktopFederatedIdentity.HashNonce(rawNonce));
        Continue(answer, ProviderId, rawNonce);
    }
}

/// <summary>Facebook through the social SDK's read-permission login, then the federated sign-in with its access token.</summary>
public sealed class SignInWithFacebook : FederatedSignIn
{
    public const string ProviderId = "facebook.com";
    public const string EmailPermission = "email";
    public const string FriendsPermission = "user_friends";
    public const string PublicProfile = "public_profile";

    public override void SignIn()
    {
        var sdk = SocialSdk.Current;
        if (sdk.IsInitialized)
            OnFBInitComplete();
        else
            sdk.Init(OnFBInitComplete, _ => { });
    }

    private void OnFBInitComplete() => SocialSdk.Current.LogInWithReadPermissions([EmailPermission, FriendsPermission, PublicProfile], FbLoginCallback);

    private void FbLoginCallback(FacebookLoginResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
            Fault(result.Error);
        else if (SocialSdk.Current.IsLoggedIn && !string.IsNullOrEmpty(result.AccessToken))
            _ = SignInWithCredentialAsync(new FederatedCredential(ProviderId, result.AccessToken, null));
        else
            Cancel();
    }
}

/// <summary>The Apple provider of this platform: the web flow, as the desktop has no native sign-in sheet.</summary>
public static class AppleSignIn
{
    public static ISocialSignIn? ForPlatform() => new SignInWithAppleAndroid();
}
