/*
 * Runs the drone's flight from take-off to landing and places the satellite's antenna on the map.
 * DeployVehicle loads the battery time and starts the TakeOff coroutine, which sets riding once
 * the model is up; from then on Update steers, drains timeLeft and, at zero, calls OutOfEnergy for
 * the recharge popup. ShutDown or the popup's landing callback goes through Land, which reports
 * the usage and starts Park, while ForceLeaveVehicle hides the drone at once. Start needs a map,
 * or the markers stay null. Vehicle declares the motion calls, and Drone turns them into animator
 * triggers, events and tilt.
 */
using System.Collections;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Map.Hud;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>The drone over the map and the satellite's antenna: flight, battery, landing and the recharge offer.</summary>
public sealed class VehicleController : Behaviour, IVehicleController
{
    public const double TakeOffStepNorth = 0.0001;
    /// <summary>
    /// Speed at a stick length of 1: a frame of 1/60 s moves the drone about 0.0000167 degrees.
    /// Longitude and latitude use the same factor.
    /// </summary>
    public const double DegreesPerSecond = 0.001;
    public const string AntennaLabel = "Antenna";

    public UIManager? uIManager;
    public IJoystick? joystick;
    public GameObject? bubbleMenu;
    public AdditionalUIHandler? additionalUI;
    public Template? dronePrefab;
    public Template? antennaPrefab;
    public GameObject? batteryParentObjectDisplay;
    public Action? onRideFinish;
    public UiEvent onOutOfEnergy { get; } = new();
    public UiEvent onBatteryRecharged { get; } = new();
    public MapView? control;
    public Vehicle? drone;
    public Marker3D? droneMaker;
    public Marker3D? antennaMarker;
    /// <summary>
    /// Longitude, with the latitude in yCord. They are doubles because a float near 100 degrees
    /// steps by about 0.0000076, too coarse for movements of 0.0000167 or less per frame.
    /// </summary>
    public double xCord;
    public double yCord;
    public bool riding;

    // The land button shows from the take-off on; a tap before the drone is up lands it as soon as it is.
    private bool _takingOff;
    private bool _landOnceUp;
    /// <summary>
    /// Lets OutOfEnergy run once per empty battery: it clears the flag, and DeployVehicle,
    /// OnRedeploy or Land sets it again.
    /// </summary>
    public bool shouldShowRedeploy = true;
    public float startingTime;
    public float timeLeft;
    /// <summary>
    /// Flight seconds summed over recharges until ReportUsage sends them and resets the sum, so one
    /// report can cover several batteries.
    /// </summary>
    public float totalTime;
    public int consecutiveFlights;
    /// <summary>
    /// Set by ShutDown and ForceLeaveVehicle, and kept through the next flight until OutOfEnergy
    /// copies it into the popup's data and clears it.
    /// </summary>
    public bool shutdown;

    /// <summary>The template of the recharge popup; none leaves the empty battery without an offer.</summary>
    public WindowTemplate? droneDeployWindow;

    /// <summary>Where the vehicle service is found for the recharge popup.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public Vector2 VehiclePos => new((float)xCord, (float)yCord);

    protected override void Start()
    {
        control ??= MapView.Instance;
        // Without a map no marker is created and drone stays null, so the other methods reach both
        // through null checks.
        if (control is null)
            return;
        if (dronePrefab is not null)
        {
            droneMaker = control.Markers3D.Create(0, 0, dronePrefab);
            droneMaker.Scale = 1f;
            droneMaker.SortingOrder = 2;
            drone = droneMaker.Instance.GetComponentInChildren<Vehicle>();
            droneMaker.Enabled = false;
        }
        if (antennaPrefab is not null)
        {
            antennaMarker = control.Markers3D.Create(0, 0, antennaPrefab, AntennaLabel);
            antennaMarker.Scale = 1f;
            antennaMarker.Enabled = false;
        }
    }

    /// <summary>
    /// Starts a flight, or refills the battery when the drone is already up. The position is
    /// longitude in X and latitude in Y, and onRideFinish is kept until LeaveVehicle calls it. The
    /// tutorial notice goes out even when there is no drone record.
    /// </summary>
    public void DeployVehicle(Vector2 startingPos, Action onRideFinish)
    {
        var record = GameData.Instance?.Getvehicle(VehicleType.Drone);
        TutorialNotice.Send(TutorialTriggerAction.DroneDeployed);
        // Without the drone's record there is no battery to fly on.
        if (record is null)
            return;
        timeLeft = startingTime = record.duration;
        xCord = startingPos.X;
        yCord = startingPos.Y + TakeOffStepNorth;
        droneMaker?.SetPosition(xCord, yCord);
        this.onRideFinish = onRideFinish;
        shouldShowRedeploy = true;
        // Already in the air, so only the battery display returns, which Update hid when it ran
        // empty. A second TakeOff would replay the launch.
        if (riding)
        {
            batteryParentObjectDisplay?.SetActive(true);
            additionalUI?.SetBatteryFill(1f);
            return;
        }
        drone?.StartUp();
        StartCoroutine(TakeOff());
    }

