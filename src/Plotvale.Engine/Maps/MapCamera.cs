namespace Plotvale.Engine.Maps;

/// <summary>
/// The camera orbiting its target over the map: tilt is the angle below the horizon it looks
/// down at (90 straight down), heading the compass direction it faces, distance how far it
/// stands from the target. Every turn or tilt raises <see cref="OnCameraControl"/>.
/// </summary>
public sealed class MapCamera
{
    private float _tilt = 57f;
    private float _heading;
    private float _distance = 400f;
    private float _minDistance = 250f;
    private float _maxDistance = 500f;

    public event Action? OnCameraControl;

    /// <summary>Raised when the distance changes, so the map can follow with its zoom.</summary>
    public event Action? OnDistanceChanged;

    public float MinTilt { get; set; } = 25f;

    public float MaxTilt { get; set; } = 90f;

    /// <summary>Degrees below the horizon, clamped to <see cref="MinTilt"/>..<see cref="MaxTilt"/>.</summary>
    public float Tilt
    {
        get => _tilt;
        set
        {
            var v = Math.Clamp(value, MinTilt, MaxTilt);
            if (v == _tilt)
                return;
            _tilt = v;
            OnCameraControl?.Invoke();
        }
    }

    /// <summary>Degrees clockwise from north, kept in 0..360.</summary>
    public float Heading
    {
        get => _heading;
        set
        {
            var v = value % 360f;
            if (v < 0)
                v += 360f;
            if (v == _heading)
                return;
            _heading = v;
            OnCameraControl?.Invoke();
        }
    }

    /// <summary>Multiplies turns made by gestures.</summary>
    public float TurningSpeed { get; set; } = 1f;

    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Math.Max(1f, value);
    }

    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Math.Max(_minDistance, value);
    }

    /// <summary>Distance from the target in the map's distance units (see <see cref="MapView.EyeDistance"/>).</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            var v = Math.Clamp(value, _minDistance, _maxDistance);
            if (v == _distance)
                return;
            _distance = v;
            OnDistanceChanged?.Invoke();
        }
    }

    /// <summary>The marker the camera centres on; none centres on the map's position.</summary>
    public Marker3D? Target { get; set; }

    /// <summary>Sets the distance without the limits, for a zoom step that keeps the view where it is.</summary>
    internal void SetDistanceUnclamped(float value) => _distance = value;
}
