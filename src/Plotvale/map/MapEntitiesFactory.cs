using Plotvale.Scripts.Utils;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Holdings.Seams;
using Plotvale.Scripts.SLocations;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// Turns what the backend knows about the neighbourhood of a point into markers: lone properties and
/// clusters lie flat, branches and special locations stand. Each fetch replaces the markers of its kind.
/// </summary>
public sealed class MapEntitiesFactory : Singleton<MapEntitiesFactory>, IMapEntitiesFactory
{
    public const double DISTANCE_FACTOR = 0.0001;
    public const string PropertyTag = "property";
    public const string ClusterTag = "cluster";
    public const string BranchTag = "branch";
    public const string SLocationTag = "slocation";
    public const string AntennaLabel = "Antenna";

    public Template? branchBuildingPrefab;
    public Template[]? branchPrefabs;
    public Template[]? branchRedPrefabs;
    public SpecialLocationsProvider slocationprovider = new();
    public List<List<DBPoint>> Clusters = [];
    public List<Property> propertiesOnMap = [];
    public float branchRadius = 2f;
    public float slocationRadius = 2f;
    public float antennaRadius = 2f;

    private IPropertyService? _propertyService;
    private IBranchService? _branchService;
    private int _propertyFetch;
    private MapView? _map;
    private MapView? _subscribed;
    private Property[]? _fetched;
    private double _clusterReach = DBSCAN.EPS;

    /// <summary>The map's usual zoom level: there and closer in, markers are grouped by their own reach alone.</summary>
    public const int ClusterReferenceZoom = 7;

