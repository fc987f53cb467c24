using System.Globalization;
using System.Numerics;
using Plotvale.Engine.Inputs;

namespace Plotvale.Engine;

/// <summary>
/// The desktop's location service: a configured fix, or none. It reports initialising for a set time
/// of the world clock after a start, then running with the fix, or failed without one. Once attached
/// to a world, the arrow keys walk the fix: left and right turn the heading, up and down move along it.
/// </summary>
public sealed class SimulatedLocationService : ILocationService
{
    public const float TurnDegreesPerSecond = 60f;
    public const double MoveDegreesPerSecond = 0.002;

    private DateTime? _startedAt;
    private double _latitude;
    private double _longitude;
    private bool _hasFix;
    private float _heading;
    private bool _announced;

    public event Action<Vector2>? PositionChanged;

    public event Action<float>? CompassChanged;

    /// <summary>Raised when the arrow keys turned the heading this frame, as a player turning the device.</summary>
    public event Action? TurnedByKeys;

    /// <summary>The position reported once running; null makes every start fail.</summary>
    public LocationInfo? Fix
    {
        get => _hasFix ? new LocationInfo((float)_latitude, (float)_longitude) : null;
        set
        {
            _hasFix = value is not null;
            if (value is { } fix)
            {
                _latitude = fix.Latitude;
                _longitude = fix.Longitude;
            }
            if (_announced && _hasFix)
                RaisePosition();
        }
    }

    /// <summary>Degrees clockwise from north, 0..360.</summary>
    public float Heading
    {
        get => _heading;
        set
        {
            var v = (value % 360f + 360f) % 360f;
            if (v == _heading)
                return;
            _heading = v;
            if (_announced)
                CompassChanged?.Invoke(_heading / 360f);
        }
    }

    public double Latitude => _latitude;

    public double Longitude => _longitude;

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
            return _hasFix ? LocationServiceStatus.Running : LocationServiceStatus.Failed;
        }
    }

    public LocationInfo LastData => Status == LocationServiceStatus.Running ? Fix!.Value : default;

    public void Start()
    {
        StartCount++;
        _startedAt ??= Clock.UtcNow;
    }

    public void Stop()
    {
        _startedAt = null;
        _announced = false;
    }

    /// <summary>Walks the fix: <paramref name="turn"/> and <paramref name="move"/> are −1, 0 or 1 for the time given.</summary>
    public void Walk(float seconds, int turn, int move)
    {
        if (turn != 0)
            Heading += Math.Sign(turn) * TurnDegreesPerSecond * seconds;
        if (move == 0 || !_hasFix)
            return;
        var step = Math.Sign(move) * MoveDegreesPerSecond * seconds;
        var radians = _heading * Math.PI / 180.0;
        _latitude = Math.Clamp(_latitude + Math.Cos(radians) * step, -85.0, 85.0);
        _longitude += Math.Sin(radians) * step;
        _longitude = ((_longitude + 180.0) % 360.0 + 360.0) % 360.0 - 180.0;
        if (_announced)
            RaisePosition();
    }

    /// <summary>One frame: announces the fix once running, then walks it with the arrow keys held.</summary>
    public void Tick(float seconds, InputState? input = null)
    {
        if (Status != LocationServiceStatus.Running)
        {
            _announced = false;
            return;
        }
        if (!_announced)
        {
            _announced = true;
            RaisePosition();
            CompassChanged?.Invoke(_heading / 360f);
        }
        if (input is null)
            return;
        var turn = (input.GetKey(KeyCode.RightArrow) ? 1 : 0) - (input.GetKey(KeyCode.LeftArrow) ? 1 : 0);
        var move = (input.GetKey(KeyCode.UpArrow) ? 1 : 0) - (input.GetKey(KeyCode.DownArrow) ? 1 : 0);
        if (turn != 0 || move != 0)
            Walk(seconds, turn, move);
        if (turn != 0)
            TurnedByKeys?.Invoke();
    }

    /// <summary>Ticks the service every frame of the world with its keyboard.</summary>
    public void AttachTo(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.AddFrameService((_, unscaled) => Tick(unscaled, world.Input));
    }

    /// <summary>Reads "latitude,longitude" in degrees, invariant culture.</summary>
    public static bool TryParsePosition(string? text, out LocationInfo position)
    {
        position = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length != 2
            || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var lat)
            || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var lon)
            || lat is < -90 or > 90 || lon is < -180 or > 180)
            return false;
        position = new LocationInfo((float)lat, (float)lon);
        return true;
    }

    private void RaisePosition() => PositionChanged?.Invoke(new Vector2((float)_longitude, (float)_latitude));
}
