/*
 * Builds the branch upgrades list under one content parent and keeps its slots in two lists,
 * available and locked. The slots' static refresh event is passed on to the presenter given to
 * SetPresenter. MoveCellToAvailable hands both lists to UpgradeCellOrder, which shifts the cell
 * and reports when the locked list has run empty.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>The item slots under their "available" and "unavailable" titles.</summary>
public sealed class BranchUpgradesTabView : Behaviour, IBranchUpgradesTabView
{
    public Template<Text>? availableTitleTemplate, unavailableTitleTemplate;
    public Template<BranchUpgradeSlot>? slotTemplate;
    public RectTransform? content;
    public GameObject? availableTitle, unavailableTitle;
    public readonly List<BranchUpgradeSlot> availableCells = [], unavailableCells = [];
    private IBranchUpgradesTabPresenter? _presenter;

    /// <summary>
    /// Call this before adding slots: UpgradeCellOrder counts the title as child 0, so a third
    /// available cell goes to index 3.
    /// </summary>
    public void InstantiateAvailableTitle()
    {
        if (content is null || availableTitleTemplate is null)
            return;
        availableTitle = availableTitleTemplate.Instantiate(content).GameObject;
        availableTitle.Name = "TitleAvailable";
    }

    public void InstantiateUnAvailableTitle()
    {
        if (content is null || unavailableTitleTemplate is null)
            return;
        unavailableTitle = unavailableTitleTemplate.Instantiate(content).GameObject;
        unavailableTitle.Name = "TitleUnavailable";
    }

    public BranchUpgradeSlot InstantiateBranchUpgradeSlot(bool isAvailableUpgrade)
    {
        var slot = slotTemplate!.Instantiate(content!);
        (isAvailableUpgrade ? availableCells : unavailableCells).Add(slot);
        return slot;
    }

    public void SetPresenter(IBranchUpgradesTabPresenter presenter)
    {
        _presenter = presenter;
        // The event is static, so removing first keeps a single subscription when SetPresenter is
        // called again.
        BranchUpgradeSlot.Refresh -= OnSlotRefresh;
        BranchUpgradeSlot.Refresh += OnSlotRefresh;
    }

    private void OnSlotRefresh() => _ = _presenter?.UpgradeSlot_Refresh();

    public void MoveCellToAvailable(BranchUpgradeSlot cell)
    {
        // True comes only with the last locked cell: with two locked, the first move returns false
        // and the second hides the title.
        if (UpgradeCellOrder.MoveToAvailable(availableCells, unavailableCells, cell))
            unavailableTitle?.SetActive(false);
    }

    /// <summary>
    /// The static event would otherwise keep a reference to this destroyed view.
    /// </summary>
    protected override void OnDestroy() => BranchUpgradeSlot.Refresh -= OnSlotRefresh;
}
