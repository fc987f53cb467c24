namespace Plotvale.Scripts.Accounts.Login.Location;

/// <summary>
/// The platform's location permission. The desktop has no permission dialog: the stand-in answers a fixed
/// state, which the settings or a test choose.
/// </summary>
public static class LocationPermission
{
    public static Func<LocationState> Current { get; set; } = () => LocationState.ENABLED;
}
