/*
 * Holds the selected truck counts, previews their effect and buys them through the user
 * repository. Each change of selection or of the local user ends in the view's UpdateUI, which
 * reads the counts and previews back from here. Buy checks both currencies through the view before
 * it sends the purchase. Cleanup must be called when the view goes, because the constructor
 * subscribes to a static event.
 */
using System.Globalization;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Trucks.Presenters;

/// <summary>The older truck selection and purchase over the callback user repository.</summary>
public sealed class UpgradeTrucksPresenter : IDisposable
{
    public const int MAXAllowedNumber = 999;
    public const int MINAllowedNumber = 0;
    public const int VipMultiplier = 25;

    private readonly Views.IUpgradeTrucksView _view;
    private int _vipTrucksSelected;
    private int _normalTrucksSelected;

    public UpgradeTrucksPresenter(Views.IUpgradeTrucksView view)
    {
        _view = view;
        GameData.LocalUserUpdated += OnLocalUserUpdated;
    }

    /// <summary>
    /// Can be replaced; it is called again for each purchase, and a null result makes Buy return
    /// without sending anything.
    /// </summary>
    public static Func<Backend.Repositories.Contracts.IUserRepository?> Repository { get; set; } = () => API.Instance?.User;

    public bool IsInTransaction { get; private set; }

    public int NormalTrucksSelected => _normalTrucksSelected;

    public int VipTrucksSelected => _vipTrucksSelected;

    private void OnLocalUserUpdated(object? sender, GameUserEventArgs e) => _view.UpdateUI();

    public void Cleanup() => GameData.LocalUserUpdated -= OnLocalUserUpdated;

    public void Dispose() => Cleanup();

    public void AddNormalTruck() => SetNormalTrucks(Math.Min(_normalTrucksSelected + 1, MAXAllowedNumber));

    public void RemoveNormalTruck() => SetNormalTrucks(Math.Max(_normalTrucksSelected - 1, MINAllowedNumber));

    public void AddVipTruck()
    {
        _vipTrucksSelected++;
        _view.UpdateUI();
    }

    public void RemoveVipTruck()
    {
        _vipTrucksSelected = Math.Max(_vipTrucksSelected - 1, MINAllowedNumber);
        _view.UpdateUI();
    }

    /// <summary>
    /// Empty text selects 0, and a number is clamped: "1500" gives 999 and "-4" gives 0. Text that
    /// is no valid int, such as "abc", leaves the selection as it was.
    /// </summary>
    public void SetNormalTrucks(string text)
    {
        if (string.IsNullOrEmpty(text))
            SetNormalTrucks(0);
        else if (int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value))
            SetNormalTrucks(value);
    }

    public void SetNormalTrucks(int trucks)
    {
        _normalTrucksSelected = Math.Clamp(trucks, MINAllowedNumber, MAXAllowedNumber);
        _view.UpdateUI();
    }

    /// <summary>
    /// Without preview these methods describe the trucks already owned; with it they add the
    /// selection.
    /// </summary>
    public int GetNormalPreviewLevel(bool preview) => ArmoredTruck.CurrentAmount + (preview ? _normalTrucksSelected : 0);

    /// <summary>
    /// A current boost of 50 with 3 VIP trucks selected previews as 50 + 3 * 25 = 125.
    /// </summary>
    public int GetTotalVip(bool preview) => ArmoredTruck.CurrentPercentageBoost + (preview ? _vipTrucksSelected * VipMultiplier : 0);

    public double GetMaxCapacity(bool preview) => ArmoredTruck.GetVaultMaxCapForLevel(GetNormalPreviewLevel(preview), GetTotalVip(preview));

    public TimeSpan? GetFullIn(bool preview) => ArmoredTruck.TimeToFill(GetMaxCapacity(preview));

    public double GetSoftCurrencyCost() => ArmoredTruck.GetTotalVaultUpgradeCost(_normalTrucksSelected);

    public double GetHardCurrencyCost() => ArmoredTruck.GetHardCurrencyCostForBuyingVipTrucks(_vipTrucksSelected);

    public void Buy()
    {
        if (_normalTrucksSelected <= 0 && _vipTrucksSelected <= 0)
            return;
        // Soft currency is checked first, and when that fails the hard currency check is not made.
        if (!_view.CheckSoft(GetSoftCurrencyCost()) || !_view.CheckHard(GetHardCurrencyCost()))
            return;
        if (Repository() is not { } users)
            return;
        // Set before the redraw, so the spinner shows while the purchase runs.
        IsInTransaction = true;
        _view.UpdateUI();
        users.UpgradeVault(_normalTrucksSelected, _vipTrucksSelected, ok =>
        {
            IsInTransaction = false;
            if (ok)
            {
                (_normalTrucksSelected, _vipTrucksSelected) = (0, 0);
                // The selection is cleared first, so the redraw no longer shows bought trucks as a
                // preview.
                _view.UpdateUI();
                return;
            }
            // A failed purchase keeps the selection, and the user is requested again from the
            // repository.
            users.GetLocalUser(null, false);
            _view.ShowError();
            _view.UpdateUI();
        });
    }
}
