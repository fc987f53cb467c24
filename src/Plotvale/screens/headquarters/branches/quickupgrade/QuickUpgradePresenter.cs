/*
 * Prices and carries out the purchase that builds and finishes a branch item in one go. SetView
 * shows the gain and both prices, and the view's buy click starts Buy. Pricing also picks the
 * running job that has to be finished first when no worker is free, and stores it in fields that
 * FreeWorkerAsync reads later. Buy therefore prices again through HasMoney before it spends
 * anything. It then frees a worker, builds, finishes, reloads the branch and closes the window.
 * SetWindow must have been called by then, since without a window HasMoney is false.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>
/// The next branch item built and finished at once for hard currency; when every worker is busy the price also
/// finishes one running job first.
/// </summary>
public sealed class QuickUpgradePresenter(Branch branch, BranchItem branchItem, Action? onQuickUpgrade) : IQuickUpgradePresenter
{
    private readonly Branch _branch = branch;
    private readonly BranchItem _branchItem = branchItem;
    private readonly Action? _onQuickUpgrade = onQuickUpgrade;
    private Branch? _branchUnderConstruction;
    private PropertyUpgrade? _propertyUpgrade;
    private BranchUpgrade? _branchUpgrade;
    private bool _inTransactions;
    private IQuickUpgradeView? _view;
    private WindowBase? _window;

    /// <summary>
    /// Raised only after build and finish have both succeeded and the reload returned a branch.
    /// </summary>
    public event EventHandler<BranchArgs>? BranchUpgraded;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The job the last price computation chose to finish first, if any.</summary>
    public object? Blocker => (object?)_branchUnderConstruction ?? (object?)_propertyUpgrade ?? _branchUpgrade;

    /// <summary>The running purchase, for whoever needs to wait for it.</summary>
    public Task Operation { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Serves both as the guard against a second purchase and as the spinner switch, so each exit
    /// from Buy has to set it back to false.
    /// </summary>
    public bool InTransactions
    {
        get => _inTransactions;
        private set
        {
            _inTransactions = value;
            if (value)
                _window?.ShowSpinner();
            else
                _window?.HideSpinner();
        }
    }

    public void SetWindow(WindowBase window) => _window = window;

    public void SetView(IQuickUpgradeView view)
    {
        _view = view;
        view.BuyQuickUpgradeClicked += OnBuyQuickUpgradeClicked;
        // Drops the subscribers along with the view, so a purchase still running then has nobody
        // left to notify.
        view.Destroying += (_, _) => BranchUpgraded = null;
        view.UpdateView(GetExtraManagementCapacity(), GetSoftCurrencyCost(), GetHardCurrencyCost());
    }

    private void OnBuyQuickUpgradeClicked(object? sender, EventArgs e) => Operation = Buy();

    public int GetExtraManagementCapacity() => (int)_branchItem.additionalAdminCap;

    public double GetSoftCurrencyCost() => _branchItem.cost;

    /// <summary>
    /// Adds the price of freeing a worker to the price of skipping the item's build time. Calling
    /// it also chooses the blocking job again.
    /// </summary>
    public int GetHardCurrencyCost()
    {
        var secondsPerUnit = Math.Max(1, GameData.Instance?.BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY ?? 60);
        // Integer division drops a started unit: at 60 seconds per unit, an item of 150 seconds
        // costs 2, and one of 59 seconds adds nothing.
        return CalculateExtraCost(_branchItem) + (int)_branchItem.time / secondsPerUnit;
    }

    public bool WorkersAvailable(IUpgradeService upgrades) => upgrades.GetAmountOfUpgradesRunning() < (GameData.Instance?.ACTIVITY_LIMIT ?? 1);

    /// <summary>What freeing a worker costs, choosing the job to finish on the way.</summary>
    public int CalculateExtraCost(BranchItem item)
    {
        // Cleared on each pricing so that at most one of the three fields is set afterwards and an
        // earlier choice cannot be finished by mistake.
        _branchUnderConstruction = null;
        _propertyUpgrade = null;
        _branchUpgrade = null;
        // With a worker free there is nothing to finish first, so no job is chosen and the extra
        // cost is 0.
        if (Services.GetService<IUpgradeService>() is not { } upgrades || upgrades.GetAmountOfUpgradesRunning() == 0 || WorkersAvailable(upgrades))
            return 0;
        var data = GameData.Instance;
        // Candidates are tried in a fixed order: a branch under construction, then a property
        // upgrade, then a branch upgrade. The first one found is taken, without comparing prices.
        if (upgrades.GetBranchesInConstruction().FirstOrDefault() is { } building)
        {
            _branchUnderConstruction = building;
            var seconds = BackendDates.SecondsUntil(building.BuildingEndDate, Clock.UtcNow);
            // Rounded down, unlike the upgrades below: 90 seconds left at 60 per unit costs 1.
            return (int)(seconds / Math.Max(1, data?.BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY ?? 60));
        }
        Upgrade? blocker;
        if (upgrades.GetPropertyUpgradesInProgress().FirstOrDefault() is { } property)
            blocker = _propertyUpgrade = property;
        else
        {
            var running = upgrades.GetBranchUpgradesInProgress().ToList();
            // When this very item is already being upgraded, no job is chosen and nothing is added
            // to the price.
            if (running.Count == 0 || running.Any(u => u.branchItemId == item._id))
                return 0;
            blocker = _branchUpgrade = running[0];
        }
        // Rounded up, so a started unit is paid in full: 90 seconds at 60 per unit costs 2.
        return (int)Math.Ceiling(blocker.Countdown.TotalTime / (double)Math.Max(1, data?.UPGRADE_APPLY_SECONDS_BY_HARD_CURRENCY ?? 60));
    }

    public bool HasMoney() =>
        _window is not null && _window.CheckSoftCurrency(GetSoftCurrencyCost()) && _window.CheckHardCurrency(GetHardCurrencyCost());

    public async Task Buy()
    {
        // HasMoney prices again, which refreshes the job that FreeWorkerAsync is about to finish.
        if (InTransactions || !HasMoney())
            return;
        InTransactions = true;
        var branches = Services.GetService<IBranchService>();
        var upgrades = Services.GetService<IUpgradeService>();
        if (branches is null || upgrades is null || _branch.Id is not { } branchId)
        {
            InTransactions = false;
            return;
        }
        // The worker has to be free before the build is requested; a refusal ends the purchase
        // with the window still open.
        if (!await FreeWorkerAsync(branches, upgrades))
        {
            InTransactions = false;
            return;
        }
        var built = await upgrades.BuildBranchUpgradeAsync(branchId, _branchItem._id);
        // The new upgrade's id is needed for the finish call, so a reply without one counts as a
        // failed build.
        if (!built.IsOK || built.Data?._id is not { } upgradeId)
        {
            Log.Error("Failed to build upgrade");
            InTransactions = false;
            return;
        }
        var finished = await upgrades.FinishBranchUpgradeAsync(branchId, upgradeId, false);
        // A failed finish closes the window without raising BranchUpgraded or running the
        // callback.
        if (!finished.IsOK)
        {
            InTransactions = false;
            _window?.Close();
            return;
        }
        var reloaded = await branches.GetBranchAsync(branchId);
        // The callback and the closing below go ahead even when the reload brings no branch.
        if (reloaded.Data is not null)
            BranchUpgraded?.Invoke(this, new BranchArgs(reloaded.Data));
        _onQuickUpgrade?.Invoke();
        InTransactions = false;
        _window?.Close();
    }

    /// <summary>
    /// Finishes the job stored by the last pricing and returns whether the backend accepted it;
    /// with no job stored it returns true at once.
    /// </summary>
    private async Task<bool> FreeWorkerAsync(IBranchService branches, IUpgradeService upgrades)
    {
        if (_branchUnderConstruction?.Id is { } building)
            return (await branches.FinishBranchAsync(building)).IsOK;
        if (_branchUpgrade is { branch: { } blockedBranch, _id: { } blockedUpgrade })
            return (await upgrades.FinishBranchUpgradeAsync(blockedBranch, blockedUpgrade, false)).IsOK;
        if (_propertyUpgrade?._id is { } propertyUpgrade)
            return (await upgrades.FinishPropertyUpgradeAsync(propertyUpgrade, false)).IsOK;
        return true;
    }
}
