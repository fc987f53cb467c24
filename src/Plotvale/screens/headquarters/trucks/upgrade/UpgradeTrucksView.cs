using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Trucks;

public sealed class UpgradeTrucksView : Behaviour, IUpgradeTrucksView
{
    public const int MaxTrucks = 999;
    public const int VipPoints = 25;

    public Text? removeVipText;
    public Text? addVipText;
    public Text? selectedVipText;
    public InputField? normalTrucksInputField;
    public TotalTruckInformationContainer? totalTrucksContainer;
    public TruckInformationContainer? fullInContainer;
    public TruckInformationContainer? maxCapacityContainer;
    public TruckInformationContainer? vipTruckContainer;
    public Text? softCurrencyCostText;
    public Text? hardCurrencyCostText;
    public Button? buyTrucksButton;
    public UiEvent onTrucksBought { get; } = new();
    public int percentageValue = VipPoints;

    private int _normalTrucks;
    private int _vipTrucks;
    private bool _writingField;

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

    protected override void Awake()
    {
        normalTrucksInputField?.OnValueChanged.AddListener(OnNormalTrucksInputFieldValueChanged);
        buyTrucksButton?.OnClick.AddListener(() => BuyTrucks?.Invoke());
    }

    public void OnNormalTrucksInputFieldValueChanged(string text)
    {
        if (_writingField)
            return;
        SetNormalTrucks(int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : 0);
    }

    public void AddNormalTruck() => SetNormalTrucks(_normalTrucks + 1);

    public void RemoveNormalTruck() => SetNormalTrucks(_normalTrucks - 1);

    public void AddVipTruck() => SetVipTrucks(_vipTrucks + 1);

    public void RemoveVipTruck() => SetVipTrucks(_vipTrucks - 1);

    public void SetNormalTrucksToMaximumAbleToBuy() =>
        SetNormalTrucks(ArmoredTruck.MaxAmountOfTrucksCanBuyWithSoftCurrency(GameData.Instance?.SoftCurrency ?? 0));

    public void SetNormalTrucks(int trucks)
    {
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
        SetText(removeVipText, string.Format(culture, "-{0}%", percentageValue));
        SetText(addVipText, string.Format(culture, "+{0}%", percentageValue));
        SetText(selectedVipText, string.Format(culture, "{0}%", _vipTrucks * percentageValue));
        if (normalTrucksInputField is not null)
        {
            // Writing the count back must not parse it again (a typed 1000 shows 999).
            _writingField = true;
            normalTrucksInputField.Text = _normalTrucks.ToString(culture);
            _writingField = false;
        }
        SetText(softCurrencyCostText, normalTrucksCost.ToString("N0", culture));
        SetText(hardCurrencyCostText, vipTrucksCost.ToStringHardCurrency());
        totalTrucksContainer?.SetText(ownedNormalTrucks, _normalTrucks);
        fullInContainer?.SetText(fullIn, preview);
        maxCapacityContainer?.SetText(maxCapacity.ToString("C0", culture), preview);
        vipTruckContainer?.SetText(string.Format(culture, "+{0}%", ownedVipTrucks + _vipTrucks * percentageValue), _vipTrucks > 0);
    }

    public void SuccessfulPurchase()
    {
        SetNormalTrucks(0);
        SetVipTrucks(0);
        onTrucksBought.Invoke();
    }

    public void FailedToBuyTrucks()
    {
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    protected override void OnDestroy()
    {
        Destroying?.Invoke();
        Destroying = null;
        BuyTrucks = null;
        TrucksChanged = null;
    }
}
