/*
 * Loads a property's offers, waits until the categories are ready, then builds one presenter from
 * both and hands it to the calling window to open.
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
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>Opens a property's popup from a card: its offers and category first, under the spinner.</summary>
public static class PropertyPopupOpener
{
    public static async Task OpenAsync(WindowBase? window, ServiceLocator services, Property property, WindowTemplate? template = null)
    {
        var categories = services.GetService<ICategoryService>();
        window?.ShowSpinner();
        List<Models.Offer> offers;
        try
        {
            // With no offer service registered the list is simply empty, and the popup still
            // opens.
            offers = services.GetService<IOfferService>() is { } offerService ? (await offerService.GetPropertyOffersAsync(property.Id ?? "")).ToList() : [];
            // Looks again once per frame, because the category lookup below needs the loaded
            // categories; without a category service there is no wait.
            while (categories is not null && !categories.IsInitialized)
                await Frame.Next();
        }
        finally
        {
            // Runs on failure too, so the spinner is hidden before the exception reaches the
            // caller.
            window?.HideSpinner();
        }
        // Null when the property has no category id or there is no category service.
        var category = property.CategoryId is null ? null : categories?.GetCategory(property.CategoryId);
        var presenter = new PropertyPresenter(property, category, offers, services.GetService<IPropertyService>(),
            services.GetService<Windows.Credits.RequestCreditWindow.ICreditService>(), services.GetService<IBranchService>(),
            services.GetService<IUserService>(), GameData.LocalUser) { Services = services };
        // With a null window nothing opens, though the loading above has still run.
        window?.OpenWindow<IPropertyPresenter>(template ?? PropertyPopupTemplates.Window, presenter);
    }
}
