using System.Numerics;
using Plotvale.Engine;

namespace Plotvale.Scripts.UI;

/// <summary>Turns the spinner's wheel while it is shown, in real time so a paused game still shows progress.</summary>
public sealed class Spinner : Behaviour
{
    public RectTransform? wheel;

    public float degreesPerSecond = 320f;

    protected override void Update()
    {
        if (wheel is null)
            return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degreesPerSecond * Time.UnscaledDeltaTime * MathF.PI / 180f);
        wheel.LocalRotation = Quaternion.Normalize(wheel.LocalRotation * turn);
    }
}
