using Plotvale.Scripts.Analytics;
using System.Collections;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Map.Hud;
using Plotvale.Scripts.TeleportPopup;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// The player's presence on the map: the avatar glides to each GPS fix and turns with the compass, the map
/// stays on the point the player stands on (the avatar or a branch travelled to), and every 250 m that point
/// moves the neighbourhood is fetched again. It also closes the loading screen once the game scene is up.
/// </summary>
public sealed class CharacterController : Singleton<CharacterController>
{
    public enum characterState
    {
        avatar = 0,
        branch = 1,
        drone = 2,
        satellite = 3,
    }

    public const float FIND_PROPERTY_DISTANCE = 250f;
    public const float GlideLimitMeters = 100f;
    public const float CloseDelaySeconds = 1f;

    /// <summary>The travel animation window, of presenter type <see cref="ITeleportAnimationWindowPresenter"/>.</summary>
    public WindowTemplate? teleportAnimationWindow;
    public UIManager? uIManager;
    public Template? characterPrefab;
    public AdditionalUIHandler? additionalUI;
    public Vector2 CurrentPos;
    public Branch? FixedLocationBranch;
    public MapView? control;
    public Marker3D? characterMarker;
    public IVehicleController? vehicleController;
    public Vector2 satellitePos;
    public bool FollowingAvatar = true;
    public characterState currentState = characterState.avatar;
    public bool onVehicle;
    public bool onSatellite;
    public Vector2 lastFindPropertyCoordinates;
    public bool locationInitialized;
    public float compassValue;
    public float currentCompassValue;
    public bool compassInitialized;
    public float interpolationStartTime;
    public float interpolationDuration = 1f;
    public float interpolationTime;
    public Vector2 interpolationStart;
    public Vector2 interpolationEnd;
    public Vector2 interpolationPos;

    private ILocationService? _location;

    public event Action? onGameIsReady;

    public bool IsGameReady { get; private set; }

    /// <summary>The factory asked for the neighbourhood; the scene's one when none was set.</summary>
    public MapEntitiesFactory? Factory { get; set; }

    /// <summary>The avatar's uniform scale at a zoom level, or none where it is hidden.</summary>
    public static float? AvatarScale(int zoom) => zoom is >= 5 and <= 9 ? 10f / MathF.Pow(2f, zoom - 4) : null;

    protected override void Start()
    {
        control ??= MapView.Instance;
        _location = DeviceLocation.Service;
        _location.PositionChanged += OnLocationChanged;
        _location.CompassChanged += OnCompassChanged;
        if (_location is SimulatedLocationService simulated)
            simulated.TurnedByKeys += OnTurnedByKeys;
        if (control is not null)
        {
            control.OnChangeZoom += OnChangeZoom;
            if (characterPrefab is not null)
            {
                characterMarker = control.Markers3D.Create(0, 0, characterPrefab, "Avatar");
                characterMarker.Scale = 0.16f;
                // The player always sees themselves, even standing on a landmark.
                characterMarker.SortingOrder = 1;
                characterMarker.Enabled = false;
                OnChangeZoom();
            }
        }
        _location.Start();
        // The login already started the service and heard its first fix: take the current one now.
        if (_location.Status == LocationServiceStatus.Running)
            OnLocationChanged(new Vector2(_location.LastData.Longitude, _location.LastData.Latitude));
        StartCoroutine(CloseLoading());
    }

    protected override void OnDestroy()
    {
        if (_location is not null)
        {
            _location.PositionChanged -= OnLocationChanged;
            _location.CompassChanged -= OnCompassChanged;
            if (_location is SimulatedLocationService simulated)
                simulated.TurnedByKeys -= OnTurnedByKeys;
        }
        if (control is not null)
            control.OnChangeZoom -= OnChangeZoom;
        base.OnDestroy();
    }

    public void OnLocationChanged(Vector2 position)
    {
        if (position.LengthSquared() < 1e-10f)
            return;
        var now = Time.TimeSinceStart;
        if (locationInitialized && MapView.DistanceKm(interpolationPos, position) * 1000.0 < GlideLimitMeters)
        {
            interpolationStart = interpolationPos;
            interpolationEnd = position;
            interpolationDuration = now - interpolationStartTime;
            interpolationStartTime = now;
            interpolationTime = 0f;
            return;
        }
        if (!locationInitialized)
        {
            locationInitialized = true;
            if (characterMarker is not null)
                characterMarker.Enabled = true;
        }
        interpolationStart = interpolationEnd = interpolationPos = position;
        interpolationDuration = 1f;
        interpolationStartTime = now;
        interpolationTime = 0f;
    }

    public void OnCompassChanged(float heading)
    {
        currentCompassValue = heading;
        compassInitialized = true;
    }

    // The desktop's compass is the arrow keys: turning with them is turning the device, so the view
    // follows the heading again, as a drag of the map stops it following.
    private void OnTurnedByKeys()
    {
        if (GameManager.Instance is { } game)
            game.useAccelerometer = true;
    }

    public void OnChangeZoom()
    {
        if (characterMarker is null || control is null)
            return;
        if (AvatarScale(control.Zoom) is { } scale)
        {
            characterMarker.Scale = scale;
            characterMarker.Enabled = locationInitialized;
        }
        else
        {
            characterMarker.Enabled = false;
        }
    }

