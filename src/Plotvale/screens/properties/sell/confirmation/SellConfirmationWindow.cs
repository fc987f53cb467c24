/*
 * Binds the presenter to the view, then gives the view this window so that an answer can close it.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

public sealed class SellConfirmationWindow : EmergentBaseGeneric<ISellConfirmationPresenter>
{
    public SellConfirmationView? view;

    public override void Open(ISellConfirmationPresenter presenter)
    {
        if (view is null)
            return;
        presenter.SetView(view);
        view.SetWindow(this);
    }
}
