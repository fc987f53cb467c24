using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Accounts.Platform;

/// <summary>The social-login SDK: initialisation, read-permission login, graph requests, log-out.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    void Init(Action onInitComplete, Action<bool> onHideUnity);

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback);

    /// <summary>A GET of a graph path; the raw answer text, or the error.</summary>
    void Api(string graphPath, Action<FacebookGraphResult> callback);

    /// <summary>A GET of a picture path with its parameters.</summary>
    void GetPicture(string graphPath, IReadOnlyDictionary<string, string> parameters, Action<FacebookPictureResult> callback);

    void LogOut();
}

public sealed record FacebookLoginResult(string? Error, string? AccessToken, string RawResult);

public sealed record FacebookGraphResult(string? Error, string RawResult);

public sealed record FacebookPictureResult(string? Error, Texture2D? Texture);
