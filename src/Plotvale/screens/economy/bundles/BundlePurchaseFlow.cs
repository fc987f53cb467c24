/*
 * Runs a bundle purchase from the tap to the grant. BuyBundle checks that a sale is possible,
 * raises the busy flag and the spinner, and hands the product to the store, which answers through
 * the success or the fail callback. On success the receipt goes to the bundle service, and only an
 * accepted answer confirms the store's pending purchase and calls afterSuccess. The steps share
 * the bundle field and the busy flag.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Bundles;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.UI.Carousel;


namespace Plotvale.Scripts.Bundles;

/// <summary>
/// Buying one bundle: the store charges, the backend validates the receipt and grants, then the screen shows
/// it. One purchase at a time; a bundle the store cannot sell, or one already owned, is not bought.
/// </summary>
public sealed class BundlePurchaseFlow(string owner, Action<bool> spinner, Action<BundlePurchase> afterSuccess)
{
    /// <summary>
    /// The store's success callback brings only a receipt, so the bundle being bought is remembered
    /// here.
    /// </summary>
    private Bundle? _bundle;

    public bool ExecutingBuyOperation { get; private set; }

    /// <summary>Where the bundle service is found; the game's registry unless a test hands its own.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public void BuyBundle(Bundle? bundle, params (string Key, object Value)[] extra)
    {
        if (bundle is null || bundle.AlreadyBought || ExecutingBuyOperation)
            return;
        var product = bundle.Product;
        if (product is not { AvailableToPurchase: true } || Purchaser.Instance is not { } purchaser)
        {
            Log.Warning("[" + owner + "] " + bundle.BundleName + " cannot be bought now: the store does not sell it");
            return;
        }
        _bundle = bundle;
        // Raised before the store is called: a callback that answered at once would otherwise
        // clear the flag first and leave it stuck on.
        ExecutingBuyOperation = true;
        spinner(true);
        purchaser.BuyConsumable(product.Id, OnPurchaseSuccessCallback, reason => OnPurchaseFailCallback(reason, extra));
        TransactionAnalytics.Record(TransactionAnalytics.Initiated, product, null, Amounts(bundle, "", extra));
    }

    public void OnPurchaseFailCallback(string reason, params (string Key, object Value)[] extra)
    {
        ExecutingBuyOperation = false;
        spinner(false);
        TransactionAnalytics.Record(TransactionAnalytics.Failed, _bundle?.Product, null,
            [.. Amounts(_bundle, "_after_fail", extra), ("store", "Android"), ("tx_error", reason)]);
    }

    public async void OnPurchaseSuccessCallback(string receipt)
    {
        // Bundle and product are taken once before the await, so the steps after it speak of the
        // same purchase as the request.
        var bundle = _bundle;
        var product = bundle?.Product;
        try
        {
            var service = Services.GetService<IBundleService>();
            if (bundle is null || service is null)
            {
                // The purchase stays pending in the store and is sent again once the game can.
                Log.Warning("[" + owner + "] No bundle service: the purchase waits in the store");
                return;
            }
            var answer = await service.PurchaseBundleAsync(bundle.BundleName, receipt, product?.Price ?? 0m, product?.IsoCurrencyCode ?? "");
            // Lowered before afterSuccess so that code run from there sees no purchase in
            // progress; the finally block covers the other ways out.
            ExecutingBuyOperation = false;
            if (answer.IsOK && answer.Data is { } purchase)
            {
                // Confirmed only once the backend has accepted the receipt, and before
                // afterSuccess, so an error while showing the result cannot leave a granted
                // purchase unconfirmed.
                Purchaser.Instance?.ConfirmPendingPurchase(receipt);
                afterSuccess(purchase);
            }
        }
        catch (Exception ex)
        {
            Log.Error("[" + owner + "] failed to [PurchaseBundle] with error " + ex.Message + ",[StackTrace]" + ex.StackTrace);
        }
        finally
        {
            ExecutingBuyOperation = false;
            spinner(false);
        }
        TransactionAnalytics.Record(TransactionAnalytics.Completed, product, receipt, Amounts(bundle, "_after_success"));
    }

    /// <summary>
    /// Builds the analytics values. An empty suffix marks the start: the bundle's own amounts are
    /// listed and the player's balances are named "hard_before" and so on. With "_after_fail" the
    /// bundle's amounts are left out and the balance becomes "hard_after_fail".
    /// </summary>
    private static (string, object)[] Amounts(Bundle? bundle, string suffix, params (string Key, object Value)[] extra)
    {
        var data = GameData.Instance;
        List<(string, object)> values = [("bundleName", bundle?.BundleName ?? "")];
        if (suffix.Length == 0)
            values.AddRange([("hard", bundle?.HardCurrency ?? 0d), ("soft", bundle?.SoftCurrency ?? 0d), ("vaultLevel", bundle?.VaultLevel ?? 0)]);
        values.AddRange(extra.Select(e => (e.Key, e.Value)));
        var when = suffix.Length == 0 ? "_before" : suffix;
        values.AddRange([("hard" + when, data?.HardCurrency ?? 0d), ("soft" + when, data?.SoftCurrency ?? 0d), ("vaultLevel" + when, data?.vaultLevel.Value ?? 0)]);
        return [.. values];
    }
}
