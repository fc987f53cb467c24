/*
 * Read-only result of a bundle purchase, copied unchanged from the answer. A -1 for an absent key
 * comes through as well, so amounts must be tested for being above zero before they are credited.
 */
using Plotvale.Scripts.Backend.Dto.Bundles;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>What a bundle purchase granted; without an answer, nothing and no pictures.</summary>
public sealed class BundlePurchase
{
    public BundlePurchase(BundlePurchaseDto? dto)
    {
        if (dto is null)
        {
            // Amounts may stay at 0, but 0 could pass for a picture index.
            CoinbertId = BackgroundId = -1;
            return;
        }
        SoftCurrency = dto.SoftCurrency;
        HardCurrency = dto.HardCurrency;
        VaultLevel = dto.VaultLevel;
        TruckUpgrades = dto.TruckUpgrade;
        CoinbertId = dto.CoinbertId;
        BackgroundId = dto.BackgroundId;
    }

    public double SoftCurrency { get; }

    public double HardCurrency { get; }

    public int VaultLevel { get; }

    public int TruckUpgrades { get; }

    public int CoinbertId { get; }

    public int BackgroundId { get; }
}
