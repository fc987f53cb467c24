using Plotvale.Engine;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI.WindowButtons;

namespace Plotvale.Scripts.UI.Buttons;

/// <summary>Logs the player out: the device forgets the account and the game starts over from the splash.</summary>
public sealed class LogoutButton : ButtonSubscriber
{
    public override void OnClick() => LogOut();

    private void LogOut()
    {
        try
        {
            var game = GameManager.Instance ?? throw new InvalidOperationException("no game manager");
            game.LogOut();
        }
        catch (Exception ex)
        {
            Log.Error("[" + GameObject.Name + "] FAILED to LogOut with error: " + ex.Message + ", maybe [GameManager] instance does not exist?");
        }
    }
}
