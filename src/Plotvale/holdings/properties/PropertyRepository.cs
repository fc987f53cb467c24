/*
 * Sends the property requests and funnels their answers through a few shared helpers. Calls
 * answering one plain record pass their running request to SingleAsync, which stores the record,
 * raises the event and then looks the entity up by the requested id. List calls go through
 * ListAnswer, which stores the records without raising the event. GetPropertyByIDAsync answers
 * from the store when it can, while the Force methods go to the backend each time. Cost and credit
 * answers are returned as received, and special locations are read from a resource instead of the
 * backend.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties.Repository;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Sell;
using static Plotvale.Scripts.Backend.Api.RequestText;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Properties;

/// <summary>
/// One request per operation; every property record of a successful answer goes into the store and the
/// stored entities are answered. A single property refreshed from the backend raises <see cref="UpdatedProperty"/>.
/// The store is dropped at log-out; requests still running complete into the new one.
/// </summary>
public class PropertyRepository : IPropertyRepository
{
    /// <summary>
    /// Has no leading separator: list requests join it with "&amp;" after their filter, the
    /// single-property request with "?".
    /// </summary>
    public const string Populate = "populate=renter&populate=owner";

    private readonly IHttpClientAsync _client;
    /// <summary>
    /// Not readonly, because clearing swaps in a new map instead of emptying the old one. Read the
    /// field again after an await instead of keeping a local copy, or records would go into a
    /// dropped store.
    /// </summary>
    private Properties _properties = new([]);

    public PropertyRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
        LoginManager.OnLogOut += ClearStore;
    }

    /// <summary>
    /// Raised by the UpdateProperty overloads only; the list overloads store without it, so a list
    /// answer has to be read from its return value.
    /// </summary>
    public event EventHandler<PropertyArgs>? UpdatedProperty;

    internal Properties Store => _properties;

    /// <summary>Forgets every stored property; entities handed out earlier no longer receive updates.</summary>
    public void ClearStore() => _properties = new Properties([]);

    /// <summary>
    /// The id serves twice: in the path, and afterwards to find the stored entity for the answer.
    /// </summary>
    public Task<Response<Property>> TransferAsync(string propertyID, string targetBranchID, CancellationToken token = default) =>
        SingleAsync(propertyID, _client.PostAsync<PropertyDto>(PathOf(propertyID, "/transfer"), "{\"branchId\":" + JsonString(targetBranchID) + "}", token));

    public async Task<Response<Property[]>> FindPropertiesAsync(double longitude, double latitude, CancellationToken token = default)
    {
        var response = await _client.GetAsync<FoursquarePropertiesDto>($"/properties/find?latitude={Number(latitude)}&longitude={Number(longitude)}", token);
        // The records sit inside a wrapper object here, so a wrapper without a list is treated as
        // an empty one.
        return ListAnswer(response, r => UpdateProperties(r.Properties ?? []));
    }

    public Task<Response<Property[]>> GetUserPropertiesAsync(string renterId, CancellationToken token = default) =>
        PlainListAsync("/properties?renter=" + Escape(renterId), token);

    public Task<Response<Property[]>> GetUserPopulatedPropertiesAsync(string renterId, CancellationToken token = default) =>
        PopulatedListAsync("/properties?renter=" + Escape(renterId) + "&" + Populate, token);

    public Task<Response<Property[]>> GetPropertiesOfCategoryAsync(string renterId, string categoryID, CancellationToken token = default) =>
        PlainListAsync("/properties?renter=" + Escape(renterId) + "&category=" + Escape(categoryID), token);

    public Task<Response<Property[]>> GetPropertiesByWallet(string walletId, CancellationToken token = default) =>
        PopulatedListAsync("/properties?wallet=" + Escape(walletId) + "&" + Populate, token);

    public Task<Response<Property[]>> GetPropertiesOwned(string ownerId, CancellationToken token = default) =>
        PopulatedListAsync("/properties?owner=" + Escape(ownerId) + "&" + Populate, token);

    public Task<Response<Property[]>> GetPopulatedPropertiesOwned(string ownerId, CancellationToken token = default) =>
        GetPropertiesOwned(ownerId, token);

    /// <summary>Renter side first, then owner side, whatever the first answered; flags of the first.</summary>
    public async Task<Response<Property[]>> GetPropertiesByBranchIDAsync(string branchID, bool populate, CancellationToken token = default)
    {
        // The sides are asked one after the other, and a side without data adds nothing. If the
        // renter side fails with 500 and the owner side finds three, the answer holds those three
        // with IsOK false and status 500. A property returned by both sides appears twice, as the
        // same entity.
        var renterSide = await BranchSideAsync("/properties?branchRenter=" + Escape(branchID), populate, token);
        var ownerSide = await BranchSideAsync("/properties?branchOwner=" + Escape(branchID), populate, token);
        Property[] all = [.. renterSide.Data ?? [], .. ownerSide.Data ?? []];
        return new Response<Property[]>(all, renterSide.IsOK, renterSide.StatusCode, renterSide.ErrorMessage);
    }

    /// <summary>
    /// A stored property is answered at once with status 200, without a request or an event, and
    /// may be older than the backend's state. Use ForceGetPropertyByIDAsync where the current state
    /// matters.
    /// </summary>
    public Task<Response<Property>> GetPropertyByIDAsync(string propertyID, CancellationToken token = default) =>
        _properties.TryGet(propertyID, out var stored)
            ? Task.FromResult(new Response<Property>(stored, true, 200, ""))
            : ForceGetPropertyByIDAsync(propertyID, token);

    public Task<Response<Property>> ForceGetPropertyByIDAsync(string propertyID, CancellationToken token = default) =>
        SingleAsync(propertyID, _client.GetAsync<PropertyDto>(PathOf(propertyID, ""), token));

    public async Task<Response<Property>> ForceGetPopulatedPropertyByIDAsync(string propertyID, CancellationToken token = default)
    {
        // Repeats the steps of SingleAsync because that helper takes only plain records.
        var response = await _client.GetAsync<PopulatedPropertyDto>(PathOf(propertyID, "?" + Populate), token);
        if (response.IsOK)
            UpdateProperty(response.Data);
        return Stored(propertyID, response);
    }

    public Task<Response<Property>> RentPropertyAsync(string propertyID, CancellationToken token = default) =>
        SingleAsync(propertyID, _client.PostAsync<PropertyDto>(PathOf(propertyID, "/rent"), token));

    public Task<Response<Property>> SetRoyaltyAsync(string propertyID, RoyaltyData royaltyData, CancellationToken token = default)
    {
        // The method is not async, so a null argument throws at the call itself and not through
        // the returned task.
        ArgumentNullException.ThrowIfNull(royaltyData);
        var body = System.Text.Json.JsonSerializer.Serialize(royaltyData);
        return SingleAsync(propertyID, _client.PostAsync<PropertyDto>(PathOf(propertyID, "/set-future-rent-conditions"), body, token));
    }

    public Task<Response<Property>> RepairPropertyAsync(string propertyID, CancellationToken token = default) =>
        SingleAsync(propertyID, _client.PostAsync<PropertyDto>(PathOf(propertyID, "/repair"), token));

    public Task<Response<CostDto>> GetRepairAllCostAsync(CancellationToken token = default) =>
        _client.GetAsync<CostDto>("/properties/repairAll", token);

    /// <summary>Marks the named stored properties repaired, then fetches the ones not stored, all at once.</summary>
    public async Task<Response<RepairAllDto>> RepairAllAsync(CancellationToken token = default)
    {
        var response = await _client.PostAsync<RepairAllDto>("/properties/repairAll", token);
        if (!response.IsOK)
            return response;
        var ids = response.Data?.PropertiesIds ?? [];
        // This must come before the fetch: GetPropertyByIDAsync answers stored ids from the store,
        // so without it they would keep their unrepaired state. With ids a, b, c and only a and b
        // stored, those two are marked here and c alone is requested.
        _properties.Repair(ids);
        // The individual answers are dropped, so an unsuccessful response for one property leaves
        // the overall answer as it was.
        await Task.WhenAll(ids.Select(id => GetPropertyByIDAsync(id, token)));
        return response;
    }

    public async Task<Response<CreditDto>> TakeCreditAsync(string propertyID, CancellationToken token = default)
    {
        var response = await _client.PostAsync<CreditDto>(PathOf(propertyID, "/credits/take"), token);
        // The credit answer is no property record, so the property is fetched anew. Awaiting it
        // means the store is updated and the event raised before a successful caller continues.
        if (response.IsOK)
            await ForceGetPropertyByIDAsync(propertyID, token);
        return response;
    }

    /// <summary>
    /// Leaves the stored property as it was; PropertyService fetches it again after a successful
    /// cancel.
    /// </summary>
    public Task<Response<CreditCancelDto>> CancelCreditAsync(string propertyID, CancellationToken token = default) =>
        _client.PostAsync<CreditCancelDto>(PathOf(propertyID, "/credits/cancel"), token);

    /// <summary>
    /// Returns before the request finishes; a successful refresh shows through UpdatedProperty.
    /// </summary>
    public void Update(string propertyID) => _ = ForceGetPropertyByIDAsync(propertyID);

    public Task<Response<IEnumerable<SpecialLocationDto>>> FindSpecialLocationsAsync(double longitude, double latitude, CancellationToken token = default)
    {
        // Runs synchronously and returns an already completed task. A missing resource becomes a
        // failed answer with status 404 and null data, while a text that parses to nothing gives a
        // successful empty list.
        var text = SpecialLocationsResource.LoadText();
        if (text is null)
        {
            Log.Error(SpecialLocationsResource.MissingMessage);
            return Task.FromResult(new Response<IEnumerable<SpecialLocationDto>>(null, false, 404, "FileNotFound"));
        }
        IEnumerable<SpecialLocationDto> locations = SpecialLocationsResource.Parse(text)?.specialLocations ?? [];
        return Task.FromResult(new Response<IEnumerable<SpecialLocationDto>>(locations, true, 200, ""));
    }

    /// <summary>Stores the record (none is ignored) and announces the stored entity.</summary>
    public void UpdateProperty(PropertyDto? record)
    {
        if (record is null)
            return;
        Announce(_properties.Update(record));
    }

    public void UpdateProperty(PopulatedPropertyDto? record)
    {
        if (record is null)
            return;
        Announce(_properties.Update(record));
    }

    public List<Property> UpdateProperties(PropertyDto[] records) => _properties.Update(records);

    public List<Property> UpdateProperties(PopulatedPropertyDto[] records) => _properties.Update(records);

    // Helpers

    private static string PathOf(string propertyID, string suffix) => "/properties/" + Escape(propertyID) + suffix;

    /// <summary>
    /// The request is already running when it arrives here. Storing comes before the lookup, so the
    /// answer holds the entity with the new record bound, and event handlers run before the caller
    /// gets it. A successful answer without a record changes nothing and returns whatever is stored
    /// under the id.
    /// </summary>
    private async Task<Response<Property>> SingleAsync(string propertyID, Task<Response<PropertyDto>> request)
    {
        var response = await request;
        if (response.IsOK)
            UpdateProperty(response.Data);
        return Stored(propertyID, response);
    }

    // A failed call still hands back the last stored state of the property, flagged as failed.
    private Response<Property> Stored<T>(string propertyID, Response<T> response) =>
        new(_properties.Get(propertyID), response.IsOK, response.StatusCode, response.ErrorMessage);

    /// <summary>
    /// The element type of the response picks the matching UpdateProperties overload, here the
    /// plain one.
    /// </summary>
    private async Task<Response<Property[]>> PlainListAsync(string resource, CancellationToken token) =>
        ListAnswer(await _client.GetAsync<PropertyDto[]>(resource, token), UpdateProperties);

    private async Task<Response<Property[]>> PopulatedListAsync(string resource, CancellationToken token) =>
        ListAnswer(await _client.GetAsync<PopulatedPropertyDto[]>(resource, token), UpdateProperties);

    // Without "populate" the backend sends owner and renter as ids, which only the plain record reads.
    private Task<Response<Property[]>> BranchSideAsync(string resource, bool populate, CancellationToken token) =>
        populate ? PopulatedListAsync(resource + "&" + Populate, token) : PlainListAsync(resource, token);

    /// <summary>
    /// The store delegate runs only for a successful answer with data. A failed one leaves the
    /// store alone and gives an empty array, so callers tell failure by IsOK and not by null.
    /// </summary>
    private static Response<Property[]> ListAnswer<T>(Response<T> response, Func<T, List<Property>> store) where T : class =>
        response.IsOK
            ? new Response<Property[]>(response.Data is null ? [] : [.. store(response.Data)], true, response.StatusCode, response.ErrorMessage)
            : new Response<Property[]>([], false, response.StatusCode, response.ErrorMessage);

    private void Announce(Property property) => UpdatedProperty?.Invoke(this, new PropertyArgs(property));
}
