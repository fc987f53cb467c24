using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Dto.Bundles;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Implementations;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IBundleRepository
{
    void PurchaseBundle(string bundleName, string receipt, decimal localizedPrice, string isoCurrencyCode, Action<bool, BundlePurchase>? callback);
}
