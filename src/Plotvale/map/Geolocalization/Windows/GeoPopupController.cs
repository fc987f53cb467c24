using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>
/// The older popup that sends the player to the system's settings to allow the location. The desktop has no
/// such page: its settings are the program's start options, which <see cref="settingsHelp"/> explains.
/// </summary>
public sealed class GeoPopupController : PopupBase
{
    public GameObject? settingsHelp;

    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);

    /// <summary>Bound to the popup's settings button.</summary>
    public void GoToSettings()
    {
        try
        {
            settingsHelp?.SetActive(true);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, nameof(GeoPopupController));
        }
    }
}
