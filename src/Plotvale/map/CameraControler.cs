using Plotvale.Engine;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Managers;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// Frames the map camera on the character's point. The map's own gestures turn it (drag) and move it in
/// and out (wheel); a drag hands the heading back to the player by switching the compass rotation off.
/// </summary>
public sealed class CameraControler : Behaviour
{
    public float initialXrotation = 57f;
    public float initialZoom = 400f;
    public float maxZoom = 500f;
    public float minZoom = 250f;
    public float offset;
    public MapView? control;

    private Marker3D? _focus;
    private bool _dragging;
    private System.Numerics.Vector2 _lastPointer;

    protected override void Start()
    {
        control ??= MapView.Instance;
        if (control is null)
            return;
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
        if (Input.GetMouseButtonDown(0))
            _dragging = EventSystem.Current?.IsPointerOverGameObject(Input.MousePosition) != true;
        if (!Input.GetMouseButton(0))
            _dragging = false;
        if (_dragging && Input.MousePosition != _lastPointer && !Input.GetMouseButtonDown(0) && GameManager.Instance is { } game)
            game.useAccelerometer = false;
        _lastPointer = Input.MousePosition;
    }

    protected override void LateUpdate()
    {
        if (_focus is null || CharacterController.Instance is not { } character)
            return;
        _focus.SetPosition(character.CurrentPos.X, character.CurrentPos.Y);
        _focus.Altitude = offset;
    }
}
