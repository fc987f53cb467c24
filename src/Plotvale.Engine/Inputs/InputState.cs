/*
 * Turns queued window events into a stable picture of input for one frame. Enqueue collects events
 * under a lock; BeginFrame swaps the queue out, resets what lasts a single frame, and replays the
 * events in order to update pointer, keys, text, size and focus. The query members then read that
 * result until the next BeginFrame. At most one pointer press or release is applied per frame, and
 * later events are put back at the head of the queue.
 */
using System.Numerics;

namespace Plotvale.Engine.Inputs;

/// <summary>
/// The input of one frame, built from the host's events at the frame's start: the mouse as touch 0,
/// the wheel, keys, typed text, the window size and focus.
/// </summary>
public sealed class InputState
{
    /// <summary>
    /// Guards _incoming, the list other threads add to. The remaining state is read and written
    /// without it, so BeginFrame and the queries belong on one thread.
    /// </summary>
    private readonly object _gate = new();
    private List<InputEvent> _incoming = [];
    private List<InputEvent> _frame = [];
    /// <summary>
    /// _held lasts across frames, while _down and _up list just this frame's changes.
    /// </summary>
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _down = [];
    private readonly HashSet<KeyCode> _up = [];
    private readonly List<bool> _focusChanges = [];
    private bool _pointerHeld;
    private bool _pointerDownThisFrame;
    private bool _pointerUpThisFrame;
    private Vector2 _pointer;
    private Vector2 _previousPointer;

    public int ScreenWidth { get; private set; } = 1080;

    public int ScreenHeight { get; private set; } = 1920;

    public bool HasFocus { get; private set; } = true;

    /// <summary>Mouse position in window pixels, y up.</summary>
    public Vector2 MousePosition => ToYUp(_pointer);

    public Vector2 MouseScrollDelta { get; private set; }

    public string InputString { get; private set; } = string.Empty;

    /// <summary>This frame's events in order, for the UI event system (positions y down, as reported).</summary>
    public IReadOnlyList<InputEvent> FrameEvents => _frame;

    public bool PointerHeld => _pointerHeld;

    /// <summary>
    /// The touch still counts in the frame of its release, so that GetTouch can report Ended or
    /// Canceled before it disappears.
    /// </summary>
    public int TouchCount => _pointerHeld || _pointerUpThisFrame ? 1 : 0;

    public void SetScreenSize(int width, int height)
    {
        // A zero or negative size, as a window might report, is raised to 1.
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Queues an event from any thread; it takes effect at the next frame's start.</summary>
    public void Enqueue(InputEvent e)
    {
        lock (_gate)
            _incoming.Add(e);
    }

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
            throw new ArgumentOutOfRangeException(nameof(index), "No such touch.");
        // Press and release come before movement, so a touch that was pressed and dragged in one
        // frame reports Began. A release without focus reads as Canceled.
        var phase = _pointerDownThisFrame ? TouchPhase.Began
            : _pointerUpThisFrame ? (HasFocus ? TouchPhase.Ended : TouchPhase.Canceled)
            : _pointer != _previousPointer ? TouchPhase.Moved
            : TouchPhase.Stationary;
        // Both points are flipped, so the delta is y up too: at height 1920, a move from y 100 to
        // 150 goes from 1820 to 1770, a delta of -50.
        var delta = ToYUp(_pointer) - ToYUp(_previousPointer);
        return new Touch(0, MousePosition, phase == TouchPhase.Began ? Vector2.Zero : delta, phase);
    }

    public bool GetMouseButton(int button) => button == 0 && _pointerHeld;

    public bool GetMouseButtonDown(int button) => button == 0 && _pointerDownThisFrame;

    public bool GetMouseButtonUp(int button) => button == 0 && _pointerUpThisFrame;

    public IReadOnlyCollection<KeyCode> KeysDown => _down;

    public bool GetKey(KeyCode key) => _held.Contains(key);

    public bool GetKeyDown(KeyCode key) => _down.Contains(key);

    public bool GetKeyUp(KeyCode key) => _up.Contains(key);

    /// <summary>
    /// Hands over the focus changes gathered since the last call and forgets them. BeginFrame does
    /// not clear them, so none is lost if a frame passes without a call; the array copy survives
    /// the Clear.
    /// </summary>
    internal IReadOnlyList<bool> TakeFocusChanges()
    {
        if (_focusChanges.Count == 0)
            return [];
        var changes = _focusChanges.ToArray();
        _focusChanges.Clear();
        return changes;
    }

