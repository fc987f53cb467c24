/*
 * Shows what a repair costs in both currencies and runs the caller's action on confirm or cancel.
 * Open only accepts a RestoreAllData, and the result of Setup tells the caller whether the window
 * can be displayed. ConfirmRestoreAll depends on the record that Open stored, checks the balances
 * against it and then closes past this class's own Close, which is the cancel path.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>The older repair-all confirmation: both balances are checked before the repair runs.</summary>
public sealed class RestoreAllConfirmPopupController : PopupBase
{
    public Text? softCurrencyText, hardCurrrencyText;
    public RestoreAllData? restoreAllData;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not RestoreAllData record)
        {
            Log.Error("[RestoreAllConfirmPopupController] FAILED to [Open] because variable [data] is not a [RestoreAllData]", this);
            displayWindow?.Invoke(false);
            return;
        }
        restoreAllData = record with { };
        displayWindow?.Invoke(Setup());
    }

    private bool Setup()
    {
        try
        {
            softCurrencyText!.Value = string.Format(CultureInfo.CurrentCulture, "{0:n0}", restoreAllData!.SoftCurrency);
            // The "#" format prints nothing for zero, so a repair without a hard-currency price
            // leaves this label empty, while the soft price above would read "0".
            hardCurrrencyText!.Value = restoreAllData.HardCurrency.ToString("#", CultureInfo.CurrentCulture);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error("[RestoreAllConfirmPopupController] Failed to [Setup] with error:" + exception.Message + ", [StackTrace] " + exception.StackTrace, this);
            return false;
        }
    }

    public void ConfirmRestoreAll()
    {
        if (restoreAllData is { SoftCurrency: not 0 } data)
        {
            // A short balance opens its shop and keeps this window open.
            if (!CheckHardCurrency(data.HardCurrency) || !CheckSoftCurrency(data.SoftCurrency))
                return;
            data.onConfirmedAction?.Invoke();
        }
        // Calling the base directly matters: this class's Close would invoke onCanceledAction
        // right after a confirmed repair.
        base.Close();
    }

    public override void Close()
    {
        restoreAllData?.onCanceledAction?.Invoke();
        base.Close();
    }
}
