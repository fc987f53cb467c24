using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Emergent;

/// <summary>Tells the player the game may not read the location; its texts and buttons come from its template.</summary>
public sealed class PermissionEmergentController : EmergentBase
{
    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
}
