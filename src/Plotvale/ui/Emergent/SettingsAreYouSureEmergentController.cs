/*
 * Asks for a yes or no and runs the matching action. Open accepts only a UserAction and reports
 * false for other data; ConfirmAction and CancelAction then invoke their stored callback and close
 * the window.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Emergent;

/// <summary>A yes/no confirmation opened with a <see cref="UserAction"/>.</summary>
public sealed class SettingsAreYouSureEmergentController : EmergentBase
{
    public UserAction userAction;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not UserAction action)
        {
            Log.Error("[SettingsAreYouSureEmergentController] FAILED, because variable [data] is not " + nameof(UserAction), this);
            displayWindow?.Invoke(false);
            return;
        }
        userAction = action;
        displayWindow?.Invoke(true);
    }

    public void ConfirmAction()
    {
        // The action runs before the close, and a missing action still closes the window.
        userAction.onConfirmedAction?.Invoke();
        Close();
    }

    public void CancelAction()
    {
        userAction.onCanceledAction?.Invoke();
        Close();
    }
}
