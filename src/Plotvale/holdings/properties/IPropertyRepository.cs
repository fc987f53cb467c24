/*
 * Sets out the task-based property operations: searching, listing, renting, repairing, crediting
 * and transferring. Property answers come back as entities, while the repair-all, credit and
 * special location answers stay transfer records. GetPropertyByIDAsync may answer from the store,
 * so a caller that needs a fresh record uses a ForceGet method; Update gives no task to await,
 * which leaves UpdatedProperty as the one notice declared here.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties.Repository;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Sell;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Properties;

/// <summary>The property resource of the task-based generation; every record answered lands in one store.</summary>
public interface IPropertyRepository
{
    Task<Response<Property>> TransferAsync(string propertyID, string targetBranchID, CancellationToken token = default);

    Task<Response<Property[]>> FindPropertiesAsync(double longitude, double latitude, CancellationToken token = default);

    /// <summary>
    /// The renter is passed in, whereas GetUserProperties of the callback-based contract has no
    /// user parameter.
    /// </summary>
    Task<Response<Property[]>> GetUserPropertiesAsync(string renterId, CancellationToken token = default);

    Task<Response<Property[]>> GetPropertiesOfCategoryAsync(string renterId, string categoryID, CancellationToken token = default);

    /// <summary>
    /// Population is a flag here, while the owner, renter and single-property reads have a separate
    /// Populated method for it.
    /// </summary>
    Task<Response<Property[]>> GetPropertiesByBranchIDAsync(string branchID, bool populate, CancellationToken token = default);

    /// <summary>The stored entity when there is one, without a request.</summary>
    Task<Response<Property>> GetPropertyByIDAsync(string propertyID, CancellationToken token = default);

    Task<Response<Property>> RentPropertyAsync(string propertyID, CancellationToken token = default);

    Task<Response<Property>> SetRoyaltyAsync(string propertyID, RoyaltyData royaltyData, CancellationToken token = default);

    Task<Response<Property>> RepairPropertyAsync(string propertyID, CancellationToken token = default);

    /// <summary>
    /// Gives the cost alone; the repair is the separate RepairAllAsync, which takes no amount from
    /// the caller.
    /// </summary>
    Task<Response<CostDto>> GetRepairAllCostAsync(CancellationToken token = default);

    Task<Response<RepairAllDto>> RepairAllAsync(CancellationToken token = default);

    /// <summary>
    /// The result is the credit record, so a caller that also wants the property entity asks for it
    /// separately.
    /// </summary>
    Task<Response<CreditDto>> TakeCreditAsync(string propertyID, CancellationToken token = default);

    Task<Response<CreditCancelDto>> CancelCreditAsync(string propertyID, CancellationToken token = default);

    Task<Response<Property>> ForceGetPropertyByIDAsync(string propertyID, CancellationToken token = default);

    /// <summary>Starts a refresh of the property and returns at once.</summary>
    void Update(string propertyID);

    event EventHandler<PropertyArgs>? UpdatedProperty;

    Task<Response<IEnumerable<SpecialLocationDto>>> FindSpecialLocationsAsync(double longitude, double latitude, CancellationToken token = default);

    Task<Response<Property[]>> GetPropertiesByWallet(string walletId, CancellationToken token = default);

    /// <summary>
    /// Selects by owner, while the user and category reads select by renter; the two ids are not
    /// interchangeable.
    /// </summary>
    Task<Response<Property[]>> GetPropertiesOwned(string ownerId, CancellationToken token = default);

    Task<Response<Property[]>> GetPopulatedPropertiesOwned(string ownerId, CancellationToken token = default);

    Task<Response<Property>> ForceGetPopulatedPropertyByIDAsync(string propertyID, CancellationToken token = default);

    Task<Response<Property[]>> GetUserPopulatedPropertiesAsync(string renterId, CancellationToken token = default);
}
