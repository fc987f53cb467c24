/*
 * Displays the renting terms of a property and turns a press of the rent button into
 * OnPropertyRented. InitView fills every widget from the property; ShowCharge may then replace the
 * cost and its caption. Texts go through Set, which skips those not assigned.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.Renting;

public sealed class RentingContractWindowView : Behaviour, IRentingContractWindowView
{
    public Text? toTheOwnerText;
    public Text? ownerName;
    public Text? businessName;
    public Button? rentProperty;
    public Image? flagImage;
    public Text? frontNameText;
    public Text? managementCapacityRequiredText;
    public Text? hourlyIncomeText;
    public Text? rentCostText;
    public Text? rentCostCaption;
    public Text? sharedRevenueText;
    public CategoryDisplay? categoryDisplay;
    public StatusController? statusController;
    public CardTierProvider? cardTierProvider;
    public Image? fillFrontImage;

    public event EventHandler? OnPropertyRented;

    /// <summary>
    /// The lambda reads the event at each press, so handlers added after Awake are called too.
    /// </summary>
    protected override void Awake() => rentProperty?.OnClick.AddListener(() => OnPropertyRented?.Invoke(this, EventArgs.Empty));

    public void InitView(Property property)
    {
        var owner = property.Owner?.NickName;
        // An owner without a name, or no owner, gives a dash.
        Set(ownerName, string.IsNullOrEmpty(owner) ? "-" : owner);
        Set(businessName, property.GetName() ?? "");
        Set(frontNameText, property.Name ?? "");
        if (flagImage is not null)
            flagImage.Sprite = property.CountryCode.ToCountryFlag();
        // Renting is shown as needing the half of the requested capacity that RentCapacity works
        // out, not the full figure.
        Set(managementCapacityRequiredText, Plotvale.Scripts.Properties.Business.RentCapacity.Half(property.RequestedAdminCap).ToString(CultureInfo.CurrentCulture));
        Set(hourlyIncomeText, property.HourlyIncome.ToStringHardCurrency());
        // The cost shown is the property's value, unless ShowCharge replaces it later.
        Set(rentCostText, property.Value.ToStringHardCurrency());
        // Both the image and the provider are needed; the sprite depends on the tier and on
        // whether the property is an NFT.
        if (fillFrontImage is not null && cardTierProvider is not null)
            fillFrontImage.Sprite = cardTierProvider.GetFillFront(property.Tier, property.IsNft);
        statusController?.SetPropertyStatus(property.Level);
        // The royalty is a fraction, so 0.25 is shown as 25%.
        Set(sharedRevenueText, (property.FutureRoyaltyRenter * 100).ToString(CultureInfo.CurrentCulture) + "%");
        categoryDisplay?.SetupCategory(property);
        // Only a missing owner hides the two labels; an owner with an empty name keeps them, with
        // the dash.
        if (property.Owner is null)
        {
            ownerName?.GameObject.SetActive(false);
            toTheOwnerText?.GameObject.SetActive(false);
        }
    }

    public void ShowCharge(double amount, string captionKey)
    {
        Set(rentCostText, amount.ToStringHardCurrency());
        // The caption changes by localization key rather than by text, so captionKey must be a
        // key. Without a LocalizedText component only the amount changes.
        if (rentCostCaption?.GetComponent<Plotvale.Scripts.Tarnwick.DynamicLocalization.LocalizedText>() is { } caption)
            caption.ChangeKey(captionKey);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
