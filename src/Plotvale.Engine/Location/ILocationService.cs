namespace Plotvale.Engine;

/// <summary>The device's location service: started, polled for its status and last reading, stopped.</summary>
public interface ILocationService
{
    LocationServiceStatus Status { get; }

    /// <summary>The last reading; meaningful while <see cref="Status"/> is running.</summary>
    LocationInfo LastData { get; }

    void Start();

    void Stop();
}
