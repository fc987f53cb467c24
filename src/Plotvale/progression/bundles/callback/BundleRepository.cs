using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Dto.Bundles;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>
/// The older client's bundle purchase: it credits what the server granted to the game data itself and
/// marks the bundle as owned, then asks the task-style user service for a fresh read.
/// </summary>
public sealed class BundleRepository : APIBase, Contracts.IBundleRepository
{
    private BundleApiCoroutine _bundleApi = new();

    /// <summary>Tests hand in a client of their own.</summary>
    internal BundleApiCoroutine Api
    {
        set => _bundleApi = value;
    }

    public void PurchaseBundle(string bundleName, string receipt, decimal localizedPrice, string isoCurrencyCode, Action<bool, BundlePurchase>? callback)
    {
        var body = new BundleDataDto { BundleName = bundleName, Receipt = receipt, LocalizedPrice = localizedPrice, IsoCurrencyCode = isoCurrencyCode };
        StartCoroutine(_bundleApi.Purchase(body, response =>
        {
            var purchase = Mapper.GetBundlePurchase(response.Data);
            // A refused receipt buys nothing: the bundle must stay on offer.
            if (response.IsOK)
            {
                // The game data may hold its own copy of the player; the offer reads that one.
                foreach (var user in new[] { API.Instance?.User.LocalUser, GameData.LocalUser }.OfType<Models.GameUser>().Distinct())
                    user.purchasedBundles = [.. user.purchasedBundles ?? [], bundleName];
            }
            _ = ServiceLocator.Instance.GetService<IUserService>()?.UpdateLocalUser();
            // A key the answer lacks reads as -1; that is "not granted", never a debit.
            if (GameData.Instance is { } data)
            {
                if (purchase.HardCurrency > 0)
                    data.AddHardCurrency(purchase.HardCurrency);
                if (purchase.SoftCurrency > 0)
                    data.AddSoftCurrency(purchase.SoftCurrency);
                if (purchase.VaultLevel > 0)
                    data.AddVaultLevel(purchase.VaultLevel);
            }
            callback?.Invoke(response.IsOK, purchase);
        }));
    }
}
