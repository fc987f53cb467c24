using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

public sealed class ShopPropertyBlock : PropertyPopupBlock
{
    public WindowAsset? shopPanelWindow;

    public override void SetFields(Action<bool> callback)
    {
        var p = property!;
        var category = CategoryOf(p);
        if (category?.RequiredLevel is not { } required || PlayerLevel < required || PlayerSoft >= p.Value || IsRented(p))
            HideBlock();
        else
            ShowBlock();
        callback(true);
    }

    // The shop is a panel, and panels lie under popups: this popup makes way for it.
    public void OpenShopPanel()
    {
        if (shopPanelWindow is not null)
            Window?.CloseThenOpenWindow(shopPanelWindow, null);
    }
}
