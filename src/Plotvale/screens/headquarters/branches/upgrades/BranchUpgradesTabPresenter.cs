/*
 * Fills the branch upgrades tab with slots and keeps them in step with the branch. SetView starts
 * FillAsync, which loads the items, fills Catalogue, splits the items by availability and has the
 * view create a titled group of slots for each part. Each slot gets this presenter and uses its
 * window, services, catalogue and BranchUpdated event. Assigning Branch, as UpgradeSlot_Refresh
 * does after a reload, makes the slots update themselves. SetWindow should come before the first
 * click, because a slot cannot start an item without a window.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>Every branch item as one slot, the ones the branch and the player may build first.</summary>
public sealed class BranchUpgradesTabPresenter(IBranchService branchService, IBranchItemService? branchItemService, Branch branch, ServiceLocator? services = null)
    : IBranchUpgradesTabPresenter
{
    private readonly IBranchService _branchService = branchService;
    private readonly IBranchItemService? _branchItemService = branchItemService;
    private IBranchUpgradesTabView? _view;
    private List<BranchItem> _availableItems = [];
    private List<BranchItem> _unavailableItems = [];
    private Branch _branch = branch;
    private WindowBase? _window;

    public event EventHandler<Branch>? BranchUpdated;

    public ServiceLocator Services { get; } = services ?? ServiceLocator.Instance;

    public WindowBase? Window => _window;

    public IReadOnlyList<BranchItem> AvailableItems => _availableItems;

    public IReadOnlyList<BranchItem> UnavailableItems => _unavailableItems;

    /// <summary>The items by id, as the slots read them again on every branch update.</summary>
    public Dictionary<string, BranchItem> Catalogue { get; } = new(StringComparer.Ordinal);

    public Branch Branch
    {
        get => _branch;
        set
        {
            _branch = value;
            // Raised even when the same branch is assigned again, which FillAsync relies on.
            BranchUpdated?.Invoke(this, value);
        }
    }

    /// <summary>The filling, kept so tests and callers can wait for it.</summary>
    public Task Filling { get; private set; } = Task.CompletedTask;

    public void SetWindow(WindowBase window) => _window = window;

    /// <summary>
    /// Both limits are inclusive: an item of level 2 and unlock level 5 is available from branch
    /// level 2 and player level 5 onwards.
    /// </summary>
    public static bool IsAvailable(BranchItem item, int branchLevel, int playerLevel) => item.level <= branchLevel && item.unlockLevel <= playerLevel;

    public void SetView(IBranchUpgradesTabView view) => Filling = FillAsync(view);

    private async Task FillAsync(IBranchUpgradesTabView view)
    {
        _view = view;
        // Without the service or a good reply the tab stays empty and no event is raised.
        if (_branchItemService is null)
            return;
        var response = await _branchItemService.GetBranchItemsAsync();
        if (!response.IsOK || response.Data is null)
            return;
        // Filled before the branch is assigned below, because the slots look their items up here
        // on that event.
        foreach (var item in response.Data)
            Catalogue[item._id] = item;
        var playerLevel = GameData.LocalUser?.level ?? 0;
        _availableItems = response.Data.Where(i => IsAvailable(i, _branch.Level, playerLevel)).ToList();
        // The exact negation of the test above, so each item lands in one list and not in both.
        _unavailableItems = response.Data.Where(i => !IsAvailable(i, _branch.Level, playerLevel)).ToList();
        AddItems(_availableItems, true);
        AddItems(_unavailableItems, false);
        // Assigns the same branch to raise BranchUpdated, so the new slots read their state once
        // more.
        Branch = _branch;
    }

    private void AddItems(List<BranchItem> items, bool available)
    {
        // An empty group gets no title either.
        if (items.Count == 0 || _view is null)
            return;
        if (available)
            _view.InstantiateAvailableTitle();
        else
            _view.InstantiateUnAvailableTitle();
        foreach (var item in items)
        {
            var slot = _view.InstantiateBranchUpgradeSlot(available);
            // The upgrade is matched by item id and is null when the branch has none for this
            // item.
            slot.Initialize(item, _branch.Upgrades.FirstOrDefault(u => u.branchItemId == item._id), !available, this);
        }
    }

    /// <summary>
    /// Reads the branch again and passes it to the slots; if the request fails, the branch already
    /// held stays and no event is raised.
    /// </summary>
    public async Task UpgradeSlot_Refresh()
    {
        if (_branch.Id is not { } id)
            return;
        var response = await _branchService.GetBranchAsync(id);
        if (response.IsOK && response.Data is not null)
            Branch = response.Data;
    }

    public void MoveCellToAvailable(BranchUpgradeSlot cell) => _view?.MoveCellToAvailable(cell);
}
