/*
 * Holds the owner's buttons, and hides only the sell button when CanSell refuses.
 */
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Popup;

public sealed class OwnedButtonsBlock : PopupBlock
{
    public Button? sellPropertyButton;

    public void SetInformation(Property property) =>
        sellPropertyButton?.GameObject.SetActive(PropertyPopupRules.CanSell(property));
}
