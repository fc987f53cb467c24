using Plotvale.Scripts.Core;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Back;

/// <summary>Opens the close-app window when the back key finds nothing to close.</summary>
public sealed class ExitPanelManager : Singleton<ExitPanelManager>
{
    public UIManager? uIManager;

    public WindowTemplate? confirmationCloseApp;

    /// <summary>The quit question of a scene without the window system (the login scene): a panel over everything.</summary>
    public CloseAppWindowView? closeAppPanel;

    private CloseAppWindowPresenter? _panelPresenter;

    public void Open()
    {
        if (uIManager is not null && confirmationCloseApp is not null)
        {
            uIManager.OpenWindow<ICloseAppWindowPresenter>(confirmationCloseApp, new CloseAppWindowPresenter());
            return;
        }
        if (closeAppPanel is null)
            return;
        if (_panelPresenter is null)
        {
            _panelPresenter = new CloseAppWindowPresenter();
            _panelPresenter.SetView(closeAppPanel);
        }
        PanelFade.Show(closeAppPanel.GameObject);
    }
}
