/*
 * Splits the waiting revenue into what the vault can hold and what is lost, and runs the claim
 * against the truck service. SetView ties the presenter to a view and draws the first figures;
 * later user updates redraw them. A claim click goes straight to the service, or through a
 * decision window when revenue exceeds capacity. An upgrade click hands the same revenue to a
 * combined window. The view's Destroying event ends all subscriptions.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>
/// What waited in the vault while the player was away: what can be claimed now, what the vault's capacity
/// would lose, and the claim, with a warning first when money would be lost.
/// </summary>
public sealed class ClaimPresenter : IClaimPresenter
{
    private readonly ITruckService _service;
    private readonly Action? _destroyAction;
    private GameUser? _gameUser;
    private IClaimView? _view;

    public ClaimPresenter(float revenueGenerated, GameUser? gameUser, ITruckService service, Action? destroyAction)
    {
        Revenue = revenueGenerated;
        _gameUser = gameUser;
        _service = service;
        _destroyAction = destroyAction;
        // Subscribed before any view exists and removed only in OnDestroying; until SetView runs,
        // an update changes just the stored user.
        GameData.LocalUserUpdated += OnLocalUserUpdated;
    }

    public double Revenue { get; }

    /// <summary>
    /// Computed anew on each read, so a replaced user changes the loss and the claimable amount
    /// too. Without a user, level and percentage come from ArmoredTruck.
    /// </summary>
    public float Capacity => GetVaultMaxCapForLevel(_gameUser?.vaultLevel ?? ArmoredTruck.CurrentAmount, _gameUser?.vaultPercentage ?? ArmoredTruck.CurrentPercentageBoost);

    /// <summary>
    /// With revenue 1200 and capacity 1000, 200 is lost and 1000 claimable; with revenue 800,
    /// nothing is lost and 800 is claimable.
    /// </summary>
    public float RevenueLost => MathF.Max(0f, (float)Revenue - Capacity);

    public float ClaimableAmount => MathF.Min((float)Revenue, Capacity);

    public float GetVaultMaxCapForLevel(int startLevel, int percentageBoost) => (float)ArmoredTruck.GetVaultMaxCapForLevel(startLevel, percentageBoost);

    public void SetView(IClaimView view)
    {
        _view = view;
        view.Destroying += OnDestroying;
        view.ClaimClicked += OnClaimClicked;
        view.UpgradeClicked += OnUpgradeClicked;
        UpdateView();
    }

    public void UpdateView() =>
        _view?.UpdateView(Revenue, RevenueLost, ClaimableAmount, Capacity, _gameUser?.vaultLevel ?? ArmoredTruck.CurrentAmount, FullIn());

    /// <summary>What waits counts: a vault the revenue fills already reads full now, not a whole vault's time.</summary>
    public string FullIn() => FormatFullIn(ArmoredTruck.TimeToFill(Capacity, Revenue));

    /// <summary>"---" for a vault that never fills, hours and minutes (and days) otherwise; a full one reads 00h 00m.</summary>
    public static string FormatFullIn(TimeSpan? time) =>
        time is not { } span ? "---"
        : span.Days == 0 ? string.Format(CultureInfo.CurrentCulture, "{0:D2}h {1:D2}m", span.Hours, span.Minutes)
        : string.Format(CultureInfo.CurrentCulture, "{0:D2}d {1:D2}h {2:D2}m", span.Days, span.Hours, span.Minutes);

    private void OnClaimClicked()
    {
        // The warning needs both a window and a decision template; if either is missing, the claim
        // proceeds without it.
        if (RevenueLost > 0f && _view is { WindowBase: { } window, ClaimDecisionWindow: { } decision })
        {
            var presenter = new ClaimDecisionPresenter(ClaimableAmount);
            presenter.ClaimAnyway += ClaimAsync;
            window.OpenWindow<IClaimDecisionPresenter>(decision, presenter);
            return;
        }
        ClaimAsync();
    }

    private async void ClaimAsync()
    {
        // Kept in a local because OnDestroying can clear the field during the await; the outcome
        // still goes to the view that started the claim.
        var view = _view;
        view?.WindowBase?.ShowSpinner();
        try
        {
            var response = await _service.ClaimAsync();
            view?.WindowBase?.HideSpinner();
            if (response.IsOK)
                view?.Claimed();
            else
                view?.FailedToClaim();
        }
        catch (Exception exception)
        {
            // An async void method has no task through which a caller could see the exception, so
            // failure is logged and shown here, after the spinner is hidden.
            view?.WindowBase?.HideSpinner();
            Log.Exception(exception, "[ClaimPresenter] FAILED to [Claim]");
            view?.FailedToClaim();
        }
    }

    // Trucks bought beside the claim: the combined window takes over and this window goes.
    private void OnUpgradeClicked()
    {
        if (_view is not { WindowBase: { } window, ClaimUpgradeTrucksWindow: { } template } view || _gameUser is not { } user)
            return;
        var service = new TruckService(new TruckRepository());
        var upgrades = new TruckUpgradePresenter.Builder(user, service, TruckUpgradePresenter.DefaultCheck(user)).BuildSync();
        // A fresh presenter, since this one stays bound to the closing view; it takes over the
        // revenue, service and destroy action.
        var claim = new ClaimPresenter((float)Revenue, user, _service, _destroyAction);
        window.OpenWindow<IClaimUpgradeTrucksPresenter>(template, new ClaimUpgradeTrucksPresenter(upgrades, claim));
        view.Close();
    }

    private void OnLocalUserUpdated(object? sender, GameUserEventArgs args)
    {
        _gameUser = args.GameUser;
        // A new vault level or percentage changes capacity, so every figure is recalculated while
        // Revenue stays fixed.
        UpdateView();
    }

    private void OnDestroying()
    {
        GameData.LocalUserUpdated -= OnLocalUserUpdated;
        if (_view is { } view)
        {
            view.Destroying -= OnDestroying;
            view.ClaimClicked -= OnClaimClicked;
            view.UpgradeClicked -= OnUpgradeClicked;
        }
        // With no view, a later UpdateView does nothing.
        _view = null;
        _destroyAction?.Invoke();
    }
}
