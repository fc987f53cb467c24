/*
 * Shows an upgrade's name, cost and time from the UpgradeInfo passed to Open, then reports one yes
 * or no through the callback that came with it. ConfirmUpgrade and Close both end in Answer, so
 * closing the window counts as no.
 */
using System.Globalization;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades.Older;

/// <summary>The older confirmation of an upgrade start: name, cost and time, then yes or no.</summary>
public sealed class UpgradingEmergentController : EmergentBase
{
    public Text? upgradeNameText;
    public Text? upgradeCostText;
    public Text? upgradeTimeText;
    public Action<bool>? confirmUpgradeCallback;

    private bool _answered;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not UpgradeInfo info)
        {
            displayWindow?.Invoke(false);
            return;
        }
        if (upgradeNameText is not null)
            upgradeNameText.Value = info.name;
        // Grouped by the current culture and without decimals: 12500 reads $12,500 under en-US.
        if (upgradeCostText is not null)
            upgradeCostText.Value = "$" + string.Format(CultureInfo.CurrentCulture, "{0:n0}", info.cost);
        if (upgradeTimeText is not null)
            upgradeTimeText.Value = info.time.ToFormattedTime();
        confirmUpgradeCallback = info.confirmUpgrade;
        displayWindow?.Invoke(true);
    }

    public void ConfirmUpgrade() => Answer(true);

    public override void Close() => Answer(false);

    private void Answer(bool yes)
    {
        if (_answered)
            return;
        // Set before the callback runs, so a callback that closes this window cannot send a second
        // answer.
        _answered = true;
        confirmUpgradeCallback?.Invoke(yes);
        base.Close();
    }
}
