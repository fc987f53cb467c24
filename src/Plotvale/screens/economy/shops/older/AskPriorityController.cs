/*
 * Open takes a ConvertionTransaction, shows its price and reward, and tells displayWindow whether
 * the window could be filled. Confirm and Close both end in Answer, which passes the player's
 * choice to the transaction's callback and then closes through the base class.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>Asks before an exchange; closing without confirming answers no.</summary>
public sealed class AskPriorityController : EmergentBase
{
    public Text? hardCurrencyText;
    public Text? softCurrencyText;
    public ConvertionTransaction convertion;

    private bool _answered;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not ConvertionTransaction transaction)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "[AskEmergentController]: FAILED cant convert object [{0}] to [ConvertionTransaction] wich is needed for this UI", data));
            displayWindow?.Invoke(false);
            return;
        }
        convertion = transaction;
        if (hardCurrencyText is not null)
            hardCurrencyText.Value = convertion.hardCurrency.ToString(CultureInfo.InvariantCulture);
        if (softCurrencyText is not null)
            softCurrencyText.Value = Shops.SoftCurrency.SoftExchangeSlot.Money(convertion.softCurrency);
        displayWindow?.Invoke(true);
    }

    public void Confirm() => Answer(true);

    public override void Close() => Answer(false);

    // One answer per window, whichever way it closes.
    private void Answer(bool confirmed)
    {
        if (!_answered)
        {
            // Set before the callback runs, so a callback that closes this window again cannot
            // trigger a second answer. After Confirm has sent true, a later Close sends nothing.
            _answered = true;
            convertion.confirmationCallback?.Invoke(confirmed);
        }
        base.Close();
    }
}