    public void ReDeploy()
    {
        onBatteryRecharged.Invoke();
        DeployVehicle(VehiclePos, onRideFinish ?? (() => { }));
    }

    private IEnumerator TakeOff()
    {
        if (droneMaker is not null)
            droneMaker.Enabled = true;
        yield return new WaitForSeconds(0.01f);
        additionalUI?.OnVehicleDeployed();
        batteryParentObjectDisplay?.SetActive(true);
        bubbleMenu?.SetActive(false);
        droneMaker?.SetPosition(xCord, yCord + 0.000001);
        _takingOff = true;
        yield return new WaitForSeconds(drone?.DeployTime ?? Vehicle.DefaultDeployTime);
        _takingOff = false;
        riding = true;
        joystick?.Show(true);
        if (_landOnceUp)
        {
            _landOnceUp = false;
            ShutDown();
        }
    }

    protected override void Update()
    {
        if (!riding)
            return;
        // An empty battery levels the drone but keeps riding true, so this branch repeats every
        // frame until a recharge or a landing.
        if (timeLeft <= 0f)
        {
            drone?.MoveTowards(Vector2.Zero);
            if (shouldShowRedeploy)
                OutOfEnergy();
            batteryParentObjectDisplay?.SetActive(false);
            return;
        }
        var dt = Time.DeltaTime;
        var j = joystick?.Direction ?? Vector2.Zero;
        var d = Vector2.Zero;
        if (joystick is not null && j.Length() > joystick.DeadZone)
        {
            d = Steer(j, control?.Camera.Heading ?? 0f);
            xCord += d.X * dt * DegreesPerSecond;
            yCord += d.Y * dt * DegreesPerSecond;
            droneMaker?.SetPosition(xCord, yCord);
        }
        drone?.MoveTowards(d);
        // The battery drains by time, not distance, so hovering costs as much as flying.
        timeLeft -= dt;
        additionalUI?.SetBatteryFill(startingTime > 0f ? timeLeft / startingTime : 0f);
    }

    /// <summary>The stick turned back by the camera's heading, so pushing up always flies towards the top of the screen.</summary>
    public static Vector2 Steer(Vector2 j, float heading)
    {
        // Degrees to radians with the sign turned. With heading 90 and the stick at (0, 1), sin is
        // -1 and cos is 0, which gives (1, 0): pushing up flies east.
        var theta = heading * -0.017453292f;
        var (sin, cos) = MathF.SinCos(theta);
        return new Vector2(j.X * cos - j.Y * sin, j.X * sin + j.Y * cos);
    }

    private void OutOfEnergy()
    {
        onOutOfEnergy.Invoke();
        // Must be cleared here, or the next Update would open the popup again while timeLeft is
        // still zero.
        shouldShowRedeploy = false;
        joystick?.Release();
        var data = new DeployVehicleData { shutdowned = shutdown };
        data.SetRedeployData(Localized("drone_window_recharge_btn"), Localized("ran_out_of_energy"), OnRedeploy, () => Land(false));
        // With no template or no service nothing opens; riding stays true, and ShutDown can still
        // land the drone.
        if (droneDeployWindow is not null && Services.GetService<IVehicleService>() is { } service)
            uIManager?.OpenWindow<IDroneDeployPresenter>(droneDeployWindow, new DroneDeployPresenter.Builder(data, service).BuildSync());
        shutdown = false;
    }

    private static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    /// <summary>
    /// Books the finished battery's time and counts the recharge. It does not refill timeLeft; only
    /// DeployVehicle does that.
    /// </summary>
    public void OnRedeploy()
    {
        onBatteryRecharged.Invoke();
        shouldShowRedeploy = true;
        consecutiveFlights++;
        totalTime += startingTime - timeLeft;
    }

    public void ShutDown()
    {
        if (!riding)
        {
            // During the take-off the tap is remembered and TakeOff lands the drone when it ends.
            // On the ground the flag becomes false and nothing happens.
            _landOnceUp = _takingOff;
            return;
        }
        totalTime += startingTime - timeLeft;
        shutdown = true;
        Land(true);
    }

    private void Land(bool shutdowned)
    {
        // Callers that want the current battery's time in the report must add it to totalTime
        // before this, because ReportUsage resets the sum.
        ReportUsage(shutdowned);
        drone?.Park();
        riding = false;
        shouldShowRedeploy = true;
        timeLeft = 0f;
        joystick?.Release();
        joystick?.Show(false);
        StartCoroutine(Park());
    }

    private void ReportUsage(bool shutdowned)
    {
        AnalyticsManager.LogEvent("droneUsage", new Dictionary<string, object>
        {
            ["consecutive_times"] = consecutiveFlights,
            ["flight_time"] = (int)totalTime,
            ["shutdowned"] = shutdowned ? 1 : 0,
        });
        totalTime = 0f;
        consecutiveFlights = 0;
    }

