/*
 * Shows the soft currency, hard currency and vault level of a BundlePurchase. Open stores the
 * purchase before calling Setup, which reads it, and hands Setup's result to displayWindow. Data
 * of another type, null included, is logged and reported as false.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>The older notice of what a bundle granted.</summary>
public sealed class SuccessfulPurchasePriorityController : PriorityBase
{
    public Text? softCurrencyText;
    public Text? hardCurrencyText;
    public Text? vaultLevelText;

    private BundlePurchase? _purchase;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not BundlePurchase purchase)
        {
            Log.Error("[SuccessfulPurchasePriorityController] FAILED to [Open] because, variable [data] is not a [BundlePurchase]");
            displayWindow?.Invoke(false);
            return;
        }
        _purchase = purchase;
        displayWindow?.Invoke(Setup());
    }

    public bool Setup()
    {
        try
        {
            // The null-forgiving marks check nothing at run time: an unassigned text throws here,
            // and the catch turns that into a log entry and false.
            softCurrencyText!.Value = Count(_purchase!.SoftCurrency);
            hardCurrencyText!.Value = Count(_purchase.HardCurrency);
            vaultLevelText!.Value = Count(_purchase.VaultLevel);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error("[SuccessfulPurchasePriorityController] failed to [Setup] with error " + ex.Message + ",[StackTrace]" + ex.StackTrace);
            return false;
        }
    }

    /// <summary>
    /// Rounds to whole numbers and groups digits by the current culture, so 12500 reads 12,500 in
    /// US English.
    /// </summary>
    private static string Count(double amount) => string.Format(CultureInfo.CurrentCulture, "{0:n0}", amount);
}
