using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Currency;

/// <summary>The currency exchange and the registration of store purchases.</summary>
public interface ICurrencyService
{
    /// <summary>The packages of the currency exchange, in the server's order; empty after a failed request.</summary>
    Task<IEnumerable<ExchangePackage>> GetExchangesAsync(CancellationTokenSource? token = null);

    /// <summary>Exchanges that much hard currency; null on failure.</summary>
    Task<Exchange?> ExchangeAsync(double amountToExchange, CancellationTokenSource? token = null);

    /// <summary>Registers a store purchase for the server to credit; null on failure.</summary>
    Task<Purchase?> PurchaseAsync(double hardCurrency, string receipt, string isoCurrencyCode, decimal localizedPrice, CancellationTokenSource? token = null);
}
