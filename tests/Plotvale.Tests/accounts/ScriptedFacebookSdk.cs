/*
 * Plays the social SDK from answers set in advance. The requests and life-cycle calls write
 * themselves to one ordered list, and a prepared answer reaches the callback synchronously, before
 * the method returns. A login with a token changes the shared state behind the token and
 * permission properties, while LogOut only adds its entry.
 */
using Plotvale.Scripts.Accounts.Platform;
using Plotvale.Scripts.Core.Startup;

namespace Plotvale.Tests.Accounts;

/// <summary>A social SDK whose answers the test writes; a null answer never calls back.</summary>
internal sealed class ScriptedFacebookSdk : ISocialSdk
{
    public bool IsInitialized { get; set; }
    public bool IsLoggedIn { get; set; }
    public FacebookLoginResult? Login { get; set; }
    public FacebookGraphResult? Graph { get; set; }
    public FacebookPictureResult? Picture { get; set; }
    public List<string> Calls { get; } = [];
    public IReadOnlyCollection<string> GrantedPermissions { get; set; } = [];
    /// <summary>
    /// Needs both the flag and a prepared login: with IsLoggedIn true but Login null, the token is
    /// still null.
    /// </summary>
    public string? CurrentAccessToken => IsLoggedIn ? Login?.AccessToken : null;

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        Calls.Add("init");
        IsInitialized = true;
        onInitComplete();
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback)
    {
        Calls.Add("login " + string.Join(",", permissions));
        // Only an answer with a token logs in, and it grants exactly the permissions asked for. An
        // error or a tokenless answer still reaches the callback but leaves both properties as
        // they were.
        if (Login?.AccessToken is not null)
            (IsLoggedIn, GrantedPermissions) = (true, permissions.ToList());
        if (Login is not null)
            callback(Login);
    }

    public void Api(string graphPath, Action<FacebookGraphResult> callback)
    {
        Calls.Add("graph " + graphPath);
        if (Graph is not null)
            callback(Graph);
    }

    public void GetPicture(string graphPath, IReadOnlyDictionary<string, string> parameters, Action<FacebookPictureResult> callback)
    {
        Calls.Add("picture " + graphPath);
        if (Picture is not null)
            callback(Picture);
    }

    public void LogOut() => Calls.Add("logout");

    public void Init(string appId, string clientToken, bool cookie, bool logging, bool status, bool xfbml, bool frictionlessRequests,
        string? authResponse, string javascriptSDKLocale, Action onInitComplete, Action<bool> onHideUnity) => Init(onInitComplete, onHideUnity);

    public void ActivateApp() => Calls.Add("activate");
}
