using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Trucks;

/// <summary>
/// Whether the player can pay for trucks. Normal trucks are priced by the vault rules from the
/// configuration, so the decimal and base cost given here are kept but not read.
/// </summary>
public sealed class OffChainTruckCurrencyCheck : ITruckCurrencyCheck
{
    private readonly float _decimalCost;
    private readonly float _baseCost;
    private readonly int _percentageCostPerLevel;

    public OffChainTruckCurrencyCheck(GameUser gameUser, float decimalCost, float baseCost, int percentageCostPerLevel)
    {
        ArgumentNullException.ThrowIfNull(gameUser);
        GameUser = gameUser;
        _decimalCost = decimalCost;
        _baseCost = baseCost;
        _percentageCostPerLevel = percentageCostPerLevel;
    }

    public GameUser GameUser { get; set; }

    public double GetVipTrucksCost(int vipTrucks) => (double)vipTrucks * _percentageCostPerLevel;

    public double GetNormalTrucksCost(int normalTrucks) => ArmoredTruck.GetTotalVaultUpgradeCost(normalTrucks);

    public bool HasEnoughForNormalTrucks(int normalTrucks) => GameUser.softCurrency >= GetNormalTrucksCost(normalTrucks);

    public bool HasEnoughForVipTrucks(int vipTrucks) => GameUser.hardCurrency >= GetVipTrucksCost(vipTrucks);
}
