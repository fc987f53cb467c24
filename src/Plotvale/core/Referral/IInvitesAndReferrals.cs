namespace Plotvale.Scripts.UI.FreeGold.Referred;

/// <summary>The invites and referrals service of the platform.</summary>
public interface IInvitesAndReferrals
{
    bool IsInitialized { get; }

    /// <summary>Replaces the listener that receives the data of opened invitation links.</summary>
    void SetReferralListener(Action<ReferralData> listener);

    /// <summary>The invitation link carrying these parameters; empty when none can be made.</summary>
    string InviteLink(IReadOnlyDictionary<string, string> linkParameters);

    /// <summary>The service's own invite view for a link with these parameters.</summary>
    void ShowInviteView(IReadOnlyDictionary<string, string> linkParameters);

    /// <summary>The device as the service knows it.</summary>
    string DeviceId => string.Empty;

    /// <summary>The service's notification centre, listing its notifications of every status.</summary>
    void ShowNotificationCenter()
    {
    }
}
