using Plotvale.Engine;

namespace Plotvale.Scripts.UI.FreeGold;

/// <summary>The one way the game opens its community and help pages: configured https addresses only.</summary>
public static class CommunityLinks
{
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("Refused to open a link that is not an https address: " + url);
            return false;
        }
        Application.OpenURL(uri.AbsoluteUri);
        return true;
    }
}
