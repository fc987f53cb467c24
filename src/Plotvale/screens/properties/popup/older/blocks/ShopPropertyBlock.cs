using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Properties.Popup;

namespace Plotvale.Scripts.UI.Popups;

public sealed class ShopPropertyBlock : PropertyPopupBlock
{
    public WindowAsset? shopPanelWindow;

    public override void SetFields(Action<bool> callback)
    {
        var p = property!;
        if (PropertyPopupRules.ShowsMoneyShortage(FactsOf(p)))
            ShowBlock();
        else
            HideBlock();
        callback(true);
    }

    // The shop is a panel, and panels lie under popups: this popup makes way for it.
    public void OpenShopPanel()
    {
        if (shopPanelWindow is not null)
            Window?.CloseThenOpenWindow(shopPanelWindow, null);
    }
}
