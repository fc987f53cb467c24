namespace Plotvale.Engine;

/// <summary>Where game code finds the device's location service; the host sets the platform's one.</summary>
public static class DeviceLocation
{
    public static ILocationService Service { get; set; } = new SimulatedLocationService();
}
