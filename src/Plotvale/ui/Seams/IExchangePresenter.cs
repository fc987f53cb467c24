using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
namespace Plotvale.Scripts.UI.Seams;

/// <summary>The soft-currency exchange. Stand-in until the economy screens land.</summary>
public interface IExchangePresenter
{
    IReadOnlyList<ExchangePackage> Packages { get; }
}
