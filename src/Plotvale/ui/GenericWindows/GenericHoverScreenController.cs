using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

/// <summary>Asks the player to confirm or cancel an action. Exactly one of the two actions runs, once.</summary>
public sealed class GenericHoverScreenController : HoverScreenBase
{
    private bool _answered;

    public GenericHoverScreenData data;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not GenericHoverScreenData hover)
        {
            Log.Error("[GenericHoverScreenController] FAILED to open with error: data is not " + nameof(GenericHoverScreenData), this);
            displayWindow?.Invoke(false);
            return;
        }
        this.data = hover;
        displayWindow?.Invoke(true);
    }

    public void ConfirmAction()
    {
        if (!_answered)
        {
            _answered = true;
            data.action.onConfirmedAction?.Invoke();
        }
        // Confirming is not cancelling: close without the cancel action.
        base.Close();
    }

    /// <summary>A cancel or close runs the cancel action, then the normal close.</summary>
    public override void Close()
    {
        if (!_answered)
        {
            _answered = true;
            data.action.onCanceledAction?.Invoke();
        }
        base.Close();
    }
}
