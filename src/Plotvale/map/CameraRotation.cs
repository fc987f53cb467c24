using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>Keeps an object facing the map camera: its tilt a little steeper, its heading, its own roll.</summary>
public sealed class CameraRotation : Behaviour
{
    public const float ExtraTilt = 3.5f;

    public MapView? control;

    protected override void FixedUpdate()
    {
        if ((control ??= MapView.Instance) is not { } map)
            return;
        var roll = Transform.LocalEulerAngles.Z;
        Transform.LocalEulerAngles = new Vector3(map.Camera.Tilt + ExtraTilt, map.Camera.Heading, roll);
    }
}
