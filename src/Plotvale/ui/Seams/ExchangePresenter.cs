using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>Stand-in presenter of the currency exchange: it only keeps what it is given.</summary>
public sealed class ExchangePresenter(List<ExchangePackage> exchangePackages, ICurrencyService currencyService, IUserService? userService)
    : LoadingPresenter, IExchangePresenter
{
    public IReadOnlyList<ExchangePackage> Packages { get; } = exchangePackages;

    public ICurrencyService CurrencyService { get; } = currencyService;

    public IUserService? UserService { get; } = userService;
}
