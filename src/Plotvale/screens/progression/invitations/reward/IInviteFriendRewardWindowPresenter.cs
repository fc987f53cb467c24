/*
 * Lets InviteFriendRewardWindow start its presenter by handing over the view.
 */
namespace Plotvale.Scripts.Windows.InviteFriendReward;

public interface IInviteFriendRewardWindowPresenter
{
    void SetView(IInviteFriendRewardWindowView view);
}
