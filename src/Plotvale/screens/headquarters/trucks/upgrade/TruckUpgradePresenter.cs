/*
 * Turns the counts selected in the truck view into costs, vault capacity and time to full, and
 * sends the purchase to the truck service. SetView hooks the view's events, draws once and starts
 * reading the income that waits in the vault, which leads to a second draw. A change of the
 * selection comes back through TrucksChanged to UpdateView. A purchase checks the money, shows the
 * window's spinner, and on success swaps in the user the server answered before the view clears
 * its selection. When the view is destroyed its events are unhooked and the view is dropped, so
 * late answers find no view to write to.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

/// <summary>Buys normal and VIP trucks in one call, previewing the vault they would make.</summary>
public sealed class TruckUpgradePresenter : ITruckUpgradePresenter
{
    public const float DecimalCost = 1.5f;
    public const float BaseCost = 25000f;
    public const int HardPerVipTruck = 750;

    private readonly ITruckService _service;
    private readonly ITruckCurrencyCheck _truckCurrencyCheck;
    private IUpgradeTrucksView? _view;
    private WindowBase? _windowBase;
    private GameUser _gameUser;
    /// <summary>
    /// Stays 0 until the service has answered, so the first drawing counts the time to full from an
    /// empty vault.
    /// </summary>
    private double _waiting;

    public TruckUpgradePresenter(GameUser gameUser, ITruckService service, ITruckCurrencyCheck truckCurrencyCheck)
    {
        _gameUser = gameUser;
        _service = service;
        _truckCurrencyCheck = truckCurrencyCheck;
    }

    /// <summary>
    /// Shared by all instances: set when a view is attached and cleared when that view is
    /// destroyed.
    /// </summary>
    public static bool AnInstanceIsOpen { get; private set; }

    public int OwnedNormalTrucks => _gameUser.vaultLevel;

    public int OwnedVipTrucks => _gameUser.vaultPercentage;

    public event Action? UpdatedView;

    /// <summary>The currency check every opener uses.</summary>
    public static ITruckCurrencyCheck DefaultCheck(GameUser user) => new OffChainTruckCurrencyCheck(user, DecimalCost, BaseCost, HardPerVipTruck);

    public static TruckUpgradePresenter For(GameUser user, ITruckService service) => new Builder(user, service, DefaultCheck(user)).BuildSync();

    public void SetWindow(WindowBase window) => _windowBase = window;

    public void SetView(IUpgradeTrucksView view)
    {
        _view = view;
        view.BuyTrucks += OnBuyTrucks;
        view.TrucksChanged += UpdateView;
        view.SetTrucksToMaxClicked += UpdateView;
        view.Destroying += OnDestroying;
        AnInstanceIsOpen = true;
        UpdateView();
        // Started after the first drawing, so the window shows its figures without waiting for the
        // server; the task is kept so that a caller can await it.
        Reading = ReadWaitingAsync();
    }

    /// <summary>The read of the income waiting in the vault, for whoever needs to wait for it.</summary>
    public Task Reading { get; private set; } = Task.CompletedTask;

    /// <summary>The income that waits to be claimed, as the server counts it: it fills part of the vault already.</summary>
    public double Waiting => _waiting;

    private async Task ReadWaitingAsync()
    {
        try
        {
            var claim = await _service.GetClaimAsync();
            // The view may have been destroyed during the await; the answer is then dropped.
            if (claim.IsOK && claim.Data is { } waiting && _view is not null)
            {
                _waiting = waiting.Amount;
                UpdateView();
            }
        }
        catch (Exception exception)
        {
            // The time to full then leaves out what waits, as before the answer.
            Log.Exception(exception, "[TruckUpgradePresenter] FAILED to [ReadWaiting]");
        }
    }

    public void UpdateView()
    {
        // Listeners of UpdatedView are told first, and are told even when no view is attached.
        UpdatedView?.Invoke();
        _view?.UpdateView(GetNormalTrucksCost(), GetVipTrucksCost(), FullIn(), MaxCapacity(), _gameUser.vaultLevel, _gameUser.vaultPercentage);
    }

    public double GetNormalTrucksCost() => _truckCurrencyCheck.GetNormalTrucksCost(_view?.NormalTrucks ?? 0);

    public double GetVipTrucksCost() => _truckCurrencyCheck.GetVipTrucksCost(_view?.VipTrucks ?? 0);

    /// <summary>
    /// Adds the selection to what is owned: with a percentage of 50 and 2 VIP trucks selected, the
    /// capacity is worked out for 50 + 2 * 25 = 100. Without a view the selection counts as zero,
    /// which gives the capacity already owned.
    /// </summary>
    public double MaxCapacity() => ArmoredTruck.GetVaultMaxCapForLevel(
        _gameUser.vaultLevel + (_view?.NormalTrucks ?? 0), _gameUser.vaultPercentage + (_view?.VipTrucks ?? 0) * UpgradeTrucksView.VipPoints);

    public string FullIn() => ClaimPresenter.FormatFullIn(ArmoredTruck.TimeToFill(MaxCapacity(), _waiting));

    private void OnBuyTrucks()
    {
        // The task is not awaited, since an event handler has nobody to hand it to; BuyTrucksAsync
        // deals with a failed service call itself. The counts passed are the view's own, the same
        // ones HasEnoughMoney reads.
        if (_view is { } view)
            _ = BuyTrucksAsync(view.NormalTrucks, view.VipTrucks);
    }

    public async Task BuyTrucksAsync(int normal, int vip)
    {
        // Refuses negative counts and an empty order before the money is checked, so neither
        // brings up a currency check or a spinner.
        if (normal < 0 || vip < 0 || (normal == 0 && vip == 0) || !HasEnoughMoney())
            return;
        _windowBase?.ShowSpinner();
        try
        {
            var response = await _service.BuyTrucks(normal, vip);
            _windowBase?.HideSpinner();
            if (response.IsOK && response.Data is { } user)
            {
                // The new user must be in place before SuccessfulPurchase, because clearing the
                // selection raises TrucksChanged, and the redraw reads the owned counts and costs
                // from here and from the currency check.
                _gameUser = user;
                _truckCurrencyCheck.GameUser = user;
                _view?.SuccessfulPurchase();
                UpdateView();
            }
            else
            {
                _view?.FailedToBuyTrucks();
            }
        }
        catch (Exception exception)
        {
            _windowBase?.HideSpinner();
            Log.Exception(exception, "[TruckUpgradePresenter] FAILED to [BuyTrucks]");
            _view?.FailedToBuyTrucks();
        }
    }

    private bool HasEnoughMoney()
    {
        var normal = _view?.NormalTrucks ?? 0;
        var vip = _view?.VipTrucks ?? 0;
        // Soft currency is checked first, so a player short of both is sent to the soft currency
        // check alone. The window is given the whole cost of the selection, not the missing part.
        if (!_truckCurrencyCheck.HasEnoughForNormalTrucks(normal))
        {
            _windowBase?.CheckSoftCurrency(_truckCurrencyCheck.GetNormalTrucksCost(normal));
            return false;
        }
        if (_truckCurrencyCheck.HasEnoughForVipTrucks(vip))
            return true;
        _windowBase?.CheckHardCurrency(_truckCurrencyCheck.GetVipTrucksCost(vip));
        return false;
    }

    private void OnDestroying()
    {
        AnInstanceIsOpen = false;
        // The handlers are removed before the view is let go, as the reference is needed to unhook
        // them. Later calls then see zero selected trucks.
        if (_view is { } view)
        {
            view.BuyTrucks -= OnBuyTrucks;
            view.TrucksChanged -= UpdateView;
            view.SetTrucksToMaxClicked -= UpdateView;
            view.Destroying -= OnDestroying;
        }
        _view = null;
    }

    public sealed class Builder(GameUser gameUser, ITruckService truckService, ITruckCurrencyCheck truckCurrencyCheck)
    {
        private readonly GameUser _gameUser = gameUser;
        private readonly ITruckService _truckService = truckService;
        private readonly ITruckCurrencyCheck _truckCurrencyCheck = truckCurrencyCheck;

        public TruckUpgradePresenter BuildSync() => new(_gameUser, _truckService, _truckCurrencyCheck);
    }
}
