/*
 * Shows an upgrade's name, price and duration, and turns the button press into an event for the
 * presenter. Upgrade raises UpgradeClicked; the presenter answers through FailedToStartUpgrade,
 * which only logs, or UpgradeConfirmed, which fires the scene's UiEvent.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.Upgrades;

public sealed class ConfirmUpgradeView : Behaviour, IConfirmUpgradeView
{
    public Text? upgradeNameText;
    public Text? upgradeCostText;
    public Text? upgradeTimeText;
    public UiEvent OnUpgradeConfirmed = new();

    public event EventHandler? UpgradeClicked;

    public void FailedToStartUpgrade() => Log.Error("Failed to start upgrade!", this);

    public void UpdateView(string upgradeName, double cost, float secondsRemaining)
    {
        // Each label is optional; a missing one is skipped and the others are still filled.
        if (upgradeNameText is not null)
            upgradeNameText.Value = upgradeName;
        if (upgradeCostText is not null)
            upgradeCostText.Value = cost.ToStringPrice(0);
        if (upgradeTimeText is not null)
            upgradeTimeText.Value = secondsRemaining.ToFormattedTime();
    }

    public void Upgrade() => UpgradeClicked?.Invoke(this, EventArgs.Empty);

    public void UpgradeConfirmed() => OnUpgradeConfirmed.Invoke();

    /// <summary>
    /// Releases the subscribers, so a destroyed view doesn't keep its presenter reachable.
    /// </summary>
    protected override void OnDestroy() => UpgradeClicked = null;
}
