/*
 * Gives the presenter this window first and then the view, so that a click finds a window to open
 * the next one from.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits.Cancel.Paid;

public sealed class PaidCreditWindow : EmergentBaseGeneric<IPaidCreditPresenter>
{
    public PaidCreditView? view;

    public override void Open(IPaidCreditPresenter presenter)
    {
        presenter.SetWindowBase(this);
        if (view is not null)
            presenter.SetView(view);
    }
}
