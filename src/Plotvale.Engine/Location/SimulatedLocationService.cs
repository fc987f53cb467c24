namespace Plotvale.Engine;

/// <summary>
/// The desktop's location service: a configured fix, or none. It reports initialising for a set time
/// of the world clock after a start, then running with the fix, or failed without one.
/// </summary>
public sealed class SimulatedLocationService : ILocationService
{
    private DateTime? _startedAt;

    /// <summary>The position reported once running; null makes every start fail.</summary>
    public LocationInfo? Fix { get; set; }

    public TimeSpan StartupTime { get; set; }

    public int StartCount { get; private set; }

    public LocationServiceStatus Status
    {
        get
        {
            if (_startedAt is not { } started)
                return LocationServiceStatus.Stopped;
            if (Clock.UtcNow - started < StartupTime)
                return LocationServiceStatus.Initializing;
            return Fix is null ? LocationServiceStatus.Failed : LocationServiceStatus.Running;
        }
    }

    public LocationInfo LastData => Status == LocationServiceStatus.Running ? Fix!.Value : default;

    public void Start()
    {
        StartCount++;
        _startedAt ??= Clock.UtcNow;
    }

    public void Stop() => _startedAt = null;
}
