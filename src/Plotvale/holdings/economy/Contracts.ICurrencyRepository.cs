using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface ICurrencyRepository
{
    /// <summary>The last loaded packages, by soft currency ascending.</summary>
    ExchangePackage[] ExchangePackages { get; }

    void GetExchanges(Action<bool, ExchangePackage[]>? callback);

    void PurchaseHardCurrency(double hardCurrency, string receipt, string isoCurrencyCode, decimal localizedPrice, Action<bool, Purchase?>? callback);

    /// <summary><paramref name="index"/> is the package's position in <see cref="ExchangePackages"/>.</summary>
    void SendExchange(int index, double hardCurrency, Action<bool, Exchange?>? callback);
}
