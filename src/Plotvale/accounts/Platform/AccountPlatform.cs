namespace Plotvale.Scripts.Accounts.Platform;

/// <summary>The platform services of the account code; the desktop stand-ins unless the host or a test sets others.</summary>
public static class AccountPlatform
{
    public static IFacebookSdk Facebook { get; set; } = new DesktopFacebookSdk();

    public static IFederatedIdentity FederatedIdentity { get; set; } = new DesktopFederatedIdentity();
}
