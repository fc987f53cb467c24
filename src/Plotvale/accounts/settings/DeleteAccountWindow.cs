/*
 * Hands its view, if set, to the presenter, which gets no reference to the window itself.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.DeleteAccountWindow;

public sealed class DeleteAccountWindow : EmergentBaseGeneric<IDeleteAccountWindowPresenter>
{
    public DeleteAccountWindowView? view;

    public override void Open(IDeleteAccountWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
