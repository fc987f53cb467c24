namespace Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

/// <summary>The older walk's window: opened with its presenter, it waits for the presenter to show it.</summary>
public sealed class InviteAFriendRewardPriorityView : InviteAFriendRewardPriorityViewBase
{
    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not IInviteAFriendRewardPresenter presenter)
        {
            displayWindow?.Invoke(false);
            return;
        }
        _presenter = presenter;
        _displayWindow = displayWindow;
        presenter.SetView(this);
    }
}
