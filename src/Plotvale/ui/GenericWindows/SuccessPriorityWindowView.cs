/*
 * Writes the amount behind a plus sign without grouping, so 1500 shows as "+1500"; without a label
 * nothing happens.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class SuccessPriorityWindowView : Behaviour
{
    public Text? amountText;

    public void SetAmount(int amount)
    {
        if (amountText is not null)
            amountText.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", amount);
    }
}