    /// <summary>
    /// Waits as long as the landing lasts before the menu returns. The drone's marker stays visible
    /// until LeaveVehicle or ForceLeaveVehicle hides it.
    /// </summary>
    private IEnumerator Park()
    {
        yield return new WaitForSeconds(drone?.DeployTime ?? Vehicle.DefaultDeployTime);
        // A forced leave during the landing already put everything away.
        if (droneMaker is { Enabled: false })
            yield break;
        bubbleMenu?.SetActive(true);
        additionalUI?.OnVehicleLand();
    }

    public void LeaveVehicle()
    {
        if (droneMaker is not null)
            droneMaker.Enabled = false;
        onRideFinish?.Invoke();
        joystick?.Show(false);
        bubbleMenu?.SetActive(true);
    }

    /// <summary>
    /// Ends a flight without the landing animation and without calling onRideFinish. Usage is
    /// reported only if the drone was riding, so a call on the ground sends no event.
    /// </summary>
    public void ForceLeaveVehicle()
    {
        _landOnceUp = false;
        if (riding)
        {
            riding = false;
            totalTime += startingTime - timeLeft;
            timeLeft = 0f;
            shutdown = true;
            ReportUsage(true);
        }
        if (droneMaker is not null)
            droneMaker.Enabled = false;
        joystick?.Release();
        joystick?.Show(false);
        bubbleMenu?.SetActive(true);
    }

    public void SetVehiclePos(double[] pos, VehicleType type)
    {
        // Only the satellite is placed here, and pos must hold at least longitude then latitude;
        // null or a shorter array is ignored.
        if (type != VehicleType.Satellite || antennaMarker is null || pos is not [var longitude, var latitude, ..])
            return;
        antennaMarker.SetPosition(longitude, latitude);
        antennaMarker.Enabled = true;
    }
}

/// <summary>What steers the drone: a direction with a dead zone, which can be let go and hidden.</summary>
public interface IJoystick
{
    Vector2 Direction { get; }

    float DeadZone { get; }

    void Release();

    void Show(bool visible);
}

/// <summary>A flying vehicle's model.</summary>
public abstract class Vehicle : Behaviour
{
    public const float DefaultDeployTime = 2.5f;

    public VehicleData? data;
    public float DeployTime = DefaultDeployTime;

    public abstract void MoveTowards(Vector2 direction);

    public abstract void StartUp();

    public abstract void Park();
}

/// <summary>The drone's model: takes off and lands by its animator and leans into its motion.</summary>
public sealed class Drone : Vehicle
{
    public const string TakeOffTrigger = "TakeOff";
    public const string LandTrigger = "Land";

    public TriggerAnimator? anim;
    public Transform? root;
    public float tilt = 12f;
    public float forwardTilt = 18f;
    public float lerp = 0.1f;
    public UiEvent onDroneTakeOff { get; } = new();
    public UiEvent onDroneLanding { get; } = new();
    public UiEvent onDroneFlightStart { get; } = new();
    public UiEvent onDroneMoveStart { get; } = new();
    public UiEvent onDroneMoveStop { get; } = new();
    public UiEvent onDroneFlightStop { get; } = new();
    public UiEvent onDroneDisable { get; } = new();
    public bool moving;

    public override void StartUp()
    {
        onDroneTakeOff.Invoke();
        // The opposite trigger is cleared first, so a landing request still pending cannot play
        // right after the take-off.
        anim?.ResetTrigger(LandTrigger);
        anim?.SetTrigger(TakeOffTrigger);
    }

    public override void Park()
    {
        onDroneFlightStop.Invoke();
        if (root is not null)
            root.LocalEulerAngles = new Vector3(0f, root.LocalEulerAngles.Y, 0f);
        onDroneLanding.Invoke();
        anim?.ResetTrigger(TakeOffTrigger);
        anim?.SetTrigger(LandTrigger);
    }

    public void onStartFlying() => onDroneFlightStart.Invoke();

    protected override void OnDisable() => onDroneDisable.Invoke();

    public override void MoveTowards(Vector2 direction)
    {
        var m = direction.Length();
        // Fires the start event on the first non-zero direction and the stop event on the first
        // zero after it. Repeated zeros while still fire nothing.
        if (m > 0f || moving)
        {
            if (!moving)
            {
                onDroneMoveStart.Invoke();
                moving = true;
            }
            else if (m == 0f)
            {
                onDroneMoveStop.Invoke();
                moving = false;
            }
        }
        if (root is null)
            return;
        var pitchGain = direction.Y > 0f ? forwardTilt : tilt;
        var e = root.LocalEulerAngles;
        // Angles above 180 become negative, so 350 is read as -10 and eases to -9 at the default
        // lerp. Unchanged, it would ease to 315 and swing the model round.
        var x = e.X > 180f ? e.X - 360f : e.X;
        var z = e.Z > 180f ? e.Z - 360f : e.Z;
        // Each call moves a tenth of the way to the target at the default lerp. Full forward from
        // level gives -1.8 degrees of pitch, then settles at -18; full sideways settles at 12
        // degrees of roll. The heading in Y is left alone.
        root.LocalEulerAngles = new Vector3((1f - lerp) * x - lerp * direction.Y * pitchGain, e.Y, (1f - lerp) * z + lerp * direction.X * tilt);
    }
}
