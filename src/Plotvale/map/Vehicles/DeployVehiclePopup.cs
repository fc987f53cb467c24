/*
 * Runs the launch popup of the vehicles, from its data to the request and its outcome. A caller
 * fills a DeployVehicleData, the presenter copies it, and the popup window passes its view to
 * SetView, which subscribes to the view and has it draw the data. The view's two click events lead
 * to the free or the paid request through IVehicleService. A successful launch stores the returned
 * vehicle, closes the view and calls onConfirm; a view destroyed without one leads to onClose. The
 * drone and satellite presenters add only their own types, by which their windows accept them.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// Deploy is the free launch. ForceDeploy and Redeploy both end in the paid InstantDeployAsync, the
/// first with a countdown beside it.
/// </summary>
public enum DeployType
{
    ForceDeploy = 0,
    Deploy = 1,
    Redeploy = 2,
}

/// <summary>What the deploy popup shows and what a launch or a close leads to.</summary>
public sealed record DeployVehicleData
{
    public DeployType deployType;
    /// <summary>
    /// Seconds. Written by SetForceDeployData and read only for a ForceDeploy, by the countdown and
    /// the analytics.
    /// </summary>
    public float timeLeft;
    public string buttonText = "";
    public string blockText = "";
    public Action? onConfirm;
    public Action? onClose;
    /// <summary>
    /// The Set methods fill neither this nor city nor LandmarkId, so a caller that needs them sets
    /// them itself. This one only changes the after_shutdown value of the recharge event.
    /// </summary>
    public bool shutdowned;
    public string city = "";
    public string? LandmarkId;

    public void SetForceDeployData(float timeLeft, string buttonText, string blockText, Action? onConfirm)
    {
        deployType = DeployType.ForceDeploy;
        this.timeLeft = timeLeft;
        (this.buttonText, this.blockText, this.onConfirm) = (buttonText, blockText, onConfirm);
    }

    /// <summary>
    /// Leaves timeLeft and onClose untouched, so a record used before keeps its earlier values
    /// there.
    /// </summary>
    public void SetDeployData(string buttonText, string blockText, Action? onConfirm)
    {
        deployType = DeployType.Deploy;
        (this.buttonText, this.blockText, this.onConfirm) = (buttonText, blockText, onConfirm);
    }

    public void SetRedeployData(string buttonText, string blockText, Action? onConfirm, Action? onClose)
    {
        deployType = DeployType.Redeploy;
        (this.buttonText, this.blockText, this.onConfirm, this.onClose) = (buttonText, blockText, onConfirm, onClose);
    }
}

public interface IDeployVehiclePopUpView
{
    void UpdateUI(DeployVehicleData data);

    event Action? DeployClicked;

    event Action? InstantDeployClicked;

    /// <summary>
    /// Must be raised when the view goes away: the presenter unsubscribes on it and decides whether
    /// to call onClose.
    /// </summary>
    event EventHandler? Destroying;

    VehicleType VehicleType { get; }

    WindowBase? WindowBase { get; }

    void Close();
}

public interface IDeployVehiclePopUpPresenter : IPresenter<IDeployVehiclePopUpView>;

public interface IDroneDeployPresenter : IDeployVehiclePopUpPresenter;

public interface ISatelliteDeployPresenter : IDeployVehiclePopUpPresenter;

/// <summary>One popup for every launch: the free satellite deploy, the paid skip of a cooldown and the drone's recharge.</summary>
public class DeployVehiclePopUpPresenter : IDeployVehiclePopUpPresenter
{
    private readonly IVehicleService _vehicleService;
    private readonly DeployVehicleData _deployData;
    private IDeployVehiclePopUpView? _view;
    private bool _deployed;

    public DeployVehiclePopUpPresenter(DeployVehicleData data, IVehicleService vehicleService)
    {
        // A shallow copy: if the caller reuses its record, the open popup keeps the texts and
        // callbacks it started with.
        _deployData = data with { };
        _vehicleService = vehicleService;
    }

    /// <summary>The presenter of the plain popup, whose template names the vehicle.</summary>
    public sealed class Builder(DeployVehicleData data, IVehicleService vehicleService)
    {
        public DeployVehiclePopUpPresenter BuildSync() => new(data, vehicleService);
    }

    public void SetView(IDeployVehiclePopUpView view)
    {
        // The events are hooked before UpdateUI draws, so a click or a destroy from then on is
        // heard.
        _view = view;
        view.DeployClicked += OnDeploy;
        view.InstantDeployClicked += OnInstantDeploy;
        view.Destroying += OnClosed;
        view.UpdateUI(_deployData);
    }

    private void OnDeploy() => _ = DeployAsync();

    private void OnInstantDeploy() => _ = InstantDeployAsync();

    public async Task DeployAsync()
    {
        // Held in a local because OnClosed can clear _view while the request is awaited.
        if (_view is not { } view)
            return;
        view.WindowBase?.ShowSpinner();
        var response = await Send(() => _vehicleService.DeployAsync(view.VehicleType.ToString(), _deployData.LandmarkId), view);
        // An exception (null) and a refusal end alike: the popup stays open for another try, and
        // _deployed stays false, so closing it still calls onClose.
        if (response is not { IsOK: true })
            return;
        // Set before the close below, since OnClosed reads it and would otherwise call onClose
        // after a successful launch.
        _deployed = true;
        Store(response.Data);
        if (view.VehicleType == VehicleType.Satellite)
            AnalyticsManager.LogEvent("satelliteUsage", new Dictionary<string, object> { ["city"] = _deployData.city });
        view.Close();
        _deployData.onConfirm?.Invoke();
    }

    public async Task InstantDeployAsync()
    {
        if (_view is not { } view)
            return;
        // Zero when the game data or the vehicle's record is missing.
        var cost = GameData.Instance?.Getvehicle(view.VehicleType)?.redeployCost ?? 0;
        // Without a window there is nothing to check the balance with, so no paid request is sent;
        // nor is one sent when the check fails.
        if (view.WindowBase is not { } window || !window.CheckHardCurrency(cost))
            return;
        window.ShowSpinner();
        var response = await Send(() => _vehicleService.ForceDeployAsync(view.VehicleType.ToString(), _deployData.LandmarkId), view);
        if (response is not { IsOK: true })
            return;
        _deployed = true;
        Store(response.Data);
        // The server took the price; the answer carries only the vehicle, so the balance shown follows here.
        GameData.Instance?.ExtractHardCurrency(cost);
        if (view.VehicleType == VehicleType.Drone)
            CharacterController.Instance?.DeployVehicle();
        // A recharge and a skipped cooldown are logged as different events. A Redeploy of a
        // vehicle other than the drone matches neither branch and logs nothing.
        if (_deployData.deployType == DeployType.Redeploy && view.VehicleType == VehicleType.Drone)
        {
            AnalyticsManager.LogEvent("droneEnergyRefill", new Dictionary<string, object>
            {
                ["hard"] = cost,
                ["after_shutdown"] = _deployData.shutdowned ? 1 : 0,
            });
        }
        else if (_deployData.deployType == DeployType.ForceDeploy)
        {
            AnalyticsManager.LogEvent(view.VehicleType == VehicleType.Drone ? "droneCooldownAceleration" : "satelliteCooldownAceleration",
                new Dictionary<string, object> { ["hard"] = cost, ["time_remaining"] = MinutesRemaining(_deployData.timeLeft) });
        }
        view.Close();
        _deployData.onConfirm?.Invoke();
    }

    /// <summary>
    /// Whole minutes, the rest cut off: 150 seconds give 2, and 59 give 0.
    /// </summary>
    public static int MinutesRemaining(float secondsLeft) => (int)(secondsLeft / 60f);

    // The cooldowns the exploration buttons show are read from the game data, so it takes the new record.
    private static void Store(VehicleData? data)
    {
        // An OK answer without a vehicle still counts as a launch; the game data then just keeps
        // its old record.
        if (data is not null)
            GameData.Instance?.UpdateVehicleData(data);
    }

    /// <summary>
    /// Takes the request as a delegate, so that an exception thrown while starting it is caught
    /// here as well. The spinner the caller showed is hidden on every outcome.
    /// </summary>
    private static async Task<Response<VehicleData>?> Send(Func<Task<Response<VehicleData>>> request, IDeployVehiclePopUpView view)
    {
        try
        {
            return await request();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, nameof(DeployVehiclePopUpPresenter));
            return null;
        }
        finally
        {
            view.WindowBase?.HideSpinner();
        }
    }

    private void OnClosed(object? sender, EventArgs args)
    {
        if (_view is { } view)
        {
            view.DeployClicked -= OnDeploy;
            view.InstantDeployClicked -= OnInstantDeploy;
            view.Destroying -= OnClosed;
        }
        // From here on both launch methods return at their first check.
        _view = null;
        if (!_deployed)
            _deployData.onClose?.Invoke();
    }
}

public sealed class DroneDeployPresenter(DeployVehicleData data, IVehicleService vehicleService)
    : DeployVehiclePopUpPresenter(data, vehicleService), IDroneDeployPresenter
{
    /// <summary>
    /// Hides the inherited Builder, whose result is the base type and would not fit
    /// DroneDeployPopupWindow, which takes an IDroneDeployPresenter.
    /// </summary>
    public new sealed class Builder(DeployVehicleData data, IVehicleService vehicleService)
    {
        public DroneDeployPresenter BuildSync() => new(data, vehicleService);
    }
}

public sealed class SatelliteDeployPresenter(DeployVehicleData data, IVehicleService vehicleService)
    : DeployVehiclePopUpPresenter(data, vehicleService), ISatelliteDeployPresenter
{
    /// <summary>
    /// Hides the inherited Builder for the same reason: the satellite window takes only an
    /// ISatelliteDeployPresenter.
    /// </summary>
    public new sealed class Builder(DeployVehicleData data, IVehicleService vehicleService)
    {
        public SatelliteDeployPresenter BuildSync() => new(data, vehicleService);
    }
}

public sealed class DeployVehiclePopUpViewer : Behaviour, IDeployVehiclePopUpView
{
    public GameObject? redeployBlock;
    public GameObject? forceDeployBlock;
    public Text? redeployText;
    public Text? forceDeployText;
    public CountdownController? countdown;
    public GameObject? backPanel;
    public Button? forceDeployButton;
    public Text? forceDeployButtonText;
    public Button? redeployButton;
    public Text? redeployButtonText;
    public Text? CostText;
    /// <summary>
    /// Names the vehicle for the presenter's requests and for the price shown.
    /// </summary>
    public VehicleType type;
    public WindowBase? window;
    public string buttonText = "Recharge NOW!";

    public event Action? DeployClicked;

    public event Action? InstantDeployClicked;

    public event EventHandler? Destroying;

    public VehicleType VehicleType => type;

    public WindowBase? WindowBase => window;

    public void UpdateUI(DeployVehicleData data)
    {
        buttonText = data.buttonText;
        // The free launch skips the price; for the paid kinds, missing game data shows as 0.
        if (data.deployType != DeployType.Deploy)
            DeployBlocks.Set(CostText, (GameData.Instance?.Getvehicle(type)?.redeployCost ?? 0).ToString(CultureInfo.CurrentCulture));
        // The lambdas read the events at the moment of the click, so they reach whoever is
        // subscribed then, and do nothing once OnDestroy has cleared them.
        new DeployBlocks(redeployBlock, forceDeployBlock, redeployText, forceDeployText, redeployButton, redeployButtonText, forceDeployButton,
            forceDeployButtonText).Show(data.deployType, data.blockText, buttonText, () => DeployClicked?.Invoke(), () => InstantDeployClicked?.Invoke());
        // Only a running cooldown has time to count; the callback passed along closes the window,
        // as there is then no wait left to pay for.
        if (data.deployType == DeployType.ForceDeploy)
            VehicleCooldown.StartCountdown(countdown, data.timeLeft, () => window?.Close());
    }

    public void Close() => window?.CloseAll();

    protected override void OnDestroy()
    {
        // Taken off the scheduler first, so that it does not go on driving a countdown whose view
        // is gone.
        if (countdown is not null)
            Scheduler.Instance?.RemoveCountdown(countdown);
        // Copied before the fields are cleared, so the presenter still hears of the end, while a
        // click raised from its handlers finds no subscriber.
        var destroying = Destroying;
        Destroying = null;
        DeployClicked = null;
        InstantDeployClicked = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }
}

public sealed class DroneDeployPopupWindow : PopupBaseGeneric<IDroneDeployPresenter>
{
    public DeployVehiclePopUpViewer? view;

    public override void Open(IDroneDeployPresenter presenter)
    {
        // Without a view the presenter is never attached, and then neither a launch nor onClose
        // can follow from this popup.
        if (view is not null)
            presenter.SetView(view);
    }
}

public sealed class SatelliteDeployPopupWindow : PopupBaseGeneric<ISatelliteDeployPresenter>
{
    public DeployVehiclePopUpViewer? view;

    public override void Open(ISatelliteDeployPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}

/// <summary>The plain deploy popup, for a presenter of no vehicle window of its own; its template names the vehicle.</summary>
public sealed class DeployVehiclePopupWindow : PopupBaseGeneric<IDeployVehiclePopUpPresenter>
{
    public DeployVehiclePopUpViewer? view;

    public override void Open(IDeployVehiclePopUpPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}

/// <summary>The map's recharge button after a landing: the drone's paid relaunch in the plain popup, without callbacks.</summary>
public sealed class RedeployDroneButton : Behaviour
{
    public UIManager? uiManager;
    public Button? button;
    public WindowTemplate? deployVehicleWindow;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override void Start() => button?.OnClick.AddListener(Open);

    public void Open()
    {
        // Both are needed before anything is shown: the template to open, and the service to send
        // the relaunch with.
        if (deployVehicleWindow is null || Services.GetService<IVehicleService>() is not { } service)
            return;
        var data = new DeployVehicleData();
        // With both callbacks null, a launch or a close has no effect beyond the presenter's own
        // work.
        data.SetRedeployData(Localized("drone_window_recharge_btn"), Localized("ran_out_of_energy"), null, null);
        uiManager?.OpenWindow<IDeployVehiclePopUpPresenter>(deployVehicleWindow, new DeployVehiclePopUpPresenter.Builder(data, service).BuildSync());
    }

    /// <summary>
    /// Falls back to the key itself when there is no manager or no text, so the popup never gets a
    /// null string.
    /// </summary>
    private static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
