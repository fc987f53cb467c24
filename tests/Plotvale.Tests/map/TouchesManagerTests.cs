/*
 * Drives the map's tap handling in a headless host, with a signed-in player and a local backend.
 * Setup wires the window root, map, marker factory and touch manager together, then looks up
 * rentable properties around one point for the tests to use. A test places a labelled marker there
 * and either sends real pointer input or posts GetPropertyData directly, then steps frames until a
 * window appears. Results are read from the live windows, the backend's request log, the stored
 * preferences and the loadingProp flag that blocks further taps.
 */
using Plotvale.Scripts.Windows.Cluster;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Testing;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Map;

/// <summary>Taps on map markers against the local backend: which taps count, and which window each marker opens.</summary>
public sealed class TouchesManagerTests : IAsyncLifetime
{
    private const double Longitude = -3.7038;
    private const double Latitude = 40.4168;

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private SignedInPlayer _player = null!;
    private UiRoot _ui = null!;
    private MapView _map = null!;
    private MapEntitiesFactory _factory = null!;
    private TouchesManager _touches = null!;
    private List<Property> _nearby = [];

    /// <summary>
    /// Order matters: the player comes first because its services are handed to the UI manager, the
    /// factory and the touch manager. One frame is stepped with all of them wired before the
    /// backend is asked for properties.
    /// </summary>
    public async Task InitializeAsync()
    {
        _player = await SignedInPlayer.StartAsync(_host, o => o.StartingHoldings = false);
        _ui = UiRoot.Create(UiRoot.DefaultWindows().Concat(PropertyWindowTemplates.All()).Concat(TouchWindows.All())
            .Concat(Plotvale.Scripts.Headquarters.NewBranch.NewBranchWindowTemplates.All()));
        _ui.UIManager.Services = _player.Services;
        _map = MapView.Create();
        _map.SetPosition(Longitude, Latitude);
        var go = new GameObject("GameMap", _map.Transform);
        _factory = go.AddComponent<MapEntitiesFactory>();
        _factory.Map = _map;
        _factory.Services = _player.Services;
        _touches = go.AddComponent<TouchesManager>();
        _touches.uIManager = _ui.UIManager;
        _touches.Map = _map;
        _touches.Factory = _factory;
        _touches.Services = _player.Services;
        _touches.branchPopup = TouchWindows.BranchPopup;
        _host.Step();
        var found = await Run(() => Properties.FindPropertiesAsync(Longitude, Latitude));
        // Keeps only properties nobody rents. The label test takes entries 0, 1 and 2, so fewer
        // than three would break it; the assertion below makes that fail here with a clear cause.
        _nearby = found.Data!.Where(p => p.RenterId is null).ToList();
        Assert.True(_nearby.Count >= 3);
    }

