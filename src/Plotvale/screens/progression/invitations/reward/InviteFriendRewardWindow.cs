/*
 * Joins the reward view to its presenter: Open hands over the view, which makes the presenter show
 * its first friend; without a view nothing happens.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.InviteFriendReward;

public sealed class InviteFriendRewardWindow : PriorityBaseGeneric<IInviteFriendRewardWindowPresenter>
{
    public InviteFriendRewardWindowView? view;

    public override void Open(IInviteFriendRewardWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
