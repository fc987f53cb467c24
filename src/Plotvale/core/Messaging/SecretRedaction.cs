using System.Text.RegularExpressions;
using Plotvale.Engine;

namespace Plotvale.Scripts.Managers;

/// <summary>
/// The one redaction of log text that may carry a secret or the player's personal data: JSON members holding
/// a token, an access token, an identity token or a password, "token" query values of addresses, e-mail
/// addresses anywhere and JSON members naming the player's real name or address become "***". Registered
/// with the log once, so every line passes it; callers that log bodies also run it themselves.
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
        var members = PersonalMember().Replace(SecretMember().Replace(text, "$1***$3"), "$1***$3");
        return EmailAddress().Replace(TokenQuery().Replace(members, "$1***"), "***");
    }

    // A JSON string member, with any blanks around the colon, whose key names a secret.
    [GeneratedRegex(@"(""(?:token|fb_access_token|access_token|accessToken|idToken|id_token|password|newVorrelToken|oldVorrelToken)""\s*:\s*"")((?:[^""\\]|\\.)*)("")", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();

    [GeneratedRegex(@"([?&]token=)[^&#\s""']+", RegexOptions.IgnoreCase)]
    private static partial Regex TokenQuery();

    [GeneratedRegex(@"(""(?:firstName|lastName|ipAddress)""\s*:\s*"")((?:[^""\\]|\\.)*)("")", RegexOptions.IgnoreCase)]
    private static partial Regex PersonalMember();

    // Also the made-up address of a social profile without one: it holds the profile's id.
    [GeneratedRegex(@"[A-Za-z0-9._%+\-]+@[A-Za-z0-9\-]+(?:\.[A-Za-z0-9\-]+)+")]
    private static partial Regex EmailAddress();
}
