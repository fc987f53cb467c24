/*
 * Lets the combined window hand over its view and itself.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

public interface IClaimUpgradeTrucksPresenter : IPresenter<IClaimUpgradeTrucksView>
{
    void SetWindow(WindowBase window);
}
