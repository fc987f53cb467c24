/*
 * Chooses by social connection: without one, the inherited OpenTemplate runs; with one, a
 * UserAction carrying Logout goes to confirmWindow, so opening the window does not itself log out.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Buttons;

/// <summary>The older log-out button: a confirmation for players with a social connection, its own window for the others.</summary>
public sealed class OpenWindowsLogoutButton : OpenWindowAssetButton
{
    public WindowAsset? confirmWindow;

    public override void OpenTemplate()
    {
        if (!GameData.HasSocialConnection())
        {
            base.OpenTemplate();
            return;
        }
        // From here on, a missing asset or host window makes the click do nothing.
        if (confirmWindow is null || window is null)
            return;
        var confirm = new UserAction(Logout, null);
        if (closeCurrentWindow)
            window.CloseThenOpenWindow(confirmWindow, confirm);
        else
            window.OpenWindowAsset(confirmWindow, confirm);
    }

    public void Logout()
    {
        try
        {
            // Thrown inside the try so that a missing manager ends in the same log entry as a
            // failing LogOut, instead of escaping to the caller.
            var game = GameManager.Instance ?? throw new InvalidOperationException("no game manager");
            game.LogOut();
        }
        catch (Exception ex)
        {
            Log.Error("[" + GameObject.Name + "] FAILED to LogOut with error: " + ex.Message + ", maybe [GameManager] instance does not exist?", this);
        }
    }
}
