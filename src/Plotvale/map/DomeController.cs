using Plotvale.Engine;
using Plotvale.Engine.Maps;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>Lowers the sky dome as the camera looks down more, so its rim stays at the horizon.</summary>
public sealed class DomeController : Behaviour
{
    public MapView? control;

    private float _height;
    private float _tilt;

    protected override void Start()
    {
        control ??= MapView.Instance;
        _height = Transform.LocalPosition.Y;
        _tilt = control?.Camera.Tilt ?? 0f;
    }

    protected override void FixedUpdate()
    {
        if (control is null || control.Camera.Tilt == _tilt)
            return;
        _tilt = control.Camera.Tilt;
        var position = Transform.LocalPosition;
        position.Y = _height - 10000f / _tilt + 100f;
        Transform.LocalPosition = position;
    }
}
