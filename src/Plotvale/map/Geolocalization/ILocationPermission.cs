namespace Plotvale.Scripts.Geolocalization;

/// <summary>The platform's fine-location permission and the device's location switch.</summary>
public interface ILocationPermission
{
    bool IsGranted { get; }

    /// <summary>Whether the player switched the device's location service on.</summary>
    bool IsLocationEnabled { get; }

    /// <summary>Asks the player; exactly one of the outcomes is called, now or once they answered.</summary>
    void Request(Action onAllow, Action onDeny, Action onDenyAndNeverAskAgain);
}
