/*
 * Works out how many more normal trucks are needed before the vault holds the whole revenue.
 * SetView passes the two child views on to the upgrade and claim presenters, and each UpdatedView
 * event from the upgrade presenter triggers a new count.
 */
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

/// <summary>The truck purchase beside the claim, with how many trucks would keep all of the revenue.</summary>
public sealed class ClaimUpgradeTrucksPresenter : IClaimUpgradeTrucksPresenter
{
    private readonly ITruckUpgradePresenter _upgradePresenter;
    private readonly IClaimPresenter _claimPresenter;
    private IClaimUpgradeTrucksView? _view;

    public ClaimUpgradeTrucksPresenter(ITruckUpgradePresenter upgradePresenter, IClaimPresenter claimPresenter)
    {
        _upgradePresenter = upgradePresenter;
        _claimPresenter = claimPresenter;
        _upgradePresenter.UpdatedView += OnUpdatedView;
    }

    public void SetWindow(WindowBase window) => _upgradePresenter.SetWindow(window);

    public void SetView(IClaimUpgradeTrucksView view)
    {
        _view = view;
        // _view must be set by now, because GetSolvedOn reads the VIP selection through it.
        view.UpdateView(GetSolvedOn());
        if (view.UpgradeTrucksView is { } upgrades)
            _upgradePresenter.SetView(upgrades);
        if (view.ClaimView is { } claim)
            _claimPresenter.SetView(claim);
    }

    public int GetSolvedOn()
    {
        var normal = _upgradePresenter.OwnedNormalTrucks;
        // VIP trucks selected but not yet bought already count, each adding VipPoints.
        var percentage = _upgradePresenter.OwnedVipTrucks + (_view?.UpgradeTrucksView?.VipTrucks ?? 0) * UpgradeTrucksView.VipPoints;
        var k = 0;
        // A revenue beyond every reachable capacity would never end the count.
        while (_claimPresenter.Revenue > _claimPresenter.GetVaultMaxCapForLevel(normal + k, percentage) && k < 100_000)
            k++;
        // The result is added to the owned trucks: with 3 owned and enough capacity first at level
        // 5, it is 2.
        return k;
    }

    private void OnUpdatedView() => _view?.UpdateView(GetSolvedOn());
}
