/*
 * Carries the id of the confirmed package to the exchange presenter.
 */
namespace Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;

public sealed class ExchangeArgs(string exchangeId) : EventArgs
{
    public string ExchangeID { get; } = exchangeId;
}
