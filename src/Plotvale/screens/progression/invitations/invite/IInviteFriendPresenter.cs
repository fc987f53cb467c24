/*
 * Ties the invite window's presenter type to IInviteFriendView.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Invites;

public interface IInviteFriendPresenter : IPresenter<IInviteFriendView>
{
}
