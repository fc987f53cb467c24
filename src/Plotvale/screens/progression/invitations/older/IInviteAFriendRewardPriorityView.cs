/*
 * Lets the reward presenter show, refresh and close its window.
 */
namespace Plotvale.Scripts.UI.FreeGold.InviteAFriendReward;

public interface IInviteAFriendRewardPriorityView
{
    void Close();

    void UpdateUI();

    void ShowWindow();
}
