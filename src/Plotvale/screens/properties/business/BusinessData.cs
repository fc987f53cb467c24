/*
 * An immutable snapshot of one property, read by the window's blocks in place of the live
 * Property. BusinessDataFactory replaces missing text with an empty string and missing amounts
 * with a number, so readers need null checks only for the sprites, the two user cards and the
 * wallet. A change reaches the window as a new record.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Business;

/// <summary>The flat record every block of the business window reads; rebuilt from the property on each refresh.</summary>
public sealed record BusinessData
{
    public bool IsNft { get; init; }
    public bool IsImpounded { get; init; }
    public string Id { get; init; } = "";
    /// <summary>
    /// Stays 1 when the property carries no figure, so an unknown state does not read as 0.
    /// </summary>
    public float Maintenance { get; init; } = 1f;
    public int Tier { get; init; }
    public int ServiceLevel { get; init; }
    public double RepairCost { get; init; }
    public double SharedRevenuePercentage { get; init; }
    public double SharedRevenueValue { get; init; }
    public double HourlyIncome { get; init; }
    public Sprite? FlagSprite { get; init; }
    public Sprite? BuildingSprite { get; init; }
    public Sprite? CategoryIconSprite { get; init; }
    public string CategoryId { get; init; } = "";
    public string Name { get; init; } = "";
    public int ManagementCapacityRequired { get; init; }
    public Location Location { get; init; }
    public double RentCostSoftCurrency { get; init; }
    public double BuyCostSoftCurrency { get; init; }
    public double ValesPrice { get; init; }
    public MiniUserBusinessCard? Owner { get; init; }
    public MiniUserBusinessCard? Renter { get; init; }
    /// <summary>
    /// Empty means not on auction; the view tests its length before announcing a business as
    /// available for rent.
    /// </summary>
    public string AuctionId { get; init; } = "";
    public int RequiredLevel { get; init; }
    public bool Credit { get; init; }
    public string? Wallet { get; init; }
}
