/*
 * Sends the currency requests of the task-based generation and maps successful answers to models.
 * Only the package list is remembered; exchanges and purchases go to the server on each call. An
 * error status becomes an empty list or null, so callers see no status code.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Currency;

/// <summary>Exchange packages (kept in the server's order for the repository's life), exchanges and purchases.</summary>
public sealed class CurrencyRepository : ICurrencyRepository
{
    private readonly IHttpClientAsync _client;
    private readonly List<ExchangePackage> _packages = [];

    public CurrencyRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public async Task<IEnumerable<ExchangePackage>> GetExchangesAsync(CancellationTokenSource? token = null)
    {
        // An empty list counts as not loaded: after a failed load, or one that found no packages,
        // the next call asks the server again.
        if (_packages.Count > 0)
            return _packages;
        // Without a token source the default token is used, which can never be cancelled.
        var response = await _client.GetAsync<ExchangePackageDto[]>(CurrencyRequests.ExchangePackages, token?.Token ?? default);
        // The failure answer is a separate empty list, so the remembered packages stay untouched.
        if (!response.IsOK)
            return [];
        _packages.AddRange(Mapper.GetPackagesFrom(response.Data));
        return _packages;
    }

    public async Task<Exchange?> ExchangeAsync(double amountToExchange, CancellationTokenSource? token = null)
    {
        var response = await _client.PostAsync<ExchangeDto>(CurrencyRequests.Exchanges, CurrencyRequests.ExchangeBody(amountToExchange), token?.Token ?? default);
        return response.IsOK ? Mapper.GetExchangeFrom(response.Data) : null;
    }

    public async Task<Purchase?> PurchaseAsync(PurchaseDataDto purchase, CancellationTokenSource? token = null)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        var response = await _client.PostAsync<PurchaseDto>(CurrencyRequests.Purchases, purchase.ToJson(), token?.Token ?? default);
        return response.IsOK ? Mapper.GetPurchaseFrom(response.Data) : null;
    }
}
