namespace Plotvale.Scripts.Core.Startup;

/// <summary>The running platform's social SDK; one per process, so initialisation survives restarts.</summary>
public static class SocialSdk
{
    public static ISocialSdk Current { get; set; } = new DesktopSocialSdk();
}