    protected override void Update()
    {
        if (compassInitialized && currentCompassValue != compassValue)
            compassValue = MathF.Abs(currentCompassValue - compassValue) < 0.001f ? currentCompassValue : compassValue + (currentCompassValue - compassValue) * 0.05f;

        interpolationTime += Time.DeltaTime;
        var t = interpolationDuration <= 0f ? 1f : Math.Clamp(interpolationTime / interpolationDuration, 0f, 1f);
        interpolationPos = interpolationStart + (interpolationEnd - interpolationStart) * t;
        characterMarker?.SetPosition(interpolationPos.X, interpolationPos.Y);

        if (FollowingAvatar)
            CurrentPos = interpolationPos;
        else if (onVehicle && vehicleController is not null)
            CurrentPos = vehicleController.VehiclePos;
        control?.SetPosition(CurrentPos.X, CurrentPos.Y);

        if (control is not null)
        {
            if (GameManager.Instance is { useAccelerometer: true })
                control.Camera.Heading = compassValue * 360f;
            additionalUI?.RotateCompass(control.Camera.Heading);
        }

        if (locationInitialized && MapView.DistanceKm(CurrentPos, lastFindPropertyCoordinates) * 1000.0 > FIND_PROPERTY_DISTANCE)
        {
            lastFindPropertyCoordinates = CurrentPos;
            (Factory ?? MapEntitiesFactory.Instance)?.FindProperties(CurrentPos);
        }
    }

    public void TravelToBranch(Branch branch)
    {
        ArgumentNullException.ThrowIfNull(branch);
        if (branch.Location is not { Length: 2 } at)
            return;
        Log.Info("Set fixed location to branch " + branch.Id);
        additionalUI?.OnTravelToBranch();
        CurrentPos = new Vector2((float)at[0], (float)at[1]);
        control?.SetPosition(at[0], at[1]);
        FixedLocationBranch = branch;
        FollowingAvatar = false;
        LeaveVehicle();
        Teleport(characterState.branch, true);
    }

    public void ReturnToLastBranch()
    {
        if (FixedLocationBranch?.Location is not { Length: 2 } at)
            return;
        Log.Info("Returned to last to branch ");
        additionalUI?.OnTravelToBranch();
        CurrentPos = new Vector2((float)at[0], (float)at[1]);
        control?.SetPosition(at[0], at[1]);
        FollowingAvatar = false;
        LeaveVehicle();
        Teleport(characterState.branch, false);
    }

    public void StartFollowingAvatar()
    {
        Log.Info("Set follow location");
        additionalUI?.OnFollowAvatar();
        onSatellite = false;
        FixedLocationBranch = null;
        FollowingAvatar = true;
        LeaveVehicle();
        Teleport(characterState.avatar, false);
    }

    public void TravelToSatellite(Vector2 pos)
    {
        satellitePos = pos;
        AtSatellite(placeSatellite: true);
    }

    public void ReturtToSatellite() => AtSatellite(placeSatellite: false);

    private void AtSatellite(bool placeSatellite)
    {
        FixedLocationBranch = null;
        FollowingAvatar = false;
        onSatellite = true;
        LeaveVehicle();
        CurrentPos = satellitePos;
        additionalUI?.OnTravelToBranch();
        if (placeSatellite)
            vehicleController?.SetVehiclePos([satellitePos.X, satellitePos.Y], VehicleType.Satellite);
        control?.SetPosition(satellitePos.X, satellitePos.Y);
        Teleport(characterState.satellite, false);
    }

    /// <summary>Starts the drone from where the view stands, or refills it when already flying.</summary>
    public void DeployVehicle()
    {
        if (onVehicle)
        {
            vehicleController?.ReDeploy();
            return;
        }
        FollowVehicle();
    }

    private void FollowVehicle()
    {
        FollowingAvatar = false;
        onVehicle = true;
        currentState = characterState.drone;
        vehicleController?.DeployVehicle(CurrentPos, OnRideFinish);
    }

    // A ride keeps the flags of where it started, so its end goes back there.
    private void OnRideFinish()
    {
        onVehicle = false;
        if (FixedLocationBranch is not null)
            ReturnToLastBranch();
        else if (onSatellite)
            ReturtToSatellite();
        else
            StartFollowingAvatar();
    }

    private void LeaveVehicle()
    {
        if (!onVehicle)
            return;
        vehicleController?.ForceLeaveVehicle();
        onVehicle = false;
    }

    /// <summary>The last step of every travel: windows close, the travel animation plays and the state becomes the destination.</summary>
    public void Teleport(characterState destination, bool forceTravel)
    {
        uIManager?.CloseAll();
        TutorialNotice.Send(TutorialTriggerAction.DroneDeployed);
        if (teleportAnimationWindow is not null)
            uIManager?.OpenWindow<ITeleportAnimationWindowPresenter>(teleportAnimationWindow,
                new TeleportAnimationWindowPresenter(new TeleportData(currentState, destination, forceTravel)));
        currentState = destination;
    }

    public void GameReady()
    {
        IsGameReady = true;
        Log.Info("Game ready");
        onGameIsReady?.Invoke();
    }

    public void OnMapOpened() => AnalyticsManager.LogEvent("mapOpened", []);

    private IEnumerator CloseLoading()
    {
        // The second counts from the scene's start and runs alongside the login's preload, which loads this
        // scene early; the player enters once both are through.
        var closeAt = Time.TimeAsDouble + CloseDelaySeconds;
        yield return new WaitWhile(() => FindFirstObjectByType<PanelLogin>() is { IsPreloading: true });
        yield return new WaitUntil(() => Time.TimeAsDouble >= closeAt);
        if (LoadingManager.Instance is { } loading)
            loading.Close(true, GameReady);
        else
            GameReady();
        OnMapOpened();
    }
}
