using Plotvale.Engine;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// On the map's my-position button: a player whose device refuses the location or gives no position learns that
/// the avatar stands at a guessed place, and how to set the real one.
/// </summary>
public sealed class LocationNotice : ButtonSubscriber
{
    public UIManager? uIManager;
    public WindowAsset? permissionWindow;
    public WindowAsset? gpsWindow;

    public override void OnClick()
    {
        var asset = !LocationPermission.Current.IsGranted ? permissionWindow
            : DeviceLocation.Service.Status == LocationServiceStatus.Failed ? gpsWindow
            : null;
        if (asset is not null && uIManager is not null)
            uIManager.StartCoroutine(OpenAfterTheTrip(uIManager, asset));
    }

    // The trip back to the avatar closes every window when it lands, and hides this button: the notice waits on
    // the window manager for the landing.
    private static System.Collections.IEnumerator OpenAfterTheTrip(UIManager manager, WindowAsset asset)
    {
        yield return null;
        while (manager.IsAlive() && manager.IsAnyOpenedWindow())
            yield return null;
        if (manager.IsAlive())
            manager.OpenWindowAsset(asset, null);
    }
}