    /// <summary>
    /// The player is disposed before the host it was started on.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _player.DisposeAsync();
        _host.Dispose();
    }

    private IPropertyService Properties => _player.Services.GetService<IPropertyService>()!;

    private IBranchService Branches => _player.Services.GetService<IBranchService>()!;

    /// <summary>
    /// Runs a backend call while stepping the host's frames, so a call that resumes on the frame
    /// thread can finish; waiting without frames could hang.
    /// </summary>
    private Task<T> Run<T>(Func<Task<T>> start) => FrameTasks.RunAsync(_host, start);

    /// <summary>
    /// Returns a copy, so a count or search taken before a tap isn't changed by requests that
    /// arrive later.
    /// </summary>
    private List<string> Requests() => _player.Backend.Server.Requests.Snapshot().ToList();

    /// <summary>
    /// Collects the windows of every manager, inactive ones included, so a window counts as live
    /// from the moment its object exists, even if it is not shown yet.
    /// </summary>
    private List<WindowBase> Live() =>
        _ui.WindowManager.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<WindowBase>(true)!).ToList();

    /// <summary>
    /// Returns as soon as a business window exists. When none is expected, it steps through the
    /// whole ten seconds before answering false, which gives a late window time to show up.
    /// </summary>
    private bool BusinessWindowOpened() => _host.StepUntil(() => Live().OfType<BusinessWindow>().Any(), TimeSpan.FromSeconds(10));

    /// <summary>A property marker in the middle of the map, and its point on screen.</summary>
    private Vector2 MarkerAtCentre(Property property)
    {
        // The tag lets a test clear property markers with RemoveAllByTags and put another one on
        // the same spot. The id after "Property_" is what a tap looks up.
        _map.FlatMarkers.Create(Longitude, Latitude, null, "Property_" + property.Id).Tags.Add(MapEntitiesFactory.PropertyTag);
        Assert.True(_map.TryLonLatToScreen(Longitude, Latitude, out var screen));
        return screen;
    }

    /// <summary>A finger down on a screen point (y up), held, then lifted; held 0 s, both arrive in one frame (a touchpad tap).</summary>
    private void Touch(Vector2 screen, double heldSeconds)
    {
        // Screen points grow upward while window input grows downward, so y is flipped: on a host
        // 1000 high, screen y 300 becomes window y 700.
        var window = new Vector2(screen.X, _host.Height - screen.Y);
        _host.Send(InputEvent.Move(window.X, window.Y));
        _host.Send(InputEvent.Down(window.X, window.Y));
        // Without a hold no frame runs between down and up, so the manager sees press and release
        // together. With one, the first step delivers the press before the hold time is counted.
        if (heldSeconds > 0)
        {
            _host.Step();
            _host.StepSeconds(heldSeconds);
        }
        _host.Send(InputEvent.Up(window.X, window.Y));
        _host.Step();
    }

    /// <summary>
    /// Each row gives a case name, the hold time in seconds and whether a window must open. The 0.3
    /// and 0.4 rows pin the longest accepted tap between them. The last two rows hold for only 0.1
    /// s, so the finger count or the button must be what stops them. The test picks its special
    /// setup by these names, so renaming a row changes what it tests.
    /// </summary>
    public static TheoryData<string, double, bool> Taps => new()
    {
        { "one finger lifted after 0.3 s", 0.3, true },
        { "pressed and released in one frame", 0, true },
        { "one finger held 0.4 s", 0.4, false },
        { "two fingers", 0.1, false },
        { "over a button of the map's interface", 0.1, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Only_a_short_one_finger_tap_outside_the_interface_opens_the_tapped_property(string tap, double heldSeconds, bool opens)
    {
        var property = _nearby[0];
        var screen = MarkerAtCentre(property);
        // The host sends one pointer only, so the second finger is made by copying the first touch
        // under FingerId 1. With no touch down the source returns an empty list.
        if (tap == "two fingers")
            _touches.TouchSource = () => Input.TouchCount == 1 ? [Input.GetTouch(0), Input.GetTouch(0) with { FingerId = 1 }] : [];
        if (tap.StartsWith("over a button", StringComparison.Ordinal))
        {
            var hud = Canvas.Create("Hud", 5);
            // The button is placed from the marker's own canvas position, so it covers the point
            // to be tapped. The check below proves that it does before the tap is sent.
            WindowLayout.TextButton(hud.Transform, "HudButton", "", _host.Mapping.ScreenToCanvas(screen) - new Vector2(540f, 960f), new Vector2(300f, 300f));
            _host.Step();
            Assert.True(_touches.IsPointerOverUIObject(screen));
        }
        else
        {
            // The map is drawn as a graphic of the UI, yet it never counts as the UI under a tap.
            Assert.False(_touches.IsPointerOverUIObject(screen));
        }

        Touch(screen, heldSeconds);

        Assert.Equal(opens, BusinessWindowOpened());
        // Also looks for the property's id in the request log, so a refused tap must not even
        // fetch the data, beyond showing no window.
        Assert.Equal(opens, Requests().Any(r => r.Contains(property.Id!, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_tap_while_the_first_property_loads_is_ignored_and_taps_come_back_a_second_after_the_window_opened()
    {
        var (first, second) = (_nearby[0], _nearby[1]);
        var screen = MarkerAtCentre(first);
        // Holds back the next answer for the first property, which keeps loadingProp set for as
        // long as the test needs to send a second tap.
        var held = _player.Backend.Server.Faults.HoldNext("/game/properties/" + first.Id, 1);
        Touch(screen, 0.1);
        Assert.True(_touches.loadingProp);
        // The first marker is removed so that the second tap can only hit the second property;
        // otherwise both markers would share the point.
        _map.FlatMarkers.RemoveAllByTags(MapEntitiesFactory.PropertyTag);
        MarkerAtCentre(second);
        Touch(screen, 0.1);
        held.Release();

        Assert.True(BusinessWindowOpened());
        // Checked after the first window has opened, so a tap that was queued rather than dropped
        // would have had time to send its request.
        Assert.DoesNotContain(Requests(), r => r.Contains(second.Id!, StringComparison.Ordinal));
        // Steps just past the one second after which taps are accepted again.
        _host.StepSeconds(1.1);
        Assert.False(_touches.loadingProp);
    }

    [Fact]
    public void Labels_choose_the_window_and_a_locked_property_limits_taps_to_itself()
    {
        var (property, other, third) = (_nearby[0], _nearby[1], _nearby[2]);
        var nftMarker = _map.FlatMarkers.Create(Longitude, Latitude, null, "Property_NFT" + property.Id);

        // "NFT" is part of the stored id but not of the fetched one.
        Frame.Post(() => _touches.GetPropertyData(nftMarker));
        Assert.True(BusinessWindowOpened());
        // The stored id keeps its "NFT" prefix, while the request log checked below must hold no
        // "NFT" at all.
        Assert.Equal("NFT" + property.Id, Preferences.GetString(TouchesManager.CurrentPropertyIdKey));
        Assert.Equal("property", Preferences.GetString(TouchesManager.CurrentPropertyTypeKey));
        Assert.DoesNotContain(Requests(), r => r.Contains("NFT", StringComparison.Ordinal));
        _ui.UIManager.CloseAll();
        // Waits out the tap lock; a tap posted any sooner would be ignored and the cluster window
        // would never open.
        _host.StepSeconds(1.1);

        // Cluster n is the factory's cluster n - 1; its properties are listed in id order.
        _factory.Clusters.AddRange([[new DBPoint(0, 0, third.Id!)], [new DBPoint(0, 0, other.Id!), new DBPoint(0, 0, property.Id!)]]);
        // "Cluster_2" selects index 1, the pair of other and property. An off-by-one would open
        // the cluster that holds only the third property.
        var second = _map.FlatMarkers.Create(Longitude, Latitude, null, "Cluster_2");
        Frame.Post(() => _touches.GetPropertyData(second));
        Assert.Equal($"cluster of {other.Id}, {property.Id}", ClusterWindowOpened().Presenter!.ToString());
        _ui.UIManager.CloseAll();
        _host.StepSeconds(1.1);

        // Locked to one property: clusters, branches and other properties do nothing.
        _touches.LockedPropertyId = other.Id!;
        // The count is taken before the three forbidden taps. Half a second later it must be
        // unchanged, with no warning logged: being locked out is normal, unlike a malformed id.
        var before = Requests().Count;
        using (var warnings = new LogCapture(LogLevel.Warning))
        {
            foreach (var label in new[] { "Cluster_1", "Branch_" + new string('a', 24), "Property_" + third.Id })
                _touches.GetPropertyData(_map.FlatMarkers.Create(Longitude, Latitude, null, label));
            _host.StepSeconds(0.5);
            Assert.Empty(warnings.Messages);
        }
        Assert.Equal(before, Requests().Count);
        Assert.False(_touches.loadingProp);
        Frame.Post(() => _touches.GetPropertyData(_map.FlatMarkers.Create(Longitude, Latitude, null, "Property_" + other.Id)));
        Assert.True(BusinessWindowOpened());
    }

    /// <summary>
    /// The rows cover a path that climbs out of the properties address, a prefix with no id behind
    /// it, a query string added to an id, a cluster number that is not a number, and one beyond the
    /// cluster list, which is empty in this test.
    /// </summary>
    [Theory]
    [InlineData("Property_../users/me")]
    [InlineData("Property_NFT")]
    [InlineData("Branch_abc?populate=all")]
    [InlineData("Cluster_x")]
    [InlineData("Cluster_9")]
    public void A_marker_with_a_malformed_id_sends_nothing_and_leaves_taps_free(string label)
    {
        var before = Requests().Count;
        using var warnings = new LogCapture(LogLevel.Warning);

        _touches.GetPropertyData(_map.FlatMarkers.Create(Longitude, Latitude, null, label));
        _host.StepSeconds(0.5);

        // Exactly one warning per bad label. The label must also leave loadingProp unset and the
        // stored id blank, or one bad marker would block later taps.
        Assert.Single(warnings.Messages);
        Assert.Equal(before, Requests().Count);
        Assert.False(_touches.loadingProp);
        Assert.Equal("", Preferences.GetString(TouchesManager.CurrentPropertyIdKey));
    }

    /// <summary>
    /// Takes one branch marker through three states: still being built, finished and owned by the
    /// local player, then seen by a different player. The marker stays the same throughout, so the
    /// window depends on the fetched branch and the local user id.
    /// </summary>
    [Fact]
    public async Task A_branch_under_construction_opens_its_acceleration_an_own_one_its_popup_and_another_players_their_headquarters()
    {
        var built = await Run(() => Branches.BuildBranchAsync(Longitude, Latitude, "Centro"));
        Assert.True(built.IsOK, built.ErrorMessage);
        var id = built.Data!.Id!;
        var marker = _map.FlatMarkers.Create(Longitude, Latitude, null, "Branch_" + id);
        var me = GameData.LocalUserID;

        Frame.Post(() => _touches.GetPropertyData(marker));
        // Waits for any single window and checks the type afterwards, so a wrong window fails with
        // its type named instead of as a timeout.
        Assert.True(_host.StepUntil(() => Live().Count == 1, TimeSpan.FromSeconds(10)));
        var acceleration = Assert.IsType<Plotvale.Scripts.Properties.Acceleration.AccelerationWindow>(Assert.Single(Live()));
        Assert.Equal("Centro", acceleration.view!.acceleratingNameText!.Value);
        acceleration.ForceClose();
        _host.Step();
        Assert.True((await Run(() => Branches.FinishBranchAsync(id))).IsOK);
        var popup = Assert.IsType<Plotvale.Scripts.Headquarters.Branches.BranchPopUpWindow>(TapBranch(marker));
        Assert.Equal("Centro", popup.view!.branchName!.Value);
        // Closed inside a frame, as a tap would, so no backend answer lands while the window list changes.
        Plotvale.Engine.Frame.Post(popup.ForceClose);
        _host.StepSeconds(0.5);
        // Seen by someone else, the same branch belongs to another player.
        Preferences.SetString(GameData.LocalUserIdKey, new string('b', 24));
        // The local id is now 24 letters b, which can't match the owner of the branch, so the tap
        // leads to the owner's headquarters with the branches button disabled.
        var headquarters = Assert.IsType<Plotvale.Scripts.Headquarters.Panel.HeadquarterPanelWindow>(TapBranch(marker));
        Assert.False(headquarters.viewer!.branchesButton!.Interactable);
        Assert.NotEqual("", headquarters.viewer._textUser!.Value);
        _ = me;
    }

    /// <summary>
    /// Waits for the window and for loadingProp to clear, so the caller can tap again at once. The
    /// extra half second lets a stray second window appear, which Assert.Single would then reject.
    /// </summary>
    private WindowBase TapBranch(MapMarker marker)
    {
        Frame.Post(() => _touches.GetPropertyData(marker));
        Assert.True(_host.StepUntil(() => Live().Count == 1 && !_touches.loadingProp, TimeSpan.FromSeconds(10)));
        _host.StepSeconds(0.5);
        return Assert.Single(Live());
    }

    [Fact]
    public void A_cluster_opens_with_the_properties_that_arrived_in_id_order()
    {
        var (a, b) = (_nearby[0], _nearby[1]);
        var unknown = new string('c', 24);
        // Order b, unknown, a: the middle id matches no property. The window must leave it out and
        // keep b before a, the order of the cluster and not of the answers.
        _factory.Clusters.Add([new DBPoint(0, 0, b.Id!), new DBPoint(0, 0, unknown), new DBPoint(0, 0, a.Id!)]);

        // Tapped on the frame thread, as a player's tap is: the fetches then resume there, not on a pool thread
        // racing the frames this test steps.
        var marker = _map.FlatMarkers.Create(Longitude, Latitude, null, "Cluster_1");
        Frame.Post(() => _touches.GetPropertyData(marker));

        var window = ClusterWindowOpened();
        Assert.Equal($"cluster of {b.Id}, {a.Id}", window.Presenter!.ToString());
        // The spinner must be off even though one of the three lookups brought no property.
        Assert.False(_ui.UIManager.spinner!.ActiveSelf);
        // Two cards side by side in one row of the grid, each telling the property it shows.
        _host.StepSeconds(0.5);
        var cards = window.view!.List!;
        Assert.Equal(2, cards.TotalEntries);
        Assert.Equal([b.Id!, a.Id!], [.. Enumerable.Range(0, 2).Select(i => cards.TryToGetItem(i)!.Information!.BusinessId)]);
        var (first, second) = (cards.TryToGetItem(0)!.Transform, cards.TryToGetItem(1)!.Transform);
        // Equal y and different x show that the two cards share a row and do not lie on top of
        // each other.
        Assert.Equal(first.AnchoredPosition.Y, second.AnchoredPosition.Y, 1);
        Assert.NotEqual(first.AnchoredPosition.X, second.AnchoredPosition.X);

        // Opens a property from the cluster by its id, which must lead to the same business window
        // as a direct tap.
        window.Presenter.OpenPropertyWindow(a.Id!);
        Assert.True(BusinessWindowOpened());
    }

    /// <summary>
    /// Single after the wait also fails when a tap has opened the cluster window twice.
    /// </summary>
    private PropertiesClusterWindow ClusterWindowOpened()
    {
        Assert.True(_host.StepUntil(() => Live().OfType<PropertiesClusterWindow>().Any(), TimeSpan.FromSeconds(10)));
        return Live().OfType<PropertiesClusterWindow>().Single();
    }
}
