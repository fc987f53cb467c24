/*
 * Prices trucks and compares the cost with the balances of the GameUser it currently holds.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Trucks;

public interface ITruckCurrencyCheck
{
    GameUser GameUser { get; set; }

    double GetVipTrucksCost(int vipTrucks);

    double GetNormalTrucksCost(int normalTrucks);

    bool HasEnoughForNormalTrucks(int normalTrucks);

    bool HasEnoughForVipTrucks(int vipTrucks);
}