    /// <summary>
    /// Degrees of ground a marker's width covers at the map's zoom, with the camera at its farthest: zoomed out
    /// beyond the usual view, markers closer than this would pile into a heap, so they share one instead.
    /// </summary>
    public static double MarkerReach(MapView map)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (map.Zoom >= ClusterReferenceZoom)
            return 0;
        var eye = map.Camera.MaxDistance * Math.Pow(2, MapView.ZoomReference - map.Zoom);
        var metres = map.FlatMarkerSize * eye / map.GetProjection().Focal / map.WorldUnitsPerMeter;
        return metres / 111_320.0;
    }

    /// <summary>The clustering's reach at the map's zoom: its own, or a marker's width when that is more.</summary>
    public static double ClusterReach(MapView map) => Math.Max(DBSCAN.EPS, MarkerReach(map));

    private Branch[]? _fetchedBranches;

    /// <summary>The map the markers go on: the one set, none once it is gone; the current map control when none was set.</summary>
    public MapView? Map
    {
        get => _map is null ? MapView.Instance : _map.IsAlive() ? _map : null;
        set => _map = value;
    }

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override void Awake()
    {
        base.Awake();
        MapEntities.Factory = this;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null)
        {
            _subscribed.Camera.OnCameraControl -= TurnFlatMarkers;
            _subscribed.OnChangeZoom -= Regroup;
        }
        if (ReferenceEquals(MapEntities.Factory, this))
            MapEntities.Factory = null;
        base.OnDestroy();
    }

    /// <summary>Starts the property, branch and special-location fetches around the point (x longitude, y latitude) without waiting.</summary>
    public void FindProperties(Vector2 pos)
    {
        _ = GetPropertiesAsync(pos.X, pos.Y).LogFailure();
        _ = GetBranchesAsync(pos.X, pos.Y).LogFailure();
        _ = GetSpecialLocationsAsync(pos.X, pos.Y).LogFailure();
    }

    public void RefreshPropertyOnMap(Property property)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (Map is not { } map || !propertiesOnMap.Exists(p => p.Id == property.Id))
            return;
        if (map.FlatMarkers.FindByLabel("Property_" + property.Id) is not { } marker)
            return;
        marker.Texture = GameData.Instance?.GetDropTexture(property);
        marker.Init();
    }

    public void RefreshAllPropertiesOnMap()
    {
        foreach (var property in propertiesOnMap.ToList())
            RefreshPropertyOnMap(property);
    }

    public void RefreshBranchOnMap(Branch branch) => CreateBranch3D(branch);

    public void CreateNewBranch(Branch branch) => CreateBranch3D(branch);

    /// <summary>Of the other players' branches, those on a free spot: not on a shown branch, the antenna or a special location.</summary>
    public List<Branch> CheckForBranchesInSamePosition(IReadOnlyList<Branch> own, IReadOnlyList<Branch> others)
    {
        // Zoomed out, a branch needs a marker's width of room, or the markers pile up.
        var reach = Map is { } view ? MarkerReach(view) : 0;
        var b = Math.Max(branchRadius * DISTANCE_FACTOR, reach);
        var s = Math.Max(slocationRadius * DISTANCE_FACTOR, reach);
        var a = Math.Max(antennaRadius * DISTANCE_FACTOR, reach);
        var occupied = new List<Branch>(own);
        var map = Map;
        var antenna = map?.Markers3D.FindByLabel(AntennaLabel);
        var slocations = map?.Markers3D.Items.Where(m => m.Tags.Contains(SLocationTag)).ToList() ?? [];
        var shown = new List<Branch>();
        foreach (var branch in others)
        {
            if (branch.Location is not { Length: 2 } centre)
                continue;
            if (occupied.Exists(o => o.Location is { Length: 2 } at && BranchSpots.CheckInRange(at, centre, b)))
                continue;
            if (antenna is not null && BranchSpots.CheckInRange(LonLat(antenna.Position), centre, a))
                continue;
            if (slocations.Exists(m => BranchSpots.CheckInRange(LonLat(m.Position), centre, s)))
                continue;
            occupied.Add(branch);
            shown.Add(branch);
        }
        return shown;
    }

    private async Task GetPropertiesAsync(double longitude, double latitude)
    {
        var service = await Wait(() => _propertyService ??= Services.GetService<IPropertyService>());
        var response = await service.FindPropertiesAsync(longitude, latitude);
        if (response.IsOK)
            await OnFindProperties(response.IsOK, response.Data?.ToArray());
    }

    /// <summary>Replaces the property and cluster markers with those of a fetch's answer; a failed or missing answer changes nothing.</summary>
    public async Task OnFindProperties(bool success, Property[]? properties)
    {
        // A factory gone with its scene must not fill the next scene's map.
        if (!success || properties is null || !this.IsAlive() || Map is not { } map)
            return;
        var fetch = ++_propertyFetch;
        _fetched = properties;
        _clusterReach = ClusterReach(map);
        map.FlatMarkers.RemoveAllByTags(PropertyTag, ClusterTag);
        propertiesOnMap.Clear();
        Clusters.Clear();
        var lone = new HashSet<string>(StringComparer.Ordinal);
        if (properties.Length > 0)
        {
            DBSCAN.ProcessClusters(properties, _clusterReach, out var noise, out var clusters);
            Clusters.AddRange(clusters);
            lone.UnionWith(noise.Select(p => p.PropertyID));
        }
        Watch(map);
        foreach (var property in properties)
        {
            if (Clusters.Count > 0 && !lone.Contains(property.Id ?? string.Empty))
                continue;
            if (property.Location is not { Length: 2 } at)
                continue;
            var marker = map.FlatMarkers.Create(at[0], at[1], null, "Property_" + property.Id);
            marker.Tags.Add(PropertyTag);
            marker.Texture = GameData.Instance?.GetDropTexture(property);
            marker.Rotation = map.Camera.Heading;
            propertiesOnMap.Add(property);
        }
        foreach (var cluster in Clusters.ToList())
        {
            if (cluster.Count == 0)
                continue;
            var centre = DBSCAN.GetClusterCenter(cluster);
            var marker = map.FlatMarkers.Create(centre.X, centre.Y, null, "Cluster_" + cluster[0].ClusterId);
            marker.SetPosition(centre.X, centre.Y);
            marker.Tags.Add(ClusterTag);
            marker.Rotation = map.Camera.Heading;
            if ((_propertyService ??= Services.GetService<IPropertyService>()) is not { } service)
                continue;
            var texture = await GetMarketTextureForCluster(service, cluster);
            // A newer answer has replaced these markers; it places its own clusters.
            if (fetch != _propertyFetch || !this.IsAlive())
                return;
            marker.Texture = texture;
            marker.Init();
        }
    }

    private static async Task<Texture2D?> GetMarketTextureForCluster(IPropertyService service, List<DBPoint> cluster)
    {
        var markers = GameData.Instance?.GetCategoryMarker("category_cluster");
        var properties = await service.GetPropertiesAsync(cluster.Select(p => p.PropertyID).ToList());
        var rentable = properties.Any(PropertyUtility.IsRentable);
        // The sprites are whole badges, so their textures are the marker pictures.
        return (rentable ? markers?.empty : markers?.disabled)?.Texture;
    }

    private async Task GetBranchesAsync(double longitude, double latitude)
    {
        var service = await Wait(() => _branchService ??= Services.GetService<IBranchService>());
        var response = await service.GetBranchesInLocationAsync(longitude, latitude);
        if (response.IsOK)
            OnFindBranches(response.IsOK, response.Data?.ToArray());
    }

    /// <summary>Replaces the branch markers: every own branch, and the other players' branches that stand on a free spot.</summary>
    public void OnFindBranches(bool success, Branch[]? branches)
    {
        if (!success || branches is null || !this.IsAlive() || Map is not { } map)
            return;
        _fetchedBranches = branches;
        Watch(map);
        map.Markers3D.RemoveAllByTags(BranchTag);
        var me = GameData.LocalUserID;
        var own = branches.Where(b => string.Equals(b.RenterId, me, StringComparison.Ordinal)).ToList();
        var others = branches.Where(b => !string.Equals(b.RenterId, me, StringComparison.Ordinal)).ToList();
        foreach (var branch in own)
            CreateBranch3D(branch);
        foreach (var branch in CheckForBranchesInSamePosition(own, others))
            CreateBranch3D(branch);
    }

    private async Task GetSpecialLocationsAsync(double longitude, double latitude)
    {
        var service = await Wait(() => _propertyService ??= Services.GetService<IPropertyService>());
        var response = await service.FindSpecialLocationsAsync(longitude, latitude);
        if (response.IsOK)
            OnFindSpecialProperties(response.IsOK, response.Data?.ToArray());
    }

    /// <summary>Stands each special location that has a template, replacing its earlier marker; one without a template gets none.</summary>
    public void OnFindSpecialProperties(bool success, SpecialLocation[]? locations)
    {
        if (!success || locations is null || !this.IsAlive() || Map is not { } map)
            return;
        foreach (var location in locations)
        {
            if (slocationprovider.GetSpecialLocation(location.locationName) is not { locationPrefab: { } template }
                || location.Location is not { Length: 2 } at)
                continue;
            var label = "SLocation_" + location.locationName;
            if (map.Markers3D.FindByLabel(label) is { } old)
                map.Markers3D.Remove(old);
            var marker = map.Markers3D.Create(at[0], at[1], template, label);
            marker.Tags.Add(SLocationTag);
            marker.Enabled = true;
        }
    }

    private void CreateBranch3D(Branch branch)
    {
        ArgumentNullException.ThrowIfNull(branch);
        if (Map is not { } map || branch.Location is not { Length: 2 } at)
            return;
        var label = "Branch_" + branch.Id;
        if (map.Markers3D.FindByLabel(label) is { } old)
            map.Markers3D.Remove(old);
        var template = branch.UnderConstruction ? branchBuildingPrefab : LevelTemplate(branch);
        if (template is null)
            return;
        map.Markers3D.Create(at[0], at[1], template, label).Tags.Add(BranchTag);
    }

    private Template? LevelTemplate(Branch branch)
    {
        var templates = string.Equals(branch.RenterId, GameData.LocalUserID, StringComparison.Ordinal) ? branchPrefabs : branchRedPrefabs;
        var index = BranchSpots.GetValidIndex(branch.Level - 1, templates);
        return index < 0 || templates!.Length == 0 ? null : templates[index];
    }

    // Flat markers stay upright on screen: they turn with the camera.
    private void Watch(MapView map)
    {
        if (_subscribed == map)
            return;
        if (_subscribed is not null)
        {
            _subscribed.Camera.OnCameraControl -= TurnFlatMarkers;
            _subscribed.OnChangeZoom -= Regroup;
        }
        _subscribed = map;
        map.Camera.OnCameraControl += TurnFlatMarkers;
        map.OnChangeZoom += Regroup;
    }

    // The last answers grouped again for the new zoom; nothing is fetched.
    private void Regroup()
    {
        if (_subscribed is not { } map || ClusterReach(map) == _clusterReach)
            return;
        _clusterReach = ClusterReach(map);
        if (_fetchedBranches is { } branches)
            OnFindBranches(true, branches);
        if (_fetched is { } fetched)
            _ = OnFindProperties(true, fetched).LogFailure();
    }

    private void TurnFlatMarkers()
    {
        if (_subscribed is not { } map)
            return;
        foreach (var marker in map.FlatMarkers.Items)
        {
            if (marker.Tags.Contains(PropertyTag) || marker.Tags.Contains(ClusterTag))
                marker.Rotation = map.Camera.Heading;
        }
    }

    private static double[] LonLat(GeoPoint p) => [p.Longitude, p.Latitude];

    private static async Task<T> Wait<T>(Func<T?> lookup) where T : class
    {
        while (true)
        {
            if (lookup() is { } found)
                return found;
            await Frame.Next();
        }
    }
}
