/*
 * Writes a property's value and hourly income into two independent texts, both in the same price
 * format; either text may be absent.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class PropertyValueHourlyIncomeBusinessCardBlock : Behaviour
{
    public Text? propertyValueText;
    public Text? hourlyIncomeText;

    public void SetPropertyValueText(double value) => BlockText.Set(propertyValueText, value.ToStringPrice(0));

    public void SetHourlyIncomeText(double value) => BlockText.Set(hourlyIncomeText, value.ToStringPrice(0));
}
