/*
 * Shows the repair price and the condition of a worn property.
 */
using System.Globalization;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.Popup;

public sealed class RestoreBlock : PopupBlock
{
    public Text? repairCostText;
    public Text? fillPercentageText;

    public void Fill(Property property)
    {
        if (repairCostText is not null)
            repairCostText.Value = property.GetRepairCost().ToStringPrice(2);
        // The condition is a fraction: 0.75 is written as 75, with the current culture's usual
        // number of decimals.
        if (fillPercentageText is not null)
            fillPercentageText.Value = string.Format(CultureInfo.CurrentCulture, "{0:F}%", property.GetPropertyStatus() * 100);
    }
}
