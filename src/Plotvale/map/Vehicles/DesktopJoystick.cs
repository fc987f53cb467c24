using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// The drone's stick on a desktop: W, A, S, D push it (the arrows already walk the avatar), and dragging
/// the pad with the mouse pushes it as far as the pointer goes, up to the pad's radius.
/// </summary>
public sealed class DesktopJoystick : Behaviour, IJoystick, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float deadZone = 0.1f;
    public float radius = 120f;
    public RectTransform? knob;

    private Vector2 _dragged;
    private bool _dragging;
    private bool _released;

    public float DeadZone => deadZone;

    public Vector2 Direction
    {
        get
        {
            var keys = new Vector2(Key(KeyCode.D) - Key(KeyCode.A), Key(KeyCode.W) - Key(KeyCode.S));
            // A release holds until the keys are let go, as a lifted finger would.
            if (_released)
            {
                if (keys != Vector2.Zero)
                    return Vector2.Zero;
                _released = false;
            }
            var stick = _dragging ? _dragged : keys;
            return stick.Length() > 1f ? Vector2.Normalize(stick) : stick;
        }
    }

    private static float Key(KeyCode key) => Input.GetKey(key) ? 1f : 0f;

    public void Release()
    {
        _dragging = false;
        _dragged = Vector2.Zero;
        _released = true;
        MoveKnob();
    }

    public void Show(bool visible) => GameObject.SetActive(visible);

    public void OnBeginDrag(PointerEventData eventData) => _dragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging)
            return;
        // Screen y grows downwards; the stick's up is the screen's up.
        var offset = eventData.Position - eventData.PressPosition;
        _dragged = new Vector2(offset.X, -offset.Y) / radius;
        MoveKnob();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        _dragged = Vector2.Zero;
        MoveKnob();
    }

    private void MoveKnob()
    {
        if (knob is null)
            return;
        var d = _dragged.Length() > 1f ? Vector2.Normalize(_dragged) : _dragged;
        knob.AnchoredPosition = new Vector2(d.X, d.Y) * (radius * 0.5f);
    }
}
