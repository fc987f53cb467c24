using Plotvale.Engine;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Api.Authorizers;

/// <summary>The stored account token as a bearer token, or the build's Basic credential before sign-in.</summary>
public sealed class VorrelTokenAuthorizer : IAuthorizer
{
    public const string TOKEN_PREFS_KEY = "VorrelToken";

    public string BuildToken()
    {
        // Presence of the key decides, not its content: an empty stored token still means "Bearer ".
        if (Preferences.HasKey(TOKEN_PREFS_KEY))
        {
            var token = Preferences.GetString(TOKEN_PREFS_KEY);
            Log.AddSecret(token);
            return "Bearer " + token;
        }
        var credential = BuildSettings.Current.BasicCredential;
        Log.AddSecret(credential);
        return "Basic " + credential;
    }
}
