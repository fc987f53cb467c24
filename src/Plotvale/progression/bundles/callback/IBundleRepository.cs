/*
 * Contract for buying a bundle by receipt, with the outcome passed to the optional callback.
 */
using Plotvale.Scripts.Backend.Repositories.Implementations;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IBundleRepository
{
    void PurchaseBundle(string bundleName, string receipt, decimal localizedPrice, string isoCurrencyCode, Action<bool, BundlePurchase>? callback);
}
