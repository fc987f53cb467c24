namespace Plotvale.Scripts.Core.Startup;

/// <summary>The social network's SDK as the start-up, the login and the log-out use it.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Initialises with the SDK's own settings.</summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);

    /// <summary>Initialises with explicit values; <paramref name="clientToken"/> is a secret of the build.</summary>
    void Init(string appId, string clientToken, bool cookie, bool logging, bool status, bool xfbml, bool frictionlessRequests,
        string? authResponse, string javascriptSDKLocale, Action onInitComplete, Action<bool> onHideUnity);

    /// <summary>Tells the social network that the app was opened.</summary>
    void ActivateApp();

    void LogOut();

    bool IsLoggedIn { get; }

    /// <summary>The permissions of the current login's access token.</summary>
    IReadOnlyCollection<string> GrantedPermissions => [];

    /// <summary>The current login's access token, none when nobody is logged in.</summary>
    string? CurrentAccessToken => null;

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback);

    /// <summary>A GET of a graph path.</summary>
    void Api(string graphPath, Action<FacebookGraphResult> callback);

    /// <summary>A GET of a picture path with its parameters.</summary>
    void GetPicture(string graphPath, IReadOnlyDictionary<string, string> parameters, Action<FacebookPictureResult> callback);
}
