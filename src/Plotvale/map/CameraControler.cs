using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Managers;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// Frames the map camera on the character's point and turns it by the player's gestures: one finger
/// dragging turns it round the target, two fingers pinch it in and out. A touch that begins over the
/// interface never moves the camera. On desktop the wheel stands for the pinch (the map control's own).
/// </summary>
public sealed class CameraControler : Behaviour
{
    public float initialXrotation = 57f;
    public float initialZoom = 400f;
    public float maxZoom = 500f;
    public float minZoom = 250f;
    public float zoomSpeed = 1f;
    public float offset;
    public MapView? control;

    private Marker3D? _focus;
    private readonly HashSet<int> _invalidTouches = [];
    private bool _dragging;
    private Vector2 _previous;
    private bool _pinching;
    private float _previousSpread;

    protected override void Start()
    {
        control ??= MapView.Instance;
        if (control is null)
            return;
        control.DragTurnsCamera = false;
        control.Camera.MinDistance = minZoom;
        control.Camera.MaxDistance = maxZoom;
        control.Camera.Tilt = initialXrotation;
        control.Camera.Distance = initialZoom;
        _focus = control.Markers3D.Create(0, 0, new GameObject("camera Focus"), "camera Focus");
        _focus.Altitude = offset;
        control.Camera.Target = _focus;
    }

    protected override void Update()
    {
        if (control is null)
            return;
        var valid = ValidTouches();
        if (valid.Count == 1 && valid[0].Phase == TouchPhase.Moved)
        {
            _pinching = false;
            Turn(valid[0].Position);
        }
        else if (valid.Count == 1 && valid[0].Phase == TouchPhase.Stationary)
        {
            // A mouse reports fewer moves than there are frames: a still frame keeps the drag, lifting ends it.
            _pinching = false;
        }
        else if (valid.Count >= 2)
        {
            _dragging = false;
            Pinch(valid[0].Position, valid[1].Position);
        }
        else
        {
            _dragging = false;
            _pinching = false;
        }
    }

    protected override void LateUpdate()
    {
        if (_focus is null || CharacterController.Instance is not { } character)
            return;
        _focus.SetPosition(character.CurrentPos.X, character.CurrentPos.Y);
        _focus.Altitude = offset;
    }

    private List<Touch> ValidTouches()
    {
        var valid = new List<Touch>();
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var overUi = EventSystem.Current?.IsPointerOverGameObject(touch.Position) == true;
            if (touch.Phase == TouchPhase.Began && overUi)
                _invalidTouches.Add(touch.FingerId);
            var invalid = _invalidTouches.Contains(touch.FingerId);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                _invalidTouches.Remove(touch.FingerId);
            if (!invalid && !overUi)
                valid.Add(touch);
        }
        return valid;
    }

    private void Turn(Vector2 position)
    {
        if (GameManager.Instance is { } game)
            game.useAccelerometer = false;
        if (!_dragging)
        {
            // The first move of a drag only sets where it starts.
            _dragging = true;
            _previous = position;
            return;
        }
        var camera = control!.Camera;
        var lowerHalf = position.Y < Screen.Height / 2f;
        var rightHalf = position.X > Screen.Width / 2f;
        camera.Heading += (_previous.X - position.X) / 10f * camera.TurningSpeed * (lowerHalf ? -1f : 1f);
        camera.Heading += (_previous.Y - position.Y) / 10f * camera.TurningSpeed * (rightHalf ? -1f : 1f);
        _previous = position;
    }

    private void Pinch(Vector2 first, Vector2 second)
    {
        var spread = Vector2.Distance(first, second);
        if (_pinching)
        {
            var camera = control!.Camera;
            camera.Distance = Math.Clamp(camera.Distance - (spread - _previousSpread) * zoomSpeed, minZoom, maxZoom);
        }
        _pinching = true;
        _previousSpread = spread;
    }
}
