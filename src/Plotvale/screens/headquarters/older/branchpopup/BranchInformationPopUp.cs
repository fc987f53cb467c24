/*
 * Fills the popup's header from a branch and its properties, and handles the rename and repair-all
 * buttons. Fill is called by the controller after each properties load and stores the branch,
 * properties and controller that the button handlers rely on. Two subscriptions keep the header
 * current: the branch's OnLevelUp redraws the level, and the controller's onRefresh swaps in the
 * newly read branch. Repair-all asks for a cost, opens a confirm window, and only then sends the
 * repair.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>The older popup's header: name, level, income, capacity, and the rename and repair-all buttons.</summary>
public sealed class BranchInformationPopUp : Behaviour
{
    public Text? branchName, level, propertiesQuantity, income;
    public CategoryDisplay? categoryDisplay;
    public NumberedFillBar? capacityFillbar;
    public WindowAsset? changeNameWindow, restoreAllConfirmWindow, genericMessage;
    public Action? onAllPropertiesRepaired;
    public BranchPopupController? branchPopupController;
    private Branch? _currentBranch;
    public Property[] branchProperties = [];

    public Branch? CurrentBranch => _currentBranch;

    public void Fill(Branch branch, Property[] properties, BranchPopupController controller)
    {
        Follow(branch);
        branchProperties = properties;
        // Fill runs again after each reload, so the handler is added only when the controller
        // differs; adding it each time would make one refresh run it repeatedly.
        if (!ReferenceEquals(branchPopupController, controller))
        {
            if (branchPopupController is not null)
                branchPopupController.onRefresh -= OnControllerRefresh;
            branchPopupController = controller;
            controller.onRefresh += OnControllerRefresh;
        }
        Set(branchName, branch.Name ?? "");
        Set(propertiesQuantity, properties.Length.ToString(CultureInfo.InvariantCulture));
        Set(income, branch.TotalHourlyIncome.ToStringPrice(2));
        capacityFillbar?.SetValue(branch.ConsumedAdminCap, branch.TotalAdminCap);
        ShowLevel();
    }

    /// <summary>The level-up subscription always sits on the branch shown.</summary>
    private void Follow(Branch branch)
    {
        // The old branch must be released before the field is overwritten, or its level-ups would
        // keep redrawing this header.
        if (_currentBranch is not null)
            _currentBranch.OnLevelUp -= ShowLevel;
        _currentBranch = branch;
        branch.OnLevelUp += ShowLevel;
    }

    private void ShowLevel()
    {
        if (_currentBranch is null)
            return;
        Set(level, _currentBranch.Level.ToString(CultureInfo.InvariantCulture));
        categoryDisplay?.SetupCategory(_currentBranch);
    }

    private void OnControllerRefresh(Branch branch)
    {
        // Only the subscription and the name change here; income, capacity and level follow when
        // the controller's properties load calls Fill.
        Follow(branch);
        Set(branchName, branch.Name ?? "");
    }

    public void ChangeBranchNameClicked()
    {
        if (_currentBranch is not null && changeNameWindow is not null)
            branchPopupController?.OpenWindowAsset(changeNameWindow, new ChangeBranchName(_currentBranch));
    }

    public void RepairAllPropertiesClicked()
    {
        if (_currentBranch?.Id is not { } id || branchPopupController is not { } window || window.BranchRepository is not { } branches)
            return;
        window.ShowSpinner();
        branches.GetRepairAllPropertiesFromBranchCost(id, (ok, cost) =>
        {
            window.HideSpinner();
            // If the server gives no cost, the local sum stands in: properties costing 100, 0 and
            // 250 to repair give 350.
            var soft = ok ? cost : branchProperties.Sum(p => p.GetRepairCost());
            // A zero cost never reaches the confirm window; the message depends on whether the
            // branch has no properties or just none needing repair.
            if (soft == 0)
            {
                var key = branchProperties.Length == 0 ? "nothing_to_repair" : "nothing_to_repair_all_at_100";
                if (genericMessage is not null)
                    window.OpenWindowAsset(genericMessage, LocalizationManager.Instance.GetLocalizedValue(key));
                return;
            }
            // The soft cost quoted here is captured by the confirm action, so RepairAll sends the
            // same number the player saw.
            if (restoreAllConfirmWindow is not null)
                window.OpenWindowAsset(restoreAllConfirmWindow,
                    new RestoreAllData(GameData.Instance?.REPAIR_ALL_HARD_CURRENCY ?? 0, soft, () => RepairAll(id, soft), null));
        });
    }

    private void RepairAll(string id, double cost) =>
        branchPopupController?.BranchRepository?.RepairAllPropertiesFromBranch(id, cost, ok =>
        {
            if (!ok)
                return;
            onAllPropertiesRepaired?.Invoke();
            branchPopupController?.Refresh();
        });

    protected override void OnDisable()
    {
        if (branchPopupController is not null)
            branchPopupController.onRefresh -= OnControllerRefresh;
        // Clearing the reference makes the next Fill see a different controller and subscribe
        // again.
        branchPopupController = null;
    }

    protected override void OnDestroy()
    {
        // The level-up subscription outlasts disabling; it is released here or when Follow moves
        // to another branch.
        if (_currentBranch is not null)
            _currentBranch.OnLevelUp -= ShowLevel;
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
