/*
 * Offers one exchange package as a row that sells soft currency for hard currency. Setup binds the
 * row to the package at its index and fills the two texts. While the row is enabled, its button
 * calls Buy, which compares the price with the balance and opens either the no-funds window or the
 * confirmation. The confirmation receives a transaction carrying ProccessConfirmation as its
 * callback, and that method sends the exchange and raises the success event.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.HelperClasses;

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
        var package = exchangePackage = API.Instance!.Currency.ExchangePackages[index];
        // The callback is bound to this row, so a confirmation is handled with the index and
        // package set just above.
        convertionTransaction = new ConvertionTransaction(package.HardCurrency, package.SoftCurrency, ProccessConfirmation);
        if (textAmount is not null)
            textAmount.Value = SoftExchangeSlot.Money(package.SoftCurrency);
        if (textPrice is not null)
            textPrice.Value = package.HardCurrency.ToString("#0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Added on enable and removed on disable in pairs, so a row that is switched off and on again
    /// does not run Buy twice per click.
    /// </summary>
    protected override void OnEnable() => purchaseButton?.OnClick.AddListener(Buy);

    protected override void OnDisable() => purchaseButton?.OnClick.RemoveListener(Buy);

    public void Buy()
    {
        // Until Setup has run there is no package, and a click does nothing.
        if (exchangePackage is null)
            return;
        // Holding exactly the price is enough.
        if (exchangePackage.HardCurrency > (GameData.Instance?.HardCurrency ?? 0d))
        {
            if (noFoundsWindow is not null)
                windowController?.OpenWindowAsset(noFoundsWindow, null);
        }
        else if (confirmWindow is not null)
            windowController?.OpenWindowAsset(confirmWindow, convertionTransaction);
    }

    public void ProccessConfirmation(bool confirmed)
    {
        if (!confirmed || exchangePackage is null)
            return;
        try
        {
            // The package is named by its index, with its price sent along. The event waits for
            // the callback to report ok; a false result raises nothing.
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

    public override void OnPurchaseSuccess(string receipt)
    {
    }

    public override void OnPurchaseFailed(string reason)
    {
    }
}
