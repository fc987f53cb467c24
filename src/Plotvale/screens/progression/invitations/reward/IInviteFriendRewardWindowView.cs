/*
 * View contract for showing one friend at a time, with ContinueClicked asking for the next.
 */
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Windows.InviteFriendReward;

public interface IInviteFriendRewardWindowView
{
    event EventHandler? Destroying;

    event EventHandler? ContinueClicked;

    void UpdateUI(Sprite? profileSprite, string nickName);

    void Close();
}
