/*
 * Lets the window lend itself to the truck purchase, and others follow the owned counts through
 * UpdatedView.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

public interface ITruckUpgradePresenter : IPresenter<IUpgradeTrucksView>
{
    int OwnedNormalTrucks { get; }

    int OwnedVipTrucks { get; }

    event Action? UpdatedView;

    void SetWindow(WindowBase window);
}
