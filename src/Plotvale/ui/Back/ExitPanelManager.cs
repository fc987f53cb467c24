using Plotvale.Scripts.Core;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Back;

/// <summary>Opens the close-app window when the back key finds nothing to close.</summary>
public sealed class ExitPanelManager : Singleton<ExitPanelManager>
{
    public UIManager? uIManager;

    public WindowTemplate? confirmationCloseApp;

    public void Open()
    {
        if (uIManager is null || confirmationCloseApp is null)
            return;
        uIManager.OpenWindow<ICloseAppWindowPresenter>(confirmationCloseApp, new CloseAppWindowPresenter());
    }
}
