/*
 * Prices and runs an instant upgrade of one branch item. Open stores the record and Setup works
 * out the costs, choosing through CalculateExtraCost a running job to finish when no worker is
 * free. ConfirmQuickUpgrade then chains server calls: finish the blocking job if there is one,
 * build the item, finish it, and End runs the callback and closes. The fields set by Setup carry
 * the prices and the chosen job to the confirm step, so Setup must run first. Any failed step
 * stops the chain and leaves the popup open.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>
/// The older quick upgrade: builds the branch's next item and finishes it at once, first finishing a running job
/// when every worker is busy; the older clients charge the prices given to them.
/// </summary>
public sealed class QuickUpgradePopupController : PopupBase
{
    public Text? extraManagmentCapacityText, softCurrencyCostText, hardCurrencyCostText;
    public QuickUpgradeData? data;
    public string? currentBranchId, currentUpgradeId;
    public Action? onQuickUpgrade;
    public int softCurrencyCost, hardCurrencyCost, extraHardCurrencyCost, extraAdminCap;
    public Branch? branchUnderConstruction;
    public Upgrade? upgradeInProgress;
    public bool alreadyInProgress;

    public IBranchRepository? Branches { get; set; }
    public IUpgradeRepository? Upgrades { get; set; }

    private IBranchRepository? BranchRepository => Branches ?? API.Instance?.Branch;
    private IUpgradeRepository? UpgradeRepository => Upgrades ?? API.Instance?.Upgrade;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not QuickUpgradeData record)
        {
            Log.Error("[QuickUpgradePopupController] FAILED to [Open] because variable [data] is not a [QuickUpgrade]", this);
            displayWindow?.Invoke(false);
            return;
        }
        this.data = record;
        Setup();
        displayWindow?.Invoke(true);
    }

    public bool WorkersAvailable()
    {
        // Upgrades and branches under construction share one limit: with a limit of 2, one of each
        // already fills it. Without game data the limit is 1.
        var running = (UpgradeRepository?.GetAmountOfUpgrades() ?? 0) + (BranchRepository?.GetBranchesInConstruction().Length ?? 0);
        var limit = GameData.Instance?.ACTIVITY_LIMIT ?? 1;
        if (running >= limit)
            return false;
        Log.Info(limit.ToString(CultureInfo.InvariantCulture), this);
        return true;
    }

    /// <summary>What freeing a worker costs, choosing the job to finish on the way.</summary>
    public int CalculateExtraCost()
    {
        // Both choices are reset first because ConfirmQuickUpgrade picks its path by which one is
        // set; a leftover would finish the wrong job.
        branchUnderConstruction = null;
        upgradeInProgress = null;
        if (WorkersAvailable())
            return 0;
        var game = GameData.Instance;
        // A branch under construction is preferred, then a property upgrade, then a branch
        // upgrade; only the first match is priced and finished.
        if (BranchRepository?.GetBranchesInConstruction().FirstOrDefault() is { } building)
        {
            branchUnderConstruction = building;
            var seconds = BackendDates.SecondsUntil(building.BuildingEndDate, Clock.UtcNow);
            // The cast drops the fraction: at 60 seconds per unit, 150 seconds cost 2. Math.Max
            // keeps a zero rate from dividing by zero.
            return (int)(seconds / Math.Max(1, game?.BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY ?? 60));
        }
        var upgrades = UpgradeRepository;
        Upgrade? blocker = upgrades?.GetPropertyUpgrades().FirstOrDefault(u => u.InProgress);
        blocker ??= upgrades?.GetBranchUpgrades().FirstOrDefault(u => u.InProgress);
        if (blocker is null)
            return 0;
        upgradeInProgress = blocker;
        return RoundedUpUnits(blocker.Countdown.TotalTime);
    }

    /// <summary>
    /// A started unit is charged in full: at 60 seconds per unit, 60 seconds cost 1 and 61 cost 2.
    /// </summary>
    private static int RoundedUpUnits(double seconds) =>
        (int)Math.Ceiling(seconds / Math.Max(1, GameData.Instance?.UPGRADE_APPLY_SECONDS_BY_HARD_CURRENCY ?? 60));

    public void Setup()
    {
        if (data is null)
            return;
        var item = data.branchitem;
        currentBranchId = data.branch.Id;
        currentUpgradeId = item._id;
        onQuickUpgrade = data.callbackOnFinished;
        // This must run before the lookup of this item's own upgrade, since it resets
        // upgradeInProgress, which that lookup may then set.
        extraHardCurrencyCost = CalculateExtraCost();
        var basePrice = (int)(item.time / Math.Max(1, GameData.Instance?.BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY ?? 60));
        var running = data.branch.Upgrades.LastOrDefault(u => u.branchItemId == item._id);
        alreadyInProgress = running is not null;
        if (running is not null)
        {
            upgradeInProgress = running;
            // The item is already being built, so no soft currency is charged and the hard price
            // covers only its remaining time.
            softCurrencyCost = 0;
            hardCurrencyCost = RoundedUpUnits(running.Countdown.TotalTime);
        }
        else
        {
            softCurrencyCost = (int)item.cost;
            // The shown price joins both parts: an item of 600 seconds at 60 per unit gives 10,
            // and with 3 for freeing a worker the total is 13.
            hardCurrencyCost = basePrice + extraHardCurrencyCost;
        }
        extraAdminCap = (int)item.additionalAdminCap;
        if (softCurrencyCostText is not null) softCurrencyCostText.Value = "$" + softCurrencyCost.ToStringPrice(0);
        if (hardCurrencyCostText is not null) hardCurrencyCostText.Value = hardCurrencyCost.ToStringPrice(0);
        if (extraManagmentCapacityText is not null) extraManagmentCapacityText.Value = "+" + extraAdminCap.ToString(CultureInfo.InvariantCulture);
    }

    public void ConfirmQuickUpgrade()
    {
        // Soft currency is checked first, and either check failing stops before any server call.
        if (!CheckSoftCurrency(softCurrencyCost) || !CheckHardCurrency(hardCurrencyCost))
            return;
        if (currentBranchId is not { } branchId || BranchRepository is not { } branches || UpgradeRepository is not { } upgrades)
            return;
        // The item's own upgrade must be tested first; in the later branches it would be taken for
        // a blocking job and the item built again.
        if (alreadyInProgress && upgradeInProgress is BranchUpgrade running)
            upgrades.FinishBranchUpgrade(branchId, running, hardCurrencyCost, false, (ok, _) => End(ok));
        else if (branchUnderConstruction?.Id is { } building)
            branches.FinishBranch(building, extraHardCurrencyCost, (ok, _) => Build(ok));
        else if (upgradeInProgress is PropertyUpgrade property)
            upgrades.FinishPropertyUpgrade(property.property ?? "", property, extraHardCurrencyCost, false, (ok, _) => Build(ok));
        else if (upgradeInProgress is BranchUpgrade other)
            upgrades.FinishBranchUpgrade(other.branch ?? "", other, extraHardCurrencyCost, false, (ok, _) => Build(ok));
        else
            Build(true);
    }

    private void Build(bool previousSucceeded)
    {
        if (!previousSucceeded || currentBranchId is not { } branchId || currentUpgradeId is not { } itemId || UpgradeRepository is not { } upgrades)
            return;
        upgrades.BuildUpgrade(branchId, itemId, softCurrencyCost, (ok, built) =>
        {
            // The worker's share was already sent with the blocking job, so only the rest is
            // charged here: 13 - 3 = 10.
            if (ok && built is not null)
                upgrades.FinishBranchUpgrade(branchId, built, hardCurrencyCost - extraHardCurrencyCost, false, (finished, _) => End(finished));
        });
    }

    private void End(bool succeeded)
    {
        if (!succeeded)
            return;
        // The callback runs before the window closes, and only after the final finish call
        // succeeded.
        onQuickUpgrade?.Invoke();
        Close();
    }
}
