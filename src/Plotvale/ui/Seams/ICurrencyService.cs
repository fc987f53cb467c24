namespace Plotvale.Scripts.UI.Seams;

/// <summary>The currency service as the shops need it. Stand-in until the holdings services land.</summary>
public interface ICurrencyService
{
    /// <summary>The packages offered for exchanging hard into soft currency; empty after a failed request.</summary>
    Task<IEnumerable<ExchangePackage>> GetExchangesAsync(CancellationTokenSource? token = null);
}
