namespace Plotvale.Scripts.Accounts.Platform;

/// <summary>The federated identity service of the account code (the social SDK is <see cref="Core.Startup.SocialSdk"/>).</summary>
public static class AccountPlatform
{
    public static IFederatedIdentity FederatedIdentity { get; set; } = new DesktopFederatedIdentity();
}
