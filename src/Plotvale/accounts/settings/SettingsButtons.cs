/*
 * Opens windows from the settings' buttons. Each button takes its host from its own field or, when
 * that is null, from a parent WindowBase, and opens nothing when host or prefab is missing. Logout
 * alone branches: its confirmation reaches GameManager through an event, while the other path
 * leaves the choice to LogOutPresenter.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Settings.Confirm;
using Plotvale.Scripts.Settings.Logout;
using Plotvale.Scripts.Settings.TeamCredits;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.DeleteAccountWindow;

namespace Plotvale.Scripts.UI.Buttons;

/// <summary>
/// The settings' log-out: a player with a social connection confirms first; any other player is offered
/// to connect, since logging out loses a guest account for good.
/// </summary>
public sealed class Logout : ButtonSubscriber
{
    public WindowBase? window;
    public WindowTemplate? askConnectWindowPrefab;
    public WindowTemplate? confirmLogoutPrefab;

    public override void OnClick() => HandleLogout();

    public void HandleLogout()
    {
        var host = window ?? GetComponentInParent<WindowBase>();
        if (GameData.HasSocialConnection())
        {
            var confirm = new ConfirmPresenter();
            // Subscribed before the window opens, so the handler is there for the first click.
            confirm.Confirmed += OnConfirmedLogOut;
            if (confirmLogoutPrefab is not null)
                host?.OpenWindow<IConfirmPresenter>(confirmLogoutPrefab, confirm);
            // Returns even when the prefab is missing, so a connected player is not sent on to the
            // connect offer below.
            return;
        }
        if (askConnectWindowPrefab is not null)
            host?.OpenWindow<ILogOutPresenter>(askConnectWindowPrefab, new LogOutPresenter());
    }

    /// <summary>
    /// Static, so the presenter's event holds no reference to this button.
    /// </summary>
    private static void OnConfirmedLogOut() => GameManager.Instance?.LogOut();
}

public sealed class OpenTeamCredits : ButtonSubscriber
{
    public WindowTemplate? teamCreditsWindowPrefab;
    public WindowBase? windowBase;

    public override void OnClick() => OpenWindow();

    public void OpenWindow()
    {
        // Each opening gets a new presenter, so no view carries over from an earlier window.
        if (teamCreditsWindowPrefab is not null)
            (windowBase ?? GetComponentInParent<WindowBase>())?.OpenWindow<ITeamCreditsPresenter>(teamCreditsWindowPrefab, new TeamCreditsPresenter());
    }
}

public sealed class OpenDeleteAccountWindow : ButtonSubscriber
{
    public WindowBase? windowBase;
    public WindowTemplate? deleteAccountWindow;

    public override void OnClick() => OpenWindow();

    public void OpenWindow()
    {
        // Only an explanatory window follows; this click starts no deletion.
        if (deleteAccountWindow is not null)
            (windowBase ?? GetComponentInParent<WindowBase>())?.OpenWindow<IDeleteAccountWindowPresenter>(deleteAccountWindow,
                new DeleteAccountWindowPresenter());
    }
}
