namespace Plotvale.Scripts.UI.FreeGold.Referred;

/// <summary>The invites and referrals service of the platform.</summary>
public interface IInvitesAndReferrals
{
    bool IsInitialized { get; }

    /// <summary>Replaces the listener that receives the data of opened invitation links.</summary>
    void SetReferralListener(Action<ReferralData> listener);
}
