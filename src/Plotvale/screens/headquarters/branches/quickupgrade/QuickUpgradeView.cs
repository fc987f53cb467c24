/*
 * Displays the quick upgrade's gain and prices and turns button clicks into events for the
 * presenter. Awake wires the button, UpdateView fills whichever texts are assigned, and OnDestroy
 * tells the presenter that the view is going.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Headquarters.Branches;

public sealed class QuickUpgradeView : Behaviour, IQuickUpgradeView
{
    public Text? extraManagmentCapacityText, softCurrencyCostText, hardCurrencyCostText;
    public Button? buyButton;

    public event EventHandler? BuyQuickUpgradeClicked;
    public event EventHandler? Destroying;

    public void UpdateView(int extraManagement, double softCurrencyCost, double hardCurrencyCost)
    {
        // A gain of 5 is shown as "+5".
        if (extraManagmentCapacityText is not null) extraManagmentCapacityText.Value = string.Format(CultureInfo.CurrentCulture, "+{0}", extraManagement);
        if (softCurrencyCostText is not null) softCurrencyCostText.Value = softCurrencyCost.ToStringPrice(0);
        if (hardCurrencyCostText is not null) hardCurrencyCostText.Value = hardCurrencyCost.ToStringHardCurrency();
    }

    protected override void Awake() => buyButton?.OnClick.AddListener(() => BuyQuickUpgradeClicked?.Invoke(this, EventArgs.Empty));

    protected override void OnDestroy()
    {
        // Must be raised before the events are cleared, or the presenter would not get to drop its
        // own subscribers.
        Destroying?.Invoke(this, EventArgs.Empty);
        BuyQuickUpgradeClicked = Destroying = null;
    }
}
