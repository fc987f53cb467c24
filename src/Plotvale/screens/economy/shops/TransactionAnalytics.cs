/*
 * Builds one set of parameters per store transaction and logs it through AnalyticsManager. Of the
 * receipt, if there is one, it uses the transaction id, the store and the purchase time. A
 * completed purchase with a known product also goes to the attribution SDK when an instance
 * exists.
 */
using System.Globalization;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Purchasing;

namespace Plotvale.Scripts.Shops;

/// <summary>
/// The store's transaction events. They carry the product, price, currency and transaction id: a receipt
/// holds the purchase token and never leaves for analytics.
/// </summary>
public static class TransactionAnalytics
{
    public const string Initiated = "transactionInitiated";
    public const string Completed = AnalyticsConstants.k_TransactionCompletedEventName;
    public const string Failed = "transactionFailed";

    public static void Record(string eventName, StoreProduct? product, string? receipt, params (string Key, object Value)[] extra)
    {
        // Without a product the keys stay present, with empty texts and price 0.
        var parameters = new Dictionary<string, object>
        {
            ["product_id"] = product?.Id ?? "",
            ["currency"] = product?.IsoCurrencyCode ?? "",
            ["price"] = product?.Price ?? 0m,
        };
        var stored = receipt is null ? null : StoreReceipt.GetReceiptJson(receipt, false);
        parameters["id"] = stored?.TransactionID ?? "";
        if (stored is not null)
            parameters["store"] = stored.Store;
        if (stored?.ParsedPayload is { } payload)
            parameters["receipt_date"] = payload.purchaseTime;
        // Written last, so an extra replaces a value of the same key. A failed purchase has no
        // receipt and passes its "store" this way.
        foreach (var (key, value) in extra)
            parameters[key] = value;
        AnalyticsManager.LogEvent(eventName, parameters);
        // The SDK takes strings only, hence the invariant format: 4.99 stays "4.99" under a
        // culture that writes decimal commas.
        if (eventName == Completed && product is not null)
            DesktopAttributionSdk.Instance?.TrackEvent(Completed, new Dictionary<string, string>
            {
                ["bundleId"] = product.Id,
                ["revenue"] = product.Price.ToString(CultureInfo.InvariantCulture),
                ["currency"] = product.IsoCurrencyCode,
                ["quantity"] = "1",
            }, false, DesktopAttributionSdk.CallbackObjectName);
    }
}
