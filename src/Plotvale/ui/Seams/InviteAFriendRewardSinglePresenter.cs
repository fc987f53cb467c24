using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>Presenter of the single invite-reward window. Stand-in until the invite screens land.</summary>
public sealed class InviteAFriendRewardSinglePresenter(InviteRewardInformationDto inviteInfo)
{
    public InviteRewardInformationDto InviteInfo { get; } = inviteInfo;
}
