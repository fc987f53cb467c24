using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Emergent;

/// <summary>The forgotten-password window: sends the reset mail for the typed e-mail and closes; the outcome shows elsewhere.</summary>
public sealed class ForgotEmergentController : EmergentBase
{
    public InputField? emailText;

    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);

    /// <summary>Bound to the confirm button.</summary>
    public void ResetPassword()
    {
        try
        {
            var email = emailText?.Text;
            if (string.IsNullOrEmpty(email))
                return;
            var manager = LoginManager.Instance ?? throw new InvalidOperationException("no login manager");
            manager.RestorePassword(email);
            Close();
        }
        catch (Exception ex)
        {
            Log.Error("[" + GameObject.Name + "] FAILED to ResetPassword with error: " + ex.Message + ", maybe [LoginManager] it's not instanciated?");
        }
    }
}
