using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Utils;

public static class PropertyUtility
{
    /// <summary>Free, and of a category whose required level the local player has reached; a category no level unlocks never is.</summary>
    public static bool IsRentable(Property property) => IsRentable(property, ServiceLocator.Instance.GetService<ICategoryService>());

    internal static bool IsRentable(Property property, ICategoryService? categories)
    {
        ArgumentNullException.ThrowIfNull(property);
        var required = property.CategoryId is null ? null : categories?.GetCategory(property.CategoryId)?.RequiredLevel;
        var level = GameData.LocalUser?.level ?? 0;
        return required is { } needed && level >= needed && string.IsNullOrEmpty(property.RenterId);
    }

    public static double GetSharedRevenueValue(Property property) => Share(property) * property.Value;

    public static double GetSharedRevenuePercentage(Property property) => Share(property) * 100;

    // The cards come only with populated records; without them the future renter share applies.
    private static double Share(Property property)
    {
        ArgumentNullException.ThrowIfNull(property);
        var localId = GameData.LocalUser?._id;
        if (localId is not null && property.Renter?.UserId == localId)
            return property.RoyaltyRenter;
        if (localId is not null && property.Owner?.UserId == localId)
            return property.RoyaltyOwner;
        return property.FutureRoyaltyRenter;
    }
}
