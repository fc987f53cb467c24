using Plotvale.Engine;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.UI.FreeGold.Referred;

/// <summary>
/// The desktop's invites service: an invitation is a link below the configured https address, handed over
/// through the clipboard; a link the game was started with (<see cref="BuildSettings.InviteLink"/>) is
/// delivered once to the referral listener.
/// </summary>
public sealed class DesktopInvitesAndReferrals : IInvitesAndReferrals
{
    /// <summary>The one the game uses; a test may put another in its place.</summary>
    public static IInvitesAndReferrals Shared { get; set; } = new DesktopInvitesAndReferrals();

    private readonly Func<BuildSettings> _settings;
    private bool _delivered;

    public DesktopInvitesAndReferrals(Func<BuildSettings>? settings = null) => _settings = settings ?? (() => BuildSettings.Current);

    public bool IsInitialized => true;

    public void SetReferralListener(Action<ReferralData> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_delivered)
            return;
        var link = _settings().InviteLink;
        if (string.IsNullOrWhiteSpace(link))
            return;
        _delivered = true;
        if (!Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning("The invitation link given at start is not a web address; it is ignored.");
            return;
        }
        listener(new ReferralData(QueryOf(uri)));
    }

    public string InviteLink(IReadOnlyDictionary<string, string> linkParameters)
    {
        ArgumentNullException.ThrowIfNull(linkParameters);
        if (!Uri.TryCreate(_settings().InviteUrl, UriKind.Absolute, out var baseUri) || baseUri.Scheme != Uri.UriSchemeHttps)
            return "";
        var query = string.Join("&", linkParameters.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value ?? "")));
        var builder = new UriBuilder(baseUri) { Query = query };
        return builder.Uri.AbsoluteUri;
    }

    /// <summary>There is no share sheet on the desktop: the link goes on the clipboard for the player to pass on.</summary>
    public void ShowInviteView(IReadOnlyDictionary<string, string> linkParameters)
    {
        var link = InviteLink(linkParameters);
        if (link.Length == 0)
        {
            Log.Warning("No invitation link: the configured InviteUrl is not an https address.");
            return;
        }
        Application.Platform.SetClipboardText(link);
    }

    public string DeviceId => Application.DeviceUniqueIdentifier;

    /// <summary>The desktop has no notification centre of its own: the game's window lists the desktop's notifications.</summary>
    public void ShowNotificationCenter()
    {
        if (EngineObject.FindFirstObjectByType<Plotvale.Scripts.UI.UIManager>() is not { } ui)
        {
            Log.Warning("No notification centre: the game's windows are not up.");
            return;
        }
        ui.OpenWindow<Plotvale.Scripts.Notifications.Center.INotificationCenterWindowPresenter>(
            new Plotvale.Scripts.Notifications.Center.NotificationCenterWindowPresenter.Builder(Plotvale.Scripts.Notifications.DesktopNotifications.Shared).Build());
    }

    private static Dictionary<string, string> QueryOf(Uri uri)
    {
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = pair.IndexOf('=');
            var key = Uri.UnescapeDataString((cut < 0 ? pair : pair[..cut]).Replace('+', ' '));
            var value = cut < 0 ? "" : Uri.UnescapeDataString(pair[(cut + 1)..].Replace('+', ' '));
            parameters.TryAdd(key, value);
        }
        return parameters;
    }
}
