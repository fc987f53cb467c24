/*
 * Signs the player in through the browser and reads the social graph over HTTP. A successful login
 * stores the access token and the granted permissions together, and LogOut clears both; IsLoggedIn
 * is derived from the token alone. Api needs that token, whereas GetPicture works from its path
 * and parameters. The public methods start a task and return without waiting for it, so results
 * and the handled failures arrive through the callback.
 */
using System.Text.Json.Nodes;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.SocialLogins;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>
/// The social network's login on the desktop: the same authorization code with PKCE in the system browser as
/// the other providers, then the network's graph for the profile and the pictures, read with the access token.
/// Continuations come back to the frame thread that asked.
/// </summary>
public sealed class DesktopSocialSdk : ISocialSdk
{
    public const string ProviderName = "facebook";

    /// <summary>
    /// Kept in this object's memory; null means logged out.
    /// </summary>
    private string? _accessToken;
    private IReadOnlyCollection<string> _granted = [];

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => _accessToken is not null;

    public IReadOnlyCollection<string> GrantedPermissions => _granted;

    public string? CurrentAccessToken => _accessToken;

    public void Init(Action onInitComplete, Action<bool> onHideUnity) => Complete(onInitComplete);

    /// <summary>
    /// Login takes its app id and addresses from BuildSettings, so the values passed here do not
    /// steer it.
    /// </summary>
    public void Init(string appId, string clientToken, bool cookie, bool logging, bool status, bool xfbml, bool frictionlessRequests,
        string? authResponse, string javascriptSDKLocale, Action onInitComplete, Action<bool> onHideUnity)
    {
        // Registered before onInitComplete runs, so the log knows the secret before anything the
        // callback writes. An empty token is not registered.
        if (clientToken.Length > 0)
            Log.AddSecret(clientToken);
        Complete(onInitComplete);
    }

    public void ActivateApp() => Log.Info("Social SDK: app activated");

    public void LogOut()
    {
        _accessToken = null;
        _granted = [];
        Log.Info("Social SDK: logged out");
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback) =>
        _ = LogInAsync(permissions, callback);

    /// <summary>
    /// The stored token and permissions change only after both early returns, so a cancelled or
    /// failed attempt leaves an earlier login in place.
    /// </summary>
    private async Task LogInAsync(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback)
    {
        var s = BuildSettings.Current;
        var answer = await LoopbackAuthorization.AuthorizeAsync(
            FederatedSignIn.Provider(ProviderName, s.FacebookAuthorizeUrl, s.FacebookTokenUrl, s.SocialAppId, string.Join(' ', permissions)));
        if (answer.Cancelled)
        {
            // Not logged in and no error: the callers read that as cancelled.
            callback(new FacebookLoginResult(null, null, """{"cancelled":true}"""));
            return;
        }
        // An answer without an error but with no token also counts as a failure, so a success
        // result carries a non-empty token.
        if (answer.Error is not null || string.IsNullOrEmpty(answer.AccessToken))
        {
            callback(new FacebookLoginResult(answer.Error ?? "The sign-in gave no access token", null, ""));
            return;
        }
        _accessToken = answer.AccessToken;
        // The scope may be separated by spaces or commas: "email,public_profile" gives two
        // entries. Without a scope in the answer, the requested permissions are taken as granted.
        _granted = answer.Scope is { Length: > 0 } scope ? scope.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) : [.. permissions];
        var raw = new JsonObject { ["access_token"] = _accessToken, ["granted_scopes"] = string.Join(',', _granted) };
        callback(new FacebookLoginResult(null, _accessToken, raw.ToJsonString()));
    }

    public void Api(string graphPath, Action<FacebookGraphResult> callback) => _ = ApiAsync(graphPath, callback);

    private async Task ApiAsync(string graphPath, Action<FacebookGraphResult> callback)
    {
        // Without a login nothing is sent, and the callback runs before Api returns.
        if (_accessToken is not { } token)
        {
            callback(new FacebookGraphResult("Not logged in", ""));
            return;
        }
        // The token travels in a header, and only over https or to this machine.
        if (!ServiceAddresses.TryAccept(GraphAddress(graphPath), out var uri))
        {
            callback(new FacebookGraphResult("The graph address must be https", ""));
            return;
        }
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        BackendAnswer answer;
        try
        {
            answer = await BackendTransport.SendAsync(request, CancellationToken.None);
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or RequestTimedOutException)
        {
            callback(new FacebookGraphResult(ex.Message, ""));
            return;
        }
        // A refused request still passes on the body beside the error, so the caller can read the
        // graph's own explanation.
        callback(answer.IsSuccess ? new FacebookGraphResult(null, answer.Text) : new FacebookGraphResult($"The graph answered {answer.Status}", answer.Text));
    }

    public void GetPicture(string graphPath, IReadOnlyDictionary<string, string> parameters, Action<FacebookPictureResult> callback) =>
        _ = GetPictureAsync(graphPath, parameters, callback);

    private static async Task GetPictureAsync(string graphPath, IReadOnlyDictionary<string, string> parameters, Action<FacebookPictureResult> callback)
    {
        // Names and values are escaped, so a value such as "a&b" becomes "a%26b" and cannot split
        // into a second parameter. With no parameters the address gets no "?".
        var query = string.Join("&", parameters.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));
        var address = GraphAddress(graphPath) + (query.Length > 0 ? "?" + query : "");
        BackendAnswer answer;
        try
        {
            // The body is limited to MaxTextureBytes; an ImageTooLargeException is reported
            // through the callback like a network failure.
            answer = await BackendTransport.SendLimitedAsync(address, BuildSettings.Current.MaxTextureBytes, CancellationToken.None);
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or RequestTimedOutException
            or RefusedAddressException or ImageTooLargeException)
        {
            callback(new FacebookPictureResult(ex.Message, null));
            return;
        }
        // A body is decoded only after a successful status; a failed status and a null texture end
        // in the same error, which carries the status.
        var texture = answer.IsSuccess ? Texture2D.Decode(answer.Body) : null;
        callback(texture is null ? new FacebookPictureResult($"No picture ({answer.Status})", null) : new FacebookPictureResult(null, texture));
    }

    /// <summary>
    /// Leading slashes are trimmed, so "/me" and "me" give the same address.
    /// </summary>
    private static string GraphAddress(string graphPath) => BuildSettings.Current.SocialGraphUrl + "/" + graphPath.TrimStart('/');

    /// <summary>
    /// The flag is set first, so the callback already sees IsInitialized as true; it runs before
    /// Init returns.
    /// </summary>
    private void Complete(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }
}
