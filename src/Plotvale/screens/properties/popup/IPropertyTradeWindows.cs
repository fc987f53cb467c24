using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>Where selling and offering from the popup lead; the trading screens fill it.</summary>
public interface IPropertyTradeWindows
{
    void OpenSell(WindowBase window, Property property, Action<Property> propertyChanged);

    void OpenMakeOffer(WindowBase window, Property property, Action<Offer> offerMade);
}
