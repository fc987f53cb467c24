using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>The frame-stepped user repository's invite-reward announcement, as the UI manager sees it.</summary>
public interface IInviteRewardSource
{
    event Action<InviteRewardInformationDto>? NewInviteReward;
}
