/*
 * Sells one hard-currency pack through the store and has the backend credit it. Setup binds the
 * row to its item, window and store product; Buy locks the row and hands both result callbacks to
 * the purchaser. On success the receipt goes to the backend, and only an accepted receipt leads to
 * the store confirmation, the success window and the event. On failure the row unlocks and the
 * reason is recorded.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.HelperClasses;

/// <summary>An older pack row: the store charges, then the receipt goes to the backend through the callback client.</summary>
public sealed class HardCurrencyBuyer : CurrencyBuyer
{
    public InAppItem? inAppItem;
    public StoreProduct? product;
    public Button? buttonIAP;
    public WindowAsset? successfulPurchase;
    public UiEvent onHardCurrencyBoughtSuccess = new();

    /// <summary>
    /// Guards Buy against a second press while a purchase is running; Buy clears it and Ready sets
    /// it again.
    /// </summary>
    private bool _canInteract = true;

    public bool CanInteract => _canInteract;

    public override void Setup(int index, IWindow controller, object? data)
    {
        // With the wrong data the row removes itself and returns without throwing, so the caller's
        // loop carries on with the next pack.
        if (data is not InAppItem item)
        {
            Log.Error("[HardCurrencyBuyer] Failed to [Setup] parameter [data] is not an [InAppItem], destroying gameObject");
            Destroy(GameObject);
            return;
        }
        windowController = controller;
        inAppItem = item;
        this.index = index;
        // The list position selects the product id. A null product leaves the price blank and the
        // button disabled.
        product = Purchaser.Instance?.StoreController?.WithId(Purchaser.GetProductId(index));
        if (textAmount is not null)
            textAmount.Value = HardBuySlot.AmountText(item.HardCurrency);
        if (textPrice is not null)
            textPrice.Value = product is null ? "" : HardBuySlot.PriceText(product.IsoCurrencyCode, product.Price);
        // No store product: nothing to sell.
        if (buttonIAP is not null)
            buttonIAP.Interactable = product is { AvailableToPurchase: true };
    }

    protected override void OnEnable() => buttonIAP?.OnClick.AddListener(Buy);

    protected override void OnDisable() => buttonIAP?.OnClick.RemoveListener(Buy);

    public void Buy()
    {
        if (!_canInteract || inAppItem is null || product is not { AvailableToPurchase: true } || Purchaser.Instance is not { } purchaser)
            return;
        windowController?.ShowSpinner();
        // Has to precede BuyConsumable, or an answer arriving during that call would be
        // overwritten by the lock.
        _canInteract = false;
        if (buttonIAP is not null)
            buttonIAP.Interactable = false;
        Preferences.SetString("HCtoPurchase", textAmount?.Value ?? "");
        Preferences.SetInt("InIAPsStore", 1);
        purchaser.BuyConsumable(index, OnPurchaseSuccess, OnPurchaseFailed);
        TransactionAnalytics.Record(TransactionAnalytics.Initiated, product, null,
            ("soft", 0), ("hard", inAppItem.HardCurrency), ("soft_before", GameData.Instance?.SoftCurrency ?? 0d));
    }

    public override void OnPurchaseSuccess(string receipt)
    {
        windowController?.HideSpinner();
        Preferences.SetInt("InIAPsStore", 0);
        // Unlocks before the backend has replied: the lock covers the store step, not the
        // crediting.
        Ready();
        var hardCurrency = inAppItem?.HardCurrency ?? 0d;
        try
        {
            API.Instance?.Currency.PurchaseHardCurrency(hardCurrency, receipt, product?.IsoCurrencyCode ?? "", product?.Price ?? 0m, (ok, _) =>
            {
                // A refused receipt stops here and leaves the purchase pending at the store, as
                // ConfirmPendingPurchase is not reached.
                if (!ok)
                    return;
                // Credited: only now the store may forget the purchase.
                Purchaser.Instance?.ConfirmPendingPurchase(receipt);
                if (successfulPurchase is not null)
                    windowController?.OpenWindowAsset(successfulPurchase, hardCurrency);
                onHardCurrencyBoughtSuccess.Invoke();
            });
        }
        catch (Exception ex)
        {
            Log.Error("[HardCurrencyBuyer] Failed to [PurchaseHardCurrency] with error: " + ex.Message + ", [StackTrace] " + ex.StackTrace);
        }
        // Runs after the store's success even when the backend call throws, because the catch
        // above only logs.
        TransactionAnalytics.Record(TransactionAnalytics.Completed, product, receipt,
            ("soft", 0), ("hard", hardCurrency), ("soft_before", GameData.Instance?.SoftCurrency ?? 0d));
    }

    public override void OnPurchaseFailed(string reason)
    {
        windowController?.HideSpinner();
        Ready();
        TransactionAnalytics.Record(TransactionAnalytics.Failed, product, null,
            ("soft", 0), ("hard", inAppItem?.HardCurrency ?? 0d), ("store", "Android"), ("tx_error", reason),
            ("soft_before", GameData.Instance?.SoftCurrency ?? 0d));
    }

    // Either store answer ends the purchase: the row can sell again.
    private void Ready()
    {
        _canInteract = true;
        // Availability is checked anew rather than simply enabling the button.
        if (buttonIAP is not null)
            buttonIAP.Interactable = product is { AvailableToPurchase: true };
    }
}
