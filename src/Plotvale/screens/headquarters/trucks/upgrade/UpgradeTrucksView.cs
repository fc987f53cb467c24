/*
 * Holds how many normal and VIP trucks the player has selected and draws the figures the presenter
 * works out for them. Buttons and the typed count end in SetNormalTrucks or SetVipTrucks, which
 * limit the number and raise TrucksChanged; the presenter answers that with UpdateView, which
 * writes the limited number back into the field. The buy button just raises BuyTrucks. A
 * successful purchase sets both counts back to zero.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Trucks;

public sealed class UpgradeTrucksView : Behaviour, IUpgradeTrucksView, ITruckSelectionSteps
{
    public const int MaxTrucks = 999;
    public const int VipPoints = 25;

    public TruckSelectionControls controls = new();
    public UiEvent onTrucksBought { get; } = new();
    /// <summary>
    /// The presenter works out the capacity with VipPoints, so another value here would show a
    /// share that differs from the one the capacity is based on.
    /// </summary>
    public int percentageValue = VipPoints;

    private int _normalTrucks;
    private int _vipTrucks;

    public event Action? Destroying;

    public event Action? BuyTrucks;

    public event Action? TrucksChanged;

    // Part of the window's contract; nothing raises it, the max button sets the count itself.
    public event Action? SetTrucksToMaxClicked
    {
        add { }
        remove { }
    }

    public int NormalTrucks => _normalTrucks;

    public int VipTrucks => _vipTrucks;

    /// <summary>
    /// The event is looked up at the click, so a presenter attached after Awake is still heard.
    /// </summary>
    protected override void Awake() => controls.buyTrucksButton?.OnClick.AddListener(() => BuyTrucks?.Invoke());

    /// <summary>
    /// Empty, non-numeric or too large text counts as 0; a typed -5 does parse, and the clamp then
    /// makes it 0.
    /// </summary>
    public void OnNormalTrucksInputFieldValueChanged(string text) =>
        SetNormalTrucks(int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : 0);

    public void AddNormalTruck() => SetNormalTrucks(_normalTrucks + 1);

    public void RemoveNormalTruck() => SetNormalTrucks(_normalTrucks - 1);

    public void AddVipTruck() => SetVipTrucks(_vipTrucks + 1);

    public void RemoveVipTruck() => SetVipTrucks(_vipTrucks - 1);

    public void SetNormalTrucksToMaximumAbleToBuy() =>
        SetNormalTrucks(ArmoredTruck.MaxAmountOfTrucksCanBuyWithSoftCurrency(GameData.Instance?.SoftCurrency ?? 0));

    public void SetNormalTrucks(int trucks)
    {
        // The event is raised even when the clamped number equals the old one: typing 1000 with
        // 999 selected must still redraw, or the field would keep the 1000.
        _normalTrucks = Math.Clamp(trucks, 0, MaxTrucks);
        TrucksChanged?.Invoke();
    }

    public void SetVipTrucks(int trucks)
    {
        _vipTrucks = Math.Clamp(trucks, 0, MaxTrucks);
        TrucksChanged?.Invoke();
    }

    public void UpdateView(double normalTrucksCost, double vipTrucksCost, string fullIn, double maxCapacity, int ownedNormalTrucks, int ownedVipTrucks)
    {
        var culture = CultureInfo.CurrentCulture;
        var preview = _normalTrucks > 0 || _vipTrucks > 0;
        // With 3 VIP trucks selected at 25 points each the share reads 75%; if 50 is owned
        // already, the VIP figure below reads +125%.
        controls.ShowVipSelection(percentageValue, string.Format(culture, "{0}%", _vipTrucks * percentageValue));
        controls.ShowNormalTrucks(_normalTrucks);
        controls.ShowCosts(normalTrucksCost.ToString("N0", culture), vipTrucksCost.ToStringHardCurrency());
        controls.totalTrucksContainer?.SetText(ownedNormalTrucks, _normalTrucks);
        controls.ShowCapacity(fullIn, maxCapacity.ToString("C0", culture), preview,
            string.Format(culture, "+{0}%", ownedVipTrucks + _vipTrucks * percentageValue), _vipTrucks > 0);
    }

    public void SuccessfulPurchase()
    {
        // Each reset raises TrucksChanged, so the totals are redrawn without a preview before the
        // listeners of onTrucksBought run.
        SetNormalTrucks(0);
        SetVipTrucks(0);
        onTrucksBought.Invoke();
    }

    public void FailedToBuyTrucks()
    {
    }

    protected override void OnDestroy()
    {
        // Raised before the events are cleared, so the presenter can still unhook itself and mark
        // the window as closed.
        Destroying?.Invoke();
        Destroying = null;
        BuyTrucks = null;
        TrucksChanged = null;
    }
}
