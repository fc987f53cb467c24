using Plotvale.Engine;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>
/// The desktop has no social SDK: initialisation completes at once and the game is always shown; login,
/// graph and picture requests report the provider as unavailable.
/// </summary>
public sealed class DesktopSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity) => Complete(onInitComplete);

    public void Init(string appId, string clientToken, bool cookie, bool logging, bool status, bool xfbml, bool frictionlessRequests,
        string? authResponse, string javascriptSDKLocale, Action onInitComplete, Action<bool> onHideUnity)
    {
        if (clientToken.Length > 0)
            Log.AddSecret(clientToken);
        Complete(onInitComplete);
    }

    public void ActivateApp() => Log.Info("Social SDK: app activated");

    public void LogOut() => Log.Info("Social SDK: logged out");

    public const string Unavailable = "Facebook sign-in is not available on this platform";

    public bool IsLoggedIn => false;

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback) =>
        callback(new FacebookLoginResult(Unavailable, null, ""));

    public void Api(string graphPath, Action<FacebookGraphResult> callback) => callback(new FacebookGraphResult(Unavailable, ""));

    public void GetPicture(string graphPath, IReadOnlyDictionary<string, string> parameters, Action<FacebookPictureResult> callback) =>
        callback(new FacebookPictureResult(Unavailable, null));

    private void Complete(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }
}
