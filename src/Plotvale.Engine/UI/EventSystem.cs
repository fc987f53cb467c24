/*
 * Dispatches a frame's input to UI components. The constructor installs Process as the world's
 * input dispatcher; Process replays the pointer events in order through OnDown, OnMove, OnUp and
 * OnWheel, then passes typed text and keys to the selected object. The first three call
 * UpdatePosition, which raycasts and stores the topmost hit in the one shared PointerEventData,
 * and Find climbs from that hit to the nearest enabled handler. Press, drag and hover state lives
 * between events in that shared object and in a few fields, so the order of steps within each
 * method matters.
 */
using System.Numerics;
using Plotvale.Engine.Inputs;
using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>
/// Turns the frame's pointer and key events into UI events: a raycast finds the topmost element under
/// the pointer, and each event goes to the first handler up the hierarchy from it.
/// </summary>
public sealed class EventSystem
{
    private readonly World _world;
    private readonly PointerEventData _pointer = new();
    private GameObject? _hovered;
    private bool _pressed;

    public EventSystem(World world)
    {
        _world = world;
        world.InputDispatcher = Process;
        // The most recently constructed system becomes the current one.
        Current = this;
    }

    public static EventSystem? Current { get; private set; }

    /// <summary>Window pixels the pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    public GameObject? Selected { get; private set; }

    public bool IsPointerOverGameObject() => IsPointerOverGameObject(_world.Input.MousePosition);

    /// <summary>True when any UI element is under a screen point (window pixels, y up).</summary>
    public bool IsPointerOverGameObject(Vector2 screenYUp) =>
        RaycastAll(new Vector2(screenYUp.X, _world.Input.ScreenHeight - screenYUp.Y)).Count > 0;

    /// <summary>Every raycast target under a window point (y down), topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 windowYDown)
    {
        var hits = new List<RaycastResult>();
        var point = new SKPoint(windowYDown.X, windowYDown.Y);
        foreach (var canvas in UiTree.RootCanvases(_world))
        {
            // Canvases can have different reference resolutions, so the window mapping is worked
            // out anew for each.
            var m = ScreenMapping.For(_world.Input.ScreenWidth, _world.Input.ScreenHeight, canvas.ReferenceResolution);
            UiTree.Walk(canvas, UiTree.BaseMatrix(m), node =>
            {
                if (!node.BlocksRaycasts)
                    return false;
                foreach (var c in node.GameObject.Components)
                {
                    if (c is not Graphic g || !g.RaycastTarget || !g.Enabled || g.IsDestroyed)
                        continue;
                    // A matrix that cannot be inverted, such as one with a zero scale, has no
                    // local point to test.
                    if (!node.World.TryInvert(out var inv))
                        continue;
                    var local = inv.MapPoint(point);
                    if (!node.GameObject.Transform.Rect.Contains(local.X, local.Y))
                        continue;
                    // Clips are tested with the window point, the graphic's own shape with the
                    // local one.
                    if (!UiTree.InsideClips(node.Clips, point) || !g.IsRaycastLocationValid(new Vector2(local.X, local.Y)))
                        continue;
                    // Elements that are not interactable are still reported, with the flag saying
                    // so; they keep covering what lies beneath them.
                    hits.Add(new RaycastResult(node.GameObject, g, node.Interactable));
                }
                return true;
            });
        }
        // Hits were gathered in drawing order, back to front, so reversing puts the topmost first.
        hits.Reverse();
        return hits;
    }

    public void SetSelected(GameObject? go)
    {
        if (Selected == go)
            return;
        var old = Selected;
        // Changed before the callbacks run, so a handler reading Selected already sees the new
        // object.
        Selected = go;
        if (old.IsAlive())
            Find<IDeselectHandler>(old)?.OnDeselect();
        if (go.IsAlive())
            Find<ISelectHandler>(go)?.OnSelect();
    }

