/*
 * Gives the player's actions on a property when the rules show owner buttons: upgrading and
 * selling, each opening its assigned window with the property as data. SetFields answers at once.
 */
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Properties.Popup;

namespace Plotvale.Scripts.UI.Popups;

public sealed class OwnedButtonsBlock : PropertyPopupBlock
{
    public Button? sellPropertyButton;
    public WindowAsset? sellPropertyWindow, propertyUpgradesWindow;

    public override void SetFields(Action<bool> callback)
    {
        var p = property!;
        if (PropertyPopupRules.ShowsOwnerButtons(FactsOf(p)))
        {
            ShowBlock();
            // Set both ways, so a button hidden for one property comes back for the next that can
            // be sold.
            sellPropertyButton?.GameObject.SetActive(PropertyPopupRules.CanSell(p));
        }
        else
            HideBlock();
        callback(true);
    }

    public void ShowUpgradesWindow()
    {
        if (propertyUpgradesWindow is not null && property is not null)
            Window?.OpenWindowAsset(propertyUpgradesWindow, property);
    }

    public void ShowSellProperyWindow()
    {
        if (sellPropertyWindow is not null && property is not null)
            Window?.OpenWindowAsset(sellPropertyWindow, property);
    }
}
