using System.Globalization;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>Writes the rent cost on every update; its visibility stays as placed.</summary>
public sealed class SoftCurrencyCostConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Text? softCurrencyCostText;

    public override bool ShouldShow() => false;

    protected override void OnUpdateBlock()
    {
        if (softCurrencyCostText is not null)
            softCurrencyCostText.Value = string.Format(CultureInfo.CurrentCulture, "{0}", BusinessData!.RentCostSoftCurrency);
    }

    protected override void OnShowBlock() { }
}
