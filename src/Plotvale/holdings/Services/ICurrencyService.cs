namespace Plotvale.Scripts.Backend.Api.ApiAsync.Currency;

/// <summary>Members arrive with the holdings work; the exchange window already asks for its packages.</summary>
public interface ICurrencyService
{
    /// <summary>The packages of the currency exchange; empty after a failed request.</summary>
    Task<IEnumerable<ExchangePackage>> GetExchangesAsync(CancellationTokenSource? token = null);
}
