/*
 * Splits the truck window in two: the view holds the selected counts and raises events, and the
 * presenter answers with costs and capacity through UpdateView.
 */
namespace Plotvale.Scripts.Trucks;

public interface IUpgradeTrucksView
{
    void SuccessfulPurchase();

    void FailedToBuyTrucks();

    int NormalTrucks { get; }

    int VipTrucks { get; }

    event Action? Destroying;

    event Action? BuyTrucks;

    event Action? TrucksChanged;

    void UpdateView(double normalTrucksCost, double vipTrucksCost, string fullIn, double maxCapacity, int ownedNormalTrucks, int ownedVipTrucks);

    event Action? SetTrucksToMaxClicked;

    void SetNormalTrucks(int trucks);
}
