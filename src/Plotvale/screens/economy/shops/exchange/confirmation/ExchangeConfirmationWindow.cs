/*
 * Gives the presenter the window before the view, so that a confirm finds a window to close.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;

public sealed class ExchangeConfirmationWindow : EmergentBaseGeneric<IExchangeConfirmationPresenter>
{
    public ExchangeConfirmationView? view;

    public override void Open(IExchangeConfirmationPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}
