using System.Numerics;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Engine.Maps;

/// <summary>
/// The map's own gestures, read from the frame's input when the UI did not take the pointer:
/// dragging turns the camera round its target (or drags a pressed draggable marker), the wheel
/// moves the camera in and out, crossing zoom levels at the distance limits, a click is a tap,
/// and Page Up / Page Down tilt the camera.
/// </summary>
public sealed partial class MapView
{
    /// <summary>Window pixels a press may travel and still count as a tap.</summary>
    public float TapSlop { get; set; } = 8f;

    /// <summary>Off when the game turns the camera by its own gestures; taps, the wheel and marker drags stay.</summary>
    public bool DragTurnsCamera { get; set; } = true;

    /// <summary>Degrees per second that Page Up / Page Down tilt the camera.</summary>
    public float TiltKeySpeed { get; set; } = 45f;

    private bool _pressing;
    private bool _moved;
    private Vector2 _pressScreen;
    private Vector2 _lastScreen;
    private Marker3D? _pressedMarker;
    private Vector3 _grabOffset;

    /// <summary>Moves the camera in (positive steps) or out; past the distance limits the zoom level steps, keeping the view.</summary>
    public void ZoomBy(float steps)
    {
        var distance = Camera.Distance / MathF.Pow(1.15f, steps);
        var zoom = _zoom;
        var canStep = Camera.MaxDistance >= Camera.MinDistance * 2f;
        while (canStep && distance < Camera.MinDistance && zoom < MaxZoom)
        {
            zoom++;
            distance *= 2f;
        }
        while (canStep && distance > Camera.MaxDistance && zoom > MinZoom)
        {
            zoom--;
            distance /= 2f;
        }
        Camera.Distance = distance;
        Zoom = zoom;
    }

    /// <summary>Map view coordinates (origin top-left, y down) of a screen point (window pixels, y up).</summary>
    public bool TryScreenToView(Vector2 screenPoint, out Vector2 view)
    {
        view = default;
        var canvasPoint = Mapping().ScreenToCanvas(screenPoint);
        if (!UiTree.CanvasMatrix(Transform).TryInvert(out var inverse))
            return false;
        var local = inverse.MapPoint(new SKPoint(canvasPoint.X, canvasPoint.Y));
        var rect = Transform.Rect;
        view = new Vector2(local.X - rect.X, rect.Top - local.Y);
        return true;
    }

    public Vector2 ViewToScreen(Vector2 view)
    {
        var rect = Transform.Rect;
        var canvasPoint = UiTree.CanvasMatrix(Transform).MapPoint(new SKPoint(view.X + rect.X, rect.Top - view.Y));
        return Mapping().CanvasToScreen(new Vector2(canvasPoint.X, canvasPoint.Y));
    }

    protected override void Update()
    {
        if (!GesturesEnabled)
        {
            EndGesture();
            return;
        }
        var input = GameObject.World.Input;
        var screen = input.MousePosition;
        if (input.GetMouseButtonDown(0))
            BeginPress(screen);
        if (_pressing && (input.GetMouseButton(0) || input.GetMouseButtonUp(0)))
            MovePress(screen);
        if (_pressing && input.GetMouseButtonUp(0))
            EndPress(screen);

        if (input.MouseScrollDelta.Y != 0 && OnMap(screen))
            ZoomBy(input.MouseScrollDelta.Y);

        var dt = GameObject.World.Time.UnscaledDeltaTime;
        if (input.GetKey(KeyCode.PageUp))
            Camera.Tilt += TiltKeySpeed * dt;
        if (input.GetKey(KeyCode.PageDown))
            Camera.Tilt -= TiltKeySpeed * dt;
    }

    private void BeginPress(Vector2 screen)
    {
        EndGesture();
        if (!OnMap(screen))
            return;
        _pressing = true;
        _moved = false;
        _pressScreen = _lastScreen = screen;
        _pressedMarker = null;
        if (TryScreenToView(screen, out var view))
        {
            var projection = GetProjection();
            _pressedMarker = MarkerGeometry.HitMarker3D(this, projection, view);
            if (_pressedMarker is not null && projection.ViewToGround(view, out var ground))
                _grabOffset = LonLatToWorld(_pressedMarker.Position) - ground;
        }
        _pressedMarker?.RaisePress();
    }

    private void MovePress(Vector2 screen)
    {
        if (!_moved && Vector2.Distance(screen, _pressScreen) < TapSlop)
            return;
        _moved = true;
        if (screen == _lastScreen)
            return;
        if (_pressedMarker is { Draggable: true } marker)
            DragMarker(marker, screen);
        else if (DragTurnsCamera)
            Turn(_lastScreen, screen);
        _lastScreen = screen;
    }

    private void EndPress(Vector2 screen)
    {
        var marker = _pressedMarker;
        var tapped = !_moved;
        EndGesture();
        marker?.RaiseRelease();
        if (!tapped || marker is { Draggable: true })
            return;
        if (!TryGetCoordinates(screen, out var point))
            return;
        ClickPosition = point;
        OnMapClick?.Invoke();
    }

    private void EndGesture()
    {
        _pressing = false;
        _moved = false;
        _pressedMarker = null;
    }

    private void DragMarker(Marker3D marker, Vector2 screen)
    {
        if (!TryScreenToView(screen, out var view) || !GetProjection().ViewToGround(view, out var ground))
            return;
        marker.Position = WorldToLonLat(ground + _grabOffset);
        marker.RaiseDrag();
    }

    /// <summary>Turns the camera so the ground follows the pointer round the target's point on screen.</summary>
    private void Turn(Vector2 from, Vector2 to)
    {
        if (!TryWorldToScreen(CameraTargetWorld(), out var pivot))
            pivot = ViewToScreen(new Vector2(Transform.Rect.Width / 2f, Transform.Rect.Height / 2f));
        var a = from - pivot;
        var b = to - pivot;
        float degrees;
        if (a.Length() > 20f && b.Length() > 20f)
            degrees = MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b)) * 180f / MathF.PI;
        else
            degrees = (from.X - to.X) * 0.25f;
        Camera.Heading += degrees * Camera.TurningSpeed;
    }

    private Vector3 CameraTargetWorld() => GetProjection().Target;

    private bool OnMap(Vector2 screen)
    {
        if (EventSystem.Current?.IsPointerOverGameObject(screen) == true)
            return false;
        return TryScreenToView(screen, out var view) && InView(view);
    }

    private ScreenMapping Mapping()
    {
        var input = GameObject.World.Input;
        Transform t = Transform;
        while (t.Parent is not null)
            t = t.Parent;
        var reference = t.GameObject.GetComponent<Canvas>()?.ReferenceResolution ?? Canvas.DefaultReferenceResolution;
        return ScreenMapping.For(input.ScreenWidth, input.ScreenHeight, reference);
    }
}
