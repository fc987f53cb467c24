using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
namespace Plotvale.Scripts.UI.Seams;

/// <summary>Stand-in presenter of the hard-currency shop: it only keeps its service.</summary>
public sealed class HardCurrencyBuyerPresenter(ICurrencyService? currencyService) : IHardCurrencyBuyerPresenter
{
    public ICurrencyService? CurrencyService { get; } = currencyService;
}
