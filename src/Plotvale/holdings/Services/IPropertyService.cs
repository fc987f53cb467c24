using Plotvale.Scripts.Backend.Api.ApiAsync.Properties.Repository;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Sell;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Properties;

/// <summary>Properties for the screens: the repository's answers, with the player and the map kept in step.</summary>
public interface IPropertyService
{
    /// <summary>A single property was refreshed from the backend; raised after its marker was refreshed.</summary>
    event EventHandler<PropertyArgs>? UpdatedProperty;

    event EventHandler<PropertyArgs>? PropertyRented;

    Task<Response<Property>> TransferAsync(string propertyID, string targetBranchID, CancellationToken token = default);

    Task<Response<IEnumerable<Property>>> FindPropertiesAsync(double longitude, double latitude, CancellationToken token = default);

    /// <summary>The properties the player rents.</summary>
    Task<Response<IEnumerable<Property>>> GetUserPropertiesAsync(string ownerID, CancellationToken token = default, bool populate = false);

    Task<Response<Property[]>> GetPropertiesOfCategoryAsync(string ownerID, string categoryID, CancellationToken token = default);

    Task<Response<IEnumerable<Property>>> GetPropertiesByBranchIDAsync(string branchID, bool populate, CancellationToken token = default);

    Task<Response<Property>> GetPropertyByIDAsync(string propertyID, CancellationToken token = default);

    Task<Response<Property>> RentPropertyAsync(string propertyID, CancellationToken token = default);

    Task<Response<Property>> SetRoyaltyAsync(string propertyID, RoyaltyData royaltyData, CancellationToken token = default);

    Task<Response<Property>> RepairPropertyAsync(string propertyID, Action<bool>? onPropertyRepairedCallback = null, CancellationToken token = default);

    Task<Response<CostDto>> GetRepairAllCostAsync(CancellationToken token = default);

    Task<Response<RepairAllDto>> RepairAllAsync(CancellationToken token = default);

    void Update(string propertyID);

    Task<Response<IEnumerable<SpecialLocation>>> FindSpecialLocationsAsync(double longitude, double latitude, CancellationToken token = default);

    /// <summary>The properties of the ids found, in the order of the ids; failed reads are left out.</summary>
    Task<IEnumerable<Property>> GetPropertiesAsync(IEnumerable<string> propertyIds);

    Task<Response<IEnumerable<Property>>> GetPropertiesByWalletId(string walletId, CancellationToken token = default);

    /// <summary>Always the populated query, whatever <paramref name="populate"/> says.</summary>
    Task<Response<IEnumerable<Property>>> GetPropertiesOwned(string ownerId, CancellationToken token = default, bool populate = false);

    Task<Response<Property>> GetPopulatedPropertyByIDAsync(string propertyID, CancellationToken token = default);
}
