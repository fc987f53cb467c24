/*
 * Drives the upgrades list of one property: it supplies the slots' figures and states, and turns a
 * click into an acceleration, a start confirmation or, when no worker is free, an offer to speed
 * up another running job first. Builder fetches the property and its items, the window then calls
 * SetWindow and SetView, and SetView lists the slots. States come from the upgrade service
 * combined with the level of the held property, which is replaced when the property service
 * reports a newer one. The service subscriptions made in the constructor last until the view
 * raises Destroying.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>Every service item of a property's category as one slot: start, accelerate, or free a worker first.</summary>
public sealed class UpgradesPresenter : IUpgradesPresenter
{
    private readonly IUpgradeService _upgradeService;
    private readonly IPropertyItemService _itemService;
    private readonly IPropertyService _propertyService;
    private readonly ICategoryService? _categoryService;
    /// <summary>
    /// Items by id, fixed at construction; the figures, the levels and the confirmation are looked
    /// up here, not in the list SetView fetches.
    /// </summary>
    private readonly Dictionary<string, PropertyItem> _propertyItems;
    private IUpgradesView? _view;
    private WindowBase? _window;
    private Property _property;
    /// <summary>
    /// This and the next two fields hold the candidates for freeing a worker. SetUpgradesBeingDone
    /// fills them and then narrows them down, and AccelerateWorkerAsync reads what is left.
    /// </summary>
    private Branch? _branchUnderConstruction;
    private PropertyUpgrade? _propertyUpgrade;
    private BranchUpgrade? _branchUpgrade;
    /// <summary>
    /// The item clicked while no worker was free; its confirmation is opened once the accelerated
    /// job is done.
    /// </summary>
    private string? _itemToUpgradeID;

    /// <summary>
    /// Raised when a newer copy of the property arrives and a last time when the view is destroyed.
    /// </summary>
    public event EventHandler<PropertyArgs>? PropertyUpdated;

    public UpgradesPresenter(Property property, IEnumerable<PropertyItem> items, IPropertyService propertyService, ICategoryService? categoryService,
        IUpgradeService upgradeService, IPropertyItemService itemService)
    {
        _property = property;
        // Grouping first keeps the first item of a repeated id, where a plain ToDictionary would
        // throw on the duplicate key.
        _propertyItems = items.GroupBy(i => i._id, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        _propertyService = propertyService;
        _categoryService = categoryService;
        _upgradeService = upgradeService;
        _itemService = itemService;
        // Both subscriptions are undone in OnDestroying, which only runs if a view was attached
        // through SetView.
        _propertyService.UpdatedProperty += OnUpdatedProperty;
        _upgradeService.UpdatedUpgrades += OnUpdatedUpgrades;
    }

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public Property Property => _property;

    public void SetWindow(WindowBase window) => _window = window;

    public async void SetView(IUpgradesView view)
    {
        _view = view;
        // Subscribed before the fetch, so a view destroyed while the request is pending still
        // detaches this presenter from the services.
        view.Destroying += OnDestroying;
        try
        {
            var items = await _itemService.GetItemsWithCategoryId(_property.CategoryId ?? "");
            if (!items.IsOK || items.Data is null)
                return;
            // The ids come from this fetch but the figures from _propertyItems; an id missing
            // there shows "Default Name", zero figures and, without an upgrade, the Locked state.
            view.CreateSlots([.. items.Data.Select(i => i._id)], this);
        }
        catch (Exception e)
        {
            // Caught here because the method is async void: the caller has no task on which to
            // observe an exception.
            Log.Error("Listing the upgrades failed: " + e.Message);
        }
    }

    public string GetName(string itemId) =>
        _propertyItems.TryGetValue(itemId, out var item) ? LocalizationManager.Instance.GetLocalizedValue(item.name) : "Default Name";

    public double GetCost(string itemId) => _propertyItems.TryGetValue(itemId, out var item) ? item.cost : 0;

    public double GetHourlyIncome(string itemId) => _propertyItems.TryGetValue(itemId, out var item) ? item.hourlyIncome : 0;

    public double GetExperience(string itemId) => _propertyItems.TryGetValue(itemId, out var item) ? item.experience : 0;

    /// <summary>
    /// Null for an unknown item or when no category service was given; the slot passes the missing
    /// name on to its colour lookup.
    /// </summary>
    public CategoryModel? GetCategory(string itemID) =>
        _propertyItems.TryGetValue(itemID, out var item) ? _categoryService?.GetCategory(item.category) : null;

    /// <summary>
    /// An unknown item gets int.MaxValue as its level, so no ordinary property level unlocks it.
    /// For a known item of level 4 without an upgrade, a level 3 property gives Locked and a level
    /// 4 property gives Available.
    /// </summary>
    public UpgradeState GetState(string itemID) =>
        StateOf(UpgradeOf(itemID), _property.Level, _propertyItems.TryGetValue(itemID, out var item) ? item.level : int.MaxValue);

    /// <summary>A bought item is finished or running; otherwise the property's level decides.</summary>
    public static UpgradeState StateOf(PropertyUpgrade? upgrade, int propertyLevel, int itemLevel) =>
        upgrade is not null ? (upgrade.Finished ? UpgradeState.Finished : UpgradeState.InProgress)
        : propertyLevel >= itemLevel ? UpgradeState.Available : UpgradeState.Locked;

    public float GetTimeLeft(string itemID)
    {
        var upgrade = UpgradeOf(itemID);
        // Without a running upgrade there is nothing to count down, so the item's full duration is
        // returned, or 0 for an unknown item.
        if (upgrade is null || upgrade.Finished)
            return _propertyItems.TryGetValue(itemID, out var item) ? (float)item.time : 0f;
        return (float)UpgradeCosts.RemainingSeconds(upgrade.appliedDate, Clock.UtcNow);
    }

    public void Upgrade(string itemID)
    {
        // A running item is handled before the worker check, since speeding it up needs no free
        // worker.
        if (GetState(itemID) == UpgradeState.InProgress)
        {
            if (UpgradeOf(itemID) is { } running && _propertyItems.TryGetValue(itemID, out var item))
                AccelerateUpgrade(item, running);
        }
        else if (WorkersAvailable())
            ConfirmUpgrade(itemID);
        else
        {
            // Stored before the acceleration starts, because the handlers attached there read it
            // when the job finishes.
            _itemToUpgradeID = itemID;
            _ = AccelerateWorkerAsync();
        }
    }

    /// <summary>
    /// Looks in the upgrade service rather than in _property.Upgrades; a property without an id has
    /// no upgrades.
    /// </summary>
    private PropertyUpgrade? UpgradeOf(string itemID) =>
        _property.Id is { } id ? _upgradeService.GetPropertyUpgrade(id, itemID) : null;

    /// <summary>
    /// With a limit of 2, one running upgrade leaves room and two do not. Without GameData the
    /// limit is 1, so a single running upgrade blocks the next.
    /// </summary>
    private bool WorkersAvailable() => _upgradeService.GetAmountOfUpgradesRunning() < (GameData.Instance?.ACTIVITY_LIMIT ?? 1);

    private void AccelerateUpgrade(PropertyItem item, PropertyUpgrade upgrade)
    {
        var presenter = new PropertyUpgradeAccelerationPresenter(item, upgrade, _upgradeService);
        presenter.UpgradeAccelerated += OnPropertyUpgradeAccelerated;
        _view?.OpenedUpgradeAcceleration();
        _window?.OpenWindow<IAccelerationPresenter>(presenter);
    }

    /// <summary>Chooses the running job to finish before the chosen item can start: one candidate per kind, then one of them.</summary>
    public void SetUpgradesBeingDone()
    {
        (_branchUpgrade, _branchUnderConstruction, _propertyUpgrade) = CheapestJob.CheapestOfEachKind(
            _upgradeService.GetBranchUpgradesInProgress(), _upgradeService.GetBranchesInConstruction(), _upgradeService.GetPropertyUpgradesInProgress());
        // Must follow the assignment above, as it reads the three candidates from the fields and
        // writes the narrowed choice back.
        LeaveOnlyTheCheapestOne();
    }

    public void LeaveOnlyTheCheapestOne()
    {
        var left = CheapestJob.LeaveOnlyTheCheapestOne(_branchUpgrade, _branchUnderConstruction, _propertyUpgrade);
        (_branchUpgrade, _branchUnderConstruction, _propertyUpgrade) = (left.BranchUpgrade, left.Branch, left.PropertyUpgrade);
    }

    /// <summary>The job the last choice left, if any.</summary>
    public object? ChosenActivity => (object?)_branchUnderConstruction ?? (object?)_branchUpgrade ?? _propertyUpgrade;

    /// <summary>
    /// Picks the job, builds its presenter under a spinner, attaches the handler that resumes the
    /// waiting item, and only then opens the window. If no presenter comes back, no window opens.
    /// </summary>
    private async Task AccelerateWorkerAsync()
    {
        SetUpgradesBeingDone();
        _window?.ShowSpinner();
        IAccelerationPresenter? presenter;
        try
        {
            var chosen = new CheapestUpgrade { Branch = _branchUnderConstruction, BranchUpgrade = _branchUpgrade, PropertyUpgrade = _propertyUpgrade };
            presenter = await CheapestActivity.PresenterAsync(chosen, _upgradeService, Services);
        }
        finally
        {
            // In a finally block so that the spinner goes away even when building the presenter
            // throws.
            _window?.HideSpinner();
        }
        switch (presenter)
        {
            // Shares its handler with a direct acceleration; that handler checks by itself whether
            // an item is waiting.
            case PropertyUpgradeAccelerationPresenter property:
                property.UpgradeAccelerated += OnPropertyUpgradeAccelerated;
                _view?.OpenedUpgradeAcceleration();
                break;
            case BranchUpgradeAccelerationPresenter branchUpgrade:
                // An acceleration may only shorten the job, so the waiting item is offered once
                // the branch upgrade is actually finished. The id is read when the event fires,
                // not when the handler is attached.
                branchUpgrade.UpgradeAccelerated += (_, e) =>
                {
                    if (e.BranchUpgrade.Finished)
                        ConfirmUpgrade(_itemToUpgradeID);
                };
                break;
            case BranchAccelerationPresenter building:
                // For a branch being built, the end of construction is the sign that the waiting
                // item can be offered.
                building.BranchAccelerated += (_, e) =>
                {
                    if (e.Branch is { UnderConstruction: false })
                        ConfirmUpgrade(_itemToUpgradeID);
                };
                break;
        }
        if (presenter is not null)
            _window?.OpenWindow(presenter);
    }

    private void OnPropertyUpgradeAccelerated(object? sender, PropertyUpgradeArgs e)
    {
        var upgrade = e.PropertyUpgrade;
        // The accelerated job may belong to another property, as the choice for freeing a worker
        // is not limited to this one. Only this property's own list is updated, and before the
        // view redraws.
        if (upgrade.property == _property.Id)
        {
            _property.Upgrades.Update(upgrade._id, upgrade.State, upgrade.appliedDate);
            _view?.UpgradeAccelerated(upgrade);
        }
        // An acceleration that leaves the job running opens nothing, and a waiting item is offered
        // only if its state is Available at this moment.
        if (upgrade.Finished && _itemToUpgradeID is { } waiting && GetState(waiting) == UpgradeState.Available)
            ConfirmUpgrade(waiting);
    }

    private void ConfirmUpgrade(string? itemID)
    {
        // A null or unknown id ends here quietly, so callers can pass _itemToUpgradeID unchecked.
        if (itemID is null || !_propertyItems.TryGetValue(itemID, out var item))
            return;
        var presenter = new ConfirmUpgradePresenter(_property, item, _upgradeService);
        presenter.UpgradeConfirmed += OnUpgradeConfirmed;
        _view?.OpenedConfirmUpgrade();
        _window?.OpenWindow<IConfirmUpgradePresenter>(presenter);
    }

    /// <summary>
    /// Detaches from the confirmation that raised the event, so that one presenter's upgrade is
    /// added once; then records it in the property and lets the view announce and redraw.
    /// </summary>
    private void OnUpgradeConfirmed(object? sender, PropertyUpgradeArgs e)
    {
        if (sender is ConfirmUpgradePresenter confirm)
            confirm.UpgradeConfirmed -= OnUpgradeConfirmed;
        _property.Upgrades.Add(e.PropertyUpgrade);
        _view?.UpgradeStarted();
    }

    private void OnUpdatedProperty(object? sender, PropertyArgs e)
    {
        // The service reports other properties too; only a newer copy of the one shown is taken.
        if (e.Property is not { } fresh || fresh.Id != _property.Id)
            return;
        // Replaced before the redraw, because the slots' states are worked out from this
        // property's level.
        _property = fresh;
        _view?.UpdateView();
        PropertyUpdated?.Invoke(this, new PropertyArgs(fresh));
    }

    private void OnUpdatedUpgrades(object? sender, UpgradeArgs e)
    {
        if (e.PropertyUpgrade is { } upgrade)
            _view?.UpgradeAccelerated(upgrade);
    }

    /// <summary>
    /// Without the unsubscribing, the services would keep this presenter reachable and go on
    /// calling it. Listeners get the final property before the event is cleared.
    /// </summary>
    private void OnDestroying(object? sender, EventArgs e)
    {
        _upgradeService.UpdatedUpgrades -= OnUpdatedUpgrades;
        _propertyService.UpdatedProperty -= OnUpdatedProperty;
        PropertyUpdated?.Invoke(this, new PropertyArgs(_property));
        PropertyUpdated = null;
    }

    /// <summary>
    /// Gathers what the constructor needs, so that a presenter only exists once its property and
    /// items have loaded.
    /// </summary>
    public sealed class Builder(string? propertyId, IPropertyService? propertyService, ICategoryService? categoryService,
        IUpgradeService? upgradeService, IPropertyItemService? propertyItemService)
    {
        /// <summary>None when the id is empty, a service is missing or either fetch fails.</summary>
        public async Task<UpgradesPresenter?> BuildAsync()
        {
            // The category service isn't checked, since the presenter works without one and then
            // returns no category.
            if (string.IsNullOrEmpty(propertyId) || propertyService is null || upgradeService is null || propertyItemService is null)
                return null;
            var property = await propertyService.GetPropertyByIDAsync(propertyId);
            if (!property.IsOK || property.Data is null)
                return null;
            // Fetched second because the property's own category id selects the items.
            var items = await propertyItemService.GetItemsWithCategoryId(property.Data.CategoryId ?? "");
            if (!items.IsOK || items.Data is null)
                return null;
            return new UpgradesPresenter(property.Data, items.Data, propertyService, categoryService, upgradeService, propertyItemService);
        }
    }
}
