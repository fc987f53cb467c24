/*
 * Offers vehicle launches and satellite destinations through popups that get their data as a plain
 * object in Open. The destinations popup builds a DeployVehicleData for the chosen place and opens
 * the launch popup with it. That popup copies the record into its fields, shows the matching block
 * and sends the launch to the repository, whose callback ends in Launched. There the confirm
 * callback runs, the event is logged and the popup closes. Both take cooldowns from
 * VehicleCooldown and remove their countdown from the Scheduler when destroyed.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>The older launch popup over the callback repository, opened from its asset with a boxed launch record.</summary>
public sealed class DeployVehiclePopupController : PopupBase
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
    public VehicleType type;
    public bool shutdowned;
    public string city = "";
    public Action? onConfirm;
    /// <summary>
    /// Runs when the popup is destroyed without a launch; Launched clears it first.
    /// </summary>
    public Action? onClose;
    /// <summary>
    /// Chosen in Show by deploy type and run only after a successful launch. It is null for a free
    /// drone launch, which logs nothing here.
    /// </summary>
    private Action? _analytics;
    private float _timeLeft;

    /// <summary>
    /// A function rather than a stored repository, so each use asks for the API instance of that
    /// moment.
    /// </summary>
    public Func<IVehicleRepository?> Repository { get; set; } = () => API.Instance?.Vehicle;

    /// <summary>
    /// Read anew on each use, and 0 while there is no record for the vehicle.
    /// </summary>
    private double Cost => GameData.Instance?.Getvehicle(type)?.redeployCost ?? 0;

    /// <summary>
    /// No data means the drone has run out of energy, so a recharge offer is built here. A launch
    /// record is shown as it comes, and any other object is refused by reporting false to
    /// displayWindow.
    /// </summary>
    public override void Open(Action<bool>? displayWindow, object? data)
    {
        switch (data)
        {
            case null:
                backPanel?.SetActive(true);
                GameObject.SetActive(true);
                var recharge = new DeployVehicleData();
                recharge.SetRedeployData(VehicleCooldown.Localized("drone_window_recharge_btn"), VehicleCooldown.Localized("ran_out_of_energy"), null, null);
                Show(recharge);
                displayWindow?.Invoke(true);
                break;
            case DeployVehicleData launch:
                backPanel?.SetActive(true);
                Show(launch);
                displayWindow?.Invoke(true);
                break;
            default:
                displayWindow?.Invoke(false);
                break;
        }
    }

    /// <summary>
    /// Copies the record into the fields first, because the event lambdas below read them when they
    /// run, not when they are created. The vehicle type is not in the copy; it comes from this
    /// component's own field.
    /// </summary>
    private void Show(DeployVehicleData data)
    {
        (shutdowned, city, onConfirm, onClose, _timeLeft) = (data.shutdowned, data.city, data.onConfirm, data.onClose, data.timeLeft);
        DeployBlocks.Set(CostText, ((int)Cost).ToString(CultureInfo.CurrentCulture));
        _analytics = data.deployType switch
        {
            DeployType.ForceDeploy => () => AnalyticsManager.LogEvent(type == VehicleType.Drone ? "droneCooldownAceleration" : "satelliteCooldownAceleration",
                new Dictionary<string, object> { ["hard"] = (int)Cost, ["time_remaining"] = DeployVehiclePopUpPresenter.MinutesRemaining(_timeLeft) }),
            DeployType.Deploy => type == VehicleType.Satellite
                ? () => AnalyticsManager.LogEvent("satelliteUsage", new Dictionary<string, object> { ["city"] = city })
                : null,
            _ => () => AnalyticsManager.LogEvent("droneEnergyRefill",
                new Dictionary<string, object> { ["hard"] = (int)Cost, ["after_shutdown"] = shutdowned ? 1 : 0 }),
        };
        new DeployBlocks(redeployBlock, forceDeployBlock, redeployText, forceDeployText, redeployButton, redeployButtonText, forceDeployButton,
            forceDeployButtonText).Show(data.deployType, data.blockText, data.buttonText, Deploy, InstantDeploy);
        // Only a paid launch has a wait to show, and once it runs out there is nothing left to pay
        // for, so the popup closes.
        if (data.deployType == DeployType.ForceDeploy)
            VehicleCooldown.StartCountdown(countdown, data.timeLeft, Close);
    }

    public void Deploy()
    {
        if (Repository() is not { } repository)
            return;
        ShowSpinner();
        repository.DeployVehicle(type, ok =>
        {
            // The spinner goes before the result is looked at, so a refused launch also gives the
            // popup back to the player.
            HideSpinner();
            if (ok)
                Launched(paid: false);
        });
    }

    public void InstantDeploy()
    {
        if (Repository() is not { } repository || forceDeployButton is null)
            return;
        // Short of gems the shop opens instead, as in the newer popup; the server would refuse anyway.
        if (!CheckHardCurrency(Cost))
            return;
        // Stays disabled while the request runs, so a second click cannot pay twice. Only a
        // refusal enables it again, and only if the button still exists when the answer comes.
        forceDeployButton.Interactable = false;
        ShowSpinner();
        repository.ForceVehicleDeploy(type, ok =>
        {
            HideSpinner();
            if (ok)
                Launched(paid: true);
            else if (forceDeployButton.IsAlive())
                forceDeployButton.Interactable = true;
        });
    }

    /// <summary>
    /// Finishes a launch the repository has accepted. Only a paid drone launch deploys the
    /// character here; for the rest the confirm callback does what is needed, such as the
    /// satellite's travel.
    /// </summary>
    private void Launched(bool paid)
    {
        if (paid && type == VehicleType.Drone)
            CharacterController.Instance?.DeployVehicle();
        onConfirm?.Invoke();
        // Cleared before closing, or OnDestroy would report a successful launch as a dismissal.
        onClose = null;
        _analytics?.Invoke();
        if (type == VehicleType.Drone)
            CloseAll();
        else if (this.IsAlive())
            // A satellite popup left open would offer the same launch again.
            Close();
    }

    protected override void OnDestroy()
    {
        if (countdown is not null)
            Scheduler.Instance?.RemoveCountdown(countdown);
        // Taken into a local and cleared before the call, so the callback cannot run a second
        // time.
        var close = onClose;
        onClose = null;
        close?.Invoke();
    }
}

/// <summary>The older destinations popup: cells from the landmarks loaded at sign-in, each opening the older launch popup.</summary>
public sealed class GlobalExplorationPopupController : PopupBase
{
    public Transform? destinationsContainer;
    public CountdownController? countdown;
    public Template<GlobalDestinationCell>? globalDestinationCellPrefab;
    public GameObject? activeBanner;
    public GameObject? disabledBanner;
    public WindowAsset? deployPopup;
    /// <summary>
    /// Set by CheckCooldown and cleared by ActiveMode; a destination click reads it to choose
    /// between the paid and the free launch.
    /// </summary>
    public bool onCooldown;

    public Func<IVehicleRepository?> Repository { get; set; } = () => API.Instance?.Vehicle;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        CheckCooldown();
        displayWindow?.Invoke(true);
    }

    protected override void Start()
    {
        // The cells are built once, in Start, from landmarks already in memory. Without a
        // repository the list is empty and the popup shows no destinations.
        if (destinationsContainer is null || globalDestinationCellPrefab is null)
            return;
        foreach (var landmark in Repository()?.landmarks ?? [])
        {
            var name = VehicleCooldown.Localized(landmark.Name);
            // Declared inside the loop, so each cell's callback keeps its own name and position.
            var position = landmark.GetPos();
            globalDestinationCellPrefab.Instantiate(destinationsContainer).SetUp(name, landmark.CountryCode, () => OnDestinationChoose(name, position));
        }
    }

    /// <summary>
    /// Runs on opening; if a wait is left, the countdown calls ActiveMode at its end and the open
    /// popup turns to the free launch.
    /// </summary>
    public void CheckCooldown()
    {
        var left = VehicleCooldown.SecondsLeft(VehicleType.Satellite);
        if (left <= 0)
        {
            ActiveMode();
            return;
        }
        onCooldown = true;
        activeBanner?.SetActive(false);
        disabledBanner?.SetActive(true);
        VehicleCooldown.StartCountdown(countdown, left, ActiveMode);
    }

    private void ActiveMode()
    {
        onCooldown = false;
        activeBanner?.SetActive(true);
        disabledBanner?.SetActive(false);
    }

    public void OnDestinationChoose(string name, Vector2 position)
    {
        var data = new DeployVehicleData { city = name };
        // Handed over as the confirm callback, so the character travels only once the launch popup
        // reports success.
        Action travel = () => CharacterController.Instance?.TravelToSatellite(position);
        if (onCooldown)
        {
            data.SetForceDeployData(countdown?.getRemainingTime() ?? 0f, VehicleCooldown.Localized("satellite_deploy_window_accelerate_btn"),
                VehicleCooldown.Localized("satellite_deploy_window_not_available"), travel);
        }
        else
        {
            data.SetDeployData(VehicleCooldown.Localized("satellite_deploy_window_confirm_btn"),
                string.Format(CultureInfo.CurrentCulture, VehicleCooldown.Localized("satellite_deploy_window_question"), name), travel);
        }
        if (deployPopup is not null)
            OpenWindowAsset(deployPopup, data);
    }

    protected override void OnDestroy()
    {
        // Keeps the Scheduler from calling ActiveMode on a popup that is gone.
        if (countdown is not null)
            Scheduler.Instance?.RemoveCountdown(countdown);
    }
}
