/*
 * Feeds the top bar's fields from three sources: the held user record for currencies, experience
 * and trucks, the branch service for management capacity, and the workers and upgrade services for
 * busy workers. Start takes the current user, subscribes to the two static update events, begins
 * waiting for the services and draws once; from then on events drive the redraws. Services may
 * turn up later than the bar, so lookups repeat frame by frame, and code resuming after an await
 * checks that the bar is alive before touching a field. OnDestroy takes the handlers off again.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.Workers;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.TopBar;

/// <summary>
/// The strip at the top of the main scene: level and experience, both currencies, trucks, workers and the
/// management capacity, kept current from the game data and the services. Each field opens its window,
/// and the currency fields are where reward particles fly.
/// </summary>
public sealed partial class TopBarController : Singleton<TopBarController>
{
    public const string UnexpectedCurrencyMessage = "Reward currency type not expected";

    public UIManager? uIManager;
    public TopbarExperienceDisplay? experienceDisplay;
    public TopbarSoftCurrencyDisplay? softCurrency;
    public TopbarHardCurrencyDisplay? hardCurrency;
    public TopbarTrucksDisplay? trucks;
    public TopbarWorkersDisplay? workers;
    public TopbarManagmentCapDisplay? managmentCapacityDisplay;
    public WindowTemplate? softCurrencyWindow;
    public WindowTemplate? hardCurrencyWindow;
    public WindowTemplate? workersWindow;
    public UiEvent onComponentClicked = new();

    /// <summary>
    /// The user the refresh methods read; while it is null, currencies, experience and trucks show
    /// zero.
    /// </summary>
    private GameUser? _gameUser;
    private IUpgradeService? _upgradeService;
    private IWorkersService? _workersService;
    /// <summary>
    /// Set by Start, so OnDestroy removes the static handlers only if they were added.
    /// </summary>
    private bool _subscribed;

    /// <summary>Where the services are found; the game's locator unless set.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public GameUser? GameUser => _gameUser;

    protected override void Start()
    {
        _gameUser = GameData.LocalUser;
        GameData.LocalUserUpdated += OnLocalUserUpdated;
        APIBase.UpdatedInformation += RefreshData;
        _subscribed = true;
        // Not awaited, so the rest of the bar is drawn while the services are still missing.
        _ = SetupWorkers();
        SetupUI();
    }

    protected override void OnDestroy()
    {
        // These events are static and outlive the scene; a handler left on them would keep the
        // destroyed bar referenced and refreshing.
        if (_subscribed)
        {
            GameData.LocalUserUpdated -= OnLocalUserUpdated;
            APIBase.UpdatedInformation -= RefreshData;
        }
        if (_workersService is not null)
            _workersService.WorkerBought -= OnWorkerBought;
        if (_upgradeService is not null)
            _upgradeService.UpdatedUpgrades -= OnUpdatedUpgrades;
        base.OnDestroy();
    }

    /// <summary>The field a reward of that currency flies into; none (and an error) for any other currency.</summary>
    public TopBarComponent? GetCurrencyDisplay(CurrencyType currency)
    {
        TopBarComponent? field = currency switch
        {
            CurrencyType.SoftCurrency => softCurrency,
            CurrencyType.HardCurrency => hardCurrency,
            CurrencyType.VaultLevel => trucks,
            CurrencyType.Experience => experienceDisplay,
            _ => null,
        };
        // The error is kept for numbers outside the enum; a defined currency with no field
        // assigned returns null quietly.
        if (field is null && !Enum.IsDefined(currency))
            Log.Error(UnexpectedCurrencyMessage, this);
        return field;
    }

    public void SetupUI() => RefreshData();

    public void RefreshData()
    {
        RefreshUserData();
        _ = RefreshGlobalMC();
    }

    /// <summary>
    /// Redraws just the part that the update concerns: a USER update does not fetch the branches
    /// again, and types other than these two are ignored.
    /// </summary>
    public void RefreshData(InformationType informationType)
    {
        if (informationType == InformationType.BRANCH)
            _ = RefreshGlobalMC();
        else if (informationType == InformationType.USER)
            RefreshUserData();
    }

    public void RefreshBranchData() => _ = RefreshGlobalMC();

    public void RefreshUserData()
    {
        RefreshCurrencies();
        RefreshPlayerProgressBar();
        RefreshTrucks();
    }

    public void RefreshCurrencies()
    {
        softCurrency?.SetValue(_gameUser?.softCurrency ?? 0d);
        hardCurrency?.SetValue(_gameUser?.hardCurrency ?? 0d);
    }

    public void RefreshPlayerProgressBar() => experienceDisplay?.SetValue(_gameUser?.experience ?? 0d);

    public void RefreshTrucks() => trucks?.SetValue(_gameUser?.vaultLevel ?? 0);

    public void UpdateWorkers()
    {
        // Each running upgrade counts as one busy worker; until SetupWorkers has stored the
        // service the count is 0.
        var running = _upgradeService?.GetAmountOfUpgradesRunning() ?? 0;
        workers?.SetValue(running, GameData.Instance?.ACTIVITY_LIMIT ?? 0);
    }

    /// <summary>Adds up the capacity of every finished branch; a failed answer leaves the field as it was.</summary>
    public async Task RefreshGlobalMC()
    {
        double total = 0, used = 0;
        var branches = await WaitForService<IBranchService>();
        if (branches is null)
            return;
        // Before a user record is held, the separately kept local id is used to ask for the
        // branches.
        var answer = await branches.GetBranchesAsync(_gameUser?._id ?? GameData.LocalUserID);
        // The bar may have been destroyed while the answer was on its way, so this check has to
        // follow the await.
        if (!this.IsAlive() || !answer.IsOK)
            return;
        foreach (var branch in answer.Data ?? [])
        {
            // A branch still being built counts on neither side: finished branches using 5 of 10
            // and 3 of 20 give 8 of 30, whatever a third one under construction holds.
            if (branch.UnderConstruction)
                continue;
            total += branch.TotalAdminCap;
            used += branch.ConsumedAdminCap;
        }
        managmentCapacityDisplay?.SetValue(used, total);
    }

    private async Task SetupWorkers()
    {
        IWorkersService? workersService;
        IUpgradeService? upgradeService;
        // The single | runs both lookups on each pass, and the loop ends only when one pass finds
        // both services.
        while ((workersService = Services.GetService<IWorkersService>()) is null | (upgradeService = Services.GetService<IUpgradeService>()) is null)
        {
            await Frame.Next();
            if (!this.IsAlive())
                return;
        }
        // Stored only after the wait, together with the subscriptions, so a non-null field tells
        // OnDestroy that there is a handler to remove.
        _workersService = workersService;
        _upgradeService = upgradeService;
        workersService!.WorkerBought += OnWorkerBought;
        upgradeService!.UpdatedUpgrades += OnUpdatedUpgrades;
        UpdateWorkers();
    }

    // Null once the bar is gone, so a wait never outlives its scene.
    private async Task<T?> WaitForService<T>() where T : class
    {
        T? service;
        while ((service = Services.GetService<T>()) is null && this.IsAlive())
            await Frame.Next();
        return this.IsAlive() ? service : null;
    }

    private void OnLocalUserUpdated(object? sender, GameUserEventArgs e)
    {
        // The new record must be in place first, because RefreshData reads the field and not the
        // event.
        _gameUser = e.GameUser;
        RefreshData();
    }

    private void OnWorkerBought(object? sender, EventArgs e) => UpdateWorkers();

    /// <summary>
    /// Upgrades change the busy count, and redrawing the experience also fetches the level record
    /// again.
    /// </summary>
    private void OnUpdatedUpgrades(object? sender, UpgradeArgs e)
    {
        UpdateWorkers();
        RefreshPlayerProgressBar();
    }
}
