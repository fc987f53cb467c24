/*
 * Shortens a property upgrade through the upgrade service and keeps the one PropertyUpgrade object
 * it was given up to date with each successful answer. Accelerate and Finish follow the same path:
 * check, show loading, await, copy the answer, raise the event, tell the view. Finish also has the
 * window check the hard currency beforehand and starts a refresh of the player's data afterwards.
 * Its two static helpers serve the branch upgrade presenter as well.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Acceleration;

/// <summary>Shortens a running property upgrade.</summary>
public sealed class PropertyUpgradeAccelerationPresenter(PropertyItem propertyItem, PropertyUpgrade propertyUpgrade, IUpgradeService? upgradeService)
    : LoadingPresenter, IAccelerationPresenter
{
    private IAccelerationView? _view;
    private readonly IUpgradeService? _upgradeService = upgradeService;
    private readonly PropertyUpgrade _propertyUpgrade = propertyUpgrade;
    private readonly PropertyItem _propertyItem = propertyItem;

    public bool FreesAWorker { get; init; }

    public event EventHandler<PropertyUpgradeArgs>? UpgradeAccelerated;

    /// <summary>Whether the finish is asked as part of the tutorial; the server decides itself whether that makes it free.</summary>
    public Func<bool> InTutorial { get; set; } = () => false;

    public void SetView(IAccelerationView view)
    {
        _view = view;
        // Releases the subscribers with the view, so a late answer no longer reaches them.
        view.Destroying += (_, _) => UpgradeAccelerated = null;
    }

    public async void Accelerate()
    {
        if (_upgradeService is null || _propertyUpgrade._id is null)
            return;
        Loading(true);
        var answer = await _upgradeService.AcceleratePropertyUpgradeAsync(_propertyUpgrade._id);
        Loading(false);
        if (!answer.IsOK || answer.Data is null)
        {
            _view?.FailedToAccelerate();
            return;
        }
        // Comes before the event because listeners are handed this same object and would otherwise
        // read the old state and date.
        Take(_propertyUpgrade, answer.Data);
        UpgradeAccelerated?.Invoke(this, new PropertyUpgradeArgs(_propertyUpgrade));
        if (IsFinished(answer.Data))
            _view?.Finished();
        else
            _view?.Accelerated();
    }

    public async void Finish()
    {
        if (_upgradeService is null || _propertyUpgrade._id is null || _window?.CheckHardCurrency(GetCost()) == false)
            return;
        Loading(true);
        // InTutorial is evaluated at the moment of the request, not when the presenter is built.
        var answer = await _upgradeService.FinishPropertyUpgradeAsync(_propertyUpgrade._id, InTutorial());
        Loading(false);
        if (!answer.IsOK || answer.Data is null)
        {
            _view?.FailedToFinish();
            return;
        }
        Take(_propertyUpgrade, answer.Data);
        LocalPlayerRefresh.AfterChange();
        UpgradeAccelerated?.Invoke(this, new PropertyUpgradeArgs(_propertyUpgrade));
        _view?.Finished();
    }

    public string GetName() => LocalizationManager.Instance.GetLocalizedValue(_propertyItem.name);

    public int GetCost() => UpgradeCosts.UpgradeCost(_propertyUpgrade);

    public float GetTimeLeft() => (float)UpgradeCosts.RemainingSeconds(_propertyUpgrade.appliedDate, Clock.UtcNow);

    /// <summary>
    /// Writes into the given object instead of replacing it, so whoever else holds the upgrade sees
    /// the new state and date.
    /// </summary>
    internal static void Take(Upgrade upgrade, Backend.Dto.Property.UpgradeDto answer)
    {
        upgrade.SetState(answer.State);
        upgrade.appliedDate = answer.AppliedDate;
    }

    /// <summary>
    /// Ignores case, so "Finished" and "FINISHED" both count; a null state compares as not
    /// finished.
    /// </summary>
    internal static bool IsFinished(Backend.Dto.Property.UpgradeDto answer) =>
        string.Equals(answer.State?.ToLowerInvariant(), "finished", StringComparison.Ordinal);
}
