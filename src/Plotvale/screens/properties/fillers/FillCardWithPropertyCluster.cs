/*
 * Fills the card of a property in a map cluster and prepares its info button in the background.
 * FillCard writes the figures and the coloured ownership text at once, then starts
 * PrepareInfoAsync and keeps its task in Preparing. That task fetches the offers and the property,
 * builds a presenter and gives the button its action only if the card still shows the same
 * property.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>Fills the card of a property inside a map cluster; its info button is ready once the property is fetched.</summary>
public sealed class FillCardWithPropertyCluster : Behaviour
{
    public const string LockedKey = "cluster_card_status_locked";
    public const string AvailableKey = "cluster_card_status_available";
    public const string YoursKey = "cluster_card_status_yours";
    public const string OccupiedKey = "cluster_card_status_occupied";

    public WindowBase? windowReference;
    public WindowTemplate? propertyWindow;
    public Color yoursColor = Palette.Secondary, avilableColor = Palette.SoftCurrency, lockedColor = Palette.Danger;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The older category list; the loaded one unless a test hands its own.</summary>
    public Backend.Repositories.Contracts.ICategoryRepository? Categories { get; set; }

    /// <summary>The running fetch of the card's info, for whoever needs to wait for it.</summary>
    public Task Preparing { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Returns before the info button works; await Preparing to know that the fetch has ended.
    /// </summary>
    public void FillCard(PropertyCardController card, Property property)
    {
        card.SetUpCardType(CardType.CLUSTER);
        card.SetCardForProperty(property);
        FrontBlockFiller.SetHourlyIncome(property.HourlyIncome, card);
        FrontBlockFiller.SetPropertyValue(property.Value, card);
        FrontBlockFiller.SetRequestedAdministrativeCost(property.RequestedAdminCap, card);
        FrontBlockFiller.SetFlag(property.CountryCode, card);
        BackBlockFiller.SetTextToBackBlock(PROPERTY_VALUE, card, property.Value.ToStringPrice(0));
        FrontBlockFiller.SetPropertyOwnershipStatus(OwnershipText(property), card);
        // Drops the action of whatever the card showed before, so that a click during the fetch
        // can't open another property.
        BackBlockFiller.SetActionToBackBlock(PROPERTY_INFO, card, null);
        Preparing = PrepareInfoAsync(card, property);
    }

    public string OwnershipText(Property property)
    {
        var (colour, key) = Status(property);
        // The colour tag wraps only the localized status, so the label before it keeps the text's
        // own colour.
        return "Status: \n<color=#" + ColorUtility.ToHtmlStringRGB(colour) + ">" + LocalizationManager.Instance.GetLocalizedValue(key) + "</color>";
    }

    /// <summary>
    /// Looks at the renter first; the level matters only while nobody rents the property.
    /// </summary>
    private (Color Colour, string Key) Status(Property property)
    {
        if (string.IsNullOrEmpty(property.RenterId))
        {
            var category = (Categories ?? Backend.API.Instance?.Category)?.GetCategoryById(property.CategoryId ?? "");
            // With a required level of 5, a user at level 3 gets locked and one at level 5 gets
            // available. No local user counts as level 0. An unknown category, or one without a
            // required level, gives available.
            return category?.RequiredLevel is { } required && (GameData.LocalUser?.level ?? 0) < required ? (lockedColor, LockedKey) : (avilableColor, AvailableKey);
        }
        // Another user's property shares the locked colour but has its own text.
        return property.RenterId == GameData.LocalUserID ? (yoursColor, YoursKey) : (lockedColor, OccupiedKey);
    }

    private async Task PrepareInfoAsync(PropertyCardController card, Property property)
    {
        var properties = Services.GetService<IPropertyService>();
        windowReference?.ShowSpinner();
        PropertyPresenter? presenter = null;
        try
        {
            // Without an offer service the list is empty and the presenter can still be built.
            var offers = Services.GetService<IOfferService>() is { } offerService ? (await offerService.GetPropertyOffersAsync(property.Id ?? "")).ToList() : [];
            // The presenter gets the freshly fetched property, not the one the card was filled
            // with. No service, a failed answer or an answer without data leaves it null.
            if (properties is not null && await properties.GetPropertyByIDAsync(property.Id ?? "") is { IsOK: true, Data: { } fetched })
            {
                var category = fetched.CategoryId is null ? null : Services.GetService<ICategoryService>()?.GetCategory(fetched.CategoryId);
                presenter = new PropertyPresenter(fetched, category, offers, properties, Services.GetService<Plotvale.Scripts.Windows.Credits.RequestCreditWindow.ICreditService>(),
                    Services.GetService<IBranchService>(), Services.GetService<IUserService>(), GameData.LocalUser) { Services = Services };
            }
        }
        finally
        {
            windowReference?.HideSpinner();
        }
        // The card may have been filled with another property during the awaits; its button must
        // then be left to that later fill.
        if (presenter is null || card.CurrentProperty != property)
            return;
        // The presenter is built once per fill, so repeated clicks open the window with the same
        // instance. The shared template is used when propertyWindow is not set.
        BackBlockFiller.SetActionToBackBlock(PROPERTY_INFO, card, () => windowReference?.OpenWindow<IPropertyPresenter>(propertyWindow ?? PropertyPopupTemplates.Window, presenter));
    }
}
