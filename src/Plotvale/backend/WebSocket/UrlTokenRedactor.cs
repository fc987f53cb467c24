using System.Text.RegularExpressions;
using Plotvale.Engine;

namespace Plotvale.Scripts.Backend.WebSocket;

/// <summary>Keeps the account token of socket addresses out of the log: "token=..." query values become "token=***".</summary>
public static partial class UrlTokenRedactor
{
    private static int _registered;

    public static void Register()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 0)
            Log.AddRedactor(Redact);
    }

    public static string Redact(string text) => TokenValue().Replace(text, "$1***");

    [GeneratedRegex(@"([?&]token=)[^&#\s""']+", RegexOptions.IgnoreCase)]
    private static partial Regex TokenValue();
}
