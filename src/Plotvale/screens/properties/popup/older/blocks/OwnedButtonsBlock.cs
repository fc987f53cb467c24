using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

public sealed class OwnedButtonsBlock : PropertyPopupBlock
{
    public Button? sellPropertyButton;
    public WindowAsset? sellPropertyWindow, propertyUpgradesWindow;

    public override void SetFields(Action<bool> callback)
    {
        var p = property!;
        if (RentedByPlayer(p))
        {
            ShowBlock();
            sellPropertyButton?.GameObject.SetActive(string.IsNullOrEmpty(p.AuctionId) && !p.HasActiveCredit);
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