    /// <summary>The first component implementing T on the object or its parents.</summary>
    public static T? Find<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform as Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                // A disabled handler is passed over and the climb goes on, so a parent may receive
                // the event instead.
                if (c is T h && c is Behaviour { IsActiveAndEnabled: true })
                    return h;
            }
        }
        return null;
    }

    private Vector2 ToCanvas(Vector2 windowYDown)
    {
        // Pointer positions are expressed in units of the first root canvas, or of the default
        // resolution when there is none.
        var canvases = UiTree.RootCanvases(_world);
        var reference = canvases.Count > 0 ? canvases[0].ReferenceResolution : Canvas.DefaultReferenceResolution;
        return ScreenMapping.For(_world.Input.ScreenWidth, _world.Input.ScreenHeight, reference).WindowToCanvas(windowYDown);
    }

    private void Process()
    {
        var input = _world.Input;
        foreach (var e in input.FrameEvents)
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerDown: OnDown(e.Position); break;
                case InputEventKind.PointerMove: OnMove(e.Position); break;
                case InputEventKind.PointerUp: OnUp(e.Position); break;
                // For wheel events the Position field carries the scroll amount, not a place on
                // screen.
                case InputEventKind.Wheel: OnWheel(e.Position); break;
                // Losing focus during a press counts as a release at the last known point, since
                // the real release may never arrive.
                case InputEventKind.Focus when !e.Flag && _pressed: OnUp(_lastWindow); break;
            }
        }
        // Runs after the pointer events, so an element selected by a press in this frame already
        // gets the frame's keys.
        if (Selected.IsAlive() && (input.InputString.Length > 0 || input.KeysDown.Count > 0))
            Find<IKeyboardHandler>(Selected)?.OnKeyboard(input.InputString, input.KeysDown);
        else if (Selected is not null && !Selected.IsAlive())
            Selected = null;
    }

    /// <summary>
    /// Last pointer place in window pixels, y down; wheel and focus events bring no position and
    /// reuse it.
    /// </summary>
    private Vector2 _lastWindow;

    private void UpdatePosition(Vector2 window)
    {
        var canvas = ToCanvas(window);
        // Must come before Position is overwritten, as it measures the step from the previous
        // position.
        _pointer.Delta = canvas - _pointer.Position;
        _pointer.Position = canvas;
        _pointer.ScreenPosition = new Vector2(window.X, _world.Input.ScreenHeight - window.Y);
        _lastWindow = window;
        _pointer.Reset();
        var hits = RaycastAll(window);
        _pointer.PointerCurrentRaycast = hits.Count > 0 ? hits[0].GameObject : null;
    }

    private void UpdateHover()
    {
        var now = _pointer.PointerCurrentRaycast;
        if (now == _hovered)
            return;
        // Exit is sent before enter. Handlers are looked up from the hit object, so moving between
        // two children of one handler sends that handler an exit followed by an enter.
        if (_hovered.IsAlive())
            Find<IPointerExitHandler>(_hovered)?.OnPointerExit(_pointer);
        _hovered = now;
        _pointer.PointerEnter = now;
        if (now.IsAlive())
            Find<IPointerEnterHandler>(now)?.OnPointerEnter(_pointer);
    }

    private void OnDown(Vector2 window)
    {
        UpdatePosition(window);
        // A touch can land far from the last position; that jump is not movement.
        _pointer.Delta = Vector2.Zero;
        UpdateHover();
        _pressed = true;
        _pointer.PressPosition = _pointer.Position;
        _pointer.Dragging = false;
        _pointer.EligibleForClick = true;
        var hit = _pointer.PointerCurrentRaycast;

        var down = Find<IPointerDownHandler>(hit);
        down?.OnPointerDown(_pointer);
        var click = Find<IPointerClickHandler>(hit);
        // Remembers who owns the press: the object that took the down event, or else the one that
        // would take a click. OnUp compares against it.
        _pointer.PointerPress = (down as Component)?.GameObject ?? (click as Component)?.GameObject;

        var drag = Find<IDragHandler>(hit);
        _pointer.PointerDrag = (drag as Component)?.GameObject;
        if (drag is not null)
            Find<IInitializePotentialDragHandler>(_pointer.PointerDrag)?.OnInitializePotentialDrag(_pointer);

        var selectable = Find<ISelectHandler>(hit);
        // With no selectable under the pointer this passes null, so pressing elsewhere clears the
        // selection.
        SetSelected((selectable as Component)?.GameObject);
    }

    private void OnMove(Vector2 window)
    {
        UpdatePosition(window);
        UpdateHover();
        if (!_pressed || _pointer.PointerDrag is null)
            return;
        if (!_pointer.Dragging)
        {
            // Positions are in canvas units while the threshold is in window pixels: at a scale of
            // 0.5, 30 units count as 15 pixels and pass the default of 10.
            var travelled = Vector2.Distance(_pointer.Position, _pointer.PressPosition) * CurrentScale();
            if (travelled < DragThreshold)
                return;
            _pointer.Dragging = true;
            // Once a drag starts, the release no longer counts as a click; a press that stays
            // under the threshold still does.
            _pointer.EligibleForClick = false;
            Find<IBeginDragHandler>(_pointer.PointerDrag)?.OnBeginDrag(_pointer);
        }
        // The move that begins the drag also delivers its first OnDrag, unless OnBeginDrag's
        // handler destroyed the object.
        if (_pointer.PointerDrag.IsAlive())
            Find<IDragHandler>(_pointer.PointerDrag)?.OnDrag(_pointer);
    }

    private void OnUp(Vector2 window)
    {
        if (!_pressed)
            return;
        UpdatePosition(window);
        _pressed = false;
        var press = _pointer.PointerPress;
        if (press.IsAlive())
            Find<IPointerUpHandler>(press)?.OnPointerUp(_pointer);

        var click = Find<IPointerClickHandler>(_pointer.PointerCurrentRaycast);
        // A click needs the release to find its click handler on the same object that owned the
        // press, with no drag in between.
        if (_pointer.EligibleForClick && click is Component cc && press.IsAlive() && cc.GameObject == press)
        {
            var now = _world.Time.UnscaledTimeAsDouble;
            // Clicks less than 0.3 seconds apart add up, in unscaled time: at 10.0, 10.2 and 10.6
            // the counts are 1, 2 and 1 if no click came shortly before.
            _pointer.ClickCount = now - _pointer.ClickTime < 0.3 ? _pointer.ClickCount + 1 : 1;
            _pointer.ClickTime = now;
            click.OnPointerClick(_pointer);
        }
        if (_pointer.Dragging && _pointer.PointerDrag.IsAlive())
            Find<IEndDragHandler>(_pointer.PointerDrag)?.OnEndDrag(_pointer);
        _pointer.Dragging = false;
        _pointer.PointerPress = null;
        _pointer.PointerDrag = null;
        UpdateHover();
    }

    private void OnWheel(Vector2 delta)
    {
        _pointer.ScrollDelta = delta;
        var hits = RaycastAll(_lastWindow);
        if (hits.Count > 0)
            Find<IScrollHandler>(hits[0].GameObject)?.OnScroll(_pointer);
        // The scroll amount is only valid during the OnScroll call; later events must not see it.
        _pointer.ScrollDelta = Vector2.Zero;
    }

    private float CurrentScale()
    {
        var canvases = UiTree.RootCanvases(_world);
        var reference = canvases.Count > 0 ? canvases[0].ReferenceResolution : Canvas.DefaultReferenceResolution;
        return ScreenMapping.For(_world.Input.ScreenWidth, _world.Input.ScreenHeight, reference).Scale;
    }
}
