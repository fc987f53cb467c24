using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Plotvale.Scripts.Game;

/// <summary>
/// Values fixed per build but kept out of code: outside addresses and the fallback credential.
/// The host loads them from appsettings ("Plotvale" section) and the environment.
/// </summary>
public sealed class BuildSettings
{
    public const string SectionName = "Plotvale";

    /// <summary>Environment variable of the fallback credential; the local backend reads the same one.</summary>
    public const string BasicCredentialVariable = "PLOTVALE_BASIC_CREDENTIAL";

    public static BuildSettings Current { get; set; } = new();

    /// <summary>
    /// Completes once <see cref="Current"/> names the game server. A host that starts its own server sets it
    /// before the splash, which shows meanwhile and loads the login only then.
    /// </summary>
    public static Task ServerReady { get; set; } = Task.CompletedTask;

    /// <summary>Scheme, host and port of the balancer; the initial configuration lives below "/api".</summary>
    public string BalancerOrigin { get; set; } = "https://balancer.plotvale.invalid";

    /// <summary>JSON endpoint of the IP-geolocation service (GET of the address itself).</summary>
    public string GeolocationUrl { get; set; } = "https://geolocation.plotvale.invalid/json";

    public string StoreUrl { get; set; } = "https://store.plotvale.invalid/app";

    public string GoogleFormUrl { get; set; } = "https://feedback.plotvale.invalid/form";

    /// <summary>The publisher's web site; the terms and privacy pages live below it.</summary>
    public string PublisherUrl { get; set; } = "https://www.plotvale.invalid";

    /// <summary>The page that explains how tokens are claimed.</summary>
    public string ValesClaimUrl { get; set; } = "https://www.plotvale.invalid/tokens/claim";

    /// <summary>Invite to the game's community chat server; only an https address is ever opened.</summary>
    public string DiscordUrl { get; set; } = "https://chat.plotvale.invalid/invite";

    /// <summary>The game's messenger channel; only an https address is ever opened.</summary>
    public string TelegramUrl { get; set; } = "https://channel.plotvale.invalid/plotvale";

    /// <summary>Base of the invitation links players hand out; only an https address is ever used.</summary>
    public string InviteUrl { get; set; } = "https://invite.plotvale.invalid/join";

    /// <summary>The invitation link this start came with (the desktop's stand-in for an opened link); empty for none.</summary>
    public string InviteLink { get; set; } = "";

    /// <summary>Shows the developers' token and guest login on the login form.</summary>
    public bool DeveloperLogin { get; set; }

    /// <summary>Base64 credential sent as "Basic ..." before the player holds a token. Never logged.</summary>
    public string BasicCredential { get; set; } = Environment.GetEnvironmentVariable(BasicCredentialVariable) ?? "";

    /// <summary>Picture downloaded for a player without one.</summary>
    public string DefaultUserPictureUrl { get; set; } = "https://avatars.plotvale.invalid/images/usr-default.png";

    /// <summary>The social network's graph (the profile, and "/{id}/picture" below it); empty uses the local sign-in page's.</summary>
    public string FacebookGraphUrl { get; set; } = "";

    /// <summary>Domain of the e-mail made up for a social profile that has none.</summary>
    public string SocialEmailDomain { get; set; } = "social.plotvale.invalid";

    /// <summary>The account service of the federated-identity sign-in component, apart from the initial configuration's.</summary>
    public string FederatedLoginAccountsUrl { get; set; } = "https://accounts.plotvale.invalid";

    /// <summary>Backend host of the older build-values record.</summary>
    public string ParamsConfigurationHost { get; set; } = "backend.plotvale.invalid";

    /// <summary>App id the social SDK is initialised with: the game's OAuth client id with Facebook (PKCE, no secret).</summary>
    public string SocialAppId { get; set; } = "plotvale-desktop";

    /// <summary>Client token of the social SDK (32 lower-case hex characters). Never logged.</summary>
    public string SocialClientToken { get; set; } = "";

    /// <summary>The built-in web-socket address: it names no server, so nothing connects to it.</summary>
    public const string PlaceholderWebSocketUrl = "wss://socket.plotvale.invalid/ws";

    /// <summary>Web-socket address used until the game configuration names one.</summary>
    public string WebSocketUrl { get; set; } = PlaceholderWebSocketUrl;

    /// <summary>The push service's app id (a UUID) used until the game configuration names one.</summary>
    public string OneSignalAppId { get; set; } = "00000000-0000-4000-8000-000000000000";

    /// <summary>The sponsor's two short videos (MP4), downloaded into the data folder on first use.</summary>
    public string SponsorVideo0Url { get; set; } = "https://media.plotvale.invalid/sponsor/video0.mp4";

    public string SponsorVideo1Url { get; set; } = "https://media.plotvale.invalid/sponsor/video1.mp4";

    /// <summary>Downloaded images above this size are refused.</summary>
    public long MaxTextureBytes { get; set; } = 8 * 1024 * 1024;

    /// <summary>A backend request with no answer after this long fails as a gateway time-out (504).</summary>
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>Google's authorization page; empty uses the local backend's sign-in page.</summary>
    public string GoogleAuthorizeUrl { get; set; } = "";

    /// <summary>Google's token exchange; empty uses the local backend's.</summary>
    public string GoogleTokenUrl { get; set; } = "";

    /// <summary>The game's OAuth client id with Google sign-in (a desktop client: PKCE, no secret).</summary>
    public string GoogleWebClientId { get; set; } = "plotvale-desktop";

