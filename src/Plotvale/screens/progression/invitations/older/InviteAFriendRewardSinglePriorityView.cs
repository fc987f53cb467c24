namespace Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Single;

/// <summary>The live notice of one friend who joined; its presenter shows it at once.</summary>
public sealed class InviteAFriendRewardSinglePriorityView : InviteAFriendRewardPriorityViewBase
{
    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not IInviteAFriendRewardPresenter presenter)
        {
            displayWindow?.Invoke(false);
            return;
        }
        _displayWindow = displayWindow;
        _presenter = presenter;
        presenter.SetView(this);
    }
}
