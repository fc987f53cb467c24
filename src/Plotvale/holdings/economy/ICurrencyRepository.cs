using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Currency;

public interface ICurrencyRepository
{
    /// <summary>The packages, from memory once one load found some; empty after a failed load.</summary>
    Task<IEnumerable<ExchangePackage>> GetExchangesAsync(CancellationTokenSource? token = null);

    /// <summary>Null on failure.</summary>
    Task<Exchange?> ExchangeAsync(double amountToExchange, CancellationTokenSource? token = null);

    /// <summary>Null on failure.</summary>
    Task<Purchase?> PurchaseAsync(PurchaseDataDto purchase, CancellationTokenSource? token = null);
}
