/*
 * Opens the sell window and the offer window for a property, and passes their results back through
 * the caller's callbacks. Services come from the given function at each call, not at construction.
 * If a needed service is missing, nothing opens and no callback runs.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.MakeOffer;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>The popup's sell and offer buttons open the same windows as the business window's.</summary>
public sealed class PropertyTradeWindows(Func<ServiceLocator> services) : IPropertyTradeWindows
{
    public void OpenSell(WindowBase window, Property property, Action<Property> propertyChanged)
    {
        if (services().GetService<IAuctionService>() is not { } auctions)
            return;
        var presenter = new SellPresenter(property, auctions);
        presenter.PropertyPutOnAuction += (_, e) => propertyChanged(e.Property);
        window.OpenWindow<ISellPresenter>(presenter);
    }

    /// <summary>
    /// Returns to the caller at the first real wait, so the result arrives only through offerMade.
    /// </summary>
    public async void OpenMakeOffer(WindowBase window, Property property, Action<Offer> offerMade)
    {
        var locator = services();
        if (locator.GetService<IOfferService>() is not { } offers || locator.GetService<IPropertyService>() is not { } properties
            || property.Id is not { } id)
            return;
        OfferPresenter? presenter = null;
        window.ShowSpinner();
        // Nobody can await this method, so a failed build is caught and logged here; the spinner
        // is hidden either way and presenter stays null.
        try
        {
            presenter = await new OfferPresenter.Builder(id, offers, properties).BuildAsync();
        }
        catch (Exception e)
        {
            Log.Error("[PropertyTradeWindows] FAILED to [MakeOffer] with error: " + e.Message);
        }
        finally
        {
            window.HideSpinner();
        }
        if (presenter is null)
            return;
        presenter.Services = locator;
        // Attached before the window opens, so an offer made in it cannot be missed.
        presenter.OfferMade += (_, offer) => offerMade(offer);
        window.OpenWindow<IOfferPresenter>(presenter);
    }
}
