/*
 * Lets the player set an offer as a percentage of a property's value and reports the result
 * through the callbacks in OfferProperty. Open stores the data and Setup starts at 100; from then
 * on slider moves and Refresh both go through OnValueChanged, which updates the amount, its text
 * and the funds warning. ConfirmOffer sends the amount last computed there.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>The player picks an offer as a share of the property's value; it opens at 100 %.</summary>
public sealed class OfferPopupController : PopupBase, IRefreshWindow
{
    public Text? propertyName, notEnoughFoundsText, offerText, originalPriceText;
    public Slider? offerSlider;
    /// <summary>
    /// A percentage, not a factor: 100 stands for the full value.
    /// </summary>
    public float offerMultiplier;
    public float newOfferValue;
    public OfferProperty offer;

    /// <summary>The player's soft currency; the game data's unless a test hands its own.</summary>
    public Func<double>? SoftCurrency { get; set; }

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // OfferProperty is a struct, so a default one passes the type test with a null property;
        // the second check stops it before Setup reads the property.
        if (data is not OfferProperty value || value.property is null)
        {
            Log.Error("[OfferPanelPopupController] Failed to load because variable [data] is not an [OfferProperty] as expected");
            displayWindow?.Invoke(false);
            return;
        }
        offer = value;
        displayWindow?.Invoke(Setup());
    }

    public bool Setup()
    {
        if (originalPriceText is not null) originalPriceText.Value = Money(offer.property.Value);
        if (propertyName is not null) propertyName.Value = offer.property.Name ?? "";
        if (offerSlider is not null)
        {
            // Set silently and then applied by hand, so the texts are filled even if the slider
            // already stood at 100 or its listener isn't attached yet.
            offerSlider.SetValueWithoutNotify(100f);
            OnValueChanged(offerSlider.Value);
        }
        else
            OnValueChanged(100f);
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        offerSlider?.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDisable()
    {
        offerSlider?.OnValueChanged.RemoveListener(OnValueChanged);
        base.OnDisable();
    }

    /// <summary>
    /// Keeps the chosen share but reads the balance again, so the warning follows a change in
    /// funds.
    /// </summary>
    public void Refresh() => OnValueChanged(offerSlider?.Value ?? offerMultiplier);

    private void OnValueChanged(float value)
    {
        // The order matters: the amount is computed from the multiplier, and the funds check
        // compares against the amount.
        offerMultiplier = value;
        newOfferValue = CalculateNewOffer();
        if (offerText is not null) offerText.Value = Money(newOfferValue);
        notEnoughFoundsText?.GameObject.SetActive(!CheckFounds());
    }

    /// <summary>
    /// At 150 % a property worth 2000 gives 150 / 100 * 2000 = 3000.
    /// </summary>
    public float CalculateNewOffer() => offerMultiplier / 100f * offer.property.Value;

    public bool CheckFounds()
    {
        try
        {
            // A balance equal to the offer is enough. With no source for it, the throw is caught
            // below and counts as not enough.
            var soft = SoftCurrency?.Invoke() ?? GameData.Instance?.SoftCurrency ?? throw new InvalidOperationException("no game data");
            return soft >= newOfferValue;
        }
        catch (Exception ex)
        {
            Log.Error("[OfferPanelPopupController] failed to checkFounds with error: [" + ex.Message + "],[StackTrace]" + ex.StackTrace);
            return false;
        }
    }

    public void ConfirmOffer()
    {
        if (!CheckSoftCurrency(newOfferValue))
            return;
        offer.onConfirmedOffer?.Invoke(newOfferValue);
        // Calls the base directly, because this class's own Close would also report a cancel.
        base.Close();
    }

    public override void Close()
    {
        offer.onCanceledOffer?.Invoke();
        base.Close();
    }

    private static string Money(double value) => "$" + string.Format(CultureInfo.CurrentCulture, "{0:n0}", value);
}
