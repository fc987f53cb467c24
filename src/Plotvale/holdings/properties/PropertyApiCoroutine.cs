/*
 * Builds the path, and for a transfer the body, of each property request and hands it with the
 * callback to the coroutine client. The methods are not iterators themselves: the path is put
 * together at the call, and the client's enumerator is returned for the caller to step. Nothing is
 * stored or cached here, so each answer reaches only the callback it was requested with.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Dto.Property;
using static Plotvale.Scripts.Backend.Api.RequestText;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>The property requests of the frame-stepped generation, each a routine that answers its callback.</summary>
public sealed class PropertyApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    /// <summary>
    /// Uses a client of its own; the other constructor takes one from the caller.
    /// </summary>
    public PropertyApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public PropertyApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    /// <summary>
    /// The callback's type argument decides what the answer is read as; FindSpecialLocations sends
    /// the same request with another type.
    /// </summary>
    public IEnumerator FindProperties(double longitude, double latitude, HandleResponse<FoursquarePropertiesDto>? callback) =>
        _client.Get(FindResource(longitude, latitude), callback);

    /// <summary>Kept for the contract; the repository reads the special locations from the app's resource.</summary>
    public IEnumerator FindSpecialLocations(double longitude, double latitude, HandleResponse<SpecialLocationDto>? callback) =>
        _client.Get(FindResource(longitude, latitude), callback);

    public IEnumerator GetUserProperties(string renterID, HandleResponse<PropertyDto[]>? callback) =>
        _client.Get("/properties?renter=" + Escape(renterID), callback);

    public IEnumerator GetPropertiesOfCategory(string renterID, string categoryID, HandleResponse<PropertyDto[]>? callback) =>
        _client.Get("/properties?renter=" + Escape(renterID) + "&category=" + Escape(categoryID), callback);

    public IEnumerator GetPropertiesByBranchID(string branchID, HandleResponse<PropertyDto[]>? callback) =>
        _client.Get("/properties?branchRenter=" + Escape(branchID), callback);

    public IEnumerator GetPropertyByID(string propertyID, HandleResponse<PropertyDto>? callback) =>
        _client.Get(PathOf(propertyID, ""), callback);

    public IEnumerator BuyProperty(string propertyID, HandleResponse<PropertyDto>? callback) =>
        _client.Post(PathOf(propertyID, "/buy"), callback);

    public IEnumerator RepairProperty(string propertyID, HandleResponse<PropertyDto>? callback) =>
        _client.Post(PathOf(propertyID, "/repair"), callback);

    /// <summary>
    /// Shares its path with RepairAll and differs by verb: GET asks for the cost, POST carries out
    /// the repair.
    /// </summary>
    public IEnumerator GetRepairAllCost(HandleResponse<CostDto>? callback) => _client.Get("/properties/repairAll", callback);

    public IEnumerator RepairAll(HandleResponse<RepairAllDto>? callback) => _client.Post("/properties/repairAll", callback);

    public IEnumerator TakeCredit(string propertyID, HandleResponse<CreditDto>? callback) =>
        _client.Post(PathOf(propertyID, "/credits/take"), callback);

    public IEnumerator CancelCredit(string propertyID, HandleResponse<CreditCancelDto>? callback) =>
        _client.Post(PathOf(propertyID, "/credits/cancel"), callback);

    /// <summary>
    /// JsonString has to supply the quotes around the branch id, since the surrounding text has
    /// none. The property goes in the path, the receiving branch in the body.
    /// </summary>
    public IEnumerator Transfer(string propertyID, string targetBranchID, HandleResponse<PropertyDto>? callback) =>
        _client.Post(PathOf(propertyID, "/transfer"), "{\"branchId\":" + JsonString(targetBranchID) + "}", callback);

    /// <summary>
    /// The query names latitude first while the parameters take longitude first, so keep the named
    /// placeholders matched when editing.
    /// </summary>
    private static string FindResource(double longitude, double latitude) =>
        $"/properties/find?latitude={Number(latitude)}&longitude={Number(longitude)}";

    /// <summary>
    /// Only the id is escaped; the suffix is appended as it stands, so its slashes keep separating
    /// path segments. Suffix "/buy" gives "/properties/", the escaped id, then "/buy".
    /// </summary>
    private static string PathOf(string propertyID, string suffix) => "/properties/" + Escape(propertyID) + suffix;
}
