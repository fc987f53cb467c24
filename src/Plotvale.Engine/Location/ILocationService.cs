using System.Numerics;

namespace Plotvale.Engine;

/// <summary>The device's location service: started, polled for its status and last reading, stopped.</summary>
public interface ILocationService
{
    LocationServiceStatus Status { get; }

    /// <summary>The last reading; meaningful while <see cref="Status"/> is running.</summary>
    LocationInfo LastData { get; }

    /// <summary>Raised on the frame thread with each new position: longitude in x, latitude in y.</summary>
    event Action<Vector2>? PositionChanged;

    /// <summary>Raised on the frame thread with each new heading, as a fraction of a turn clockwise from north (0..1).</summary>
    event Action<float>? CompassChanged;

    void Start();

    void Stop();
}
