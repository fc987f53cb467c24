using Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>Stand-in presenter of the accepted invitations' rewards until the invite screens land.</summary>
public sealed class InviteFriendRewardWindowPresenter(List<InvitationInformation> invitations)
{
    public IReadOnlyList<InvitationInformation> Invitations { get; } = invitations;
}
