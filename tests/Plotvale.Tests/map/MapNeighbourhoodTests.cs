/*
 * Runs the map factory against real answers of the local backend and also covers the battery bar
 * of the map's HUD. Installed registers the services, Factory binds them to a map, and a fetch is
 * then posted to the frame thread while the test steps the host until markers show up. The battery
 * tests need no backend data: they build a display with Battery and set its fill directly.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Map.Hud;
using Plotvale.Tests.Holdings;

namespace Plotvale.Tests.Map;

/// <summary>A neighbourhood fetched from the local backend as the map shows it.</summary>
public sealed partial class MapNeighbourhoodTests : HoldingsFixture
{
    /// <summary>
    /// Backend ids are 24 lowercase hex digits, so the pattern also catches a label built from a
    /// missing or malformed id.
    /// </summary>
    [GeneratedRegex("^Property_[0-9a-f]{24}$")]
    private static partial Regex PropertyLabel();

    [GeneratedRegex("^Branch_[0-9a-f]{24}$")]
    private static partial Regex BranchLabel();

    private ServiceLocator Installed()
    {
        var locator = new ServiceLocator();
        var installer = new GameObject("installer").AddComponent<ServicesInstaller>();
        installer.Locator = locator;
        var installed = false;
        // Installation is asynchronous and reports through its callback, so the test must keep
        // stepping the host until the flag turns true.
        Frame.Post(() => installer.InstallServicesAsync(() => installed = true));
        StepUntil(() => installed);
        // Existing providers are kept. The category provider has to be in place first because the
        // drops factory is created from it.
        Data.categoryAssetsProvider ??= Scripts.UI.Categories.CategoryArt.CreateProvider();
        Data.dropsFactory ??= Scripts.UI.Drops.DropArt.CreateFactory(Data.categoryAssetsProvider);
        return locator;
    }

    // Fetches are started on the frame thread, as the character does, so their answers come back there.
    private MapEntitiesFactory Factory(MapView map, ServiceLocator locator)
    {
        var factory = new GameObject("Factory").AddComponent<MapEntitiesFactory>();
        factory.Map = map;
        factory.Services = locator;
        factory.branchBuildingPrefab = MapArt.BranchBuilding();
        factory.branchPrefabs = MapArt.Branches(own: true);
        factory.branchRedPrefabs = MapArt.Branches(own: false);
        Host.StepFrames(1);
        return factory;
    }

    [Fact]
    public void Every_property_is_a_lone_marker_or_counted_in_one_cluster_and_branches_stand_labelled()
    {
        var locator = Installed();
        var map = MapView.Create();
        var factory = Factory(map, locator);

        Frame.Post(() => factory.FindProperties(new Vector2((float)Longitude, (float)Latitude)));
        // Properties and branches come as separate answers, so both kinds of marker are awaited
        // before anything is counted.
        StepUntil(() => map.FlatMarkers.Items.Count > 0 && map.Markers3D.Items.Any(m => m.Tags.Contains(MapEntitiesFactory.BranchTag)));
        // Cluster pictures arrive after their members are fetched.
        StepUntil(() => map.FlatMarkers.Items.All(m => m.Texture is not null));

        var lone = map.FlatMarkers.Items.Where(m => m.Tags.Contains(MapEntitiesFactory.PropertyTag)).ToList();
        var clusters = map.FlatMarkers.Items.Where(m => m.Tags.Contains(MapEntitiesFactory.ClusterTag)).ToList();
        Assert.All(lone, m => Assert.Matches(PropertyLabel(), m.Label));
        Assert.Equal(factory.Clusters.Count, clusters.Count);
        // Sorting by text and then, stably, by length gives numeric order: Cluster_9 comes before
        // Cluster_10, which plain ordinal order would reverse.
        Assert.Equal(
            Enumerable.Range(1, factory.Clusters.Count).Select(n => "Cluster_" + n),
            clusters.Select(m => m.Label).Order(StringComparer.Ordinal).OrderBy(l => l.Length));
        // propertiesOnMap holds the lone properties; members of clusters are found in Clusters
        // instead.
        Assert.Equal(factory.propertiesOnMap.Count, lone.Count);

        // Lone markers and cluster members together are exactly the properties found, each once.
        var members = factory.Clusters.SelectMany(c => c.Select(p => p.PropertyID)).ToList();
        var shown = lone.Select(m => m.Label["Property_".Length..]).Concat(members).ToList();
        // A property drawn alone and also counted in a cluster, or counted in two clusters, would
        // make the distinct count smaller.
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.True(members.Count > 0, "the city around the player has clusters");

        var branches = map.Markers3D.Items.Where(m => m.Tags.Contains(MapEntitiesFactory.BranchTag)).ToList();
        Assert.All(branches, b => Assert.Matches(BranchLabel(), b.Label));
    }

    [Fact]
    public void A_fetch_whose_map_is_gone_leaves_the_next_map_alone()
    {
        var locator = Installed();
        var gone = MapView.Create();
        var factory = Factory(gone, locator);
        Frame.Post(() => factory.FindProperties(new Vector2((float)Longitude, (float)Latitude)));
        // No frame is stepped between posting the fetch and this, so the map is already gone when
        // the answer arrives.
        EngineObject.DestroyImmediate(gone.GameObject);

        var next = MapView.Create();
        var journal = Backend.Server.Requests;
        // Waiting for the request in the journal proves that the fetch really went out; the two
        // seconds after it leave time for a late answer to reach the wrong map.
        StepUntil(() => journal.Snapshot().Any(r => r.Contains("/properties/find", StringComparison.Ordinal)));
        Host.StepSeconds(2);

        Assert.Empty(next.FlatMarkers.Items);
        Assert.Empty(next.Markers3D.Items);
    }

    /// <summary>
    /// The fill is rounded up to sixths: 0.51 * 6 = 3.06 shows 4 cells, 0.5 * 6 = 3 shows 3, and
    /// 0.17 * 6 = 1.02 shows 2. Negative charge shows an empty bar.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f)]
    [InlineData(0.51f, 4f / 6f)]
    [InlineData(0.5f, 3f / 6f)]
    [InlineData(0.17f, 2f / 6f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.05f, 0f)]
    public void The_battery_bar_drops_a_whole_cell_at_a_time(float fill, float shown)
    {
        var (display, bar) = Battery();
        display.SetFill(fill);
        Assert.Equal(shown, bar.FillAmount, 4);
    }

    [Fact]
    public void Each_charge_event_fires_once_until_the_charge_rises_above_medium_again()
    {
        var (display, bar) = Battery();
        var events = new List<string>();
        display.onBatteryAtMediumCharge += () => events.Add("medium");
        display.onBatterAtLowCharge += () => events.Add("low");

        display.SetFill(1f);
        Assert.Equal(display.fullChargeColor, bar.Color);
        // Falling straight from full to low raises just the low event, without medium on the way,
        // and the further drop to 0.05 does not repeat it.
        display.SetFill(0.1f);
        display.SetFill(0.05f);
        Assert.Equal(["low"], events);
        Assert.Equal(display.lowChargeColor, bar.Color);

        // Rising from low to 0.4 raises medium for the first time; going to full then re-arms both
        // events, so the second descent raises medium and low again.
        display.SetFill(0.4f);
        display.SetFill(1f);
        Assert.Equal(display.fullChargeColor, bar.Color);
        display.SetFill(0.4f);
        display.SetFill(0.1f);
        Assert.Equal(["low", "medium", "medium", "low"], events);
    }

    private static (BatteryDisplay, Engine.UI.Image) Battery()
    {
        var go = new GameObject("Battery");
        var bar = new GameObject("Fill", go.Transform).AddComponent<Engine.UI.Image>();
        var display = go.AddComponent<BatteryDisplay>();
        // SetFill draws into this image, so it is assigned before the display is handed to a test.
        display.batteryFill = bar;
        return (display, bar);
    }
}
