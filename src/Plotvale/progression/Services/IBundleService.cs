using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Repositories.Implementations;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Bundles;

public interface IBundleService
{
    /// <summary>Hands a bundle's store receipt to the server; the record holds zero amounts when it failed.</summary>
    Task<Response<BundlePurchase>> PurchaseBundleAsync(string bundleName, string receipt, decimal localizedPrice, string isoCurrencyCode, CancellationTokenSource? token = null);
}
