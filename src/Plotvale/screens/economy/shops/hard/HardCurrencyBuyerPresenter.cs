/*
 * Pairs the packs of the "iaps" resource with store products and sells them. Buy starts the store
 * step, which ends in PurchaseCompleted or PurchaseFailed; both clear Purchasing and the spinner.
 * On completion the receipt goes to the backend, and only a non-null answer confirms the purchase
 * to the store and opens the success window.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.HardCurrency;

/// <summary>
/// Sells the packs: the store charges, the backend credits the receipt, a success window shows the pack.
/// One purchase at a time, under the spinner from the store step to the backend's answer.
/// </summary>
public sealed class HardCurrencyBuyerPresenter : LoadingPresenter, IHardCurrencyBuyerPresenter, IPresenter<IHardCurrencyBuyerView>
{
    private readonly ICurrencyService? _currencyService;
    private IHardCurrencyBuyerView? _view;

    public HardCurrencyBuyerPresenter(ICurrencyService? currencyService)
    {
        _currencyService = currencyService;
        var items = InAppData.Load().items;
        // Stops at the shorter list: six items with four product ids give four packs. If the store
        // is not ready, the product is null and the pack is still listed.
        for (var i = 0; i < items.Length && i < Purchaser.ProductIds.Count; i++)
            IAPs.Add(new IAP(items[i], Purchaser.Instance?.StoreController?.WithId(Purchaser.GetProductId(i)), null));
    }

    public List<IAP> IAPs { get; } = [];

    public ICurrencyService? CurrencyService => _currencyService;

    /// <summary>True from a pack's store step until the backend answered for it.</summary>
    public bool Purchasing { get; private set; }

    public void SetView(IHardCurrencyBuyerView view)
    {
        _view = view;
        view.Constructor(IAPs, this);
    }

    public void Buy(IAP iap)
    {
        if (Purchasing)
            return;
        // Compared by Id, since IAP is a struct and the row holds a copy.
        var index = IAPs.FindIndex(e => e.Id == iap.Id);
        if (index < 0 || !iap.CanBePurchased || _currencyService is null || Purchaser.Instance is not { } purchaser)
            return;
        // Set before the store is called, so a callback that came at once would have its reset
        // kept.
        Purchasing = true;
        Loading(true);
        // Cannot be null here: CanBePurchased is true only with a product.
        var product = iap.Product!;
        purchaser.BuyConsumable(product.Id, receipt => _ = PurchaseCompleted(receipt, iap), reason => PurchaseFailed(reason, iap));
        TransactionAnalytics.Record(TransactionAnalytics.Initiated, product, null,
            ("soft", iap.InAppItem.Cash), ("hard", iap.GetHardCurrency()), ("soft_before", Game.GameData.Instance?.SoftCurrency ?? 0d));
    }

    private async Task PurchaseCompleted(string receipt, IAP iap)
    {
        try
        {
            TransactionAnalytics.Record(TransactionAnalytics.Completed, iap.Product, receipt,
                ("soft", 0), ("hard", iap.GetHardCurrency()), ("soft_before", Game.GameData.Instance?.SoftCurrency ?? 0d));
            Preferences.SetInt("InIAPsStore", 0);
            var purchase = await _currencyService!.PurchaseAsync(iap.GetHardCurrency(), receipt, iap.GetIsoCode(), iap.GetLocalizedPrice());
            // No answer means not credited: the purchase stays unconfirmed and no success window
            // opens.
            if (purchase is null)
                return;
            // Credited: only now the store may forget the purchase.
            Purchaser.Instance?.ConfirmPendingPurchase(receipt);
            // The window takes an int, so a fraction of the amount is cut off.
            var success = new SuccessPriorityWindowPresenter((int)iap.GetHardCurrency());
            if (_view?.SuccessGoldPurchaseWindow is { } template)
                _window?.OpenWindow<ISuccessPriorityWindowPresenter>(template, success);
            else
                _window?.OpenWindow<ISuccessPriorityWindowPresenter>(success);
            _view?.SuccessfullyPurchased();
        }
        catch (Exception ex)
        {
            Log.Error("[HardCurrencyBuyerPresenter] FAILED to [PurchaseCompleted] with error: " + ex.Message + ", [StackTrace] " + ex.StackTrace);
        }
        finally
        {
            // Reached on success, on a null answer and on an exception, so the next purchase can
            // start.
            Purchasing = false;
            Loading(false);
        }
    }

    /// <summary>
    /// The store step ended without a receipt, so nothing goes to the backend; the reason is only
    /// recorded.
    /// </summary>
    private void PurchaseFailed(string reason, IAP iap)
    {
        Purchasing = false;
        Loading(false);
        TransactionAnalytics.Record(TransactionAnalytics.Failed, iap.Product, null,
            ("soft", 0), ("hard", iap.GetHardCurrency()), ("store", "Android"), ("tx_error", reason),
            ("soft_before", Game.GameData.Instance?.SoftCurrency ?? 0d));
    }
}
