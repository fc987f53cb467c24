/*
 * Drives MapEntitiesFactory against a bare map in a host that does not render, and checks which
 * markers for properties, branches and special places end up on it. The constructor wires map and
 * templates into the factory and steps one frame; tests then hand it backend answers directly
 * through its OnFind methods, or call the position and template helpers. Results are read from the
 * map's flat and 3D marker collections by label and tag. The zoom test also steps frames, since
 * regrouping follows a zoom change there.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Maps;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Map;

namespace Plotvale.Tests.Map;

public sealed class MapEntitiesFactoryTests : IDisposable
{
    private const double Lon = -3.7038;
    private const double Lat = 40.4168;
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly MapView _map;
    private readonly MapEntitiesFactory _factory;
    /// <summary>
    /// Read after the host field is initialised, so it is the local user id as stored under that
    /// host; At swaps it in for "me".
    /// </summary>
    private readonly string _me = Preferences.GetString(GameData.LocalUserIdKey);

    public MapEntitiesFactoryTests()
    {
        _map = MapView.Create();
        _factory = new GameObject("Factory").AddComponent<MapEntitiesFactory>();
        _factory.Map = _map;
        _factory.branchBuildingPrefab = new Template("Building", p => new GameObject("Building", p));
        _factory.branchPrefabs = MapArt.Branches(own: true);
        _factory.branchRedPrefabs = MapArt.Branches(own: false);
        _host.StepFrames(1);
    }

    /// <summary>
    /// Offsets are in degrees from the base position, and the default renter is a rival, so tests
    /// spell out just what matters to them.
    /// </summary>
    private Branch At(string id, double dLon, double dLat, string? renter = "rival", int level = 1, string state = "Finished") =>
        new() { Id = id, RenterId = renter == "me" ? _me : renter, Location = [Lon + dLon, Lat + dLat], Level = level, State = state };

    [Fact]
    public void Other_players_branches_on_an_own_branch_a_shown_rival_the_antenna_or_a_special_location_are_hidden()
    {
        _map.Markers3D.Create(Lon + 0.01, Lat, new GameObject("Antenna"), MapEntitiesFactory.AntennaLabel);
        _map.Markers3D.Create(Lon + 0.02, Lat, new GameObject("Plaza"), "SLocation_plaza").Tags.Add(MapEntitiesFactory.SLocationTag);
        var own = new[] { At("own", 0, 0, "me") };
        // Offsets up to 0.00015 from something already standing hide a branch; 0.00025 and 0.0003
        // leave it visible. Order counts: "free" comes first and is shown, so "onFree", 0.0001
        // away on both axes, is then hidden by it.
        var others = new[]
        {
            At("onOwn", 0.00015, 0.00015),
            At("free", 0.005, 0),
            At("onFree", 0.0051, 0.0001),
            At("onAntenna", 0.0101, -0.0001),
            At("onPlaza", 0.0199, 0.0001),
            At("besideOwn", -0.00025, 0),
            At("besideFree", 0.0053, 0),
        };

        var shown = _factory.CheckForBranchesInSamePosition(own, others).Select(b => b.Id);

        Assert.Equal(["free", "besideOwn", "besideFree"], shown);
    }

    /// <summary>
    /// Each axis accepts offsets above -range and up to +range: with range 0.0002, +0.0002 is
    /// inside, -0.0002 is outside and -0.00019 is inside again.
    /// </summary>
    [Theory]
    [InlineData(0.0002, 0.0, 0.0002, true)]
    [InlineData(-0.0002, 0.0, 0.0002, false)]
    [InlineData(0.0, 0.00021, 0.0002, false)]
    [InlineData(0.0, -0.00019, 0.0002, true)]
    public void The_box_keeps_its_upper_bounds_and_drops_its_lower_ones(double dLon, double dLat, double range, bool inside) =>
        Assert.Equal(inside, BranchSpots.CheckInRange([1.0 + dLon, 2.0 + dLat], [1.0, 2.0], range));

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    public void Template_index_is_clamped_into_the_array(int index, int expected) =>
        Assert.Equal(expected, BranchSpots.GetValidIndex(index, new int[5]));

    [Fact]
    public void A_branch_marker_is_labelled_and_tagged_once_and_takes_the_template_of_owner_level_and_state()
    {
        _factory.RefreshBranchOnMap(At("a1", 0, 0, "me", level: 3));
        // Same id as the line before, so the existing marker has to be replaced or updated and not
        // joined by a second one.
        _factory.RefreshBranchOnMap(At("a1", 0, 0, "me", level: 9));
        _factory.RefreshBranchOnMap(At("b2", 0.001, 0, level: 0));
        _factory.CreateNewBranch(At("c3", 0.002, 0, "me", state: "underconstruction"));

        // ToDictionary throws on a repeated key, so this line also fails the test if a branch got
        // two markers.
        var markers = _map.Markers3D.Items.ToDictionary(m => m.Label);
        Assert.Equal(["Branch_a1", "Branch_b2", "Branch_c3"], markers.Keys.Order());
        Assert.All(markers.Values, m => Assert.Equal(["branch"], m.Tags));
        Assert.Equal("Branch", markers["Branch_a1"].Instance.Name);
        // Level 9 ends at the largest size, 84 + 5 * 6 = 114, and level 0 at the smallest, 84 + 6
        // = 90, because the level is clamped to the templates available.
        Assert.Equal(84f + 5 * 6f, markers["Branch_a1"].Billboard!.Size);
        Assert.Equal("BranchRed", markers["Branch_b2"].Instance.Name);
        Assert.Equal(90f, markers["Branch_b2"].Billboard!.Size);
        // The construction state takes precedence over the owner's level template.
        Assert.Equal("Building", markers["Branch_c3"].Instance.Name);
    }

    [Fact]
    public async Task An_answer_replaces_the_markers_of_its_kind_and_a_failed_or_missing_one_changes_nothing()
    {
        var alone = new Property(new PropertyDto { Id = "p1", Location = [Lon, Lat] });
        // One located property has no neighbour to group with, so it stays a lone marker; the
        // failed and the null answers after it must leave it standing.
        await _factory.OnFindProperties(true, [alone]);
        await _factory.OnFindProperties(false, []);
        await _factory.OnFindProperties(true, null);
        Assert.Equal(["Property_p1"], _map.FlatMarkers.Items.Select(m => m.Label));
        // A successful but empty answer is different from a failed one: it means nothing is there,
        // and clears markers, property list and clusters.
        await _factory.OnFindProperties(true, []);
        Assert.Equal((0, 0, 0), (_map.FlatMarkers.Items.Count(), _factory.propertiesOnMap.Count, _factory.Clusters.Count));

        _factory.OnFindBranches(true, [At("a1", 0, 0, "me")]);
        _factory.OnFindBranches(false, []);
        Assert.Equal(["Branch_a1"], _map.Markers3D.Items.Select(m => m.Label));
        _factory.OnFindBranches(true, []);
        Assert.Empty(_map.Markers3D.Items);

        // A place without a template gets no marker; the same answer twice keeps one marker per place.
        _factory.slocationprovider.slocations = [new() { locationName = "Plaza", locationPrefab = new Template("Plaza", p => new GameObject("Plaza", p)) }];
        // Both places share one position, so the single marker expected below can only come from
        // the missing template of "Unknown", not from their distance.
        SpecialLocation[] places = [new() { locationName = "Plaza", Location = [Lon, Lat] }, new() { locationName = "Unknown", Location = [Lon, Lat] }];
        _factory.OnFindSpecialProperties(true, places);
        _factory.OnFindSpecialProperties(true, places);
        var marker = Assert.Single(_map.Markers3D.Items);
        Assert.Equal(("SLocation_Plaza", "slocation", true), (marker.Label, Assert.Single(marker.Tags), marker.Enabled));
    }

    [Fact]
    public async Task Zoomed_out_beyond_the_usual_view_markers_closer_than_their_width_share_one_and_part_again_coming_back()
    {
        // A start ring: six places about 100 m round the player, apart by more than the clustering's own reach.
        var ring = Enumerable.Range(0, 6).Select(i => new Property(new PropertyDto
        {
            Id = "p" + i, Location = [Lon + 0.0011 * Math.Sin(i * Math.PI / 3), Lat + 0.0009 * Math.Cos(i * Math.PI / 3)],
        })).ToArray();
        // r1 and r2 lie about 0.0015 degrees apart: separate at the reference zoom, but within the
        // reach asserted after zooming out.
        var rivals = new[] { At("own", 0, 0, "me"), At("r1", 0.004, 0), At("r2", 0.0042, 0.0015), At("r3", -0.004, 0) };
        Assert.Equal(MapEntitiesFactory.ClusterReferenceZoom, _map.Zoom);
        await _factory.OnFindProperties(true, ring);
        _factory.OnFindBranches(true, rivals);
        // Local functions, so each call counts the markers afresh after the zoom has changed.
        int Lone() => _map.FlatMarkers.Items.Count(m => m.Tags.Contains(MapEntitiesFactory.PropertyTag));
        int Branches() => _map.Markers3D.Items.Count(m => m.Tags.Contains(MapEntitiesFactory.BranchTag));
        Assert.Equal((6, 4), (Lone(), Branches()));

        _map.Zoom = 4;
        // Regrouping happens while frames run, not inside the Zoom setter's caller, so the counts
        // are read after stepping.
        _host.StepFrames(2);
        // The ring is about 0.0018 degrees high and 0.0019 wide, so a reach above 0.002 is enough
        // to gather its six places into one cluster.
        Assert.True(MapEntitiesFactory.ClusterReach(_map) > 0.002, MapEntitiesFactory.ClusterReach(_map).ToString(CultureInfo.InvariantCulture));
        Assert.Equal(0, Lone());
        Assert.Single(_factory.Clusters);
        Assert.True(Branches() < 4);

        _map.Zoom = MapEntitiesFactory.ClusterReferenceZoom;
        _host.StepFrames(2);
        // Coming back must restore the exact counts from before, which shows that grouping for the
        // view discards no property or branch.
        Assert.Equal((6, 4), (Lone(), Branches()));
        Assert.Empty(_factory.Clusters);
    }

    public void Dispose() => _host.Dispose();
}
