using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Back;

/// <summary>The older close-app window, opened from an asset with any data.</summary>
public sealed class ConfirmationCloseAppEmergentController : EmergentBase
{
    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);

    public void ButtonExit() => Application.Quit();
}
