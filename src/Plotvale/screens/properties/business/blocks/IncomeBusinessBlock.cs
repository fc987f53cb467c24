/*
 * Writes the revenue share, income and rent into their labels on each update. It derives from the
 * plain block base, so it has no visibility rule of its own.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>Shared revenue, hourly income and rent cost.</summary>
public sealed class IncomeBusinessBlock : BaseBusinessBlock
{
    public Text? sharedRevenuePercentageText;
    public Text? hourlyIncomeValueText;
    public Text? rentCostValueText;
    public GameObject? valueVales;
    public GameObject? valueSoft;

    protected override void OnUpdateBlock()
    {
        var data = BusinessData!;
        // The share is printed as it stands, without scaling: 12 gives 12%.
        if (sharedRevenuePercentageText is not null)
            sharedRevenuePercentageText.Value = string.Format(CultureInfo.CurrentCulture, "{0}%", data.SharedRevenuePercentage);
        if (hourlyIncomeValueText is not null)
            hourlyIncomeValueText.Value = data.HourlyIncome.ToStringHardCurrency();
        if (rentCostValueText is not null)
            rentCostValueText.Value = data.RentCostSoftCurrency.ToStringHardCurrency();
        // Both objects are switched off on each update, whatever the record holds.
        valueVales?.SetActive(false);
        valueSoft?.SetActive(false);
    }
}
