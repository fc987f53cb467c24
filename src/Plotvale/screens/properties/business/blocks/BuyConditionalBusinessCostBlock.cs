using System.Globalization;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>The price of buying outright, in coins and in tokens; it shows only when shown on purpose.</summary>
public sealed class BuyConditionalBusinessCostBlock : BaseConditionalBusinessBlock
{
    public Text? softCurrencyCostText;
    public Text? valesCostText;

    public override bool ShouldShow() => false;

    protected override void OnShowBlock()
    {
        var data = BusinessData!;
        if (softCurrencyCostText is not null)
            softCurrencyCostText.Value = string.Format(CultureInfo.CurrentCulture, "{0}", data.BuyCostSoftCurrency);
        if (valesCostText is not null)
            valesCostText.Value = string.Format(CultureInfo.CurrentCulture, "{0}", data.ValesPrice);
    }
}
