/*
 * Moves the player from the benefits window to the connect window; SetWindow and SetLoginWindow
 * have to run before a click can lead there.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout.Benefits;

/// <summary>What a connected account keeps; its button goes on to the connect window.</summary>
public sealed class ConnectBenefitsPresenter : IConnectBenefitsPresenter
{
    public IConnectBenefitsView? view;
    public WindowTemplate? loginWindowPrefab;
    public WindowBase? window;

    public void SetLoginWindow(WindowTemplate? window) => loginWindowPrefab = window;

    public void SetWindow(WindowBase window) => this.window = window;

    public void SetView(IConnectBenefitsView view)
    {
        this.view = view;
        view.Connect += OnConnect;
    }

    public void OnConnect()
    {
        // The connect window is opened through this one, hence before Close; without a prefab the
        // click only closes.
        if (loginWindowPrefab is not null)
            window?.OpenWindow<Login.ILoginPresenter>(loginWindowPrefab, new Login.LoginPresenter());
        window?.Close();
    }
}
