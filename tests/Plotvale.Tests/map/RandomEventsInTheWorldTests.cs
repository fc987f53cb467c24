/*
 * Runs the short and long random event controllers over a map centred on the player, with spawning
 * and looting answered by the local backend. InitializeAsync builds the UI, map and character, and
 * then ShortEvents or LongEvent creates the controller under test. Randomness is pinned on both
 * sides: FixedDraws for the controllers and SentObject for the backend, which makes the exact step
 * times in the tests possible. The tests move game time forward, press objects and compare window,
 * controller state, recorded analytics and the requests the backend received.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.Windows.RandomEvents;
using Plotvale.Scripts.Windows.RandomEvents.Presenters;
using Plotvale.Scripts.Windows.RandomEvents.Ufo;
using Plotvale.Scripts.Windows.RandomEvents.Zeppelin;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Map;

/// <summary>The short events and the zeppelin over a map around the player, looting from the local backend.</summary>
public sealed class RandomEventsInTheWorldTests : HoldingsFixture
{
    /// <summary>
    /// X is the longitude and Y the latitude, the order the map positions in these tests use.
    /// </summary>
    private static readonly Vector2 Madrid = new((float)Longitude, (float)Latitude);

    private UiRoot _root = null!;
    private MapView _map = null!;
    private CharacterController _character = null!;
    private RandomEventServiceAsync _service = null!;
    /// <summary>
    /// What Swap returned during setup; DisposeAsync puts it back, so that the static locator does
    /// not keep this test's service.
    /// </summary>
    private ServiceLocator? _earlierServices;
    private readonly List<(string Name, IReadOnlyDictionary<string, object> Values)> _events = [];

    /// <summary>
    /// The base goes first because the host, the server time and the backend used below come from
    /// the fixture. The host clock is then set to server time, so that both sides measure event
    /// times from the same moment.
    /// </summary>
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Host.Clock.UtcNow = ServerTime.GetUtcNow().UtcDateTime;
        _service = new RandomEventServiceAsync(new RandomEventRepository(new HttpClientAsync()));
        _earlierServices = ServiceLocator.Swap(null);
        ServiceLocator.Instance.RegisterService<IRandomEventService>(_service);
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(RandomEventWindowTemplates.All()));
        _map = MapView.Create();
        _character = new GameObject("Character").AddComponent<CharacterController>();
        _character.control = _map;
        _character.characterPrefab = MapArt.Avatar();
        Host.StepFrames(2);
        _character.OnLocationChanged(Madrid);
        Host.StepFrames(2);
        // Recording starts and the request list is emptied last, so that the traffic of the setup
        // does not show up in the exact request lists the tests compare.
        AnalyticsManager.EventLogged += Record;
        Backend.Server.Requests.Clear();
    }

    public override async Task DisposeAsync()
    {
        // The event is static and would otherwise go on holding this instance and calling Record
        // after the test.
        AnalyticsManager.EventLogged -= Record;
        ServiceLocator.Swap(_earlierServices);
        await base.DisposeAsync();
    }

    private void Record(string name, IReadOnlyDictionary<string, object> values) => _events.Add((name, values));

    /// <summary>Zero angles and the shortest timers.</summary>
    private sealed class FixedDraws : Random
    {
        /// <summary>
        /// The lower bound comes back whatever the upper one is: a draw from 30 to 90 gives 30.
        /// NextDouble stays at the middle of its range. Other overloads of Random are not pinned.
        /// </summary>
        public override int Next(int minValue, int maxValue) => minValue;

        public override double NextDouble() => 0.5;
    }

    /// <summary>The backend's draw: the object of the level set.</summary>
    private sealed class SentObject : Random
    {
        public int Level { get; set; }

        /// <summary>
        /// Ignores both bounds, so Level has to be set before the backend draws; ShortEvents does
        /// so before it creates the controller.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Level;
    }

    private readonly SentObject _sent = new();

    /// <summary>
    /// Hands out the same instance that ShortEvents changes later, so a level set after the base
    /// setup still counts. The field is initialised with the object, hence it is not null when the
    /// fixture reads it.
    /// </summary>
    protected override Random? RandomEventDraws => _sent;

    /// <summary>
    /// Set by the listener that ShortEvents adds and not reset afterwards, so StartShortEvent can
    /// wait for one event per test; a second call would return without waiting.
    /// </summary>
    private bool _prepared;

    /// <summary>
    /// Creates the controller with its references, prefabs and fixed draws in place before the
    /// first step, so that its first frame already finds them. The level is what the backend will
    /// send, counted from 0.
    /// </summary>
    private ShortRandomEventController ShortEvents(int level)
    {
        _sent.Level = level;
        var events = new GameObject("ShortEvents").AddComponent<ShortRandomEventController>();
        (events.uIManager, events.control, events.random) = (_root.UIManager, _map, new FixedDraws());
        events.flyingObjectPrefab = RandomEventArt.FlyingObject(RandomEventArt.ShortLooks);
        events.dropPrefab = RandomEventArt.Parcel;
        events.onRandomEventPreparing.AddListener(() => _prepared = true);
        Host.Step();
        return events;
    }

    /// <summary>Starts a short event and waits, without game time passing, for the backend to send it.</summary>
    private void StartShortEvent(ShortRandomEventController events)
    {
        // A timer at zero makes the event due in the next frame. The wait then steps frames of
        // zero length, so the seconds a test steps afterwards count from the moment the event was
        // prepared.
        events.shortEventTimer = 0f;
        Assert.True(Host.StepUntil(() => _prepared, FrameTasks.Timeout, 0f), "the backend sent no event");
    }

    /// <summary>
    /// Keeps the entries in arrival order. An entry starts with the HTTP method and the path,
    /// parted by a space, which is why the tests split on it.
    /// </summary>
    private string[] EventRequests() => Backend.Server.Requests.Snapshot().Where(r => r.Contains("/randomevents", StringComparison.Ordinal)).ToArray();

    [Theory]
    [InlineData(0, 5f)]
    [InlineData(3, 2f)]
    public void An_object_cannot_be_tapped_during_the_pre_notice_and_flies_faster_the_higher_its_level(int level, float flight)
    {
        var events = ShortEvents(level);
        StartShortEvent(events);
        // 1.1 s in, the object exists but is still in its pre-notice, so the press must leave hit
        // unset.
        Host.StepSeconds(1.1f);
        var flying = events.Current!;
        flying.OnFlyingObjectClicked();
        var tappedEarly = flying.hit;

        // The two steps bracket the end of the flight. For level 3 with its 2 s flight, 1.1 + 6.8
        // = 7.9 s must still show the object and 8.3 s must not; for level 0 with 5 s the bounds
        // are 10.9 s and 11.3 s.
        Host.StepSeconds(5f + flight - 0.2f);
        // Read now and asserted later, because Current becomes null during the next step.
        var stillFlying = events.Current is not null;
        Host.StepSeconds(0.4f);

        Assert.False(tappedEarly);
        Assert.True(stillFlying);
        Assert.Null(events.Current);
        Assert.Equal(flight, ShortRandomEventController.FlightSeconds(Data, level), 3);
        // Analytics count the difficulty from 1, so level 3 is reported as 4.
        Assert.Contains(_events, e => e.Name == "RandomEvents" && (bool)e.Values["Caught"] == false && (int)e.Values["Difficulty"] == level + 1);
        // A missed object is spawned but not looted: one request in all.
        Assert.Equal(["POST /game/randomevents/spawn"], EventRequests().Select(r => r.Split(' ')[0] + " " + r.Split(' ')[1]));
    }

    [Fact]
    public async Task A_tapped_ufo_drops_one_parcel_whose_landing_loots_the_first_object_once_and_opens_the_ufo_window()
    {
        var events = ShortEvents(level: 1);
        StartShortEvent(events);
        // Just past the pre-notice, so a press now counts.
        Host.StepSeconds(6.1f);
        var flying = events.Current!;
        // A press on the marker reaches the object through its forwarder, and counts once.
        flying.GetComponent<FlyingObjectClicked>()!.OnPointerDown();
        flying.GetComponent<FlyingObjectClicked>()!.OnPointerDown();
        Host.StepFrames(2);
        // Taken before the long wait, so that the check for a parcel does not depend on it
        // outliving its landing.
        var parcel = events.CurrentParcel;

        await Host.StepUntilAsync(() => _root.WindowManager.OpenedWindows.Any(w => w is UfoRandomEventWindow), FrameTasks.Timeout);
        // The ufo crosses for 4 s; the event is counted when it has gone.
        Host.StepSeconds(4f);

        Assert.NotNull(parcel);
        // Exactly one loot request, although the marker was pressed twice.
        Assert.Equal(["POST /game/randomevents/spawn", "POST /game/randomevents/loot"], EventRequests().Select(r => r.Split(' ')[0] + " " + r.Split(' ')[1]));
        var window = (UfoRandomEventWindow)_root.WindowManager.OpenedWindows.Single(w => w is UfoRandomEventWindow);
        Assert.Equal(Plotvale.Scripts.UI.Popups.RandomEventRewardScreen.Soft(1000), window.view!.softCurrencyText!.Value);
        // Level 1 is reported as difficulty 2, and this time as caught.
        Assert.Contains(_events, e => e.Name == "RandomEvents" && (bool)e.Values["Caught"] && (string)e.Values["Type"] == "soft" && (int)e.Values["Difficulty"] == 2);
    }

    [Fact]
    public void An_open_window_holds_back_the_short_event_but_not_the_medium_one()
    {
        var events = ShortEvents(level: 0);
        // The window needs no event behind it: an empty reward is enough to have one open while
        // the timers run out.
        Frame.Post(() => _root.UIManager.OpenWindow<IUfoRandomEventPresenter>(new UfoRandomEventPresenter(new RandomEventReward(), _service)));
        Host.StepFrames(3);
        events.shortEventTimer = 0f;
        Host.StepFrames(3);
        // Kept in a local because the medium event sets the same flag a few frames later.
        var shortStarted = events.eventRunning;
        // Not yet due when set, but it runs out within the frames that follow while the window is
        // still open.
        events.mediumEventTimer = 0.01f;
        Host.StepFrames(3);

        Assert.False(shortStarted);
        Assert.True(events.eventRunning);
    }

    /// <summary>
    /// Wired like the short controller, before its first step. The restart case calls it a second
    /// time to get a controller that shares no state with the first.
    /// </summary>
    private LongRandomEventController LongEvent()
    {
        var events = new GameObject("LongEvent").AddComponent<LongRandomEventController>();
        (events.uIManager, events.control, events.random) = (_root.UIManager, _map, new FixedDraws());
        events.flyingObjectPrefab = RandomEventArt.FlyingObject(RandomEventArt.LongLooks);
        events.dropPrefab = RandomEventArt.Box;
        Host.Step();
        return events;
    }

    /// <summary>
    /// Places the player due north of the point at the given distance. The three seconds let the
    /// character and the range checks catch up before the caller presses anything.
    /// </summary>
    private void WalkTo(GeoPoint box, double metresAway)
    {
        _character.OnLocationChanged(FlyingObjectOffset(box, metresAway));
        Host.StepSeconds(3f);
    }

    private static Vector2 FlyingObjectOffset(GeoPoint from, double north) => MapFloater.Offset(from, 0, north).ToVector2();

    [Fact]
    public async Task The_zeppelin_reports_its_flight_and_box_and_the_box_returns_after_a_restart_and_opens_only_within_100_m()
    {
        new GameObject("API").AddComponent<API>();
        var initialised = false;
        Frame.Post(() => API.Instance!.RandomEvents.SetEventInit((ok, _) => initialised = ok));
        await Host.StepUntilAsync(() => initialised, FrameTasks.Timeout);
        var first = LongEvent();
        Host.StepFrames(2);
        // Read before server time moves, as the state after the first frames must be the cooldown.
        var cooling = first.GetState();
        // 61 s take the server past the cooldown. The host clock has to follow, or the controller
        // would still measure against the old time.
        ServerTime.Advance(TimeSpan.FromSeconds(61));
        Host.Clock.UtcNow = ServerTime.GetUtcNow().UtcDateTime;
        Host.StepSeconds(6.1f);
        first.flyingObjectGO!.OnFlyingObjectClicked();
        await Host.StepUntilAsync(() => first.GetState() == LongRandomEventState.DROP_WAITING, FrameTasks.Timeout);
        // The box glides down to where the flight ended.
        Assert.True(Host.StepUntil(() => first.dropGO!.OnGround, FrameTasks.Timeout));
        var dropped = first.dropGO!.GeoPosition;

        // A new run of the game finds the box where the backend keeps it.
        EngineObject.Destroy(first.dropGO.GameObject);
        // Both the box and its controller are destroyed, so whatever the second controller shows
        // must have come from the backend.
        EngineObject.Destroy(first.GameObject);
        var second = LongEvent();
        Host.StepFrames(2);
        var box = second.dropGO!;
        // Captured before the press, which moves the state on to MINIGAME.
        var restored = (second.GetState(), box.GeoPosition);

        // 120 m and 90 m lie on either side of the 100 m limit. The first press must leave hit
        // unset, so that the second one can still open the box.
        WalkTo(box.GeoPosition, 120);
        box.OnPressed();
        var farHit = box.hit;
        WalkTo(box.GeoPosition, 90);
        box.OnPressed();
        await Host.StepUntilAsync(() => _root.WindowManager.OpenedWindows.Any(w => w is ZeppelinRandomEventWindow), FrameTasks.Timeout);

        Assert.Equal(LongRandomEventState.IN_COOLDOWN, cooling);
        Assert.Equal(LongRandomEventState.DROP_WAITING, restored.Item1);
        // Allows one metre between the box as it landed and as it was restored.
        Assert.InRange(MapView.DistanceKm(dropped.ToVector2(), restored.Item2.ToVector2()) * 1000.0, 0, 1);
        // The box lands about 300 m from the player, well out of reach, which is why the test has
        // to walk.
        Assert.InRange(MapView.DistanceKm(Madrid, dropped.ToVector2()) * 1000.0, 290, 310);
        Assert.False(farHit);
        Assert.Equal(LongRandomEventState.MINIGAME, second.GetState());
        // Compares paths without the HTTP method: the single loot comes last, after the second
        // press, and the refused press sent nothing.
        Assert.Equal(["/game/randomevents", "/game/randomevents", "/game/randomevents", "/game/randomevents/loot"],
            EventRequests().Select(r => r.Split(' ')[1]));
    }

    [Fact]
    public void A_wheel_answers_one_press_and_only_from_within_50_m_whatever_its_height()
    {
        var at = new GeoPoint(Madrid.X, Madrid.Y);
        // The point is where the player stands, so the offset alone decides the distance: 80 m
        // along z, converted to world units, puts the wheel beyond the 50 m limit. The height of
        // 60 units must not count towards the distance.
        var wheel = RandomEventArt.Spawn<WheelDropObject>(_map, RandomEventArt.Wheel, at, new System.Numerics.Vector3(0f, 60f, 80f * _map.WorldUnitsPerMeter));
        var clicks = 0;
        wheel.OnWheelClicked.AddListener(() => clicks++);
        Host.StepFrames(2);
        Assert.False(wheel.InRange);
        wheel.OnPressed();
        Assert.Equal(0, clicks);

        WalkTo(wheel.GeoPosition, 30);
        Assert.True(wheel.InRange);
        // Two presses in range, one click: the wheel takes the first and ignores the second.
        wheel.OnPressed();
        wheel.OnPressed();
        Assert.Equal(1, clicks);
    }
}
