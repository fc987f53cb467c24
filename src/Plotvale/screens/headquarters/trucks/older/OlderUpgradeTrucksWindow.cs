/*
 * Draws the truck selection, its costs and its effect on capacity, and passes the player's input
 * to UpgradeTrucksPresenter. The presenter holds the counts and calls UpdateUI after each change,
 * so no count is kept here. Open creates the presenter, lets the subclass prepare in OnOpened,
 * draws once and only then reports the window as ready. OnDestroy detaches the presenter from user
 * updates.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

/// <summary>The older truck upgrade shared by its popup and priority forms: selection rows, costs and the buy button.</summary>
public abstract class OlderUpgradeTrucksWindow : WindowBase, Views.IUpgradeTrucksView, ITruckSelectionSteps
{
    public TruckSelectionControls controls = new();
    public GameObject? spinner;

    public Presenters.UpgradeTrucksPresenter? Presenter { get; private set; }

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        Presenter = new Presenters.UpgradeTrucksPresenter(this);
        controls.buyTrucksButton?.OnClick.AddListener(Presenter.Buy);
        OnOpened();
        UpdateUI();
        displayWindow?.Invoke(true);
    }

    /// <summary>
    /// Runs once Presenter exists and before the first UpdateUI, so a subclass can set up what its
    /// own UpdateUI reads.
    /// </summary>
    protected virtual void OnOpened()
    {
    }

    public void OnNormalTrucksInputFieldValueChanged(string text) => Presenter?.SetNormalTrucks(text);

    public void AddNormalTruck() => Presenter?.AddNormalTruck();

    public void RemoveNormalTruck() => Presenter?.RemoveNormalTruck();

    public void AddVipTruck() => Presenter?.AddVipTruck();

    public void RemoveVipTruck() => Presenter?.RemoveVipTruck();

    // The max button writes into the field, whose change sets the count.
    public void SetNormalTrucksToMaximumAbleToBuy()
    {
        if (controls.normalTrucksInputField is not null)
            controls.normalTrucksInputField.Text = ArmoredTruck.MaxAmountOfTrucksCanBuyWithSoftCurrency(GameData.Instance?.SoftCurrency ?? 0).ToString(CultureInfo.CurrentCulture);
    }

    public virtual void UpdateUI()
    {
        // User updates and purchase answers can arrive before Open has finished or after the
        // window is destroyed.
        if (Presenter is not { } p || !this.IsAlive())
            return;
        var culture = CultureInfo.CurrentCulture;
        var normal = p.NormalTrucksSelected;
        var vip = p.VipTrucksSelected;
        // Either kind of truck changes the capacity, so one selected truck is enough to show the
        // preview.
        var preview = normal > 0 || vip > 0;
        spinner?.SetActive(p.IsInTransaction);
        var step = Presenters.UpgradeTrucksPresenter.VipMultiplier;
        // Each VIP truck adds VipMultiplier points: 2 selected give "+50%".
        controls.ShowVipSelection(step, string.Format(culture, "+{0}%", vip * step));
        controls.ShowNormalTrucks(normal);
        var level = ArmoredTruck.CurrentAmount.ToString(culture);
        // Owned and selected counts are joined by a comma: 12 owned and 3 selected give "12,3",
        // and 12 alone gives "12".
        controls.totalTrucksContainer?.SetText(normal > 0 ? string.Format(culture, "{0},{1}", level, normal) : level, normal > 0);
        controls.ShowCapacity(ClaimPresenter.FormatFullIn(p.GetFullIn(preview)), p.GetMaxCapacity(preview).ToString("C0", culture), preview,
            "+" + p.GetTotalVip(vip > 0).ToString(culture) + "%", vip > 0);
        controls.ShowCosts(p.GetSoftCurrencyCost().ToString("C0", culture), p.GetHardCurrencyCost().ToString(culture));
    }

    public bool CheckHard(double amount) => CheckHardCurrency(amount);

    public bool CheckSoft(double amount) => CheckSoftCurrency(amount);

    public void ShowError() => OpenWindow<IGenericMessagePresenter>(new GenericMessagePresenter("Failed to buy."));

    protected static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    /// <summary>
    /// LocalUserUpdated is static, so without this it would keep the presenter and the window
    /// reachable.
    /// </summary>
    protected override void OnDestroy() => Presenter?.Cleanup();
}