    /// <summary>Apple's authorization page; empty uses the local backend's sign-in page.</summary>
    public string AppleAuthorizeUrl { get; set; } = "";

    /// <summary>Apple's token exchange; empty uses the local backend's.</summary>
    public string AppleTokenUrl { get; set; } = "";

    /// <summary>The game's services id with Apple sign-in.</summary>
    public string AppleServicesId { get; set; } = "plotvale-desktop";

    /// <summary>Facebook's authorization page; empty uses the local backend's sign-in page.</summary>
    public string FacebookAuthorizeUrl { get; set; } = "";

    /// <summary>Facebook's token exchange; empty uses the local backend's.</summary>
    public string FacebookTokenUrl { get; set; } = "";

    /// <summary>The graph the social SDK reads: <see cref="FacebookGraphUrl"/>, or the local sign-in page's.</summary>
    public string SocialGraphUrl => FacebookGraphUrl.Length > 0 ? FacebookGraphUrl.TrimEnd('/') : BalancerOrigin.TrimEnd('/') + "/signin/facebook/graph";

    public static BuildSettings FromConfiguration(IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var section = configuration.GetSection(SectionName);
        var settings = new BuildSettings();
        settings.BalancerOrigin = section[nameof(BalancerOrigin)] ?? settings.BalancerOrigin;
        settings.GeolocationUrl = section[nameof(GeolocationUrl)] ?? settings.GeolocationUrl;
        settings.StoreUrl = section[nameof(StoreUrl)] ?? settings.StoreUrl;
        settings.GoogleFormUrl = section[nameof(GoogleFormUrl)] ?? settings.GoogleFormUrl;
        settings.PublisherUrl = section[nameof(PublisherUrl)] ?? settings.PublisherUrl;
        settings.ValesClaimUrl = section[nameof(ValesClaimUrl)] ?? settings.ValesClaimUrl;
        settings.DiscordUrl = section[nameof(DiscordUrl)] ?? settings.DiscordUrl;
        settings.TelegramUrl = section[nameof(TelegramUrl)] ?? settings.TelegramUrl;
        settings.DeveloperLogin = bool.TryParse(section[nameof(DeveloperLogin)], out var developer) && developer;
        settings.DefaultUserPictureUrl = section[nameof(DefaultUserPictureUrl)] ?? settings.DefaultUserPictureUrl;
        settings.ParamsConfigurationHost = section[nameof(ParamsConfigurationHost)] ?? settings.ParamsConfigurationHost;
        settings.FacebookGraphUrl = section[nameof(FacebookGraphUrl)] ?? settings.FacebookGraphUrl;
        settings.SocialEmailDomain = section[nameof(SocialEmailDomain)] ?? settings.SocialEmailDomain;
        settings.FederatedLoginAccountsUrl = section[nameof(FederatedLoginAccountsUrl)] ?? settings.FederatedLoginAccountsUrl;
        settings.SocialAppId = section[nameof(SocialAppId)] ?? settings.SocialAppId;
        settings.SocialClientToken = section[nameof(SocialClientToken)] ?? settings.SocialClientToken;
        settings.WebSocketUrl = section[nameof(WebSocketUrl)] ?? settings.WebSocketUrl;
        settings.OneSignalAppId = section[nameof(OneSignalAppId)] ?? settings.OneSignalAppId;
        settings.SponsorVideo0Url = section[nameof(SponsorVideo0Url)] ?? settings.SponsorVideo0Url;
        settings.SponsorVideo1Url = section[nameof(SponsorVideo1Url)] ?? settings.SponsorVideo1Url;
        settings.GoogleAuthorizeUrl = section[nameof(GoogleAuthorizeUrl)] ?? settings.GoogleAuthorizeUrl;
        settings.GoogleTokenUrl = section[nameof(GoogleTokenUrl)] ?? settings.GoogleTokenUrl;
        settings.GoogleWebClientId = section[nameof(GoogleWebClientId)] ?? settings.GoogleWebClientId;
        settings.AppleAuthorizeUrl = section[nameof(AppleAuthorizeUrl)] ?? settings.AppleAuthorizeUrl;
        settings.AppleTokenUrl = section[nameof(AppleTokenUrl)] ?? settings.AppleTokenUrl;
        settings.AppleServicesId = section[nameof(AppleServicesId)] ?? settings.AppleServicesId;
        settings.FacebookAuthorizeUrl = section[nameof(FacebookAuthorizeUrl)] ?? settings.FacebookAuthorizeUrl;
        settings.FacebookTokenUrl = section[nameof(FacebookTokenUrl)] ?? settings.FacebookTokenUrl;
        settings.InviteUrl = section[nameof(InviteUrl)] ?? settings.InviteUrl;
        settings.InviteLink = section[nameof(InviteLink)] ?? settings.InviteLink;
        var credential = section[nameof(BasicCredential)];
        if (!string.IsNullOrEmpty(credential))
            settings.BasicCredential = credential;
        if (long.TryParse(section[nameof(MaxTextureBytes)], NumberStyles.Integer, CultureInfo.InvariantCulture, out var max) && max > 0)
            settings.MaxTextureBytes = max;
        if (double.TryParse(section["RequestTimeoutSeconds"], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0)
            settings.RequestTimeout = TimeSpan.FromSeconds(seconds);
        return settings;
    }

    // The credential and the client token stay out of any text form of the settings.
    public override string ToString() =>
        $"Balancer {BalancerOrigin}, geolocation {GeolocationUrl}, textures up to {MaxTextureBytes} bytes, requests time out after {RequestTimeout.TotalSeconds} s";
}
