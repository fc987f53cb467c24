using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Api;

/// <summary>
/// The balancer resource of the initial configuration. The balancer is public: it is asked without any
/// credential, and only over https (or on loopback, the local backend), since its answer names the servers
/// the player's token goes to.
/// </summary>
internal static class InitialConfigResource
{
    // Escaped as query values; the build's own values ("37", "android", "zqv") come out unchanged.
    public static string For(string version, string platform, string gameCode) =>
        "/config/initial?version=" + Uri.EscapeDataString(version)
        + "&platform=" + Uri.EscapeDataString(platform)
        + "&game=" + Uri.EscapeDataString(gameCode);

    /// <summary>Why the balancer may not be asked, or null when it may.</summary>
    public static string? Refusal(Uri balancer) =>
        ServiceAddresses.TryAccept(balancer.OriginalString, out _)
            ? null
            : $"The balancer address is neither https nor on this machine: {balancer.GetLeftPart(UriPartial.Authority)}";
}
