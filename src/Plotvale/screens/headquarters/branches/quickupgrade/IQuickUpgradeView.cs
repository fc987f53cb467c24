/*
 * Shows the price and gain of a quick upgrade and reports the buy click.
 */
namespace Plotvale.Scripts.Headquarters.Branches;

public interface IQuickUpgradeView
{
    event EventHandler? BuyQuickUpgradeClicked;
    void UpdateView(int extraManagement, double softCurrencyCost, double hardCurrencyCost);
    event EventHandler? Destroying;
}
