using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.Blocks;

/// <summary>A value on a card, in the hard-currency number form.</summary>
public sealed class PropertyValueBusinessCardBlock : Behaviour
{
    public Text? propertyValue;

    public void SetPropertyValue(double value)
    {
        if (propertyValue is not null)
            propertyValue.Value = value.ToStringHardCurrency();
    }
}
