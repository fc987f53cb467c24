using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.WindowButtons;

/// <summary>Opens another window asset, after closing its own window when asked to.</summary>
public class OpenWindowAssetButton : WindowButton
{
    public WindowAsset? windowToOpen;

    public bool closeCurrentWindow;

    public override void OnClick() => OpenTemplate();

    public virtual void OpenTemplate()
    {
        if (windowToOpen is null || window is null)
            return;
        if (closeCurrentWindow)
            window.CloseThenOpenWindow(windowToOpen, null);
        else
            window.OpenWindowAsset(windowToOpen, null);
    }
}
