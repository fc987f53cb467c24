using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>
/// A snapping carousel: dragged with a finger, it glides on with inertia after the release and then snaps to the
/// nearest item over <see cref="lerpTime"/>; a tap snaps to the tapped item; code moves it with
/// <see cref="MoveTo"/>. Positions are in items: p shows item p centred.
/// </summary>
public sealed class ScrollableDisplayController : Behaviour
{
    public ScrollableGroup? scrollableGroup;
    public ScrollableInput? input;
    public bool hasInertia = true;

    /// <summary>Items per frame taken off the movement per second of gliding.</summary>
    public float desaceleration = 0.5f;
    public bool elastic = true;
    public float lerpTime = 1f;

    /// <summary>Movement (items per frame) below which gliding ends and the snap begins.</summary>
    public float minVel = 0.005f;
    public bool receivingInput;
    public float movement;
    public int objectsLengt;
    public bool lerping;
    public float startingLerpPos;
    public float objectiveLerpPos;
    public float currentLerpTime;
    public bool horizontal = true;

    public event Action<float>? OnPositionChanged;

    private Action? _onLerpFinished;
    private bool _focusBound;
    private int? _pendingFocus;
    private ScrollableInput? _boundInput;

    public event Action? OnLerpFinished
    {
        add => _onLerpFinished += value;
        remove => _onLerpFinished -= value;
    }

    public float Position => scrollableGroup?.CurrentObjectivePos ?? 0f;

    public int CurrentFocus => (int)Position;

    protected override void Awake() => Bind();

    protected override void OnDestroy() => Unbind();

    // Also run at set-up: a controller built in code gets its input and group after it was created.
    private void Bind()
    {
        if (_boundInput != input)
        {
            Unbind();
            _boundInput = input;
            if (input is not null)
            {
                input.OnMoveInput += OnMove;
                input.OnInputReleased += OnReleased;
                input.OnObjectClicked += OnClicked;
            }
        }
        if (!_focusBound && scrollableGroup?.onFocus is { } focus)
        {
            _focusBound = true;
            OnPositionChanged += focus;
        }
    }

    private void Unbind()
    {
        if (_boundInput is null)
            return;
        _boundInput.OnMoveInput -= OnMove;
        _boundInput.OnInputReleased -= OnReleased;
        _boundInput.OnObjectClicked -= OnClicked;
        _boundInput = null;
    }

    public void SetUp(List<RectTransform>? objectsToSort, int initialFocus)
    {
        Bind();
        scrollableGroup?.SetUp(objectsToSort, horizontal);
        objectsLengt = (objectsToSort?.Count ?? 0) - 1;
        _pendingFocus = objectsLengt >= 0 ? initialFocus : null;
    }

    public void SetUp(int initialFocus, List<RectTransform>? objectsToSort) => SetUp(objectsToSort, initialFocus);

    /// <summary>
    /// Snaps to <paramref name="newPos"/>; <paramref name="onReachPosition"/> replaces every listener of the snap's
    /// end and stays until replaced. Already there (within 0.1): called at once.
    /// </summary>
    public void MoveTo(float newPos, Action? onReachPosition)
    {
        _onLerpFinished = onReachPosition;
        if (MathF.Abs(Position - newPos) > 0.1f)
            StartLerpPos(newPos);
        else
            onReachPosition?.Invoke();
    }

    public void MoveToNext()
    {
        var r = RoundedPosition();
        if (r + 1 <= objectsLengt)
            StartLerpPos(r + 1);
    }

    public void MoveToPrevious()
    {
        var r = RoundedPosition();
        if (r - 1 >= 0)
            StartLerpPos(r - 1);
    }

    public void StartLerpPos(float target)
    {
        movement = 0f;
        lerping = true;
        currentLerpTime = 0f;
        startingLerpPos = Position;
        objectiveLerpPos = target;
    }

    public float GetSeparation()
    {
        var d = scrollableGroup?.GetDimensions() ?? default;
        return horizontal ? d.X : d.Y;
    }

    protected override void Update()
    {
        // The first position waits for the frame after set-up: only then has the layout placed the slots.
        if (_pendingFocus is { } focus && scrollableGroup is not null)
        {
            _pendingFocus = null;
            LayoutRebuilder.ForceRebuildLayoutImmediate(scrollableGroup.Transform);
            SetPosition(focus);
        }
        Step(Time.DeltaTime);
    }

    private void Step(float dt)
    {
        if (!receivingInput)
        {
            if (MathF.Abs(movement) > minVel)
            {
                if (hasInertia)
                    Decelerate(dt);
                else
                    movement = 0f;
                MoveBy(movement);
            }
            else if (!lerping && Position != MathF.Round(Position))
            {
                StartLerpPos(Math.Clamp(RoundedPosition(), 0, Math.Max(0, objectsLengt)));
            }
        }
        if (!lerping)
            return;
        currentLerpTime += dt;
        if (currentLerpTime < lerpTime)
        {
            SetPosition(startingLerpPos + (objectiveLerpPos - startingLerpPos) * currentLerpTime / lerpTime);
            return;
        }
        SetPosition(objectiveLerpPos);
        lerping = false;
        _onLerpFinished?.Invoke();
    }

    private int RoundedPosition() => (int)MathF.Round(Position, MidpointRounding.ToEven);

    private void Decelerate(float dt)
    {
        if (Position < 0f || Position > objectsLengt)
        {
            movement = 0f;
            return;
        }
        movement += movement > 0f ? -desaceleration * dt : desaceleration * dt;
    }

    private void MoveBy(float m)
    {
        var p = Position + m;
        if (!elastic && (p < 0f || p > objectsLengt))
            p = Math.Clamp(p, 0f, Math.Max(0, objectsLengt));
        SetPosition(p);
    }

    private void SetPosition(float p)
    {
        OnPositionChanged?.Invoke(p);
        scrollableGroup?.SetPosition(p);
    }

    private void OnMove(System.Numerics.Vector2 delta)
    {
        receivingInput = true;
        var separation = GetSeparation();
        if (separation <= 0f)
            return;
        movement = -(horizontal ? delta.X : delta.Y) / separation;
        lerping = false;
        MoveBy(movement);
    }

    private void OnReleased() => receivingInput = false;

    private void OnClicked(int index)
    {
        receivingInput = false;
        if (Position != index)
            StartLerpPos(index);
    }
}

/// <summary>Sets a carousel up from its scene data when it starts.</summary>
public sealed class TestScrollableGroup : Behaviour
{
    public ScrollableDisplayController? controller;
    public List<RectTransform> objects = [];
    public int initialFocus;

    protected override void Start() => controller?.SetUp(objects, initialFocus);
}
