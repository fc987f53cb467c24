using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>The popup that tells a player in the game that the server is going into maintenance.</summary>
public sealed class ServerMaintenancePopUpController : PopupBase
{
    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
}
