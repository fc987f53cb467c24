/*
 * Shows the two amounts and reports confirming and destruction to the presenter.
 */
namespace Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;

public interface IExchangeConfirmationView
{
    event EventHandler? ExchangeConfirmed;

    event EventHandler? Destroying;

    void Constructor(double price, double reward);
}
