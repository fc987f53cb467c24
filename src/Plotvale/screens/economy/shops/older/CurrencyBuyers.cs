/*
 * Fills the lists of the older shops and carries each row's purchase through to the backend.
 * HardCurrencyShop and SoftCurrencyShop instantiate the rows and call Setup with the list position
 * and the hosting window. A pack row goes from store charge to backend credit to store
 * confirmation. An exchange row compares price and balance, opens a window, and sends the exchange
 * once the callback in its ConvertionTransaction receives true. Setup has to come before Buy,
 * which returns at once while the row has no item or package.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.HelperClasses;

/// <summary>One row of the older shops: a pack or an exchange package at a position of its list.</summary>
public abstract class CurrencyBuyer : Behaviour
{
    public Text? textAmount;
    public Text? textPrice;
    public Image? imageIcon;
    /// <summary>
    /// Position in the source list. Pack rows derive the store product id from it and exchange rows
    /// send it to the backend, so it must follow the order of the list.
    /// </summary>
    public int index;
    public IWindow? windowController;

    /// <summary>
    /// Pack rows need an InAppItem in data; exchange rows ignore data and look up their package by
    /// index.
    /// </summary>
    public abstract void Setup(int index, IWindow controller, object? data);

    public abstract void OnPurchaseSuccess(string receipt);

    public abstract void OnPurchaseFailed(string reason);
}

/// <summary>Builds one older pack row per item of the "iaps" resource.</summary>
public sealed class HardCurrencyShop
{
    public Template<HardCurrencyBuyer>? hardCurrencyBuyerPrefab;
    public Transform? content;

    public List<HardCurrencyBuyer> Rows { get; } = [];

    /// <summary>True only when every pack got its row; a broken pack does not stop the others.</summary>
    public bool Setup(IWindow window)
    {
        if (hardCurrencyBuyerPrefab is null || content is null)
            return false;
        var items = InAppData.Load().items;
        var all = true;
        for (var i = 0; i < items.Length; i++)
        {
            try
            {
                var row = hardCurrencyBuyerPrefab.Instantiate(content);
                // Added before Setup runs, so a row whose Setup throws still stays in Rows and
                // under content, while the result turns false.
                Rows.Add(row);
                row.Setup(i, window, items[i]);
            }
            catch (Exception ex)
            {
                all = false;
                Log.Error("[HardCurrencyPriorityController] FAILED with error: " + ex.Message + ", [StackTrace] " + ex.StackTrace);
            }
        }
        return all;
    }
}

/// <summary>An older pack row: the store charges, then the receipt goes to the backend through the callback client.</summary>
public sealed class HardCurrencyBuyer : CurrencyBuyer
{
    public InAppItem? inAppItem;
    public StoreProduct? product;
    public Button? buttonIAP;
    public WindowAsset? successfulPurchase;
    public UiEvent onHardCurrencyBoughtSuccess = new();

    /// <summary>
    /// False from the moment Buy starts until the store answers either way, so a second press
    /// during a running purchase does nothing.
    /// </summary>
    private bool _canInteract = true;

    public bool CanInteract => _canInteract;

    public override void Setup(int index, IWindow controller, object? data)
    {
        if (data is not InAppItem item)
        {
            Log.Error("[HardCurrencyBuyer] Failed to [Setup] parameter [data] is not an [InAppItem], destroying gameObject");
            Destroy(GameObject);
            return;
        }
        windowController = controller;
        inAppItem = item;
        this.index = index;
        // Ends up null when there is no purchaser or no store controller. The price label then
        // stays blank, the button is disabled and Buy returns early.
        product = Purchaser.Instance?.StoreController?.WithId(Purchaser.GetProductId(index));
        if (textAmount is not null)
            textAmount.Value = HardBuySlot.AmountText(item.HardCurrency);
        if (textPrice is not null)
            textPrice.Value = product is null ? "" : HardBuySlot.PriceText(product.IsoCurrencyCode, product.Price);
        // No store product: nothing to sell.
        if (buttonIAP is not null)
            buttonIAP.Interactable = product is { AvailableToPurchase: true };
    }

    /// <summary>
    /// Paired with the removal in OnDisable, so switching the row off and on does not stack
    /// listeners and one press starts one purchase.
    /// </summary>
    protected override void OnEnable() => buttonIAP?.OnClick.AddListener(Buy);

    protected override void OnDisable() => buttonIAP?.OnClick.RemoveListener(Buy);

    public void Buy()
    {
        if (!_canInteract || inAppItem is null || product is not { AvailableToPurchase: true } || Purchaser.Instance is not { } purchaser)
            return;
        windowController?.ShowSpinner();
        // Locked before the store is called: if the answer came back during BuyConsumable, locking
        // afterwards would undo the unlock done by Ready.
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
        Ready();
        var hardCurrency = inAppItem?.HardCurrency ?? 0d;
        try
        {
            // The backend is told the amount, receipt, currency and price. When it refuses, the
            // callback returns early, so the purchase stays unconfirmed at the store and neither
            // the success window nor the event follows. The catch keeps an exception here from
            // skipping the analytics record below.
            API.Instance?.Currency.PurchaseHardCurrency(hardCurrency, receipt, product?.IsoCurrencyCode ?? "", product?.Price ?? 0m, (ok, _) =>
            {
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
        // Recorded once the store has charged, whatever the backend answers about the credit.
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
        // Reads the product's availability again, so a pack that has stopped being purchasable
        // keeps its button disabled even though the lock is lifted.
        _canInteract = true;
        if (buttonIAP is not null)
            buttonIAP.Interactable = product is { AvailableToPurchase: true };
    }
}

/// <summary>What the older confirmation window asks about: the price, the reward and whom to tell the answer.</summary>
public readonly struct ConvertionTransaction(double hardCurrency, double softCurrency, Action<bool>? confirmationCallback)
{
    /// <summary>
    /// Null in a default value of the struct, so whoever answers has to check it before the call.
    /// </summary>
    public readonly Action<bool>? confirmationCallback = confirmationCallback;
    public readonly double hardCurrency = hardCurrency;
    public readonly double softCurrency = softCurrency;
}

/// <summary>Builds one older exchange row per package the callback client last loaded.</summary>
public sealed class SoftCurrencyShop
{
    public Template<SoftCurrencyBuyer>? softCurrencyBuyerPrefab;
    public Transform? content;

    public List<SoftCurrencyBuyer> Rows { get; } = [];

    public bool Setup(IWindow window)
    {
        // The packages are read from the API instance, so without one no row can be built.
        if (softCurrencyBuyerPrefab is null || content is null || API.Instance is not { } api)
            return false;
        // One try spans the whole loop, unlike the pack shop: the first package that fails ends
        // the build, the rows made so far stay, and the result is false. An empty package list
        // gives no rows and still returns true.
        try
        {
            for (var i = 0; i < api.Currency.ExchangePackages.Length; i++)
            {
                var row = softCurrencyBuyerPrefab.Instantiate(content);
                Rows.Add(row);
                row.Setup(i, window, null);
            }
            return true;
        }
        catch (Exception ex)
        {
            Log.Error("[SoftCurrencyPriorityController] FAILED with error: " + ex.Message + ", [StackTrace] " + ex.StackTrace);
            return false;
        }
    }
}

/// <summary>An older exchange row: short of hard currency it opens the no-funds notice, else the confirmation.</summary>
public sealed class SoftCurrencyBuyer : CurrencyBuyer
{
    public WindowAsset? noFoundsWindow;
    public WindowAsset? confirmWindow;
    public Button? purchaseButton;
    public UiEvent onSoftCurrencyBoughtSuccess = new();
    public ExchangePackage? exchangePackage;
    public ConvertionTransaction convertionTransaction;

    public override void Setup(int index, IWindow controller, object? data)
    {
        this.index = index;
        windowController = controller;
        // Throws when there is no API instance or the index lies outside the list;
        // SoftCurrencyShop.Setup catches that and reports false. A new row then keeps a null
        // package, and Buy does nothing.
        var package = exchangePackage = API.Instance!.Currency.ExchangePackages[index];
        // Carries this row's own method as the callback, so the confirmation window can answer
        // without knowing the row.
        convertionTransaction = new ConvertionTransaction(package.HardCurrency, package.SoftCurrency, ProccessConfirmation);
        if (textAmount is not null)
            textAmount.Value = SoftExchangeSlot.Money(package.SoftCurrency);
        // Shows whole numbers only: 12.4 becomes "12", and 0 is still shown as "0".
        if (textPrice is not null)
            textPrice.Value = package.HardCurrency.ToString("#0", CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => purchaseButton?.OnClick.AddListener(Buy);

    protected override void OnDisable() => purchaseButton?.OnClick.RemoveListener(Buy);

    public void Buy()
    {
        if (exchangePackage is null)
            return;
        // Holding exactly the price is enough.
        if (exchangePackage.HardCurrency > (GameData.Instance?.HardCurrency ?? 0d))
        {
            // With a price of 50, a balance of 49 ends here, while 50 goes on to the confirmation.
            // Without GameData the balance counts as 0, so any positive price ends here.
            if (noFoundsWindow is not null)
                windowController?.OpenWindowAsset(noFoundsWindow, null);
        }
        else if (confirmWindow is not null)
            windowController?.OpenWindowAsset(confirmWindow, convertionTransaction);
    }

    /// <summary>
    /// Receives the answer of the confirmation window; false, which also stands for closing it,
    /// sends nothing.
    /// </summary>
    public void ProccessConfirmation(bool confirmed)
    {
        if (!confirmed || exchangePackage is null)
            return;
        try
        {
            // Sends the list position together with the price the row was set up with. The event
            // is raised only when the backend accepts.
            API.Instance?.Currency.SendExchange(index, exchangePackage.HardCurrency, (ok, _) =>
            {
                if (ok)
                    onSoftCurrencyBoughtSuccess.Invoke();
            });
        }
        catch (Exception ex)
        {
            Log.Error("[SoftCurrencyBuyer]: FAILED to [SendExchange] in [CurrencyAPI] with error: " + ex.Message + ",[StackTrace] " + ex.StackTrace);
        }
    }

    /// <summary>
    /// This row does not start a store purchase, so the store answers required by the base class
    /// have nothing to do.
    /// </summary>
    public override void OnPurchaseSuccess(string receipt)
    {
    }

    public override void OnPurchaseFailed(string reason)
    {
    }
}
