/*
 * Shows a gained amount with a plus sign. Open takes the amount from a string or a double, stores
 * it, fills the label and then lets the window display; other data, such as null or an int, is
 * refused with false.
 */
using System.Globalization;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Emergent;

/// <summary>The older success notice: a gained hard-currency amount from text or a number.</summary>
public sealed class SuccessPriorityController : PriorityBase
{
    public Text? hardCurrencyText;

    public double hardCurrency;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        switch (data)
        {
            case string text:
                // Invariant rules read "1,234.5" as 1234.5; unreadable text counts as 0 and the
                // window still opens.
                hardCurrency = double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0d;
                break;
            case double value:
                hardCurrency = value;
                break;
            default:
                displayWindow?.Invoke(false);
                return;
        }
        Fill();
        displayWindow?.Invoke(true);
    }

    public void Fill()
    {
        if (hardCurrencyText is not null)
            hardCurrencyText.Value = "+" + string.Format(CultureInfo.CurrentCulture, "{0:n0}", hardCurrency);
    }
}
