/*
 * Lets the older invite presenter report that it could not invite.
 */
namespace Plotvale.Scripts.UI.FreeGold.InviteAFriend;

public interface IInviteAFriendView
{
    void ErrorInviting();
}
