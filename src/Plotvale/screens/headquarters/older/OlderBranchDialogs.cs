/*
 * Runs three older headquarters dialogs: renaming a branch, confirming a repair of all its
 * properties, and building a branch item that is finished at once. Each Open accepts its own
 * record type and otherwise logs an error and reports false through displayWindow. The quick
 * upgrade chains repository calls, freeing a worker if needed, then building, then finishing, and
 * a step runs only after the one before it succeeded. Repositories set on a dialog are used before
 * those of API.Instance.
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
/// Common base of the two currency interfaces, with no members of its own.
/// </summary>
public interface ICurrency;

public interface IHardCurrency : ICurrency
{
    double HardCurrency { get; }
}

public interface ISoftCurrency : ICurrency
{
    double SoftCurrency { get; }
}

public interface IUserAction
{
    Action? onConfirmedAction { get; }
    Action? onCanceledAction { get; }
}

/// <summary>The branch the older rename window edits.</summary>
public sealed record ChangeBranchName(Branch branch);

/// <summary>What a repair-all costs and what confirming or cancelling does.</summary>
public sealed record RestoreAllData(double HardCurrency, double SoftCurrency, Action? onConfirmedAction, Action? onCanceledAction)
    : IHardCurrency, ISoftCurrency, IUserAction;

/// <summary>The branch, the item to build next and what to run once it is built and finished.</summary>
public sealed record QuickUpgradeData(BranchItem branchitem, Branch branch, Action? callbackOnFinished);

/// <summary>The older rename window: saves the typed name through the older branch client and closes on success.</summary>
public sealed class ChangeBranchNameEmergentController : EmergentBase
{
    public InputField? newBranchNameInputField;
    public Button? saveButton;
    public ChangeBranchName? changeBranch;

    /// <summary>
    /// When set, this is used in place of the shared API client.
    /// </summary>
    public IBranchRepository? Branches { get; set; }

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not ChangeBranchName record)
        {
            Log.Error("[ChangeBranchNameEmergentController] FAILED because data is not a [ChangeBranchName] as expected", this);
            displayWindow?.Invoke(false);
            return;
        }
        changeBranch = record;
        displayWindow?.Invoke(Setup());
    }

    private bool Setup()
    {
        // A missing input field throws inside the try, so it ends as a logged error and a false
        // result for displayWindow.
        try
        {
            newBranchNameInputField!.Text = changeBranch!.branch.Name ?? "";
            return true;
        }
        catch (Exception exception)
        {
            Log.Error("[ChangeBranchNameEmergentController] Failed on [Setup] with error: " + exception.Message + ",[StackTrace] " + exception.StackTrace, this);
            return false;
        }
    }

    public void Save()
    {
        // Without a branch id or a client nothing is sent and the window stays open.
        if (changeBranch?.branch.Id is not { } id || (Branches ?? API.Instance?.Branch) is not { } branches)
            return;
        branches.ChangeBranchName(id, newBranchNameInputField?.Text ?? "", (ok, _) =>
        {
            // A failed rename leaves the window open, with the typed name still in the field.
            if (ok)
                Close();
        });
    }

    protected override void OnEnable() => saveButton?.OnClick.AddListener(Save);

    /// <summary>
    /// Taken off on disable, or the next enable would add a second listener and one click would
    /// save twice.
    /// </summary>
    protected override void OnDisable() => saveButton?.OnClick.RemoveListener(Save);
}

/// <summary>The older repair-all confirmation: both balances are checked before the repair runs.</summary>
public sealed class RestoreAllConfirmPopupController : PopupBase
{
    public Text? softCurrencyText, hardCurrrencyText;
    public RestoreAllData? restoreAllData;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not RestoreAllData record)
        {
            Log.Error("[RestoreAllConfirmPopupController] FAILED to [Open] because variable [data] is not a [RestoreAllData]", this);
            displayWindow?.Invoke(false);
            return;
        }
        // A shallow copy: the dialog keeps its own record, while the callbacks in it are the same
        // delegates.
        restoreAllData = record with { };
        displayWindow?.Invoke(Setup());
    }

    private bool Setup()
    {
        try
        {
            softCurrencyText!.Value = string.Format(CultureInfo.CurrentCulture, "{0:n0}", restoreAllData!.SoftCurrency);
            // The # format gives an empty text for a cost of 0, unlike n0 above, which shows the
            // zero.
            hardCurrrencyText!.Value = restoreAllData.HardCurrency.ToString("#", CultureInfo.CurrentCulture);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error("[RestoreAllConfirmPopupController] Failed to [Setup] with error:" + exception.Message + ", [StackTrace] " + exception.StackTrace, this);
            return false;
        }
    }

    public void ConfirmRestoreAll()
    {
        // A soft cost of 0 skips the balance checks and the confirm action and goes straight to
        // closing.
        if (restoreAllData is { SoftCurrency: not 0 } data)
        {
            // A short balance opens its shop and keeps this window open.
            if (!CheckHardCurrency(data.HardCurrency) || !CheckSoftCurrency(data.SoftCurrency))
                return;
            data.onConfirmedAction?.Invoke();
        }
        // The base method is called directly because this class's own Close would also run the
        // cancel action after a confirmation.
        base.Close();
    }

    /// <summary>
    /// Counts as cancelling: the cancel action, if there is one, runs before the window closes.
    /// </summary>
    public override void Close()
    {
        restoreAllData?.onCanceledAction?.Invoke();
        base.Close();
    }
}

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
    /// <summary>
    /// For a new build hardCurrencyCost includes extraHardCurrencyCost, the price of freeing a
    /// worker; for an item already in progress it does not.
    /// </summary>
    public int softCurrencyCost, hardCurrencyCost, extraHardCurrencyCost, extraAdminCap;
    public Branch? branchUnderConstruction;
    /// <summary>
    /// Either the upgrade that occupies the worker or, when alreadyInProgress is true, the upgrade
    /// of this very item.
    /// </summary>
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

    /// <summary>
    /// Upgrades and branches under construction share one limit: with a limit of 2, one of each
    /// leaves no worker. A missing repository counts as 0 jobs and missing game data as a limit of
    /// 1.
    /// </summary>
    public bool WorkersAvailable()
    {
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
        // Both are cleared first, so that confirming can't finish a job picked by an earlier
        // calculation.
        branchUnderConstruction = null;
        upgradeInProgress = null;
        if (WorkersAvailable())
            return 0;
        var game = GameData.Instance;
        // A branch under construction is chosen before upgrades are looked at, and the first one
        // found is taken without comparing prices.
        if (BranchRepository?.GetBranchesInConstruction().FirstOrDefault() is { } building)
        {
            branchUnderConstruction = building;
            var seconds = BackendDates.SecondsUntil(building.BuildingEndDate, Clock.UtcNow);
            // The cast drops the started unit: 150 seconds at 60 per unit gives 2. Max keeps the
            // divisor at 1 or more.
            return (int)(seconds / Math.Max(1, game?.BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY ?? 60));
        }
        var upgrades = UpgradeRepository;
        // Property upgrades are searched before branch upgrades; the first one in progress becomes
        // the job to finish.
        Upgrade? blocker = upgrades?.GetPropertyUpgrades().FirstOrDefault(u => u.InProgress);
        blocker ??= upgrades?.GetBranchUpgrades().FirstOrDefault(u => u.InProgress);
        if (blocker is null)
            return 0;
        upgradeInProgress = blocker;
        return RoundedUpUnits(blocker.Countdown.TotalTime);
    }

    /// <summary>
    /// A started unit counts in full: 61 seconds at 60 per unit gives 2, and 0 seconds gives 0.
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
        // Has to run before the item's own upgrade is looked up, because it resets
        // upgradeInProgress, which is set again below.
        extraHardCurrencyCost = CalculateExtraCost();
        // Whole units of the item's build time: 200 seconds at 60 per unit gives 3.
        var basePrice = (int)(item.time / Math.Max(1, GameData.Instance?.BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY ?? 60));
        var running = data.branch.Upgrades.LastOrDefault(u => u.branchItemId == item._id);
        alreadyInProgress = running is not null;
        if (running is not null)
        {
            upgradeInProgress = running;
            // An item already in the branch's list costs no soft currency; its remaining time
            // alone sets the hard price.
            softCurrencyCost = 0;
            hardCurrencyCost = RoundedUpUnits(running.Countdown.TotalTime);
        }
        else
        {
            softCurrencyCost = (int)item.cost;
            // With a base of 3 and 2 for freeing a worker, the player is shown 5.
            hardCurrencyCost = basePrice + extraHardCurrencyCost;
        }
        extraAdminCap = (int)item.additionalAdminCap;
        if (softCurrencyCostText is not null) softCurrencyCostText.Value = "$" + softCurrencyCost.ToStringPrice(0);
        if (hardCurrencyCostText is not null) hardCurrencyCostText.Value = hardCurrencyCost.ToStringPrice(0);
        if (extraManagmentCapacityText is not null) extraManagmentCapacityText.Value = "+" + extraAdminCap.ToString(CultureInfo.InvariantCulture);
    }

    public void ConfirmQuickUpgrade()
    {
        // Both totals are checked before the first call, so the chain doesn't start when one
        // balance is short.
        if (!CheckSoftCurrency(softCurrencyCost) || !CheckHardCurrency(hardCurrencyCost))
            return;
        if (currentBranchId is not { } branchId || BranchRepository is not { } branches || UpgradeRepository is not { } upgrades)
            return;
        // Tested first because a blocking job may also have been picked; the item's own upgrade is
        // finished without touching that job. The next three cases finish the blocking job at the
        // extra price and then build, and the last case builds straight away.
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

    /// <summary>
    /// Receives the outcome of freeing the worker; a failure stops here and leaves the window open.
    /// </summary>
    private void Build(bool previousSucceeded)
    {
        if (!previousSucceeded || currentBranchId is not { } branchId || currentUpgradeId is not { } itemId || UpgradeRepository is not { } upgrades)
            return;
        upgrades.BuildUpgrade(branchId, itemId, softCurrencyCost, (ok, built) =>
        {
            // The extra part was already passed to the call that freed the worker, so from a total
            // of 5 with 2 extra, 3 is charged here.
            if (ok && built is not null)
                upgrades.FinishBranchUpgrade(branchId, built, hardCurrencyCost - extraHardCurrencyCost, false, (finished, _) => End(finished));
        });
    }

    /// <summary>
    /// On success the callback runs before the window closes; on failure neither happens.
    /// </summary>
    private void End(bool succeeded)
    {
        if (!succeeded)
            return;
        onQuickUpgrade?.Invoke();
        Close();
    }
}
