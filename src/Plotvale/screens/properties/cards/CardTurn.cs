using System.Numerics;
using Plotvale.Engine;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>
/// Turning a two-faced card about its vertical axis: the faces swap when the card passes edge-on,
/// and a turn asked for while one runs is ignored.
/// </summary>
public sealed class CardTurn(Transform card, Func<GameObject?> front, Func<GameObject?> back)
{
    private Quaternion _start;
    private Quaternion _end;
    private float _t;
    private Vector3 _lastRotation = card.LocalEulerAngles;

    public float RotationSpeed { get; set; } = 0.1f;

    public bool FrontActive { get; private set; } = true;

    public bool Rotating { get; private set; }

    public void Rotate(float angleY)
    {
        if (Rotating)
            return;
        Rotating = true;
        _start = card.LocalRotation;
        _end = _start * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angleY * MathF.PI / 180f);
        _t = 0f;
    }

    /// <summary>Once per frame: advance a running turn, then swap faces when the angle changed.</summary>
    public void Tick(float deltaTime)
    {
        if (Rotating)
        {
            if (_t < RotationSpeed)
            {
                card.LocalRotation = Quaternion.Lerp(_start, _end, _t / RotationSpeed);
                _t += deltaTime;
            }
            else
            {
                card.LocalRotation = _end;
                Rotating = false;
            }
        }
        var angles = card.LocalEulerAngles;
        if (angles == _lastRotation)
            return;
        CheckCardFlip();
        _lastRotation = angles;
    }

    public void CheckCardFlip()
    {
        var c = MathF.Cos(card.LocalEulerAngles.Y * MathF.PI / 180f);
        if (c < 0f && FrontActive)
            Show(front: false);
        else if (c > 0f && !FrontActive)
            Show(front: true);
    }

    /// <summary>Turns a card showing its back to the front at once; the faces swap on the next tick.</summary>
    public void FaceFront()
    {
        CheckCardFlip();
        if (!FrontActive)
            card.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }

    private void Show(bool front)
    {
        FrontActive = front;
        (front ? this.front() : this.back())?.SetActive(true);
        (front ? this.back() : this.front())?.SetActive(false);
    }

    private readonly Func<GameObject?> front = front;
    private readonly Func<GameObject?> back = back;
}
