/*
 * Holds the unformatted soft currency amount behind the price text, so AddValue sums numbers and
 * then formats the result.
 */
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.UI.TopBar;

public sealed class TopbarSoftCurrencyDisplay : TopBarComponent
{
    public double storedValue;

    public override void SetValue(double value)
    {
        storedValue = value;
        SetText(value.ToStringPrice(2));
    }

    public override void AddValue(double value) => SetValue(storedValue + value);
}
