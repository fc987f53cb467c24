namespace Plotvale.Scripts.Backend.Api;

/// <summary>The balancer resource of the initial configuration.</summary>
internal static class InitialConfigResource
{
    // Escaped as query values; the build's own values ("37", "android", "zqv") come out unchanged.
    public static string For(string version, string platform, string gameCode) =>
        "/config/initial?version=" + Uri.EscapeDataString(version)
        + "&platform=" + Uri.EscapeDataString(platform)
        + "&game=" + Uri.EscapeDataString(gameCode);
}
