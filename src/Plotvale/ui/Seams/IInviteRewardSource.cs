namespace Plotvale.Scripts.UI.Seams;

/// <summary>The user repository's invite-reward announcement. Stand-in until the frame-stepped API root lands.</summary>
public interface IInviteRewardSource
{
    event Action<InviteRewardInformationDto>? NewInviteReward;
}
