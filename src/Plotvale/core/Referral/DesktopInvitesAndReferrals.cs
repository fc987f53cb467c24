namespace Plotvale.Scripts.UI.FreeGold.Referred;

/// <summary>The desktop has no invitation links: ready at once, and it never delivers referral data.</summary>
public sealed class DesktopInvitesAndReferrals : IInvitesAndReferrals
{
    public bool IsInitialized => true;

    public void SetReferralListener(Action<ReferralData> listener) => ArgumentNullException.ThrowIfNull(listener);
}
