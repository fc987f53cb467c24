/*
 * Writes the amount offered for a property as hard currency, if the template has the text.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class OfferedAmountBusinessCardBlock : Behaviour
{
    public Text? offeredAmountText;

    public void SetOfferedAmount(double amount) => BlockText.Set(offeredAmountText, amount.ToStringHardCurrency());
}
