using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Upgrades;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>Where selling and offering from the popup lead; the trading screens fill it.</summary>
public interface IPropertyTradeWindows
{
    void OpenSell(WindowBase window, Property property, Action<Property> propertyChanged);

    void OpenMakeOffer(WindowBase window, Property property, Action<Offer> offerMade);
}
