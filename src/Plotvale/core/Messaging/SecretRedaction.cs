using System.Text.RegularExpressions;
using Plotvale.Engine;

namespace Plotvale.Scripts.Managers;

/// <summary>
/// The one redaction of log text that may carry a secret: JSON members holding a token, an access token,
/// an identity token or a password, and "token" query values of addresses, become "***". Registered with
/// the log once, so every line passes it; callers that log bodies also run it themselves.
/// </summary>
public static partial class SecretRedaction
{
    private static int _registered;

    public static void Register()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 0)
            Log.AddRedactor(Redact);
    }

    public static string Redact(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        var members = SecretMember().Replace(text, "$1***$3");
        return TokenQuery().Replace(members, "$1***");
    }

    // A JSON string member, with any blanks around the colon, whose key names a secret.
    [GeneratedRegex(@"(""(?:token|fb_access_token|access_token|accessToken|idToken|id_token|password|newVorrelToken|oldVorrelToken)""\s*:\s*"")((?:[^""\\]|\\.)*)("")", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();

    [GeneratedRegex(@"([?&]token=)[^&#\s""']+", RegexOptions.IgnoreCase)]
    private static partial Regex TokenQuery();
}
