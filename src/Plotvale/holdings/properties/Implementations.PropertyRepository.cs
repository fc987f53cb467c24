/*
 * Runs property requests as coroutines and reports each through a callback. Reads by category,
 * branch or id try the cache first and go to the server on a miss. Calls that cost money take the
 * price from the caller and charge it locally only once the server has accepted; the callback
 * comes last, so it sees the currencies and caches already changed. The marker methods start no
 * coroutine and choose a sprite from the renter, the local user and the level the category
 * requires.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Holdings;
using Plotvale.Scripts.Holdings.Seams;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>
/// The property client of the frame-stepped generation and owner of its property cache. After a
/// successful answer it applies the side effects itself: currencies in the game data, the property and
/// branch caches, map markers, the change notice and analytics. A failed answer changes nothing.
/// </summary>
public sealed class PropertyRepository : APIBase, IPropertyRepository
{
    public const string AnalyticsEvent = "Property";

    /// <summary>
    /// Both limits are read once, by the constructor, so changing these fields later does not alter
    /// the cache already built.
    /// </summary>
    public int dirtyThreshold = 3600;
    public int maxCapacity = 500;

    private PropertyApiCoroutine _propertyApi = new();
    private readonly ICacheNeighbours _neighbours;
    private readonly PropertyCache _cache;

    public PropertyRepository()
    {
        // The API component is handed over as a lookup function, so the constructor does not fetch
        // it itself.
        _neighbours = new ApiCacheNeighbours(() => GameObject.GetComponent<API>());
        _cache = new PropertyCache(maxCapacity, dirtyThreshold, _neighbours);
    }

    public PropertyCache Cache
    {
        get => _cache;
        set { }
    }

    /// <summary>Tests hand in a client of their own.</summary>
    internal PropertyApiCoroutine ApiClient
    {
        set => _propertyApi = value;
    }

    /// <summary>
    /// Null when there is no game data; the calls through it then skip currency and credit changes,
    /// while cache updates and callbacks still go on.
    /// </summary>
    private static GameData? Data => GameData.Instance;

    public void FindProperties(double lon, double lat, Action<bool, Property[]>? callback) =>
        StartCoroutine(_propertyApi.FindProperties(lon, lat, response =>
        {
            if (!response.IsOK)
            {
                callback?.Invoke(false, []);
                return;
            }
            var properties = Mapper.GetPropertiesFrom(response.Data?.Properties);
            _cache.AddpropertiesToCache(properties);
            AnalyticsManager.LogEvent("FindProperties", new() { ["FSQ"] = (response.Data?.Foursquare ?? false).ToString() });
            callback?.Invoke(true, properties);
        }));

    public void FindSpecialLocations(double lon, double lat, Action<bool, SpecialLocation[]?>? callback)
    {
        // The locations come from a text resource and not from the server, so no coroutine starts
        // and the callback runs before this method returns.
        var text = Api.ApiAsync.Properties.SpecialLocationsResource.LoadText();
        if (text is null)
        {
            callback?.Invoke(false, null);
            Log.Error(Api.ApiAsync.Properties.SpecialLocationsResource.MissingMessage);
            return;
        }
        Log.Info(text);
        // A parse result without a location list counts as an empty one and still succeeds; only a
        // missing text is reported as a failure.
        var entries = Api.ApiAsync.Properties.SpecialLocationsResource.Parse(text)?.specialLocations ?? [];
        Log.Info("SLL: " + entries.Length);
        callback?.Invoke(true, Mapper.GetSpecialLocsFrom(entries));
    }

    public void GetUserProperties(Action<bool, Property[]>? callback, bool forceGet) =>
        StartCoroutine(_propertyApi.GetUserProperties(GameData.LocalUserID, response =>
        {
            // A failure becomes an empty array, so there is nothing to add to the cache and the
            // callback does not get null.
            var properties = response.IsOK ? Mapper.GetPropertiesFrom(response.Data) : [];
            _cache.AddpropertiesToCache(properties);
            callback?.Invoke(response.IsOK, properties);
        }));

    public void GetUserPropertiesOrdered(SortType sortType, SortOrder sortOrder, IEnumerable<string>? categoriesId, Action<bool, List<Property>?>? callback) =>
        GetUserProperties((ok, properties) =>
        {
            if (!ok)
            {
                callback?.Invoke(false, null);
                return;
            }
            // The sign flips the comparison, not the finished list, so properties that compare
            // equal keep the answer's order in both directions. For values 300 and 200 Compare
            // gives 100; DESC turns it into -100, which puts 300 first.
            var sign = sortOrder == SortOrder.DESC ? -1 : 1;
            var sorted = properties.OrderBy(p => p, Comparer<Property>.Create((a, b) => sign * Compare(sortType, a, b))).ToList();
            // No categories, whether null or empty, means no filter. Otherwise case counts in the
            // match, and properties without a category drop out.
            var categories = categoriesId?.ToHashSet(StringComparer.Ordinal) ?? [];
            if (categories.Count > 0)
                sorted = sorted.Where(p => p.CategoryId is not null && categories.Contains(p.CategoryId)).ToList();
            callback?.Invoke(true, sorted);
        }, forceGet: true);

    public void GetPropertiesOfCategory(string ownerId, string category, Action<bool, Property[]>? callback)
    {
        // The cache takes the category before the owner, the reverse of this method and of the
        // request. A hit calls back before this method returns, so callers must be ready for that.
        if (_cache.GetUserPropertiesByCategoryID(category, ownerId, true, out var cached))
        {
            callback?.Invoke(true, cached!);
            return;
        }
        StartCoroutine(_propertyApi.GetPropertiesOfCategory(ownerId, category, response => AddAll(response.IsOK, response.Data, callback)));
    }

    public void GetPropertiesByBranchId(string branchId, Action<bool, Property[]>? callback)
    {
        if (_cache.GetPropertiesByBranchID(branchId, true, out var cached))
        {
            callback?.Invoke(true, cached!);
            return;
        }
        StartCoroutine(_propertyApi.GetPropertiesByBranchID(branchId, response => AddAll(response.IsOK, response.Data, callback)));
    }

    public void GetProperty(string propertyId, Action<bool, Property?>? callback, bool forceGet)
    {
        // Forcing skips only this lookup; the answer is still written to the cache below.
        if (!forceGet && _cache.GetPropertyDataInCache(propertyId, out var cached))
        {
            callback?.Invoke(true, cached);
            return;
        }
        StartCoroutine(_propertyApi.GetPropertyByID(propertyId, response =>
        {
            var property = response.IsOK ? Mapper.GetPropertyFrom(response.Data) : null;
            if (property is not null)
                CacheAnswer(property);
            // A successful answer that maps to no property gives true with null, so callers have
            // to check both values.
            callback?.Invoke(response.IsOK, property);
        }));
    }

    public void BuyProperty(string propertyId, double cost, string? category, Action<bool, Property?>? callback) =>
        StartCoroutine(_propertyApi.BuyProperty(propertyId, response =>
        {
            // Success needs both the flag and a property that maps; with either missing nothing is
            // charged or cached.
            if (!response.IsOK || Mapper.GetPropertyFrom(response.Data) is not { } property)
            {
                callback?.Invoke(false, null);
                return;
            }
            Data?.ExtractSoftCurrency(cost);
            CacheAnswer(property);
            // Comes after the property is cached and before the notice, so listeners that react to
            // the branch change find refreshed totals.
            RefreshRentingBranch(property);
            OnInformationUpdate(InformationType.BRANCH);
            // Without a map factory the purchase still completes and only the marker refresh is
            // left out.
            MapEntities.Factory?.RefreshPropertyOnMap(property);
            AnalyticsManager.LogEvent(AnalyticsEvent, new() { ["Activity"] = "bought" });
            callback?.Invoke(true, property);
        }));

    public void RepairProperty(string propertyId, double cost, float maintenance, Action<bool>? callback) =>
        StartCoroutine(_propertyApi.RepairProperty(propertyId, response =>
        {
            if (!response.IsOK || Mapper.GetPropertyFrom(response.Data) is not { } property)
            {
                callback?.Invoke(false);
                return;
            }
            Data?.ExtractSoftCurrency(cost);
            CacheAnswer(property);
            callback?.Invoke(true);
        }));

    /// <summary>
    /// The cost is 0 on failure and also when a successful answer has no data, so only the flag
    /// tells a failure from nothing to pay.
    /// </summary>
    public void GetRepairAllCost(Action<bool, double>? callback) =>
        StartCoroutine(_propertyApi.GetRepairAllCost(response => callback?.Invoke(response.IsOK, response.IsOK ? response.Data?.Cost ?? 0 : 0)));

    public void RepairAllProperties(double cost, Action<bool>? callback) =>
        StartCoroutine(_propertyApi.RepairAll(response =>
        {
            if (!response.IsOK)
            {
                callback?.Invoke(false);
                return;
            }
            // Only the status of the answer is read: the local user's cached properties are
            // repaired in the cache instead of being fetched again.
            _cache.RepairAllUserProperties(GameData.LocalUserID);
            Data?.ExtractSoftCurrency(cost);
            // A second charge in hard currency, its amount taken from the game data, comes on top
            // of the soft currency cost.
            if (Data is { } data)
                data.ExtractHardCurrency(data.REPAIR_ALL_HARD_CURRENCY);
            callback?.Invoke(true);
        }));

    public void TakeCredit(string propertyId, double cost, string? category, Action<bool>? callback) =>
        StartCoroutine(_propertyApi.TakeCredit(propertyId, response =>
        {
            if (!response.IsOK)
            {
                callback?.Invoke(false);
                return;
            }
            // The server has accepted the credit even when no record maps, so the price below is
            // charged either way.
            if (Mapper.GetCreditFrom(response.Data) is { } credit)
                Data?.AddCredit(credit);
            Data?.ExtractSoftCurrency(cost);
            // The credit answer is mapped to a credit only, so the property is fetched again;
            // forcing it gets past the cached entry and caches the new answer before the branch
            // and marker are refreshed.
            GetProperty(propertyId, (fetched, property) =>
            {
                if (fetched && property is not null)
                {
                    RefreshRentingBranch(property);
                    OnInformationUpdate(InformationType.BRANCH);
                    MapEntities.Factory?.RefreshPropertyOnMap(property);
                }
                // True even when this fetch failed: the credit itself was accepted, and only the
                // branch and marker refresh is missing.
                callback?.Invoke(true);
            }, forceGet: true);
        }));

    public void CancelCredit(string propertyId, double cost, string? category, int slot, int remainingDays, Action<bool>? callback) =>
        StartCoroutine(_propertyApi.CancelCredit(propertyId, response =>
        {
            if (!response.IsOK)
            {
                callback?.Invoke(false);
                return;
            }
            Data?.ExtractSoftCurrency(cost);
            Data?.RemoveCredit(propertyId);
            // No property is fetched after a cancellation; the cached entry just has its credit
            // flag turned off, to match the credit removed from the game data.
            _cache.Set_hasActiveCredit(propertyId, false);
            callback?.Invoke(true);
        }));

    public void TransferPropertyTo(Branch branch, Property property, Action<bool>? callback)
    {
        ArgumentNullException.ThrowIfNull(branch);
        ArgumentNullException.ThrowIfNull(property);
        // Read before the request, because caching the answer sets the branch of the cached entry,
        // which may be this same object; the former branch would then be lost.
        var from = property.BranchRenterId;
        // Both entities need their ids set, since the ! marks check nothing at run time.
        StartCoroutine(_propertyApi.Transfer(property.Id!, branch.Id!, response =>
        {
            if (!response.IsOK || Mapper.GetPropertyFrom(response.Data) is not { } moved)
            {
                callback?.Invoke(false);
                return;
            }
            CacheAnswer(moved);
            // The branch cache can move a property only between two known branches. With either
            // one missing this step is skipped, while the notice and the callback still follow.
            if (from is not null && moved.BranchRenterId is not null)
                _neighbours.BranchCache?.TransferProperty(from, moved.BranchRenterId, moved);
            OnInformationUpdate(InformationType.BRANCH);
            callback?.Invoke(true);
        }));
    }

    public Sprite? GetMarkerTextureForProperty(Property property)
    {
        ArgumentNullException.ThrowIfNull(property);
        var markers = Data?.GetCategoryMarker(property.CategoryId);
        if (markers is null)
            return null;
        // The renter of the full cache entry decides when there is such an entry, even if it is
        // empty; the passed property's own renter counts only without an id or without that entry.
        var renter = property.Id is not null && _cache.GetFullPropertyDataInCache(property.Id, out var full) ? full!.RenterId : property.RenterId;
        if (string.IsNullOrEmpty(renter))
            return LevelReached(property) ? markers.empty : markers.disabled;
        return renter == GameData.LocalUserID ? markers.mine : markers.owned;
    }

    public Sprite? GetMarkerTextureForCluster(IEnumerable<string?> clusterPropertyIds)
    {
        ArgumentNullException.ThrowIfNull(clusterPropertyIds);
        var markers = Data?.GetCategoryMarker("category_cluster");
        if (markers is null)
            return null;
        var localId = GameData.LocalUserID;
        // One property that is free and within the player's level, or already rented by the
        // player, decides the whole cluster and ends the loop. A cluster with none, an empty one
        // included, gets the disabled marker.
        foreach (var id in clusterPropertyIds)
        {
            var property = _cache.ForceGetProperty(id);
            if ((!property.HasRenter && LevelReached(property)) || property.RenterId == localId)
                return markers.empty;
        }
        return markers.disabled;
    }

    // Helpers

    private void AddAll(bool ok, Dto.Property.PropertyDto[]? records, Action<bool, Property[]>? callback)
    {
        // Category and branch reads share this ending; the cache is filled before the callback,
        // and a failure adds nothing to it.
        var properties = ok ? Mapper.GetPropertiesFrom(records) : [];
        _cache.AddpropertiesToCache(properties);
        callback?.Invoke(ok, properties);
    }

    // A cached entry keeps the record it was first stored with, and so the branch it had then; the
    // branch totals count cached properties by branch, so the entry takes the answer's branch.
    private void CacheAnswer(Property property)
    {
        _cache.AddPropertyToCache(property);
        // Follows the add, so that there is an entry to set the branch on. An answer without a
        // renting branch passes null, which clears the branch held before.
        if (property.Id is { } id)
            _cache.Set_branch(id, property.BranchRenterId is { } branchId ? new Branch { Id = branchId } : null);
    }

    /// <summary>
    /// Expects the property to be cached already, because the branch totals are worked out from
    /// cached properties. Without a renting branch there are no totals to refresh.
    /// </summary>
    private void RefreshRentingBranch(Property property)
    {
        if (property.BranchRenterId is { } branchId)
            _neighbours.BranchCache?.RefreshPropertyRelatedValues(branchId);
    }

    private bool LevelReached(Property property)
    {
        var category = GameObject.GetComponent<API>()?.Category.GetCategoryByType(property.CategoryId.ToCategoryType());
        // The limit is inclusive: with a required level of 5, level 5 passes and level 4 does not.
        // A missing API component, category or required level gives false, and without game data
        // the player's level counts as 0.
        return category?.RequiredLevel is { } required && (Data?.Level ?? 0) >= required;
    }

    // Differences below one compare equal: the values are truncated toward zero.
    private static int Compare(SortType sortType, Property a, Property b) => sortType switch
    {
        SortType.VALUE => a.Value - b.Value,
        SortType.MAINTENANCE => (int)((a.GetPropertyStatus() - b.GetPropertyStatus()) * 10000),
        SortType.INCOME => (int)(a.HourlyIncome - b.HourlyIncome),
        _ => 0,
    };
}
