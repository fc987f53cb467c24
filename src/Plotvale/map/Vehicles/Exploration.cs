/*
 * Runs the choice and launch of vehicles from the map: a button opens a popup where the drone
 * launches directly, while the satellite leads on to a second popup of destinations. Each window's
 * Open joins a presenter to its view, and clicks then travel from view to presenter to the next
 * window. Both vehicles take their remaining wait from GameData through VehicleCooldown and show a
 * free or a waiting state, which the shared Scheduler's countdown turns back to free. Feature
 * locks are checked on the click, not when a popup opens, so a locked vehicle still shows its
 * button and answers with a message.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>Cooldowns of the vehicles as the game data holds them.</summary>
public static class VehicleCooldown
{
    /// <summary>Seconds until the vehicle may go for free; zero or less means ready. No record counts as ready.</summary>
    public static double SecondsLeft(VehicleType type) =>
        GameData.Instance?.Getvehicle(type) is { } record ? SecondsLeft(record, Clock.UtcNow) : 0;

    /// <summary>
    /// Subtracts the time since the last launch from the cooldown: 3600 seconds with a launch 10
    /// minutes ago leaves 3000, with a launch 2 hours ago it gives -3600. The result isn't clamped,
    /// so callers compare with &lt;= 0. Pass utcNow in UTC, as the overload above does.
    /// </summary>
    public static double SecondsLeft(VehicleData record, DateTime utcNow) => record.cooldown - (utcNow - record.lastDeployed).TotalSeconds;

    /// <summary>
    /// Falls back to the key itself when there is no manager or it returns null, so a missing
    /// translation shows as its key instead of an empty label.
    /// </summary>
    public static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    /// <summary>The "unlocks at level" message of a locked vehicle.</summary>
    public static void ShowLocked(WindowBase? window, FeatureData? feature) =>
        window?.OpenWindow<IMessagePresenter>(new MessagePresenter(FeatureLockMessage.For(feature ?? new FeatureData())));

    /// <summary>
    /// Shared by the drone and satellite popups, old and new. The caller must remove the countdown
    /// from the Scheduler in its OnDestroy, because the callback points back into that popup.
    /// </summary>
    public static void StartCountdown(CountdownController? countdown, double seconds, Action finished)
    {
        // Without a countdown control nothing is scheduled and finished never runs.
        if (countdown is null)
            return;
        // The callback is set before the countdown is handed to the Scheduler, so it is already in
        // place when the first tick comes.
        countdown.onCountdownFinished = finished;
        countdown.Initialize((float)seconds);
        Scheduler.Instance?.AddCountdown(countdown);
    }
}

public interface IExplorationPopupPresenter : IPresenter<IExplorationPopupView>
{
    /// <summary>
    /// Call this before SetView: the presenter opens its next windows and locked messages from this
    /// window.
    /// </summary>
    void SetWindow(WindowBase window);
}

public interface IExplorationPopupView
{
    event Action? SatelitteClicked;

    FeatureData? FeatureData { get; }

    void Setup();
}

/// <summary>The map's drone button: opens the choice between the drone and the satellite.</summary>
public sealed class ExplorationPopUpWindowCaller : Behaviour
{
    public UIManager? _manager;
    public WindowTemplate? _explorationWindowPrefab;
    public Button? button;

    protected override void Start() => button?.OnClick.AddListener(Open);

    public void Open()
    {
        // Each opening gets a new presenter, so no view or window from an earlier popup is carried
        // over.
        if (_explorationWindowPrefab is not null)
            _manager?.OpenWindow<IExplorationPopupPresenter>(_explorationWindowPrefab, new ExplorationPopupPresenter());
    }
}

public sealed class ExplorationPopUpWindow : PopupBaseGeneric<IExplorationPopupPresenter>
{
    public ExplorationPopupViewer? view;

    public override void Open(IExplorationPopupPresenter presenter)
    {
        if (view is null)
            return;
        // The view needs its window before SetView, because SetView calls Setup, which passes that
        // window on to the drone button. Set later, the drone button would hold null and could
        // neither open nor close anything.
        view._windowBase = this;
        presenter.SetWindow(this);
        presenter.SetView(view);
    }
}

public sealed class ExplorationPopupPresenter : IExplorationPopupPresenter
{
    private IExplorationPopupView? _view;
    private WindowBase? _windowBase;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public void SetWindow(WindowBase window) => _windowBase = window;

    public void SetView(IExplorationPopupView view)
    {
        _view = view;
        view.Setup();
        view.SatelitteClicked += OnSatelliteClicked;
    }

    /// <summary>
    /// Goes on to the destinations popup only if the satellite feature is unlocked; otherwise the
    /// lock message opens over this popup. Without a vehicle service the click does nothing, not
    /// even show the lock.
    /// </summary>
    private void OnSatelliteClicked()
    {
        if (Services.GetService<IVehicleService>() is not { } service)
            return;
        var global = new GlobalExplorationPopupPresenter.Builder(service).BuildSync();
        if (!FeatureDataUtility.IsUnlocked(_view?.FeatureData))
        {
            VehicleCooldown.ShowLocked(_windowBase, _view?.FeatureData);
            return;
        }
        _windowBase?.OpenWindow<IGlobalExplorationPopupPresenter>(global);
    }
}

public sealed class ExplorationPopupViewer : Behaviour, IExplorationPopupView
{
    public GameObject? _backPanel;
    public Button? deploySatelliteButton;
    public WindowBase? _windowBase;
    public LocalExplorationButton? explorationButton;
    public FeatureData? featureData;

    /// <summary>
    /// Raised through a lambda that reads the event at click time, so the presenter may subscribe
    /// before or after Start.
    /// </summary>
    public event Action? SatelitteClicked;

    public FeatureData? FeatureData => featureData;

    public void Setup() => explorationButton?.SetUp(_windowBase);

    protected override void Start()
    {
        deploySatelliteButton?.OnClick.AddListener(() => SatelitteClicked?.Invoke());
        _backPanel?.SetActive(true);
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Drops the subscribers so that a destroyed view no longer holds on to its presenter.
    /// </summary>
    protected override void OnDestroy() => SatelitteClicked = null;
}

/// <summary>The drone's launch in the exploration popup: free when cooled down, else the paid launch with the time left.</summary>
public sealed class LocalExplorationButton : Behaviour
{
    public CountdownController? countdown;
    public GameObject? activeModeModule;
    public GameObject? inactiveModeModule;
    public Button? activeModuleButton;
    public Button? inactiveModuleButton;
    public WindowBase? windowReference;
    public IVehicleService? _vehicleService;
    public FeatureData? lockedFeature;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The running launch, for whoever needs to wait for it.</summary>
    public Task? Routine { get; private set; }

    public bool IsActive => activeModeModule?.ActiveSelf ?? false;

    protected override void Start()
    {
        // Keeps a service that was assigned beforehand and looks one up only when the field is
        // empty. The launch methods repeat this, so a service registered after Start is still
        // found.
        _vehicleService ??= Services.GetService<IVehicleService>();
        activeModuleButton?.OnClick.AddListener(() => Routine = DeployDroneAsync());
        // The time left is read on the click, not when the popup opened, so the paid window gets
        // the current value, or 0 without a countdown.
        inactiveModuleButton?.OnClick.AddListener(() => PaidLaunch(countdown?.getRemainingTime() ?? 0f));
    }

    /// <summary>
    /// Chooses between the free and the paid button from the cooldown at this moment; exactly 0
    /// seconds left counts as free.
    /// </summary>
    public void SetUp(WindowBase? window)
    {
        windowReference = window;
        var left = VehicleCooldown.SecondsLeft(VehicleType.Drone);
        if (left <= 0)
            ActiveMode();
        else
            InactiveMode(left);
    }

    private void ActiveMode()
    {
        activeModeModule?.SetActive(true);
        inactiveModeModule?.SetActive(false);
    }

    private void InactiveMode(double seconds)
    {
        activeModeModule?.SetActive(false);
        inactiveModeModule?.SetActive(true);
        // ActiveMode is the countdown's end, so the free button comes back by itself while the
        // popup stays open.
        VehicleCooldown.StartCountdown(countdown, seconds, ActiveMode);
    }

    /// <summary>
    /// Launches the drone for free: lock check, request, then the local record, the character and
    /// the windows, in that order. A refused or failed request leaves the popup open and the
    /// character untouched, so the player can try again.
    /// </summary>
    public async Task DeployDroneAsync()
    {
        if (!FeatureDataUtility.IsUnlocked(lockedFeature))
        {
            VehicleCooldown.ShowLocked(windowReference, lockedFeature);
            return;
        }
        _vehicleService ??= Services.GetService<IVehicleService>();
        if (_vehicleService is null)
            return;
        var launched = false;
        try
        {
            // The service takes the vehicle as text, here "Drone", so renaming the enum member
            // would change what is sent.
            var response = await _vehicleService.DeployAsync(nameof(VehicleType.Drone), null);
            if (response.IsOK)
            {
                // Storing the returned record lets the next SecondsLeft count from this launch. An
                // accepted reply without a record still counts as launched.
                if (response.Data is { } record)
                    GameData.Instance?.UpdateVehicleData(record);
                launched = true;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, nameof(LocalExplorationButton));
        }
        if (!launched)
            return;
        CharacterController.Instance?.DeployVehicle();
        windowReference?.CloseAll();
    }

    /// <summary>
    /// Opens the drone's paid launch window and then closes this popup. If the feature is locked or
    /// the service is missing it returns earlier, and this popup stays open.
    /// </summary>
    public void PaidLaunch(float timeLeft)
    {
        var data = new DeployVehicleData();
        // A local copy, so the callback closes the window of this launch even if SetUp has since
        // replaced windowReference.
        var window = windowReference;
        data.SetForceDeployData(timeLeft, VehicleCooldown.Localized("drone_window_recharge_btn"), VehicleCooldown.Localized("drone_window_header_recharging"),
            () => window?.CloseAll());
        if (!FeatureDataUtility.IsUnlocked(lockedFeature))
        {
            VehicleCooldown.ShowLocked(window, lockedFeature);
            return;
        }
        _vehicleService ??= Services.GetService<IVehicleService>();
        if (_vehicleService is null)
            return;
        window?.OpenWindow<IDroneDeployPresenter>(new DroneDeployPresenter.Builder(data, _vehicleService).BuildSync());
        window?.Close();
    }

    protected override void OnDestroy()
    {
        // The Scheduler is shared and outlives the popup; left in, the countdown would go on to
        // call ActiveMode on a destroyed button.
        if (countdown is not null)
            Scheduler.Instance?.RemoveCountdown(countdown);
    }
}

public interface IGlobalExplorationPopupPresenter : IPresenter<IGlobalExplorationPopupView>
{
    void SetWindowBase(WindowBase window);

    /// <summary>
    /// The view reports the state here whenever it changes, and OnDestinationChoose reads it to
    /// pick the free or the paid launch.
    /// </summary>
    void SetOnCooldown(bool onCooldown);

    void OnDestinationChoose(string name, string landmarkId, Vector2 position);

    Task PrepareData();

    FeatureData? GetSatelitedata();
}

public interface IGlobalExplorationPopupView
{
    CountdownController? GetCountDown();

    void InstatiateCell(GlobalLandmark landmark, string cityName, string landmarkId);

    void CreateSlotsForFlags(GlobalLandmark landmark, string cityName, string landmarkId);

    FeatureData? FeatureData { get; }
}

/// <summary>The satellite's destinations: a free launch when cooled down, else the paid one with the time left.</summary>
public sealed class GlobalExplorationPopupPresenter : IGlobalExplorationPopupPresenter
{
    private readonly IVehicleService _vehicleService;
    private IGlobalExplorationPopupView? _view;
    /// <summary>
    /// Mirrors what the view last showed and is not worked out here, so the offer matches the
    /// banner the player sees.
    /// </summary>
    private bool _onCooldown;
    private WindowBase? _windowBase;

    public GlobalExplorationPopupPresenter(IVehicleService vehicleService) => _vehicleService = vehicleService;

    /// <summary>The running list fetch, for whoever needs to wait for it.</summary>
    public Task? Preparing { get; private set; }

    public bool OnCooldown => _onCooldown;

    public void SetView(IGlobalExplorationPopupView view) => _view = view;

    public void SetWindowBase(WindowBase window) => _windowBase = window;

    public void SetOnCooldown(bool onCooldown) => _onCooldown = onCooldown;

    public FeatureData? GetSatelitedata() => _view?.FeatureData;

    /// <summary>
    /// Keeps the task in Preparing as well as returning it, since the window's Open does not wait
    /// for it.
    /// </summary>
    public Task PrepareData() => Preparing = FetchAsync();

    private async Task FetchAsync()
    {
        Response<IEnumerable<GlobalLandmark>> response;
        try
        {
            response = await _vehicleService.GetGlobalLandmarksAsync();
        }
        catch (Exception exception)
        {
            // Logged and swallowed here because the window discards the task, so nobody would see
            // the exception. The popup then stays open with an empty list.
            Log.Exception(exception, nameof(GlobalExplorationPopupPresenter));
            return;
        }
        if (!response.IsOK || response.Data is null)
            return;
        foreach (var landmark in response.Data)
            _view?.InstatiateCell(landmark, VehicleCooldown.Localized(landmark.Name), landmark.Id);
    }

    /// <summary>
    /// Builds the launch record for one destination and opens the deploy window with it. The name
    /// arrives already localized from the cell, and the landmark id travels with it to tell the
    /// service's side which place was chosen.
    /// </summary>
    public void OnDestinationChoose(string name, string landmarkId, Vector2 position)
    {
        var data = new DeployVehicleData { city = name, LandmarkId = landmarkId };
        // Only prepared here: it goes into the launch record as a callback, so choosing a
        // destination does not move the character yet.
        Action travel = () => CharacterController.Instance?.TravelToSatellite(position);
        if (_onCooldown)
        {
            // With 600 seconds left at opening and a click two minutes later, about 480 are passed
            // on, because the running countdown is asked and not the value from opening.
            data.SetForceDeployData(_view?.GetCountDown()?.getRemainingTime() ?? 0f, VehicleCooldown.Localized("satellite_deploy_window_accelerate_btn"),
                VehicleCooldown.Localized("satellite_deploy_window_not_available"), travel);
        }
        else
        {
            // The translated question is a format string whose {0} takes the city name. If the
            // translation is missing, the key has no placeholder and is shown as it is.
            data.SetDeployData(VehicleCooldown.Localized("satellite_deploy_window_confirm_btn"),
                string.Format(CultureInfo.CurrentCulture, VehicleCooldown.Localized("satellite_deploy_window_question"), name), travel);
        }
        var feature = GetSatelitedata();
        if (FeatureDataUtility.IsUnlocked(feature))
            _windowBase?.OpenWindow<ISatelliteDeployPresenter>(new SatelliteDeployPresenter.Builder(data, _vehicleService).BuildSync());
        else
            VehicleCooldown.ShowLocked(_windowBase, feature);
    }

    public sealed class Builder(IVehicleService vehicleService)
    {
        public GlobalExplorationPopupPresenter BuildSync() => new(vehicleService);
    }
}

public sealed class GlobalExplorationPopupWindow : PopupBaseGeneric<IGlobalExplorationPopupPresenter>
{
    public GlobalExplorationPopupViewer? _view;

    public override void Open(IGlobalExplorationPopupPresenter presenter)
    {
        if (_view is null)
            return;
        // The presenter must be set before CheckCooldown, which reports through it and would
        // silently skip the report on null. SetView likewise precedes PrepareData, because a fetch
        // that completes at once creates its cells right there.
        _view.presenter = presenter;
        presenter.SetView(_view);
        presenter.SetWindowBase(this);
        _ = presenter.PrepareData();
        _view.CheckCooldown();
    }
}

public sealed class GlobalExplorationPopupViewer : Behaviour, IGlobalExplorationPopupView
{
    public IGlobalExplorationPopupPresenter? presenter;
    public Transform? _destinationsContainer;
    public CountdownController? _countdown;
    public Template<GlobalDestinationCell>? _globalDestinationCellPrefab;
    public GameObject? _activeBanner;
    public GameObject? _disabledBanner;
    public FeatureData? featureData;
    /// <summary>
    /// Seconds left when CheckCooldown last ran; it does not count down, so use GetCountDown for
    /// the current time.
    /// </summary>
    public double cooldown;

    public FeatureData? FeatureData => featureData;

    public CountdownController? GetCountDown() => _countdown;

    /// <summary>
    /// Shows the banner that fits the cooldown and tells the presenter, then lets the countdown
    /// switch both back through ActiveMode.
    /// </summary>
    public void CheckCooldown()
    {
        cooldown = VehicleCooldown.SecondsLeft(VehicleType.Satellite);
        if (cooldown <= 0)
        {
            ActiveMode();
            return;
        }
        _activeBanner?.SetActive(false);
        _disabledBanner?.SetActive(true);
        presenter?.SetOnCooldown(true);
        VehicleCooldown.StartCountdown(_countdown, cooldown, ActiveMode);
    }

    private void ActiveMode()
    {
        _activeBanner?.SetActive(true);
        _disabledBanner?.SetActive(false);
        presenter?.SetOnCooldown(false);
    }

    public void InstatiateCell(GlobalLandmark landmark, string cityName, string landmarkId)
    {
        // The landmarks arrive asynchronously, so the popup may already be destroyed when a cell
        // is due.
        if (_globalDestinationCellPrefab is null || _destinationsContainer is null || !this.IsAlive())
            return;
        var cell = _globalDestinationCellPrefab.Instantiate(_destinationsContainer);
        var position = landmark.GetPos();
        // The callback captures this cell's name, id and position but reads presenter on the
        // click.
        cell.SetUp(cityName, landmark.CountryCode, () => presenter?.OnDestinationChoose(cityName, landmarkId, position));
    }

    public void CreateSlotsForFlags(GlobalLandmark landmark, string cityName, string landmarkId) => InstatiateCell(landmark, cityName, landmarkId);

    protected override void OnDestroy()
    {
        if (_countdown is not null)
            Scheduler.Instance?.RemoveCountdown(_countdown);
    }
}

/// <summary>One destination: its flag and its name.</summary>
public sealed class GlobalDestinationCell : Behaviour
{
    public const string FlagsPath = "UI/Flags/";

    public Action? onClickCallback;
    public Text? countryText;
    public Image? flagImage;

    /// <summary>
    /// Shared by all cells and kept between popups, keyed by resource path, so "FR" and "fr" use
    /// one entry.
    /// </summary>
    private static readonly Dictionary<string, Sprite?> Flags = new(StringComparer.Ordinal);

    public void SetUp(string countryName, string? countryCode, Action onClick)
    {
        onClickCallback = onClick;
        if (flagImage is not null)
            flagImage.Sprite = Flag(countryCode);
        if (countryText is not null)
            countryText.Value = countryName;
    }

    public void OnClick() => onClickCallback?.Invoke();

    /// <summary>The flag's resource path: the code in lower case, or the default one without a code.</summary>
    public static string FlagPath(string? countryCode) =>
        FlagsPath + (string.IsNullOrEmpty(countryCode) ? "default" : countryCode.ToLowerInvariant());

    /// <summary>
    /// Looks in the cache, then for the country's own file, then for the default flag. The outcome
    /// is stored under the requested path even when it is the default or null, so a missing flag is
    /// searched for only once.
    /// </summary>
    public static Sprite? Flag(string? countryCode)
    {
        var path = FlagPath(countryCode);
        if (Flags.TryGetValue(path, out var cached))
            return cached;
        var file = Resources.Find(path) ?? Resources.Find(FlagsPath + "default");
        var sprite = file is null ? null : Sprite.FromFile(file);
        Flags[path] = sprite;
        return sprite;
    }
}
