/*
 * Splits the player's two choices: LogOut goes straight to GameManager without a further question,
 * while Connect leads to the benefits window. SetWindow and SetBenefitsWindow have to run before a
 * click, or ShowBenefits has nothing to open.
 */
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Settings.Logout.Benefits;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout;

/// <summary>The log-out window of a player with no social connection: log out at once, or connect first.</summary>
public sealed class LogOutPresenter : ILogOutPresenter
{
    public ILogOutView? view;
    public WindowTemplate? connectBenefitsPrefab;
    public WindowBase? window;

    public void SetWindow(WindowBase window) => this.window = window;

    public void SetBenefitsWindow(WindowTemplate? window) => connectBenefitsPrefab = window;

    public void SetView(ILogOutView view)
    {
        this.view = view;
        view.Connect += OnConnect;
        view.LogOut += OnLogOut;
    }

    public void OnLogOut() => GameManager.Instance?.LogOut();

    public void OnConnect() => ShowBenefits();

    public void ShowBenefits()
    {
        // Opening comes before Close because the call goes through this window.
        if (connectBenefitsPrefab is not null)
            window?.OpenWindow<IConnectBenefitsPresenter>(connectBenefitsPrefab, new ConnectBenefitsPresenter());
        window?.Close();
    }
}
