/*
 * What the confirmation window calls on opening: SetWindow first, then SetView.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;

public interface IExchangeConfirmationPresenter
{
    void SetWindow(WindowBase exchangeConfirmationWindow);

    void SetView(IExchangeConfirmationView view);
}
