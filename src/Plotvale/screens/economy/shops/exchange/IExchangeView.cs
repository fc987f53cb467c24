/*
 * Lets the presenter fill the rows and report a finished exchange.
 */
namespace Plotvale.Scripts.Shops.SoftCurrency;

public interface IExchangeView
{
    void Constructor(List<string> exchangeIds, IExchangePresenter presenter);

    void ExchangeCompleted();
}
