using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Emergent;

/// <summary>Tells the player the device gives no position; its texts and buttons come from its template.</summary>
public sealed class GPSPermissionEmergentController : EmergentBase
{
    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
}
