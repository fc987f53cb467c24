/*
 * Contract between the purchase logic and its dialog: display calls go in, the click comes out.
 */
namespace Plotvale.Scripts.Properties.Upgrades;

public interface IConfirmUpgradeView
{
    void FailedToStartUpgrade();
    void UpdateView(string upgradeName, double cost, float secondsRemaining);
    event EventHandler? UpgradeClicked;
    void UpgradeConfirmed();
}
