/*
 * Holds the owned-property card and two fillers of the same name in different namespaces. Both
 * write the figures through OwnedPropertyCard and wire the same three buttons: info, restore and
 * transfer. The one under UI.PropertySlot.Fillers runs the work itself, keeps the latest task in
 * Operation and reports a successful repair to its event and its stored actions. The one under
 * Scripts.Properties only forwards clicks to callbacks given by its caller.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers
{
    /// <summary>What an owned-property card tells its list after a repair.</summary>
    public sealed record OwnedPropertyCardActions(Action<Property>? PropertyRepaired);

    /// <summary>The blocks every owned-property card shows, whoever hands it its actions.</summary>
    public static class OwnedPropertyCard
    {
        /// <summary>
        /// Sets the type and the property before the figures, and touches no button; the fillers
        /// wire those afterwards.
        /// </summary>
        public static void Write(Property property, PropertyCardController card)
        {
            card.SetUpCardType(CardType.OWNED_PROPERTY);
            card.SetCardForProperty(property);
            // Read once so that the deterioration block and the percentage on the back show the
            // same value.
            var condition = property.GetPropertyStatus();
            FrontBlockFiller.SetHourlyIncome(property.HourlyIncome, card);
            FrontBlockFiller.SetPropertyValue(property.Value, card);
            FrontBlockFiller.SetPropertyDeterioration(condition, card);
            FrontBlockFiller.SetRequestedAdministrativeCost(property.RequestedAdminCap, card);
            FrontBlockFiller.SetFlag(property.CountryCode, card);
            BackBlockFiller.SetTextToBackBlock(PROPERTY_DETERIORATION_VALUE, card, property.GetRepairCost().ToStringPrice(2));
            // A condition of 0.75 reads "75.00%": it is scaled by 100, and F gives two decimals
            // under the invariant culture.
            BackBlockFiller.SetTextToBackBlock(PROPERTY_DETERIORATION_TOP_NUMBER, card, string.Format(CultureInfo.InvariantCulture, "{0:F}%", condition * 100));
        }

        /// <summary>A property in full condition has nothing to restore: its button goes.</summary>
        public static void WireRestore(Property property, PropertyCardController card, Action repair)
        {
            // Just below 1, such as 0.99, still offers a repair; from 1 on the button is hidden
            // and the repair action goes unused.
            if (property.GetPropertyStatus() < 1f)
                BackBlockFiller.SetActionToBackBlock(RESTORE, card, repair);
            else
                BackBlockFiller.SetActiveActionBlock(RESTORE, card, false);
        }
    }

    /// <summary>
    /// Fills an owned property's card and runs its own actions: the property popup, the transfer window and a
    /// repair paid in cash.
    /// </summary>
    public sealed class FillCardWithOwnedProperty : Behaviour
    {
        /// <summary>
        /// Starts without a callback and is replaced by each FillCard call; RepairAsync reads it
        /// after the answer arrives, so the latest stored actions are told.
        /// </summary>
        private OwnedPropertyCardActions _actions = new(null);
        public WindowBase? windowReference;
        public WindowTemplate? propertyTransfer;
        public WindowTemplate? propertyPopupWindow;
        public event Action? onPropertyRestored;

        public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

        /// <summary>The running action, for whoever needs to wait for it.</summary>
        public Task Operation { get; private set; } = Task.CompletedTask;

        /// <summary>
        /// The lambdas capture the property, so each button works on the one given in this call.
        /// Nothing is requested until a click, and each click overwrites Operation with its own
        /// task.
        /// </summary>
        public void FillCard(Property property, PropertyCardController card, OwnedPropertyCardActions actions)
        {
            _actions = actions;
            OwnedPropertyCard.Write(property, card);
            BackBlockFiller.SetActionToBackBlock(PROPERTY_INFO, card, () => Operation = OpenPropertyPopupAsync(property));
            OwnedPropertyCard.WireRestore(property, card, () => Operation = RepairAsync(property));
            BackBlockFiller.SetActionToBackBlock(ASSIGNORTRANSFER, card, () => Operation = OpenTransferAsync(property));
        }

        private async Task OpenTransferAsync(Property property)
        {
            // The transfer builder needs a user; without one the click ends before the spinner
            // shows.
            if (GameData.LocalUser is not { } user)
                return;
            windowReference?.ShowSpinner();
            TransferPresenter? presenter;
            try
            {
                presenter = await new TransferPresenter.Builder(property, user, Services).BuildAsync();
            }
            finally
            {
                windowReference?.HideSpinner();
            }
            // A build that yields no presenter opens no window; the spinner is already down by
            // then.
            if (presenter is null)
                return;
            if (propertyTransfer is not null)
                windowReference?.OpenWindow<ITransferPresenter>(propertyTransfer, presenter);
            else
                windowReference?.OpenWindow<ITransferPresenter>(presenter);
        }

        /// <summary>
        /// Goes through the currency check, the service lookup and the request in turn, and stops
        /// quietly at the first that fails.
        /// </summary>
        private async Task RepairAsync(Property property)
        {
            // The window does the currency check, so without a window no repair is sent.
            if (windowReference is null || !windowReference.CheckSoftCurrency(property.GetRepairCost()))
                return;
            if (Services.GetService<IPropertyService>() is not { } properties)
                return;
            windowReference.ShowSpinner();
            Response<Property>? answer;
            // The spinner goes down whether the request succeeds or throws; on an exception the
            // callbacks below are skipped and the error stays in Operation.
            try
            {
                answer = await properties.RepairPropertyAsync(property.Id ?? "");
            }
            finally
            {
                windowReference.HideSpinner();
            }
            if (answer is not { IsOK: true })
                return;
            // The parameterless event fires before the callback that carries the property, so its
            // listeners run first.
            onPropertyRestored?.Invoke();
            // Falls back to the property the card was filled with when a good answer carries no
            // data.
            _actions.PropertyRepaired?.Invoke(answer.Data ?? property);
        }

        /// <summary>
        /// Collects offers and category, then opens the popup on the property already in hand,
        /// without fetching it again.
        /// </summary>
        private async Task OpenPropertyPopupAsync(Property property)
        {
            var properties = Services.GetService<IPropertyService>();
            var categories = Services.GetService<ICategoryService>();
            var users = Services.GetService<IUserService>();
            windowReference?.ShowSpinner();
            List<Models.Offer> offers;
            try
            {
                // No offer service gives an empty list; an exception from it leaves the method
                // after the spinner is hidden, and no popup opens.
                offers = Services.GetService<IOfferService>() is { } offerService ? (await offerService.GetPropertyOffersAsync(property.Id ?? "")).ToList() : [];
                // Checks once per frame until the categories are loaded, because the lookup below
                // depends on them. Without a category service the wait is skipped.
                while (categories is not null && !categories.IsInitialized)
                    await Frame.Next();
            }
            finally
            {
                windowReference?.HideSpinner();
            }
            // Stays null when the property has no category id or there is no category service; the
            // presenter is built all the same.
            var category = property.CategoryId is null ? null : categories?.GetCategory(property.CategoryId);
            var presenter = new PropertyPresenter(property, category, offers, properties, Services.GetService<Plotvale.Scripts.Windows.Credits.RequestCreditWindow.ICreditService>(),
                Services.GetService<IBranchService>(), users, GameData.LocalUser) { Services = Services };
            // The filler's own template comes first, the shared one from PropertyPopupTemplates is
            // the fallback.
            windowReference?.OpenWindow<IPropertyPresenter>(propertyPopupWindow ?? PropertyPopupTemplates.Window, presenter);
        }
    }
}

namespace Plotvale.Scripts.Properties
{
    using Plotvale.Scripts.UI.PropertySlot.Fillers;

    /// <summary>Fills an owned property's card with actions its caller owns.</summary>
    public sealed class FillCardWithOwnedProperty : Behaviour
    {
        /// <summary>
        /// Each callback may be null; its button is still wired, and a click then does nothing.
        /// This filler holds no task, so waiting for the work is up to the caller.
        /// </summary>
        public void FillCard(Property property, PropertyCardController card, Action<Property>? repairAction, Action<Property>? openPropertyAction,
            Action<Property>? transferPropertyAction)
        {
            OwnedPropertyCard.Write(property, card);
            BackBlockFiller.SetActionToBackBlock(PROPERTY_INFO, card, () => openPropertyAction?.Invoke(property));
            // The repair callback can be reached only for a property whose condition is below 1 at
            // the time of filling.
            OwnedPropertyCard.WireRestore(property, card, () => repairAction?.Invoke(property));
            BackBlockFiller.SetActionToBackBlock(ASSIGNORTRANSFER, card, () => transferPropertyAction?.Invoke(property));
        }
    }
}
