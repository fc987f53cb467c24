/*
 * Keeps the hard currency amount as a number beside its formatted text, so additions never have to
 * start from the text.
 */
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.UI.TopBar;

public sealed class TopbarHardCurrencyDisplay : TopBarComponent
{
    public double storedValue;

    public override void SetValue(double value)
    {
        storedValue = value;
        SetText(value.ToStringHardCurrency());
    }

    public override void AddValue(double value) => SetValue(storedValue + value);
}
