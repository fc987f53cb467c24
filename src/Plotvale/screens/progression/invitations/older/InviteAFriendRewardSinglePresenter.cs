/*
 * Presents the reward notice for a single invitation. SetView keeps the view and opens its window
 * before calling UpdateUI. NextAction reports the invitation as seen and then closes the window.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Windows.InviteFriendReward;

namespace Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Single;

/// <summary>A friend joined while the player was playing: shown once, marked viewed when accepted.</summary>
public sealed class InviteAFriendRewardSinglePresenter(InviteRewardInformationDto inviteInfo) : IInviteAFriendRewardPresenter
{
    private IInviteAFriendRewardPriorityView? _view;

    public InviteRewardInformationDto InviteInfo { get; } = inviteInfo;

    public Func<string, Task>? MarkViewed { get; set; }

    public Sprite? GetProfileSprite() => InviteInfo.referralProfilePicture;

    public string GetRewardedText() => InvitationTexts.Body("InviteFriendRewardWindowBody", InviteInfo.referralNickName);

    public void SetView(IInviteAFriendRewardPriorityView view)
    {
        _view = view;
        view.ShowWindow();
        view.UpdateUI();
    }

    public void NextAction()
    {
        // MarkViewed wins when set; otherwise the API root's user repository is used, or a
        // completed task when there is no API instance. The task is discarded, so closing does not
        // wait for the backend.
        _ = (MarkViewed ?? (id => API.Instance?.User.MarkInvitationAsSeenAsync(id) ?? Task.CompletedTask))(InviteInfo._id);
        _view?.Close();
    }
}
