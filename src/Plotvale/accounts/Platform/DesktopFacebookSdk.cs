/*
 * Completes each login, graph and picture request by invoking its callback before the method
 * returns, with an error and no token or texture, so callers must be ready to handle failure while
 * still inside their own call.
 */
namespace Plotvale.Scripts.Accounts.Platform;

/// <summary>The desktop build has no social-login SDK: every request reports the provider as unavailable.</summary>
public sealed class DesktopFacebookSdk : IFacebookSdk
{
    public const string Unavailable = "Facebook sign-in is not available on this platform";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        // Set before the callback, which runs synchronously and may already read it; onHideUnity
        // is never invoked.
        IsInitialized = true;
        onInitComplete();
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback) =>
        callback(new FacebookLoginResult(Unavailable, null, ""));

    public void Api(string graphPath, Action<FacebookGraphResult> callback) => callback(new FacebookGraphResult(Unavailable, ""));

    public void GetPicture(string graphPath, IReadOnlyDictionary<string, string> parameters, Action<FacebookPictureResult> callback) =>
        callback(new FacebookPictureResult(Unavailable, null));

    public void LogOut()
    {
    }
}
