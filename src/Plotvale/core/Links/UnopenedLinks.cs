using Plotvale.Engine;

namespace Plotvale.Scripts.Core.Links;

/// <summary>Tells the player when a link found no browser, with its address to open by hand.</summary>
public static class UnopenedLinks
{
    public const string TitleKey = "link_failed_title";
    public const string MessageKey = "link_failed_txt";

    private static AddressCard? _open;

    /// <summary>Listens for links the engine could not open; safe to call again.</summary>
    public static void Register()
    {
        Application.LinkNotOpened -= Tell;
        Application.LinkNotOpened += Tell;
    }

    /// <summary>
    /// Opens the link, then runs <paramref name="then"/> (quitting, for the store page of a forced update): at once
    /// when a browser took it, else once the player has closed the card with its address.
    /// </summary>
    public static async Task OpenThenAsync(string url, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        if (await Application.OpenURLAsync(url))
        {
            then();
            return;
        }
        var card = Show(url);
        card.Closed += then;
    }

    private static void Tell(string url) => Show(url);

    public static AddressCard Show(string url)
    {
        // Only a web address is worth copying; a link that is not one shows the message alone.
        var address = Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) ? uri.AbsoluteUri : "";
        // A second tap on the same dead link changes nothing on screen.
        if (_open.IsAlive() && _open!.Address == address)
            return _open;
        if (_open.IsAlive())
            _open!.Dismiss();
        return _open = AddressCard.Show(TitleKey, MessageKey, address, "btn_ok");
    }
}
