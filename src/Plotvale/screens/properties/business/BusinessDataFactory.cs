/*
 * Turns a Property into the BusinessData record that the window's blocks read. From fills gaps
 * with defaults, looks up the required level through the category service and the pictures through
 * GameData, and falls back to LocalRenter when the property carries no renter card. The presenter
 * calls it for the first display and again for each refresh; nothing is kept between calls.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.Utils;

namespace Plotvale.Scripts.Properties.Business;

public static class BusinessDataFactory
{
    public static BusinessData From(Property property, ICategoryService? categories)
    {
        ArgumentNullException.ThrowIfNull(property);
        var categoryId = property.CategoryId ?? "";
        // An empty category id skips the lookup; that, a missing service or a lookup that finds
        // nothing all end as required level 0.
        var requiredLevel = categoryId.Length == 0 ? null : categories?.GetCategory(categoryId)?.RequiredLevel;
        // The array holds longitude first: [2.35, 48.86] becomes Longitude 2.35 and Latitude
        // 48.86. A null array or one with fewer than two numbers gives 0 and 0.
        var location = property.Location is { Length: >= 2 } point ? new Location(point[0], point[1]) : default;
        var gameData = GameData.Instance;
        return new BusinessData
        {
            IsNft = property.IsNft,
            IsImpounded = property.IsImpound,
            Id = property.Id ?? "",
            Maintenance = property.Maintenance ?? 1f,
            Tier = property.Tier,
            ServiceLevel = property.Level,
            RepairCost = property.RepairCost ?? 0d,
            SharedRevenuePercentage = PropertyUtility.GetSharedRevenuePercentage(property),
            SharedRevenueValue = PropertyUtility.GetSharedRevenueValue(property),
            HourlyIncome = property.HourlyIncome,
            FlagSprite = property.CountryCode.ToCountryFlag(),
            BuildingSprite = gameData?.GetCompleteBuildingImage(categoryId, property.Level),
            CategoryIconSprite = gameData?.GetCategoryIcon(categoryId),
            CategoryId = categoryId,
            Name = property.Name ?? "",
            ManagementCapacityRequired = property.RequestedAdminCap,
            Location = location,
            RentCostSoftCurrency = property.Value,
            BuyCostSoftCurrency = property.NftSoftCurrencyValue,
            ValesPrice = property.Price ?? 0d,
            Owner = property.Owner,
            Renter = property.Renter ?? LocalRenter(property.RenterId),
            AuctionId = property.AuctionId ?? "",
            RequiredLevel = requiredLevel ?? 0,
            Credit = property.HasActiveCredit,
            Wallet = property.Wallet,
        };
    }

    // A plain answer (a rent, a credit) names the renter by id only; when that is the player the card is at hand,
    // or the window would go on offering the rent of a place the player already runs.
    private static MiniUserBusinessCard? LocalRenter(string? renterId) =>
        GameData.LocalUser is { } me && !string.IsNullOrEmpty(renterId) && string.Equals(renterId, me._id, StringComparison.Ordinal)
            ? new MiniUserBusinessCard { UserId = me._id, NickName = me.nickName, Level = me.level }
            : null;
}
