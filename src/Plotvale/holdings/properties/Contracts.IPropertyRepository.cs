using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

/// <summary>
/// The property client of the frame-stepped generation. Every callback gets the success flag first; a
/// failed answer changes nothing and comes back with an empty result.
/// </summary>
public interface IPropertyRepository
{
    /// <summary>The shared property cache; setting it does nothing.</summary>
    PropertyCache Cache { get; set; }

    void FindProperties(double lon, double lat, Action<bool, Property[]>? callback);

    void FindSpecialLocations(double lon, double lat, Action<bool, SpecialLocation[]?>? callback);

    /// <summary>Always asks the server; <paramref name="forceGet"/> is not consulted.</summary>
    void GetUserProperties(Action<bool, Property[]>? callback, bool forceGet);

    void GetUserPropertiesOrdered(SortType sortType, SortOrder sortOrder, IEnumerable<string>? categoriesId, Action<bool, List<Property>?>? callback);

    void GetPropertiesOfCategory(string ownerId, string category, Action<bool, Property[]>? callback);

    void GetPropertiesByBranchId(string branchId, Action<bool, Property[]>? callback);

    void GetProperty(string propertyId, Action<bool, Property?>? callback, bool forceGet);

    void BuyProperty(string propertyId, double cost, string? category, Action<bool, Property?>? callback);

    void RepairProperty(string propertyId, double cost, float maintenance, Action<bool>? callback);

    void GetRepairAllCost(Action<bool, double>? callback);

    void RepairAllProperties(double cost, Action<bool>? callback);

    void TakeCredit(string propertyId, double cost, string? category, Action<bool>? callback);

    void CancelCredit(string propertyId, double cost, string? category, int slot, int remainingDays, Action<bool>? callback);

    void TransferPropertyTo(Branch branch, Property property, Action<bool>? callback);

    /// <summary>The marker sprite for the property's state: free and reachable, disabled, the player's, or another's.</summary>
    Sprite? GetMarkerTextureForProperty(Property property);

    /// <summary>The cluster marker for the property ids of a cluster's points.</summary>
    Sprite? GetMarkerTextureForCluster(IEnumerable<string?> clusterPropertyIds);
}
