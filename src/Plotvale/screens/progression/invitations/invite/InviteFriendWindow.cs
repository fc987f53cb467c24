/*
 * Joins presenter and view when the window opens; without a view the presenter is left unattached.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Invites;

public sealed class InviteFriendWindow : EmergentBaseGeneric<IInviteFriendPresenter>
{
    public InviteFriendView? view;

    public override void Open(IInviteFriendPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
