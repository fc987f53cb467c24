/*
 * Shortens a branch upgrade through the upgrade service, addressing it by branch id and upgrade id
 * together. Accelerate copies the answered state and date into the shared upgrade object and tells
 * the view whether the job is finished or just shorter; Finish first has the window check the hard
 * currency, then starts a refresh of the player's data. Copying and the finished test are borrowed
 * from PropertyUpgradeAccelerationPresenter, so a change there alters this class too.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Acceleration;

/// <summary>Shortens a running branch upgrade.</summary>
public sealed class BranchUpgradeAccelerationPresenter(string branchId, BranchItem branchItem, BranchUpgrade branchUpgrade, IUpgradeService? upgradeService)
    : LoadingPresenter, IAccelerationPresenter
{
    private IAccelerationView? _view;
    private readonly BranchUpgrade _branchUpgrade = branchUpgrade;
    private readonly BranchItem _branchItem = branchItem;
    private readonly IUpgradeService? _upgradeService = upgradeService;
    private readonly string _branchId = branchId;

    public bool FreesAWorker { get; init; }

    public event EventHandler<BranchUpgradeArgs>? UpgradeAccelerated;

    public void SetView(IAccelerationView view) => _view = view;

    public async void Accelerate()
    {
        if (_upgradeService is null || _branchUpgrade._id is null)
            return;
        Loading(true);
        var answer = await _upgradeService.AccelerateBranchUpgradeAsync(_branchId, _branchUpgrade._id);
        Loading(false);
        if (!answer.IsOK || answer.Data is null)
        {
            _view?.FailedToAccelerate();
            return;
        }
        // Listeners read the upgrade as the server now has it.
        PropertyUpgradeAccelerationPresenter.Take(_branchUpgrade, answer.Data);
        // The answered state decides, not the time left.
        if (PropertyUpgradeAccelerationPresenter.IsFinished(answer.Data))
            _view?.Finished();
        else
            _view?.Accelerated();
        // Raised after the view has reacted; the argument carries the same upgrade object the
        // constructor received, by now updated.
        UpgradeAccelerated?.Invoke(this, new BranchUpgradeArgs(_branchUpgrade));
    }

    public async void Finish()
    {
        if (_upgradeService is null || _branchUpgrade._id is null || _window?.CheckHardCurrency(GetCost()) == false)
            return;
        Loading(true);
        var answer = await _upgradeService.FinishBranchUpgradeAsync(_branchId, _branchUpgrade._id, false);
        Loading(false);
        if (!answer.IsOK)
        {
            _view?.FailedToFinish();
            return;
        }
        // Starts the refresh without waiting for it; code that needs the new balances awaits
        // LocalPlayerRefresh.Pending.
        LocalPlayerRefresh.AfterChange();
        _view?.Finished();
        UpgradeAccelerated?.Invoke(this, new BranchUpgradeArgs(_branchUpgrade));
    }

    public string GetName() => LocalizationManager.Instance.GetLocalizedValue(_branchItem.name);

    public int GetCost() => UpgradeCosts.UpgradeCost(_branchUpgrade);

    /// <summary>
    /// appliedDate stands where a construction passes its BuildingEndDate, so it is read as the
    /// moment the upgrade ends.
    /// </summary>
    public float GetTimeLeft() => (float)UpgradeCosts.RemainingSeconds(_branchUpgrade.appliedDate, Clock.UtcNow);
}
