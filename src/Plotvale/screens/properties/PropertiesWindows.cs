using Plotvale.Scripts.Properties.MakeOffer;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.Properties.Upgrades;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.Properties;

/// <summary>The property windows: a property's own, its upgrades, transfer, credit, popup, sale and offers, and the list.</summary>
public static class PropertiesWindows
{
    /// <summary>Adds this subsystem's windows to the game scene's list.</summary>
    public static void Register(List<WindowTemplate> windows) =>
        windows.AddRange([
            .. PropertyWindowTemplates.All(),
            .. UpgradesWindowTemplates.All(),
            TransferWindowTemplates.Window,
            .. PropertiesWindowTemplates.All(),
            .. CreditWindowTemplates.All(),
            PropertyPopupTemplates.Window,
            .. SellWindowTemplates.All(),
            .. OfferWindowTemplates.All(),
        ]);
}
