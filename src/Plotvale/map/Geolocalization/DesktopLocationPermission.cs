namespace Plotvale.Scripts.Geolocalization;

/// <summary>The desktop has no permission dialog: it answers the state it is set to, at once.</summary>
public sealed class DesktopLocationPermission : ILocationPermission
{
    public LocationState State { get; set; } = LocationState.ENABLED;

    /// <summary>How many times a dialog would have been shown.</summary>
    public int Requests { get; private set; }

    public bool IsGranted => State is LocationState.ENABLED or LocationState.NOT_ENABLED;

    public bool IsLocationEnabled => State == LocationState.ENABLED;

    public void Request(Action onAllow, Action onDeny, Action onDenyAndNeverAskAgain)
    {
        Requests++;
        switch (State)
        {
            case LocationState.NOT_PERMITTED:
                onDeny();
                break;
            case LocationState.NOT_PERMITTED_DONT_ASK_AGAIN:
                onDenyAndNeverAskAgain();
                break;
            default:
                onAllow();
                break;
        }
    }
}
