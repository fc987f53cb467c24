/*
 * Exercises the drone and satellite from launch to landing or cooldown, with the map, HUD,
 * character, vehicle controller and popups wired together over a local backend. Tests post clicks
 * and commands into the frame loop, step simulated time, and then read controller state, popup
 * texts, logged analytics events and the backend's request log. Timing carries much of the
 * meaning: take-off ends within three seconds, a full battery lasts sixty, and each vehicle has
 * its own cooldown. Setup replaces process-wide state (culture, service locator, analytics
 * listener), which disposal has to put back.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.Maps;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Map.Hud;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.Unlockables;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Map.Vehicles;

/// <summary>The drone's flight and the satellite's launch as the map builds them, against the local backend.</summary>
public sealed class DroneAndSatelliteTests : HoldingsFixture
{
    /// <summary>
    /// X is longitude and Y is latitude. Both are narrowed to float, which is why later position
    /// checks allow for lost digits.
    /// </summary>
    private static readonly Vector2 Start = new((float)Longitude, (float)Latitude);
    private readonly List<(string Name, IReadOnlyDictionary<string, object> Values)> _events = [];
    private EnglishTexts _texts = null!;
    private CultureInfo _culture = null!;
    private ServiceLocator? _earlierServices;
    private UiRoot _root = null!;
    private MapView _map = null!;
    private AdditionalUIHandler _hud = null!;
    private CharacterController _character = null!;
    private VehicleController _vehicles = null!;

    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        // The culture is saved before it is replaced, so that disposal can restore it. A fixed
        // culture keeps formatted texts the same on every machine.
        _culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        await base.InitializeAsync();
        _texts = new EnglishTexts();
        Data.unlockableFeaturesProvider = GameFeatures.CreateProvider();
        // Takes the current locator away and keeps it for disposal, so the vehicle service
        // registered next goes into a fresh instance and does not leak into other tests.
        _earlierServices = ServiceLocator.Swap(null);
        ServiceLocator.Instance.RegisterService<IVehicleService>(new VehicleService(new VehicleRepository(new HttpClientAsync())));
        // The event is static and outlives this test object. Without the matching removal in
        // DisposeAsync, later tests would keep adding to this list.
        AnalyticsManager.EventLogged += OnEvent;
        new GameObject("scheduler").AddComponent<Scheduler>();
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(VehicleWindowTemplates.All()));
        _map = MapView.Create();
        _hud = MapHud.Create();
        _character = new GameObject("Character").AddComponent<CharacterController>();
        _character.control = _map;
        _character.characterPrefab = MapArt.Avatar();
        _character.additionalUI = _hud;
        _character.uIManager = _root.UIManager;
        _vehicles = new GameObject("Vehicles").AddComponent<VehicleController>();
        _vehicles.uIManager = _root.UIManager;
        _vehicles.control = _map;
        _vehicles.additionalUI = _hud;
        _vehicles.dronePrefab = MapArt.Drone();
        _vehicles.antennaPrefab = MapArt.Antenna();
        _vehicles.batteryParentObjectDisplay = _hud.droneBatteryBox;
        _vehicles.droneDeployWindow = VehicleWindowTemplates.DroneDeploy;
        _vehicles.joystick = VehicleWindowTemplates.Joystick(_hud.Transform);
        // The character and the vehicle controller work together: tests deploy through the
        // character and land through the controller. The link is made after the controller's own
        // fields are filled.
        _character.vehicleController = _vehicles;
        Host.StepFrames(2);
        // The character gets its position before any test runs, since the drone takes off from
        // there. The frames on either side let the new components run before and after the change.
        _character.OnLocationChanged(Start);
        Host.StepFrames(2);
    }

    public override async Task DisposeAsync()
    {
        // Listener and locator are put back before the base fixture shuts down. The culture is
        // restored last, so the shutdown still runs under the one the test used.
        AnalyticsManager.EventLogged -= OnEvent;
        ServiceLocator.Swap(_earlierServices);
        _texts.Dispose();
        await base.DisposeAsync();
        CultureInfo.CurrentCulture = _culture;
    }

    private void OnEvent(string name, IReadOnlyDictionary<string, object> values) => _events.Add((name, values));

    /// <summary>
    /// Matches part of the logged text, case-sensitively. "/users/vehicles/deploy" therefore does
    /// not count "forceDeploy" calls, while "/users/vehicles" counts both.
    /// </summary>
    private int Requests(string path) => Backend.Server.Requests.Snapshot().Count(r => r.Contains(path, StringComparison.Ordinal));

    /// <summary>
    /// Fails when no window of the type is open and also when two are, so each use checks for
    /// duplicates as well.
    /// </summary>
    private T Opened<T>() => _root.WindowManager.OpenedWindows.OfType<T>().Single();

    /// <summary>
    /// Three seconds cover the whole take-off; after one second the drone is not yet riding, as the
    /// landing test shows. The assertion stops a test here if the flight never began.
    /// </summary>
    private void FlyUp()
    {
        Frame.Post(_character.DeployVehicle);
        Host.StepSeconds(3);
        Assert.True(_vehicles.riding);
    }

    /// <summary>
    /// Each row is a heading, a stick position and the expected east and north parts. With the
    /// camera at 90 degrees, stick up (0, 1) becomes (1, 0), due east; at 180 degrees, stick right
    /// becomes west.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, 1f, 0f)]
    [InlineData(180f, 1f, 0f, -1f, 0f)]
    public void The_stick_is_turned_back_by_the_camera_heading(float heading, float x, float y, float east, float north)
    {
        var d = VehicleController.Steer(new Vector2(x, y), heading);

        // Four decimals absorb the tiny remainder that sine and cosine leave in single precision,
        // where an exact zero can't be expected.
        Assert.Equal(east, d.X, 4);
        Assert.Equal(north, d.Y, 4);
    }

    [Fact]
    public void The_drone_takes_off_north_of_the_character_flies_by_keys_and_drains_its_battery()
    {
        Frame.Post(_character.DeployVehicle);
        Host.Step();
        // Read one frame into the take-off, so it is the launch point before any steering could
        // move the drone.
        var launch = _vehicles.droneMaker!.Position;
        Host.StepSeconds(3);
        // Stored now and asserted later, together with the rest, so the screenshot is saved even
        // if a check fails.
        var joystickShown = _vehicles.joystick is DesktopJoystick { GameObject.ActiveSelf: true };
        _map.Camera.Heading = 90f;
        // Inside the dead zone nothing moves, yet the battery runs.
        var before = _vehicles.VehiclePos;
        Host.StepSeconds(1);
        var stillAt = _vehicles.VehiclePos;
        Host.Send(InputEvent.KeyDown(KeyCode.W));
        Host.StepSeconds(2);
        Host.Send(InputEvent.KeyUp(KeyCode.W));
        Host.Step();
        ScreenShots.Save(Host, "drone-flying");

        // The character's point is single precision.
        Assert.Equal(Latitude + VehicleController.TakeOffStepNorth, launch.Latitude, 5);
        Assert.Equal(Longitude, launch.Longitude, 5);
        Assert.True(joystickShown);
        Assert.Equal(before, stillAt);
        // Up on a camera turned by 90 degrees flies east, 0.001 degree a second.
        Assert.InRange(_vehicles.VehiclePos.X - before.X, 0.0018f, 0.0022f);
        // North must stay put: if the heading were ignored, the W key would change Y instead of X.
        Assert.Equal(before.Y, _vehicles.VehiclePos.Y, 5);
        // Of 60 seconds, 3 are spent hovering and steering, plus what was left of the 3-second
        // wait once the take-off had ended. That leaves a little under 57, and the range allows
        // for frame steps.
        Assert.InRange(_vehicles.timeLeft, 55f, 58f);
        Assert.Equal(CharacterController.characterState.drone, _character.currentState);
    }

    /// <summary>
    /// Landing is requested while the drone is still climbing. The request must be remembered and
    /// carried out after the climb, neither dropped nor cutting it short.
    /// </summary>
    [Fact]
    public void Land_pressed_during_the_take_off_lands_the_drone_once_it_is_up()
    {
        Frame.Post(_character.DeployVehicle);
        Host.StepSeconds(1);
        Assert.False(_vehicles.riding);
        Assert.True(_hud.landButton!.GameObject.ActiveInHierarchy);

        Frame.Post(_vehicles.ShutDown);
        // Three seconds after launch the drone would normally be riding, as in FlyUp. Here it must
        // not be, and three more seconds are enough to finish the landing.
        Host.StepSeconds(2);
        Assert.False(_vehicles.riding);
        Host.StepSeconds(3);
        // The HUD swaps its buttons on landing: redeploy appears and land goes away.
        Assert.True(_hud.redeployButton!.ActiveSelf);
        Assert.False(_hud.landButton.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_empty_battery_offers_one_recharge_and_closing_it_lands_the_drone()
    {
        FlyUp();
        // Stops shortly before the battery runs out and notes the position. The three seconds
        // after it carry the flight past the 60-second limit.
        Host.StepSeconds(58);
        var hovering = _vehicles.VehiclePos;
        Host.StepSeconds(3);
        var popup = Opened<DroneDeployPopupWindow>();
        var view = popup.view!;
        // Popup values are copied while it is open, because it is closed before the assertions
        // run.
        var shown = (view.redeployBlock!.ActiveSelf, view.forceDeployBlock!.ActiveSelf, view.redeployText!.Value, view.forceDeployButtonText!.Value, view.CostText!.Value);
        ScreenShots.Save(Host, "drone-out-of-energy");
        Host.StepSeconds(2);
        // Two more seconds on an empty battery must not open a second popup.
        var popups = _root.WindowManager.OpenedWindows.OfType<DroneDeployPopupWindow>().Count();

        Frame.Post(popup.Close);
        Host.StepSeconds(4);

        Assert.Equal((true, false, "Your drone ran out of energy.", "Recharge now!", "30"), shown);
        Assert.Equal(1, popups);
        Assert.Equal(hovering, _vehicles.VehiclePos);
        Assert.False(_vehicles.riding);
        var usage = Assert.Single(_events, e => e.Name == "droneUsage");
        // A flight ended by closing the recharge popup is logged once, with 0 under "shutdowned".
        Assert.Equal(0, usage.Values["shutdowned"]);
        Assert.True(_hud.returnToLauchingPosButton!.ActiveSelf);
        Assert.True(_hud.redeployButton!.ActiveSelf);
    }

    [Fact]
    public async Task The_map_s_recharge_button_opens_the_plain_popup_whose_payment_relaunches_the_drone()
    {
        FlyUp();
        Frame.Post(_vehicles.ShutDown);
        Host.StepSeconds(3);
        var recharge = _hud.redeployButton!.AddComponent<RedeployDroneButton>();
        (recharge.uiManager, recharge.deployVehicleWindow) = (_root.UIManager, VehicleWindowTemplates.DeployVehicle);
        Frame.Post(recharge.Open);
        Host.StepSeconds(1);
        var view = Opened<DeployVehiclePopupWindow>().view!;
        Assert.Equal((true, false, "30"), (view.redeployBlock!.ActiveSelf, view.forceDeployBlock!.ActiveSelf, view.CostText!.Value));
        // Empties the log so that the count below covers only the payment and not the first
        // deployment.
        Backend.Server.Requests.Clear();

        // The paid launch is a backend call, so the test steps until the popup has closed and not
        // for a fixed time.
        Frame.Post(() => view.forceDeployButton!.OnClick.Invoke());
        await Host.StepUntilAsync(() => _root.WindowManager.OpenedWindows.Count == 0, FrameTasks.Timeout);
        Host.Step();

        Assert.Equal(1, Requests("/users/vehicles/forceDeploy"));
        // The drone was down: it takes off again from the character.
        Assert.True(Host.StepUntil(() => _vehicles.riding, FrameTasks.Timeout));
    }

    [Fact]
    public async Task Paying_the_recharge_refills_the_battery_north_of_the_drone_without_a_second_take_off()
    {
        FlyUp();
        // With the 3 seconds in FlyUp this makes 64 since launch, enough for take-off and a full
        // 60-second battery.
        Host.StepSeconds(61);
        var hovering = _vehicles.VehiclePos;
        var view = Opened<DroneDeployPopupWindow>().view!;
        Backend.Server.Requests.Clear();

        Frame.Post(() => view.forceDeployButton!.OnClick.Invoke());
        await Host.StepUntilAsync(() => _root.WindowManager.OpenedWindows.Count == 0, FrameTasks.Timeout);
        Host.Step();

        Assert.Equal(1, Requests("/users/vehicles/forceDeploy"));
        // The balance starts at 100 and the recharge costs 30, the price the popup shows, so 70
        // must remain.
        Assert.Equal(100 - 30, Data.HardCurrency);
        Assert.True(_vehicles.riding);
        // Read right after the payment, the battery is back at 60 with at most half a second used.
        Assert.InRange(_vehicles.timeLeft, 59.5f, 60f);
        // The drone moves one take-off step north of where it hovered, not of the character, which
        // tells a refill from a new launch.
        Assert.Equal(hovering.Y + VehicleController.TakeOffStepNorth, _vehicles.VehiclePos.Y, 5);
        Assert.Equal(1, _vehicles.consecutiveFlights);
        Assert.Contains(_events, e => e.Name == "droneEnergyRefill" && (int)e.Values["hard"] == 30);
        // No usage event yet, because the flight goes on; one here would mean the refill had ended
        // it.
        Assert.DoesNotContain(_events, e => e.Name == "droneUsage");
    }

    [Fact]
    public void The_paid_launch_sends_nothing_without_the_hard_currency_and_its_countdown_closes_the_popup()
    {
        var closed = 0;
        var data = new DeployVehicleData();
        // Three seconds of countdown: one passes before the click and four after it, so the popup
        // has to close on its own.
        data.SetForceDeployData(3f, "Launch now!", "The satellite is not ready yet.", null);
        data.onClose = () => closed++;
        // 10 is less than the 60 this launch costs, so the click must stop before any request is
        // sent.
        Data.hardCurrency.Value = 10;
        Frame.Post(() => _root.UIManager.OpenWindow<ISatelliteDeployPresenter>(
            new SatelliteDeployPresenter.Builder(data, ServiceLocator.Instance.GetService<IVehicleService>()!).BuildSync()));
        Host.StepSeconds(1);
        var view = Opened<SatelliteDeployPopupWindow>().view!;
        var blocks = (view.forceDeployBlock!.ActiveSelf, view.redeployBlock!.ActiveSelf, view.forceDeployText!.Value, view.CostText!.Value);
        Backend.Server.Requests.Clear();
        Frame.Post(() => view.forceDeployButton!.OnClick.Invoke());
        Host.StepSeconds(4);

        Assert.Equal((true, false, "The satellite is not ready yet.", "60"), blocks);
        Assert.Equal(0, Requests("/users/vehicles"));
        Assert.Empty(_root.WindowManager.OpenedWindows.OfType<SatelliteDeployPopupWindow>());
        // The close callback must run exactly once, even though a refused click came before the
        // countdown ended.
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Whole minutes are cut off, not rounded: 59 s gives 0, 61 s gives 1, and 3599 s, nearly an
    /// hour, gives 59.
    /// </summary>
    [Theory]
    [InlineData(59f, 0)]
    [InlineData(61f, 1)]
    [InlineData(3599f, 59)]
    public void Time_remaining_is_reported_in_whole_minutes(float seconds, int minutes) =>
        Assert.Equal(minutes, DeployVehiclePopUpPresenter.MinutesRemaining(seconds));

    [Fact]
    public async Task The_exploration_popup_launches_the_drone_for_free_then_offers_the_paid_launch_while_it_cools_down()
    {
        var caller = _hud.vehicleButton!.AddComponent<ExplorationPopUpWindowCaller>();
        (caller._manager, caller._explorationWindowPrefab) = (_root.UIManager, VehicleWindowTemplates.Exploration);
        Frame.Post(caller.Open);
        Host.StepSeconds(1);
        var local = Opened<ExplorationPopUpWindow>().view!.explorationButton!;
        // Read before the launch, since the launch starts the cooldown that turns this button
        // inactive.
        var readyFirst = local.IsActive;
        ScreenShots.Save(Host, "exploration-popup");
        Backend.Server.Requests.Clear();

        Frame.Post(() => local.activeModuleButton!.OnClick.Invoke());
        // Waits for the button's own routine to finish; the log, the character and the window list
        // are compared after that.
        await Host.StepUntilAsync(() => local.Routine is { IsCompleted: true }, FrameTasks.Timeout);
        Host.StepSeconds(1);
        // Expected to be (1, true, 0): one free deployment, the character riding, and the popup
        // closed by itself.
        var launched = (Requests("/users/vehicles/deploy"), _character.onVehicle, _root.WindowManager.OpenedWindows.Count);

        Frame.Post(caller.Open);
        Host.StepSeconds(1);
        var again = Opened<ExplorationPopUpWindow>().view!.explorationButton!;
        var left = again.countdown!.getRemainingTime();
        Frame.Post(() => again.inactiveModuleButton!.OnClick.Invoke());
        Host.StepSeconds(1);
        var paid = Opened<DroneDeployPopupWindow>().view!;

        Assert.True(readyFirst);
        Assert.Equal((1, true, 0), launched);
        Assert.False(again.IsActive);
        // The drone's cooldown is an hour, 3600 s, and up to ten seconds may have passed since the
        // launch.
        Assert.InRange(left, 3590f, 3600f);
        Assert.Equal((true, "Your drone is recharging."), (paid.forceDeployBlock!.ActiveSelf, paid.forceDeployText!.Value));
    }

    /// <summary>
    /// Opens the exploration popup, goes on to the satellite's destinations and returns that view.
    /// The cells arrive asynchronously, so it waits for all eight; looking one up earlier could
    /// find nothing.
    /// </summary>
    private async Task<GlobalExplorationPopupViewer> OpenDestinations()
    {
        Frame.Post(() => _root.UIManager.OpenWindow<IExplorationPopupPresenter>(VehicleWindowTemplates.Exploration, new ExplorationPopupPresenter()));
        Host.StepSeconds(1);
        Frame.Post(() => Opened<ExplorationPopUpWindow>().view!.deploySatelliteButton!.OnClick.Invoke());
        Host.StepSeconds(1);
        var view = Opened<GlobalExplorationPopupWindow>()._view!;
        await Host.StepUntilAsync(() => view._destinationsContainer!.ChildCount == 8, FrameTasks.Timeout);
        Host.StepFrames(2);
        return view;
    }

    /// <summary>
    /// Finds a cell by the name it displays. Single fails on a missing name and on a repeated one.
    /// </summary>
    private static GlobalDestinationCell Cell(GlobalExplorationPopupViewer view, string name) =>
        Enumerable.Range(0, view._destinationsContainer!.ChildCount).Select(i => view._destinationsContainer.GetChild(i).GetComponent<GlobalDestinationCell>()!)
            .Single(c => c.countryText!.Value == name);

    [Fact]
    public async Task The_satellite_goes_to_a_chosen_landmark_and_while_it_cools_down_offers_the_paid_launch()
    {
        var view = await OpenDestinations();
        var paris = Cell(view, "Paris");
        var ready = (view._activeBanner!.ActiveSelf, paris.flagImage!.Sprite is not null);
        ScreenShots.Save(Host, "satellite-destinations");
        Frame.Post(paris.OnClick);
        Host.StepSeconds(1);
        var ask = Opened<SatelliteDeployPopupWindow>().view!;
        // The free launch shows a question and hides the paid button; later, during the cooldown,
        // the paid block is shown instead.
        var question = (ask.redeployText!.Value, ask.forceDeployButton!.GameObject.ActiveSelf);
        Backend.Server.Requests.Clear();
        Frame.Post(() => ask.redeployButton!.OnClick.Invoke());
        // The character's satellite flag is set only after the launch has gone through, so it
        // serves as the end of the asynchronous call.
        await Host.StepUntilAsync(() => _character.onSatellite, FrameTasks.Timeout);
        Host.StepSeconds(2);
        var antenna = _vehicles.antennaMarker!;

        var cooling = await OpenDestinations();
        var disabled = (cooling._activeBanner!.ActiveSelf, cooling._disabledBanner!.ActiveSelf);
        Frame.Post(Cell(cooling, "Tokyo").OnClick);
        Host.StepSeconds(1);
        var offer = Opened<SatelliteDeployPopupWindow>().view!;

        Assert.Equal((true, true), ready);
        Assert.Equal(("Send the satellite to Paris?", false), question);
        Assert.Equal(1, Requests("/users/vehicles/deploy"));
        Assert.True(antenna.Enabled);
        // The antenna has to stand at the landmark's latitude, which shows that the chosen cell's
        // position reached the map.
        Assert.Equal(48.8584, antenna.Position.Latitude, 3);
        Assert.True(Contains("satelliteUsage", "city", "Paris"));
        Assert.Equal((false, true), disabled);
        Assert.Equal((true, "The satellite is not ready yet."), (offer.forceDeployBlock!.ActiveSelf, offer.forceDeployText!.Value));
        // The satellite cools down for four hours, 4 x 3600 = 14,400 s, and the range leaves 100 s
        // for the steps in between.
        Assert.InRange(offer.countdown!.getRemainingTime(), 14_300f, 14_400f);
    }

    [Fact]
    public async Task The_older_exploration_popup_sends_the_satellite_through_the_older_destinations_and_launch_popup()
    {
        // The older windows work through the API component, not the service locator. The landmarks
        // are loaded before the popup opens, so the destination list has its entries.
        new GameObject("API").AddComponent<API>();
        var loaded = false;
        Frame.Post(() => API.Instance!.Vehicle.GetGlobalLandmarks(ok => loaded = ok));
        await Host.StepUntilAsync(() => loaded, FrameTasks.Timeout);
        Frame.Post(() => _root.WindowManager.OpenWindow(VehicleWindowTemplates.OlderExploration, null));
        Host.StepSeconds(1);
        Frame.Post(() => Opened<ExplorationPopupController>().satelliteButton!.OnClick.Invoke());
        Host.StepSeconds(1);
        var destinations = Opened<GlobalExplorationPopupController>();
        var cells = destinations.destinationsContainer!.ChildCount;
        var ready = destinations.activeBanner!.ActiveSelf;
        ScreenShots.Save(Host, "older-satellite-destinations");
        var paris = Enumerable.Range(0, cells).Select(i => destinations.destinationsContainer.GetChild(i).GetComponent<GlobalDestinationCell>()!)
            .Single(c => c.countryText!.Value == "Paris");
        Frame.Post(paris.OnClick);
        Host.StepSeconds(1);
        var ask = Opened<DeployVehiclePopupController>();
        var question = (ask.redeployText!.Value, ask.forceDeployButton!.GameObject.ActiveSelf);
        ScreenShots.Save(Host, "older-satellite-launch");
        Backend.Server.Requests.Clear();
        Frame.Post(() => ask.redeployButton!.OnClick.Invoke());
        await Host.StepUntilAsync(() => _character.onSatellite, FrameTasks.Timeout);
        Host.StepSeconds(2);
        // The launch popup must be gone by now; it is checked before the next window opens, as a
        // choice there opens the same type again.
        var launchOpen = _root.WindowManager.OpenedWindows.OfType<DeployVehiclePopupController>().Any();

        // Back on the destinations, the satellite now cools down and a choice offers the paid launch.
        Frame.Post(() => _root.WindowManager.OpenWindow(VehicleWindowTemplates.OlderGlobalExploration, null));
        Host.StepSeconds(1);
        // Last takes the window opened most recently, since an earlier one of the same type may
        // still be in the list.
        var cooling = _root.WindowManager.OpenedWindows.OfType<GlobalExplorationPopupController>().Last();
        var disabled = (cooling.onCooldown, cooling.disabledBanner!.ActiveSelf);
        // Calls the choice handler directly with a zero position, which is enough because a
        // satellite on cooldown leads to the paid offer and not to a launch.
        Frame.Post(() => cooling.OnDestinationChoose("Tokyo", Vector2.Zero));
        Host.StepSeconds(1);
        var offer = _root.WindowManager.OpenedWindows.OfType<DeployVehiclePopupController>().Last();

        Assert.Equal((8, true), (cells, ready));
        Assert.Equal(("Send the satellite to Paris?", false), question);
        Assert.Equal(1, Requests("/users/vehicles/deploy"));
        Assert.Equal(48.8584, _vehicles.antennaMarker!.Position.Latitude, 3);
        Assert.True(Contains("satelliteUsage", "city", "Paris"));
        Assert.False(launchOpen);
        Assert.Equal((true, true), disabled);
        Assert.Equal((true, "The satellite is not ready yet."), (offer.forceDeployBlock!.ActiveSelf, offer.forceDeployText!.Value));
        Assert.InRange(offer.countdown!.getRemainingTime(), 14_300f, 14_400f);
    }

    /// <summary>
    /// Passing data of the wrong type, here a string, must leave no popup open. Passing null is
    /// allowed and gives the drone's recharge, with only the paid button showing.
    /// </summary>
    [Fact]
    public void The_older_launch_popup_refuses_other_data_and_without_data_offers_the_recharge()
    {
        Frame.Post(() => _root.WindowManager.OpenWindow(VehicleWindowTemplates.OlderSatelliteDeploy, "nothing"));
        Host.StepSeconds(1);
        var refused = _root.WindowManager.OpenedWindows.OfType<DeployVehiclePopupController>().Any();
        Frame.Post(() => _root.WindowManager.OpenWindow(VehicleWindowTemplates.OlderSatelliteDeploy, null));
        Host.StepSeconds(1);
        var recharge = Opened<DeployVehiclePopupController>();

        Assert.False(refused);
        Assert.Equal((true, false), (recharge.redeployBlock!.ActiveSelf, recharge.redeployButton!.GameObject.ActiveSelf));
        Assert.True(recharge.forceDeployButton!.GameObject.ActiveSelf);
        Assert.Equal("Your drone ran out of energy.", recharge.redeployText!.Value);
    }

    /// <summary>
    /// The value is looked up only when the name matches, so events without the key do no harm
    /// under other names. Equals compares boxed values by content, not by reference.
    /// </summary>
    private bool Contains(string name, string key, object value) => _events.Any(e => e.Name == name && Equals(e.Values[key], value));

    [Fact]
    public void A_player_below_the_satellite_level_gets_the_unlock_message()
    {
        // Level 0 is below what the satellite needs, so the same button that opens the
        // destinations elsewhere must show a message instead.
        GameData.LocalUser!.level = 0;
        Frame.Post(() => _root.UIManager.OpenWindow<IExplorationPopupPresenter>(VehicleWindowTemplates.Exploration, new ExplorationPopupPresenter()));
        Host.StepSeconds(1);
        Frame.Post(() => Opened<ExplorationPopUpWindow>().view!.deploySatelliteButton!.OnClick.Invoke());
        Host.StepSeconds(1);

        Assert.Empty(_root.WindowManager.OpenedWindows.OfType<GlobalExplorationPopupWindow>());
        // Looks only for the digit 1 in the message, so its wording may change without breaking
        // the test.
        Assert.Contains("1", Opened<MessageWindow>().GetComponentInChildren<MessageView>()!.messageText!.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty code and a null one both fall back to the default flag; any other is lower-cased
    /// into the path, so "FR" ends in "fr".
    /// </summary>
    [Theory]
    [InlineData("FR", "UI/Flags/fr")]
    [InlineData("", "UI/Flags/default")]
    [InlineData(null, "UI/Flags/default")]
    public void Flags_are_looked_up_by_the_lower_cased_code(string? code, string path) =>
        Assert.Equal(path, GlobalDestinationCell.FlagPath(code));
}
