/*
 * Passes the screens' property and credit calls to the repository and adds the side effects around
 * them. Successful rent, royalty, repair, repair-all and credit calls also start a refresh of the
 * local user, mostly through RefreshingAsync. Updates flow the other way: the repository's event
 * reaches OnUpdatedProperty, which redraws the marker and raises this class's own event. The
 * service keeps no property data; entities come from the repository, and credits from the local
 * user.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties.Repository;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Holdings.Seams;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Properties;

/// <summary>
/// Properties and credits for the screens. After every success that moves the player's money or
/// holdings it starts a refresh of the local user without waiting for it; each refreshed property
/// gets its map marker redrawn before the update is passed on.
/// </summary>
public class PropertyService : IPropertyService, ICreditService
{
    private readonly IPropertyRepository _propertyRepository;
    private readonly IUserService _userService;

    public PropertyService(IPropertyRepository propertyRepository, IUserService userService)
    {
        ArgumentNullException.ThrowIfNull(propertyRepository);
        ArgumentNullException.ThrowIfNull(userService);
        _propertyRepository = propertyRepository;
        _userService = userService;
        // Without this subscription neither the map markers nor this class's own UpdatedProperty
        // would follow the repository.
        _propertyRepository.UpdatedProperty += OnUpdatedProperty;
    }

    public event EventHandler<PropertyArgs>? UpdatedProperty;

    /// <summary>
    /// Raised only after a successful rent through this service, in addition to the UpdatedProperty
    /// that the stored record causes.
    /// </summary>
    public event EventHandler<PropertyArgs>? PropertyRented;

    public Task<Response<Property>> TransferAsync(string propertyID, string targetBranchID, CancellationToken token = default) =>
        _propertyRepository.TransferAsync(propertyID, targetBranchID, token);

    public async Task<Response<IEnumerable<Property>>> FindPropertiesAsync(double longitude, double latitude, CancellationToken token = default) =>
        AsSequence(await _propertyRepository.FindPropertiesAsync(longitude, latitude, token));

    public async Task<Response<IEnumerable<Property>>> GetUserPropertiesAsync(string ownerID, CancellationToken token = default, bool populate = false) =>
        AsSequence(populate
            ? await _propertyRepository.GetUserPopulatedPropertiesAsync(ownerID, token)
            : await _propertyRepository.GetUserPropertiesAsync(ownerID, token));

    public async Task<Response<Property[]>> GetPropertiesOfCategoryAsync(string ownerID, string categoryID, CancellationToken token = default)
    {
        var response = await _propertyRepository.GetPropertiesOfCategoryAsync(ownerID, categoryID, token);
        // Null data stays null here, whereas the methods that use AsSequence turn it into an empty
        // sequence.
        return new Response<Property[]>(response.Data?.ToArray(), response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    public async Task<Response<IEnumerable<Property>>> GetPropertiesByBranchIDAsync(string branchID, bool populate, CancellationToken token = default) =>
        AsSequence(await _propertyRepository.GetPropertiesByBranchIDAsync(branchID, populate, token));

    public Task<Response<Property>> GetPropertyByIDAsync(string propertyID, CancellationToken token = default) =>
        _propertyRepository.GetPropertyByIDAsync(propertyID, token);

    public async Task<Response<Property>> RentPropertyAsync(string propertyID, CancellationToken token = default)
    {
        var response = await _propertyRepository.RentPropertyAsync(propertyID, token);
        if (response.IsOK)
        {
            // Started before the event but not awaited, so PropertyRented handlers cannot count on
            // the player's new balance being there yet.
            RefreshLocalUser();
            PropertyRented?.Invoke(this, new PropertyArgs(response.Data!));
        }
        return response;
    }

    public Task<Response<Property>> SetRoyaltyAsync(string propertyID, RoyaltyData royaltyData, CancellationToken token = default) =>
        RefreshingAsync(_propertyRepository.SetRoyaltyAsync(propertyID, royaltyData, token));

    public async Task<Response<Property>> RepairPropertyAsync(string propertyID, Action<bool>? onPropertyRepairedCallback = null, CancellationToken token = default)
    {
        var response = await RefreshingAsync(_propertyRepository.RepairPropertyAsync(propertyID, token));
        // Gets true or false by the outcome and runs before the returned task completes. If the
        // request throws, the callback is not reached.
        onPropertyRepairedCallback?.Invoke(response.IsOK);
        return response;
    }

    public Task<Response<CostDto>> GetRepairAllCostAsync(CancellationToken token = default) => _propertyRepository.GetRepairAllCostAsync(token);

    public Task<Response<RepairAllDto>> RepairAllAsync(CancellationToken token = default) => RefreshingAsync(_propertyRepository.RepairAllAsync(token));

    public void Update(string propertyID) => _propertyRepository.Update(propertyID);

    public async Task<Response<IEnumerable<SpecialLocation>>> FindSpecialLocationsAsync(double longitude, double latitude, CancellationToken token = default)
    {
        var response = await _propertyRepository.FindSpecialLocationsAsync(longitude, latitude, token);
        return new Response<IEnumerable<SpecialLocation>>(Mapper.GetSpecialLocsFrom(response.Data?.ToArray()), response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    public async Task<IEnumerable<Property>> GetPropertiesAsync(IEnumerable<string> propertyIds)
    {
        ArgumentNullException.ThrowIfNull(propertyIds);
        // The lookups run together, and WhenAll keeps the order of the ids. Failed or empty
        // answers are left out: ids a, b, c with b failing give a and c, so results cannot be
        // matched to ids by position.
        var answers = await Task.WhenAll(propertyIds.Select(id => _propertyRepository.GetPropertyByIDAsync(id)));
        // ToList fixes the result now, so enumerating it again does not repeat the filtering.
        return answers.Where(a => a.IsOK && a.Data is not null).Select(a => a.Data!).ToList();
    }

    public async Task<Response<IEnumerable<Property>>> GetPropertiesByWalletId(string walletId, CancellationToken token = default) =>
        AsSequence(await _propertyRepository.GetPropertiesByWallet(walletId, token));

    public async Task<Response<IEnumerable<Property>>> GetPropertiesOwned(string ownerId, CancellationToken token = default, bool populate = false) =>
        AsSequence(await _propertyRepository.GetPropertiesOwned(ownerId, token));

    public Task<Response<Property>> GetPopulatedPropertyByIDAsync(string propertyID, CancellationToken token = default) =>
        _propertyRepository.ForceGetPopulatedPropertyByIDAsync(propertyID, token);

    // Credits

    public Task<Response<CreditDto>> TakeCreditAsync(string propertyID, CancellationToken token = default) =>
        RefreshingAsync(_propertyRepository.TakeCreditAsync(propertyID, token));

    public async Task<IEnumerable<Credit>> GetCreditsAsync()
    {
        // Credits are read from the player's record, so they are as current as that record;
        // without a user the result is empty.
        var user = await _userService.GetLocalUserAsync();
        return user?.credits ?? [];
    }

    public async Task<Response<CreditCancelDto>> CancelCreditAsync(string propertyID, CancellationToken token = default)
    {
        var response = await _propertyRepository.CancelCreditAsync(propertyID, token);
        if (!response.IsOK)
            return response;
        // The repository's cancel does not reload the property, so it is done here, and awaited so
        // that the stored entity is refreshed before the caller continues. The outcome of this
        // fetch does not change the cancel answer.
        await _propertyRepository.ForceGetPropertyByIDAsync(propertyID, token);
        RefreshLocalUser();
        return response;
    }

    // Helpers

    private void OnUpdatedProperty(object? sender, PropertyArgs e)
    {
        // The marker is redrawn first, so screens reacting to the event find the map already
        // updated. With no factory set the redraw is skipped and the event still goes out, with
        // this service as its sender.
        MapEntities.Factory?.RefreshPropertyOnMap(e.Property);
        UpdatedProperty?.Invoke(this, e);
    }

    /// <summary>
    /// Takes a request already under way and returns its answer unchanged; a failed answer starts
    /// no refresh.
    /// </summary>
    private async Task<Response<T>> RefreshingAsync<T>(Task<Response<T>> request)
    {
        var response = await request;
        if (response.IsOK)
            RefreshLocalUser();
        return response;
    }

    // Not awaited: the answer does not wait for the player's record; the game data changes when it lands.
    private void RefreshLocalUser() => _ = _userService.UpdateLocalUser();

    /// <summary>
    /// Null data becomes an empty sequence, so screens can loop without a null check; the status
    /// fields are copied as they are.
    /// </summary>
    private static Response<IEnumerable<Property>> AsSequence(Response<Property[]> response) =>
        new(response.Data ?? [], response.IsOK, response.StatusCode, response.ErrorMessage);
}
