/*
 * Builds the upgrades tab by splitting the branch item catalogue into available and unavailable
 * cells, each group under its own title. Initialize stores the branch and runs Setup, which clears
 * the old cells and adds both groups under content. While enabled it listens for slot changes and
 * reads the branch again, publishing the result through onBranchUpdated. The cell lists and title
 * references record what was instantiated, and Clear depends on them to remove it.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>
/// The older upgrades tab: every branch item under an "available" or "unavailable" title, from the older item
/// catalogue, refreshed from the server when a slot reports a change.
/// </summary>
public sealed class BranchUpgradesPopupController : Behaviour
{
    public Template<Text>? availableTitleTemplate, unavailableTitleTemplate;
    public Template<OlderBranchUpgradeCell>? slotTemplate;
    public RectTransform? content;
    public List<OlderBranchUpgradeCell> availableCells = [], unavailableCells = [];
    public Text? availableTitle, unavailableTitle;
    private Branch? branch;
    public WindowBase? window;

    public event Action<Branch>? onBranchUpdated;

    public IBranchItemRepository? BranchItems { get; set; }
    public IBranchRepository? Branches { get; set; }

    public Branch? Branch
    {
        get => branch;
        // Setting a branch notifies listeners but does not rebuild the cells; Initialize writes
        // the field directly, so it rebuilds without notifying.
        set
        {
            branch = value;
            if (value is not null)
                onBranchUpdated?.Invoke(value);
        }
    }

    public void Initialize(Branch branch, WindowBase window)
    {
        this.window = window;
        Initialize(branch);
    }

    public void Initialize(Branch branch)
    {
        this.branch = branch;
        Setup();
    }

    private void Setup()
    {
        try
        {
            // Clearing comes first so that a second Setup does not stack cells under the old ones;
            // with a null branch the tab is left empty.
            Clear();
            if (branch is null)
                return;
            var repository = BranchItems ?? (window as BranchPopupController)?.BranchItemRepository ?? API.Instance?.BranchItem;
            var items = repository?.GetAllBranchItems() ?? [];
            var playerLevel = GameData.LocalUser?.level ?? 0;
            // Both limits must be met, and equality counts. With branch level 3 and player level
            // 5, an item with level 3 and unlockLevel 5 is available, while one with level 4 and
            // unlockLevel 1 is not. Without a local user the player level is 0.
            bool Available(BranchItem i) => i.level <= branch.Level && i.unlockLevel <= playerLevel;
            // Available items are instantiated before the others, and each group keeps the
            // catalogue's order.
            AddItems(items.Where(Available).ToList(), available: true);
            AddItems(items.Where(i => !Available(i)).ToList(), available: false);
        }
        catch (Exception exception)
        {
            // An exception is logged and goes no further; cells added before it stay in the lists,
            // so the next Clear still removes them.
            Log.Exception(exception, "the older branch upgrades list");
        }
    }

    private void AddItems(List<BranchItem> items, bool available)
    {
        // An empty group gets no title either.
        if (items.Count == 0 || content is null)
            return;
        var titleTemplate = available ? availableTitleTemplate : unavailableTitleTemplate;
        if (titleTemplate?.Instantiate(content) is { } title)
        {
            title.GameObject.Name = available ? "TitleAvailable" : "TitleUnavailable";
            if (available) availableTitle = title; else unavailableTitle = title;
        }
        foreach (var item in items)
        {
            if (slotTemplate?.Instantiate(content) is not { } cell)
                continue;
            // The upgrade is null when the branch has no entry for this item, which Show accepts.
            cell.Show(item, branch?.Upgrades.FirstOrDefault(u => u.branchItemId == item._id), locked: !available);
            (available ? availableCells : unavailableCells).Add(cell);
        }
    }

    private void Clear()
    {
        foreach (var cell in availableCells.Concat(unavailableCells))
            Destroy(cell.GameObject);
        availableCells.Clear();
        unavailableCells.Clear();
        if (availableTitle is not null) Destroy(availableTitle.GameObject);
        if (unavailableTitle is not null) Destroy(unavailableTitle.GameObject);
        // Dropping the references keeps the next Clear from destroying the same titles again.
        availableTitle = unavailableTitle = null;
    }

    /// <summary>Only a locked cell moves; it goes right after the last available one.</summary>
    public void MoveCellToAvailable(OlderBranchUpgradeCell cell)
    {
        // The title is only hidden here; its reference stays, so Clear can still destroy it.
        if (Plotvale.Scripts.Headquarters.Branches.UpgradeCellOrder.MoveToAvailable(availableCells, unavailableCells, cell))
            unavailableTitle?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Refresh is a static event, so it must be released in OnDisable, or it would keep calling
    /// this tab and hold it in memory.
    /// </summary>
    protected override void OnEnable() => Headquarters.Branches.BranchUpgradeSlot.Refresh += SlotRefreshed;

    protected override void OnDisable() => Headquarters.Branches.BranchUpgradeSlot.Refresh -= SlotRefreshed;

    /// <summary>A slot reported a change: the branch is read again from the server.</summary>
    public void SlotRefreshed()
    {
        if (branch?.Id is not { } id || (Branches ?? (window as BranchPopupController)?.BranchRepository) is not { } branches)
            return;
        branches.GetBranch(id, (ok, fresh) =>
        {
            // Assigning through the property is what raises onBranchUpdated; a failed read keeps
            // the old branch.
            if (ok && fresh is not null)
                Branch = fresh;
        }, forceGet: true);
    }
}
