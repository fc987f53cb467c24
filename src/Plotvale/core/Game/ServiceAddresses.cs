using System.Net;

namespace Plotvale.Scripts.Game;

/// <summary>
/// The check on the base addresses the initial configuration hands out: the token travels to them, so
/// only https is taken, except for loopback addresses (the local backend).
/// </summary>
public static class ServiceAddresses
{
    public static bool TryAccept(string? address, out Uri uri)
    {
        uri = new Uri("", UriKind.Relative);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed))
            return false;
        var secure = parsed.Scheme == Uri.UriSchemeHttps;
        var loopback = parsed.Scheme == Uri.UriSchemeHttp && (parsed.IsLoopback || (IPAddress.TryParse(parsed.Host, out var ip) && IPAddress.IsLoopback(ip)));
        if (!secure && !loopback)
            return false;
        // The text form is kept as given: request addresses are that text followed by the resource.
        uri = new Uri(address!, UriKind.Absolute);
        return true;
    }
}
