using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.FreeGold.InviteAFriendReward;

/// <summary>What the older invitation-reward windows show, and what their button does.</summary>
public interface IInviteAFriendRewardPresenter
{
    Sprite? GetProfileSprite();

    string GetRewardedText();

    void NextAction();

    void SetView(IInviteAFriendRewardPriorityView view);
}
