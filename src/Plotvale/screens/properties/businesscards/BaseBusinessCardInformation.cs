/*
 * Gathers what a card displays from one property, so that the blocks need not query the entity or
 * the catalogue. The constructor copies the plain fields, resolves the flag, building and category
 * pictures, looks up the category's required level and works out the shared revenue for the
 * player's side. The values are a snapshot: they can be set afterwards, but setting one does not
 * recompute another. CapacityNeeded is the exception, derived on each read from the owner, the
 * renter and the requirement.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>What every business card shows of one property, built by the list that shows it.</summary>
public class BaseBusinessCardInformation
{
    private double _currentSharedRevenuePercentage;
    private double _futureSharedRevenuePercentage;

    /// <param name="categories">The category catalogue; the registered one when not given.</param>
    public BaseBusinessCardInformation(Property property, Action<string>? openPropertyInfoAction, Action<string>? openHeadquartersAction,
        ICategoryService? categories = null)
    {
        ArgumentNullException.ThrowIfNull(property);
        var categoryId = property.CategoryId ?? "";
        categories ??= ServiceLocator.Instance.GetService<ICategoryService>();
        BusinessId = property.Id ?? "";
        Impound = property.IsImpound;
        Name = property.Name ?? "";
        OwnerId = property.OwnerId;
        RenterId = property.RenterId;
        ServiceLevel = property.Level;
        CountryFlag = property.CountryCode.ToCountryFlag();
        // Both pictures stay null when there is no game data.
        Image = GameData.Instance?.GetCompleteBuildingImage(categoryId, property.Level);
        CategoryIcon = GameData.Instance?.GetCategoryIcon(categoryId);
        // Null means that no level is known, because the property has no category or no catalogue
        // is at hand; the cards turn it into 0.
        CategoryLevel = categoryId.Length == 0 ? null : categories?.GetRequiredLevel(categoryId);
        Tier = property.Tier;
        IsNft = property.IsNft;
        ManagementRequired = property.RequestedAdminCap;
        HourlyIncome = property.HourlyIncome;
        // The property's Value is what the cards show as rent cost.
        RentCost = property.Value;
        // Anyone who is not the owner, visitors included, gets the renter's side. With royalties
        // of 0.3 for the owner and 0.7 for the renter and an hourly income of 50, the owner sees
        // 30% and 15, others 70% and 35.
        var owner = property.LocalUserIsOwner();
        var royalty = owner ? property.RoyaltyOwner : property.RoyaltyRenter;
        var futureRoyalty = owner ? property.FutureRoyaltyOwner : property.FutureRoyaltyRenter;
        CurrentSharedRevenuePercentage = royalty * 100;
        // Multiplies by the royalty itself, not by the clamped percentage, so the two figures
        // agree only for royalties from 0 to 1.
        CurrentSharedRevenueValue = property.HourlyIncome * royalty;
        FutureSharedRevenuePercentage = futureRoyalty * 100;
        FutureSharedRevenueValue = property.HourlyIncome * futureRoyalty;
        RenterProfile = property.Renter;
        OwnerProfile = property.Owner;
        Wallet = property.Wallet;
        OpenPropertyInfoAction = openPropertyInfoAction;
        OpenHeadquartersAction = openHeadquartersAction;
    }

    public string BusinessId { get; set; }
    public bool Impound { get; set; }
    public string Name { get; set; }
    public string? OwnerId { get; set; }
    public string? RenterId { get; set; }
    public int ServiceLevel { get; set; }
    public Sprite? CountryFlag { get; set; }
    public Sprite? Image { get; set; }
    public Sprite? CategoryIcon { get; set; }
    public int? CategoryLevel { get; set; }
    public int Tier { get; set; }
    public bool IsNft { get; set; }
    public int ManagementRequired { get; set; }

    /// <summary>The capacity the card asks for: renting takes half; only the owner running the place alone needs all of it.</summary>
    public virtual int CapacityNeeded => LocalPlayer.Is(OwnerId) && string.IsNullOrEmpty(RenterId)
        ? ManagementRequired
        : Business.RentCapacity.Half(ManagementRequired);
    public double HourlyIncome { get; set; }
    public double RentCost { get; set; }

    /// <summary>Held in single precision within 0..100.</summary>
    public double CurrentSharedRevenuePercentage
    {
        get => _currentSharedRevenuePercentage;
        set => _currentSharedRevenuePercentage = ClampPercentage(value);
    }

    public double CurrentSharedRevenueValue { get; set; }

    /// <summary>Held in single precision within 0..100.</summary>
    public double FutureSharedRevenuePercentage
    {
        get => _futureSharedRevenuePercentage;
        set => _futureSharedRevenuePercentage = ClampPercentage(value);
    }

    public double FutureSharedRevenueValue { get; set; }
    public MiniUserBusinessCard? RenterProfile { get; set; }
    public MiniUserBusinessCard? OwnerProfile { get; set; }
    public string? Wallet { get; set; }
    public Action<string>? OpenPropertyInfoAction { get; set; }
    public Action<string>? OpenHeadquartersAction { get; set; }

    /// <summary>
    /// Goes by the ids inside the two profiles and does not consult OwnerId or RenterId, which
    /// CapacityNeeded relies on.
    /// </summary>
    public bool IsRentedOrOwnedByUser() => LocalPlayer.Is(RenterProfile?.UserId) || LocalPlayer.Is(OwnerProfile?.UserId);

    /// <summary>
    /// Narrows to float before clamping, and the result widens back to double: 12.3 is held as
    /// about 12.3000002, -5 becomes 0 and 140 becomes 100. NaN passes through unchanged.
    /// </summary>
    private static double ClampPercentage(double value) => Math.Clamp((float)value, 0f, 100f);
}