    internal void BeginFrame()
    {
        // The two lists trade places to avoid allocating one per frame. Swapping and clearing
        // under one lock keeps an event from being added to a list about to be emptied. A
        // FrameEvents reference kept past its frame therefore shows other events later.
        lock (_gate)
        {
            (_frame, _incoming) = (_incoming, _frame);
            _incoming.Clear();
        }

        _down.Clear();
        _up.Clear();
        _pointerDownThisFrame = false;
        _pointerUpThisFrame = false;
        _previousPointer = _pointer;
        MouseScrollDelta = Vector2.Zero;
        var text = string.Empty;

        for (var i = 0; i < _frame.Count; i++)
        {
            var e = _frame[i];
            // Checked before the event is applied. For press, release, key down, the press is
            // applied now and the other two next frame. Both flags start false, so the first event
            // is never held back and the queue keeps moving.
            if (EndsPointerTransition(e))
            {
                // A press and its release in one frame (a touchpad tap, a slow frame) would leave the
                // press unseen or the release lost: the release and all after it wait for the next frame.
                CarryOver(i);
                break;
            }
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    _pointer = e.Position;
                    _previousPointer = e.Position;
                    _pointerHeld = true;
                    _pointerDownThisFrame = true;
                    break;
                case InputEventKind.PointerUp:
                    _pointer = e.Position;
                    // A release with no press held, such as one arriving after focus loss
                    // cancelled the touch, moves the pointer but reports nothing.
                    if (_pointerHeld)
                        _pointerUpThisFrame = true;
                    _pointerHeld = false;
                    break;
                case InputEventKind.PointerMove:
                    _pointer = e.Position;
                    break;
                case InputEventKind.Wheel:
                    MouseScrollDelta += e.Position;
                    break;
                case InputEventKind.KeyDown:
                    // Add returns false for a key already held, so auto-repeat does not count as a
                    // new press. Keys are not carried over: pressed and released in one frame, a
                    // key is in both _down and _up but not in _held.
                    if (_held.Add(e.Key))
                        _down.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    if (_held.Remove(e.Key))
                        _up.Add(e.Key);
                    break;
                case InputEventKind.Text:
                    text += e.Text;
                    break;
                case InputEventKind.Resize:
                    SetScreenSize((int)e.Position.X, (int)e.Position.Y);
                    break;
                case InputEventKind.Focus:
                    // Repeated reports of the same focus are ignored. HasFocus changes before the
                    // touch is ended, which makes GetTouch answer Canceled.
                    if (HasFocus != e.Flag)
                    {
                        HasFocus = e.Flag;
                        _focusChanges.Add(e.Flag);
                        if (!e.Flag && _pointerHeld)
                        {
                            // Losing focus mid-touch cancels it.
                            _pointerHeld = false;
                            _pointerUpThisFrame = true;
                        }
                        // Held keys are dropped without entering _up, so GetKeyUp stays false for
                        // them, even when their release arrives later.
                        if (!e.Flag)
                            _held.Clear();
                    }
                    break;
            }
        }
        InputString = text;
    }

    /// <summary>True when the event would be the pointer's second change of state in this frame.</summary>
    private bool EndsPointerTransition(InputEvent e) =>
        (_pointerDownThisFrame || _pointerUpThisFrame) && e.Kind switch
        {
            InputEventKind.PointerDown => true,
            InputEventKind.PointerUp => _pointerHeld,
            InputEventKind.Focus => !e.Flag && _pointerHeld && HasFocus,
            _ => false,
        };

    private void CarryOver(int from)
    {
        // Events may have been queued since the swap; the carried ones are older, so they go in
        // front to keep the order.
        lock (_gate)
            _incoming.InsertRange(0, _frame.GetRange(from, _frame.Count - from));
        // Trimmed so that FrameEvents lists only what this frame applied, and the carried events
        // do not appear twice.
        _frame.RemoveRange(from, _frame.Count - from);
    }

    /// <summary>
    /// Uses the current ScreenHeight, so a resize shifts the flipped position even when the pointer
    /// stays still.
    /// </summary>
    private Vector2 ToYUp(Vector2 p) => new(p.X, ScreenHeight - p.Y);
}
