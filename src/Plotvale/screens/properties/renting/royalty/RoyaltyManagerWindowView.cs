/*
 * Shows how a property's hourly income is divided between owner and renter, and turns slider and
 * button input into events. Awake wires the controls, InitView stores the income and draws the
 * starting values, and a slider move recomputes the texts before the new share goes out as a
 * fraction. The availability button only raises an event; the shown state changes when
 * SetAvailableStatus is called.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.Renting;

public sealed class RoyaltyManagerWindowView : Behaviour, IRoyaltyManagerWindowView
{
    public Text? totalHourlyIncome;
    public Text? ownerHourlyIncome;
    public Text? renterHourlyIncome;
    public Text? sliderValue;
    public Button? confirmChange;
    public Button? availableForRent;
    public GameObject? propertyAvailable;
    public GameObject? propertyNotAvailable;
    public GameObject? availableIcon;
    public GameObject? notAvailableIcon;

    /// <summary>The owner's share in percent, 0 to 100.</summary>
    public Slider? slider;

    public Color available = Color.white;
    public Color notAvailable = Color.white;
    /// <summary>
    /// Kept from InitView so that slider moves can recompute both parts; it is zero until then.
    /// </summary>
    private double _hourlyIncome;

    public event Action? OnConfirmChange;

    public event Action? OnAvailableForRent;

    public event Action<float>? OnSliderChange;

    protected override void Awake()
    {
        slider?.OnValueChanged.AddListener(UpdateSliderValue);
        confirmChange?.OnClick.AddListener(() => OnConfirmChange?.Invoke());
        availableForRent?.OnClick.AddListener(() => OnAvailableForRent?.Invoke());
    }

    public void InitView(Property property)
    {
        _hourlyIncome = property.HourlyIncome;
        if (totalHourlyIncome is not null)
            totalHourlyIncome.Value = _hourlyIncome.ToStringHardCurrency();
        // Rounding comes before the whole-number cast in UpdateSliderValue, so 0.456 gives 46 and
        // not the 45 that cutting 45.6 would give.
        var percent = MathF.Round((float)(property.FutureRoyaltyOwner * 100));
        if (slider is not null)
            slider.SetValueWithoutNotify(percent);
        // The texts follow the starting share even when the slider did not move.
        UpdateSliderValue(percent);
        SetAvailableStatus(property.IsAvailableToRent);
    }

    public void UpdateSliderValue(float value)
    {
        // The fraction of a percent is cut off here, so text, amounts and event agree: 70.9 with
        // an income of 200 gives 70 %, 140 for the owner and 60 for the renter.
        var p = (int)value;
        var share = p / 100f;
        if (sliderValue is not null)
            sliderValue.Value = p.ToString(CultureInfo.CurrentCulture) + "%";
        if (ownerHourlyIncome is not null)
            ownerHourlyIncome.Value = (_hourlyIncome * share).ToStringHardCurrency();
        if (renterHourlyIncome is not null)
            renterHourlyIncome.Value = (_hourlyIncome * (1 - share)).ToStringHardCurrency();
        OnSliderChange?.Invoke(share);
    }

    public void SetAvailableStatus(bool isAvailable)
    {
        var color = isAvailable ? available : notAvailable;
        if (availableForRent?.TargetGraphic is { } face)
            face.Color = color;
        if (propertyAvailable?.GetComponent<Image>() is { } image)
            image.Color = color;
        // Opposite flags keep one object of each pair on and the other off.
        propertyAvailable?.SetActive(isAvailable);
        availableIcon?.SetActive(isAvailable);
        propertyNotAvailable?.SetActive(!isAvailable);
        notAvailableIcon?.SetActive(!isAvailable);
    }
}
