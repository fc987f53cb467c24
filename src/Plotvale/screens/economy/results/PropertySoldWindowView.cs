/*
 * Shows a sale's name and amounts, taking the amounts as finished strings from
 * PropertySoldWindowPresenter.Texts and skipping unset fields, and raises Destroying when it goes.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Windows.PropertySold;

public sealed class PropertySoldWindowView : Behaviour, IPropertySoldWindowView
{
    public Text? propertyNameText;
    public Text? propertyValueText;
    public Text? saleText;
    public Text? profitText;

    public event EventHandler? Destroying;

    public void UpdateUI(Auction auction)
    {
        var (value, sale, profit) = PropertySoldWindowPresenter.Texts(auction);
        if (propertyNameText is not null) propertyNameText.Value = auction.property?.Name ?? "";
        if (propertyValueText is not null) propertyValueText.Value = value;
        if (saleText is not null) saleText.Value = sale;
        if (profitText is not null) profitText.Value = profit;
    }

    protected override void OnDestroy()
    {
        // The presenter's close action runs from here, so raise before clearing; the clearing
        // keeps it from running twice.
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
    }
}
