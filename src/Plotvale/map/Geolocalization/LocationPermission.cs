namespace Plotvale.Scripts.Geolocalization;

/// <summary>The permission service in use; tests and other platforms replace it.</summary>
public static class LocationPermission
{
    public static ILocationPermission Current { get; set; } = new DesktopLocationPermission();
}
