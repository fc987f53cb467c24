using System.Collections;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>
/// Counts the whole UTC minutes of truck income since the last claim. Minutes that pass while the game
/// is out of focus are all counted at the first tick back in focus.
/// </summary>
public sealed class SoftCurrencyClaimPresenter
{
    public const float TimeBetweenUpdates = 0.1f;
    private const float MAXTimerValue = 60f;

    private readonly ISoftCurrencyClaimView _view;
    private readonly Behaviour _host;
    private readonly ITruckService _truckService;
    private Coroutine? _routine;
    private float _timer;
    private DateTime _oldDate;
    private bool _appIsInFocus;
    private double _claimedAmount;

    public SoftCurrencyClaimPresenter(ISoftCurrencyClaimView view, Behaviour host, ITruckService truckService)
    {
        _appIsInFocus = true;
        _truckService = truckService;
        _truckService.ClaimedSoftCurrency += ClaimOnClaimedSoftCurrency;
        _view = view;
        _host = host;
        SetTimer();
    }

    public int ClaimsAccumulated { get; set; }

    public bool Ticking => _routine is not null;

    public async void SetTimer()
    {
        try
        {
            var claim = await _truckService.GetClaimAsync();
            if (claim.Data is not { } pending)
                return;
            // Money waiting for an unlocked vault is claimed by the start-up window, whose claim starts the count.
            if (pending.Amount == 0 || !FeatureDataUtility.IsUnlocked(_view.TrucksFeature))
                StartRoutine();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "[SoftCurrencyClaimPresenter] FAILED to [SetTimer]");
        }
    }

    public async void Claim()
    {
        if (!CanClaim())
            return;
        try
        {
            var response = await _truckService.ClaimAsync();
            if (!response.IsOK)
                return;
            _view.PlayClaimAnimation();
            Reset();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "[SoftCurrencyClaimPresenter] FAILED to [Claim]");
        }
    }

    public void Reset()
    {
        ResetValues();
        StartRoutine();
    }

    public void ClaimOnClaimedSoftCurrency(object? sender, EventArgs args) => Reset();

    public void Cleanup() => _truckService.ClaimedSoftCurrency -= ClaimOnClaimedSoftCurrency;

    public void OnAppFocusChanged(bool appIsInFocus) => _appIsInFocus = appIsInFocus;

    public double GetIncomePerHour() => GameData.LocalUser?.hourlyIncome ?? 0;

    public double GetIncomePerMinute() => GetIncomePerHour() / 60.0;

    public int GetMinutesPassed(DateTime now)
    {
        var n = GetDateTimeWithoutSeconds(now);
        var o = _oldDate = GetDateTimeWithoutSeconds(_oldDate);
        var minutes = (int)((n - o).TotalSeconds / 60.0);
        // A clock set back counts on from the new time instead of taking minutes away.
        if (minutes < 0)
        {
            _oldDate = n;
            return 0;
        }
        if (minutes >= 1)
            _oldDate = n;
        return minutes;
    }

    public float GetFillAmount() => _timer / MAXTimerValue;

    public bool CanClaim() => ClaimsAccumulated > 0 && GetIncomePerHour() > 0;

    public double GetClaimedAmount() => _claimedAmount;

    public static DateTime GetDateTimeWithoutSeconds(DateTime time) => new(time.Year, time.Month, time.Day, time.Hour, time.Minute, 0, time.Kind);

    private void ResetValues()
    {
        _claimedAmount = GetIncomePerMinute() * ClaimsAccumulated;
        ClaimsAccumulated = 0;
        _timer = Clock.UtcNow.Second;
    }

    private void StartRoutine()
    {
        if (!_host.IsAlive())
            return;
        if (_routine is not null)
            _host.StopCoroutine(_routine);
        _timer = Clock.UtcNow.Second;
        _routine = _host.StartCoroutine(Tick());
    }

    private IEnumerator Tick()
    {
        // Always in UTC, so a change of the device's zone or daylight time neither adds nor loses minutes.
        _oldDate = Clock.UtcNow;
        while (true)
        {
            if (_appIsInFocus)
            {
                var now = Clock.UtcNow;
                _timer = now.Second;
                ClaimsAccumulated += GetMinutesPassed(now);
                _view.UpdateUI();
            }
            yield return new WaitForSeconds(TimeBetweenUpdates);
        }
    }
}
