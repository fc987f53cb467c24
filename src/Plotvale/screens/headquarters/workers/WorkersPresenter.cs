/*
 * Collects the running jobs when a view is attached, gives them to the unlocked workers and
 * answers the slots' questions about them. The slots come back with a worker, JobOf finds its job,
 * and the kind of job decides which services supply picture, icon, name, colour and end date.
 * Clicks open either the purchase window or an acceleration window. When one of those succeeds,
 * its event updates the held record if needed and asks the view to redraw that worker. The jobs
 * are read once in SetView, so work started later does not appear.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.Workers;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Workers;

/// <summary>
/// The player's workers and the running jobs they carry out: constructions first, then branch upgrades,
/// then property upgrades, handed to the unlocked workers in order when the window opens.
/// </summary>
public sealed class WorkersPresenter(IPropertyItemService? propertyItemService, IBranchService? branchService, IBranchItemService? branchItemService,
    ICategoryService? categoryService, IPropertyService? propertyService, IUpgradeService? upgradeService) : IWorkersPresenter
{
    /// <summary>
    /// Branches are looked up in the category service under this one id, while properties bring
    /// their own CategoryId.
    /// </summary>
    public const string BranchCategoryId = "5c14833a5844f82d27108c6f";

    public static bool AnInstanceIsOpen { get; private set; }

    /// <summary>The presenter over the services the locator holds, as the top bar and the bubble menu open it.</summary>
    public static WorkersPresenter FromServices(ServiceLocator services) =>
        new(services.GetService<IPropertyItemService>(), services.GetService<IBranchService>(), services.GetService<IBranchItemService>(),
            services.GetService<ICategoryService>(), services.GetService<IPropertyService>(), services.GetService<IUpgradeService>()) { Services = services };

    private IWorkersView? _view;
    private readonly IUpgradeService? _upgradeService = upgradeService;
    /// <summary>
    /// SetView adds to this list and to the paid one without clearing them, so one presenter should
    /// serve one view.
    /// </summary>
    private readonly List<Worker> _workers = [];
    private readonly List<PaidWorker> _paidWorkers = [];
    private List<BranchUpgradeJob> _branchUpgradeJobs = [];
    private List<PropertyUpgradeJob> _propertyUpgradeJobs = [];
    private List<BranchJob> _branchJobs = [];
    private WindowBase? _window;
    private WindowTemplate? _accelerationWindow;
    private WindowTemplate? _buyWorkerWindow;

    /// <summary>
    /// FromServices replaces the default with the locator it was given, so the workers service used
    /// for a purchase comes from the same place as the others.
    /// </summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public IReadOnlyList<Worker> Workers => _workers;

    public IReadOnlyList<PaidWorker> PaidWorkers => _paidWorkers;

    public void SetWindow(WindowBase window) => _window = window;

    public void SetAccelerationWindow(WindowTemplate? accelerationWindow) => _accelerationWindow = accelerationWindow;

    public void SetBuyWorkerWindow(WindowTemplate? buyWorkerWindow) => _buyWorkerWindow = buyWorkerWindow;

    public void SetView(IWorkersView view)
    {
        _view = view;
        // The view gets its presenter before CreateSlots, so that it can pass it on to the slots
        // it makes.
        view.SetPresenter(this);
        AnInstanceIsOpen = true;
        view.Destroying += (_, _) => AnInstanceIsOpen = false;
        _branchJobs = [.. (_upgradeService?.GetBranchesInConstruction() ?? []).Select(b => new BranchJob(b))];
        _branchUpgradeJobs = [.. (_upgradeService?.GetBranchUpgradesInProgress() ?? []).Select(u => new BranchUpgradeJob(u))];
        _propertyUpgradeJobs = [.. (_upgradeService?.GetPropertyUpgradesInProgress() ?? []).Select(u => new PropertyUpgradeJob(u))];
        var data = GameData.Instance;
        // The first worker is always unlocked; the second depends on the level and the paid one on
        // its purchase. Without game data both of those stay locked.
        _workers.Add(new Worker(true));
        _workers.Add(new Worker(data?.LevelSlotUnlocked() ?? false));
        _paidWorkers.Add(new PaidWorker(data?.PaidSlotUnlocked() ?? false));
        // Locked workers are passed over and keep no job. With one construction, two property
        // upgrades and all three workers unlocked, the first takes the construction and the others
        // one upgrade each; with the second worker locked, the paid one takes the first upgrade
        // and the last upgrade has no worker.
        foreach (var worker in _workers.Concat<Worker>(_paidWorkers).Where(w => w.IsUnlocked))
        {
            Job? job = _branchJobs.FirstOrDefault(j => !j.Taken);
            job ??= _branchUpgradeJobs.FirstOrDefault(j => !j.Taken);
            job ??= _propertyUpgradeJobs.FirstOrDefault(j => !j.Taken);
            job?.SetWorker(worker);
        }
        _view.CreateSlots(_workers, _paidWorkers);
    }

    /// <summary>
    /// Finds the job by the worker's id. A worker is given at most one job, so the order of the
    /// three searches does not affect the result. A finished job is still returned, and HasJob is
    /// what filters it out.
    /// </summary>
    public Job? JobOf(Worker worker) =>
        (Job?)_branchJobs.FirstOrDefault(j => j.IsCarriedOutBy(worker))
        ?? (Job?)_branchUpgradeJobs.FirstOrDefault(j => j.IsCarriedOutBy(worker))
        ?? _propertyUpgradeJobs.FirstOrDefault(j => j.IsCarriedOutBy(worker));

    /// <summary>
    /// False both for a worker without a job and for one whose job is done.
    /// </summary>
    public bool HasJob(Worker worker) => JobOf(worker) is { IsFinished: false };

    public TimeSpan GetJobTimeLeft(Worker worker)
    {
        var end = JobOf(worker) switch
        {
            BranchJob b => b.Branch.BuildingEndDate,
            BranchUpgradeJob u => u.BranchUpgrade.appliedDate,
            PropertyUpgradeJob p => p.PropertyUpgrade.appliedDate,
            _ => null,
        };
        // A job ending at 12:00:00 UTC has 90 seconds left at 11:58:30. The result turns negative
        // once the end has passed, and is zero when there is no job or its date can't be parsed.
        return BackendDates.TryParseUtc(end, out var utc) ? utc - Clock.UtcNow : TimeSpan.Zero;
    }

    /// <summary>
    /// A branch asks for the picture at its level less one, so level 1 takes picture 0, while a
    /// property passes its level unchanged. An upgrade record holds just the id of what it belongs
    /// to, so the branch or property is fetched first; if that fails there is no picture.
    /// </summary>
    public async Task<Sprite?> GetJobBuildingSprite(Worker worker) => JobOf(worker) switch
    {
        BranchJob b => categoryService?.GetBuildingSprite(BranchCategoryId, b.Branch.Level - 1),
        BranchUpgradeJob u => await BranchOf(u) is { } branch ? categoryService?.GetBuildingSprite(BranchCategoryId, branch.Level - 1) : null,
        PropertyUpgradeJob p => await PropertyOf(p) is { CategoryId: { } category } property ? categoryService?.GetBuildingSprite(category, property.Level) : null,
        _ => null,
    };

    /// <summary>
    /// Branch jobs share one category and need no fetch here; a property must be fetched to learn
    /// its category.
    /// </summary>
    public async Task<Sprite?> GetJobIconSprite(Worker worker) => JobOf(worker) switch
    {
        BranchJob or BranchUpgradeJob => categoryService?.GetCategoryIcon(BranchCategoryId),
        PropertyUpgradeJob p => await PropertyOf(p) is { CategoryId: { } category } ? categoryService?.GetCategoryIcon(category) : null,
        _ => null,
    };

    public async Task<string> GetJobName(Worker worker)
    {
        switch (JobOf(worker))
        {
            case BranchJob b:
                // A branch's own name is shown as it stands, whereas the item names of the two
                // upgrade kinds are keys for the localization.
                return b.Branch.Name ?? string.Empty;
            case BranchUpgradeJob { BranchUpgrade.branchItemId: { } itemId } when branchItemService is not null:
                var item = await branchItemService.GetBranchItemAsync(itemId);
                return item is { IsOK: true, Data: { } branchItem } ? LocalizationManager.Instance.GetLocalizedValue(branchItem.name) : string.Empty;
            case PropertyUpgradeJob { PropertyUpgrade.propertyItem: { } propertyItemId } when propertyItemService is not null:
                return await propertyItemService.GetItem(propertyItemId) is { } propertyItem ? LocalizationManager.Instance.GetLocalizedValue(propertyItem.name) : string.Empty;
            // Also reached by an upgrade that has no item id or whose item service is missing,
            // since the conditions on the cases above then fail.
            default:
                return string.Empty;
        }
    }

    /// <summary>
    /// White stands in for a missing branch colour and for a worker without a job; a property whose
    /// category or colour can't be found gets a fully transparent colour instead.
    /// </summary>
    public async Task<Color> GetJobColor(Worker worker) => JobOf(worker) switch
    {
        BranchJob or BranchUpgradeJob => categoryService?.GetCategoryColor(BranchCategoryId) ?? Color.white,
        PropertyUpgradeJob p => await PropertyOf(p) is { CategoryId: { } category } ? categoryService?.GetCategoryColor(category) ?? new Color(0, 0, 0, 0) : new Color(0, 0, 0, 0),
        _ => Color.white,
    };

    /// <summary>
    /// Null when the upgrade names no branch, the service is missing or the answer is not OK; the
    /// checks run in that order, so nothing is fetched without an id.
    /// </summary>
    private async Task<Branch?> BranchOf(BranchUpgradeJob job) =>
        job.BranchUpgrade.branch is { } id && branchService is not null && await branchService.GetBranchAsync(id) is { IsOK: true } answer ? answer.Data : null;

    /// <summary>
    /// Works as BranchOf does, and is called anew for picture, icon and colour; nothing is kept
    /// here between those calls.
    /// </summary>
    private async Task<Property?> PropertyOf(PropertyUpgradeJob job) =>
        job.PropertyUpgrade.property is { } id && propertyService is not null && await propertyService.GetPropertyByIDAsync(id) is { IsOK: true } answer ? answer.Data : null;

    public void UnlockWorker(Worker worker)
    {
        var presenter = new BuyWorkerPresenter(worker, Services.GetService<IWorkersService>());
        // Subscribed before the window opens. The buying presenter unlocks the very object held in
        // the worker list, so redrawing it is enough and no list has to change.
        presenter.WorkerBought += (_, e) => _view?.UpdateWorker(e.Worker);
        Open<IBuyWorkerPresenter>(_buyWorkerWindow, presenter);
    }

    /// <summary>
    /// Nobody can await an async void method, so exceptions are caught and logged here instead of
    /// escaping. A worker without a job, an upgrade with a missing id and a fetch that fails all
    /// end without opening a window.
    /// </summary>
    public async void AccelerateWorker(Worker worker)
    {
        try
        {
            switch (JobOf(worker))
            {
                case BranchJob b:
                    // A construction already holds its whole branch, so unlike the two upgrade
                    // kinds it needs no fetch before the window opens.
                    var building = new BranchAccelerationPresenter(b.Branch, branchService);
                    building.BranchAccelerated += OnBranchAccelerated;
                    Open<IAccelerationPresenter>(_accelerationWindow, building);
                    break;
                case BranchUpgradeJob u when u.BranchUpgrade is { branch: { } branchId, branchItemId: { } itemId } && branchService is not null && branchItemService is not null:
                    // The acceleration needs the branch's id from the server's answer and the
                    // upgraded item itself, so both are fetched first, and failing either one ends
                    // the click.
                    var branch = await branchService.GetBranchAsync(branchId);
                    if (branch is not { IsOK: true, Data.Id: { } id })
                        return;
                    var item = await branchItemService.GetBranchItemAsync(itemId);
                    if (item is not { IsOK: true, Data: { } branchItem })
                        return;
                    var upgrade = new BranchUpgradeAccelerationPresenter(id, branchItem, u.BranchUpgrade, _upgradeService);
                    upgrade.UpgradeAccelerated += OnBranchUpgradeAccelerated;
                    Open<IAccelerationPresenter>(_accelerationWindow, upgrade);
                    break;
                case PropertyUpgradeJob p when p.PropertyUpgrade.propertyItem is { } propertyItemId && propertyItemService is not null:
                    if (await propertyItemService.GetItem(propertyItemId) is not { } propertyItem)
                        return;
                    var property = new PropertyUpgradeAccelerationPresenter(propertyItem, p.PropertyUpgrade, _upgradeService);
                    property.UpgradeAccelerated += OnPropertyUpgradeAccelerated;
                    Open<IAccelerationPresenter>(_accelerationWindow, property);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Error("Accelerating a worker's job failed: " + e.Message);
        }
    }

    /// <summary>
    /// Uses the given template, or leaves the choice of window to the presenter type when there is
    /// none. Callers name the interface as T, since inference would otherwise pick the concrete
    /// presenter class.
    /// </summary>
    private void Open<T>(WindowTemplate? template, T presenter) where T : class
    {
        if (template is not null)
            _window?.OpenWindow(template, presenter);
        else
            _window?.OpenWindow(presenter);
    }

    private void OnBranchAccelerated(object? sender, BranchArgs e)
    {
        foreach (var job in _branchJobs.Where(j => j.Branch.Id == e.Branch.Id))
        {
            // Both fields are copied before the redraw: the end date drives the countdown and the
            // state decides whether the job is finished. The held branch is changed in place
            // because the job keeps its reference to it.
            job.Branch.BuildingEndDate = e.Branch.BuildingEndDate;
            job.Branch.State = e.Branch.State;
            if (job.Worker is not null)
                _view?.UpdateWorker(job.Worker);
        }
    }

    /// <summary>
    /// Finds the held upgrade and its worker by the record's id; an upgrade not among the jobs
    /// gives null for both, and Take then does nothing.
    /// </summary>
    private void OnBranchUpgradeAccelerated(object? sender, BranchUpgradeArgs e) =>
        Take(_branchUpgradeJobs.FirstOrDefault(j => j.BranchUpgrade._id == e.BranchUpgrade._id)?.BranchUpgrade, e.BranchUpgrade,
            _branchUpgradeJobs.FirstOrDefault(j => j.BranchUpgrade._id == e.BranchUpgrade._id)?.Worker);

    private void OnPropertyUpgradeAccelerated(object? sender, PropertyUpgradeArgs e) =>
        Take(_propertyUpgradeJobs.FirstOrDefault(j => j.PropertyUpgrade._id == e.PropertyUpgrade._id)?.PropertyUpgrade, e.PropertyUpgrade,
            _propertyUpgradeJobs.FirstOrDefault(j => j.PropertyUpgrade._id == e.PropertyUpgrade._id)?.Worker);

    // The countdown follows the date the server answered, not a fixed local cut.
    private void Take(Models.Upgrade? held, Models.Upgrade answered, Worker? worker)
    {
        if (held is null)
            return;
        // Written into the held record rather than replacing it, as the job's wrapper has no
        // setter for it and JobOf goes on returning that wrapper.
        held.SetState(answered.State);
        held.appliedDate = answered.appliedDate;
        // An upgrade that was left without a worker is still brought up to date, but has no slot
        // to redraw.
        if (worker is not null)
            _view?.UpdateWorker(worker);
    }
}
