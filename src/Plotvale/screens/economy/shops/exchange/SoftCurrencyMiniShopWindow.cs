/*
 * Connects an exchange presenter to the small exchange window, with the templates set before the
 * view.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.SoftCurrency;

public sealed class SoftCurrencyMiniShopWindow : TopBarGenericWindow<IExchangePresenter>
{
    public ExchangeView? view;
    public WindowTemplate? insufficientWindow;
    public WindowTemplate? confirmationWindow;

    public override void Open(IExchangePresenter presenter)
    {
        presenter.SetWindow(this);
        presenter.SetConfirmationWindow(confirmationWindow);
        presenter.SetInsufficientFoundsWindow(insufficientWindow);
        // IExchangePresenter has no SetView, so the presenter is tested for it; one without it
        // leaves the rows unbuilt.
        if (view is not null && presenter is IPresenter<IExchangeView> withView)
            withView.SetView(view);
    }
}
