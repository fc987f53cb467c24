using Plotvale.Scripts.UI.InfoButtonWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.WindowButtons;

/// <summary>Opens the help popup of its topic.</summary>
public sealed class InfoButton : WindowButton
{
    public InfoType infoType;

    /// <summary>
    /// The help popup's template. On a window that lies above popups the help opens in that window's kind
    /// from it: opened by its presenter alone it would open beneath the window it explains.
    /// </summary>
    public WindowTemplate? helpTemplate;

    public override void OnClick()
    {
        var presenter = new InfoButtonPopupPresenter(infoType);
        if (helpTemplate is not null && window is { WindowType: WindowType.EMERGENT or WindowType.PRIORITY } above)
            above.OpenWindowAsset(new WindowAsset(above.WindowType, helpTemplate), presenter);
        else
            window?.OpenWindow<IInfoButtonPopupPresenter>(presenter);
    }
}
