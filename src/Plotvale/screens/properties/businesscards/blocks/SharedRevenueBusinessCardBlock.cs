/*
 * Writes the shared revenue as a price and as a percentage.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class SharedRevenueBusinessCardBlock : Behaviour
{
    public Text? sharedRevenueValueText;
    public Text? sharedRevenuePercentageText;

    public void SetSharedRevenueValue(double value) => BlockText.Set(sharedRevenueValueText, value.ToStringPrice(0));

    /// <summary>
    /// Expects percent, not a fraction: 12 reads "12%", while 0.12 would show as a fraction of one
    /// percent.
    /// </summary>
    public void SetSharedRevenuePercentage(double percentage) =>
        BlockText.Set(sharedRevenuePercentageText, string.Format(CultureInfo.CurrentCulture, "{0}%", percentage));
}
