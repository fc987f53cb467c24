namespace Plotvale.Scripts.Accounts.Platform;

/// <summary>The federated identity service, as far as the account code uses it here (the sign-in providers add the rest).</summary>
public interface IFederatedIdentity
{
    void SignOut();
}

/// <summary>The desktop build has no federated identity service; signing out of it has nothing to do.</summary>
public sealed class DesktopFederatedIdentity : IFederatedIdentity
{
    public void SignOut()
    {
    }
}
