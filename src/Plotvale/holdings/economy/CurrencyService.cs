/*
 * Passes currency calls to the repository and, once an exchange or purchase has gone through, has
 * IUserService refresh the player. A null answer from the repository means failure: it is returned
 * as it is and starts no refresh.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Currency;

/// <summary>No currency arithmetic here: after a success the player's record is read again from the server.</summary>
public sealed class CurrencyService : ICurrencyService
{
    private readonly ICurrencyRepository _repository;
    private readonly IUserService _userService;

    public CurrencyService(ICurrencyRepository repository, IUserService userService)
    {
        ArgumentNullException.ThrowIfNull(repository);
        ArgumentNullException.ThrowIfNull(userService);
        _repository = repository;
        _userService = userService;
    }

    public Task<IEnumerable<ExchangePackage>> GetExchangesAsync(CancellationTokenSource? token = null) => _repository.GetExchangesAsync(token);

    public async Task<Exchange?> ExchangeAsync(double amountToExchange, CancellationTokenSource? token = null)
    {
        var exchange = await _repository.ExchangeAsync(amountToExchange, token);
        // The refresh is started but not awaited, so the exchange is returned without waiting for
        // it, and the local balances may still be the old ones when the caller continues.
        if (exchange is not null)
            _ = _userService.UpdateLocalUser();
        return exchange;
    }

    public async Task<Purchase?> PurchaseAsync(double hardCurrency, string receipt, string isoCurrencyCode, decimal localizedPrice, CancellationTokenSource? token = null)
    {
        var purchase = await _repository.PurchaseAsync(Purchases.Data(hardCurrency, receipt, isoCurrencyCode, localizedPrice), token);
        // As with an exchange, the caller gets the purchase without waiting for the refreshed
        // record.
        if (purchase is not null)
            _ = _userService.UpdateLocalUser();
        return purchase;
    }
}
