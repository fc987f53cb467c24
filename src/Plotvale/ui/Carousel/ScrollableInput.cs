using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>
/// The finger on the carousel: a press on its own object selects it, every frame after that reports the
/// movement (in the object's own units), and a release that travelled less than
/// <see cref="moveMarginToDetectClick"/> screen pixels is a tap on the item under it.
/// </summary>
public class ScrollableInput : Behaviour
{
    public float moveMarginToDetectClick = 1f;
    public bool selected;
    public Vector2 lastInputPos;
    public float traveledDistance;

    public event Action<Vector2>? OnMoveInput;
    public event Action? OnInputReleased;
    public event Action<int>? OnObjectClicked;

    private Vector2 _lastLocal;

    protected override void Update()
    {
        var position = Input.MousePosition;
        if (selected && (Input.GetMouseButtonUp(0) || !Input.GetMouseButton(0)))
            OnRelease(position);
        else if (selected)
            OnDrag(position);
        else if (Input.GetMouseButtonDown(0) && HitsSelf(position))
            OnSelect(position);
    }

    /// <summary>Screen pixels, y up, as the input reports them.</summary>
    public void OnSelect(Vector2 inputPos)
    {
        lastInputPos = inputPos;
        _lastLocal = ToLocal(inputPos);
        selected = true;
        traveledDistance = 0f;
    }

    public void OnDrag(Vector2 inputPos)
    {
        var local = ToLocal(inputPos);
        OnMoveInput?.Invoke(local - _lastLocal);
        _lastLocal = local;
        traveledDistance += (inputPos - lastInputPos).Length();
        lastInputPos = inputPos;
    }

    public void OnRelease(Vector2 inputPos)
    {
        if (!selected)
            return;
        selected = false;
        if (traveledDistance < moveMarginToDetectClick && ChildAt(inputPos) is { } child)
            OnObjectClicked?.Invoke(child.index);
        OnInputReleased?.Invoke();
    }

    private Vector2 ToLocal(Vector2 screen) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(Transform, screen, out var local) ? local : screen;

    private List<RaycastResult> Hits(Vector2 screenYUp)
    {
        var events = EventSystem.Current;
        return events is null ? [] : events.RaycastAll(new Vector2(screenYUp.X, Screen.Height - screenYUp.Y));
    }

    private bool HitsSelf(Vector2 screen)
    {
        var hits = Hits(screen);
        return hits.Count > 0 && (hits[0].GameObject == GameObject || hits[0].GameObject.Transform.IsChildOf(Transform));
    }

    private ScrollableChild? ChildAt(Vector2 screen)
    {
        foreach (var hit in Hits(screen))
        {
            if (hit.GameObject.GetComponentInParent<ScrollableChild>() is { } child)
                return child;
        }
        return null;
    }
}

/// <summary>The carousel's finger, also told to scene listeners.</summary>
public sealed class ScrollableInputEvents : ScrollableInput
{
    public UiEvent<Vector2> moveInputEvents = new();
    public UiEvent inputReleased = new();

    protected override void Awake()
    {
        OnMoveInput += moveInputEvents.Invoke;
        OnInputReleased += inputReleased.Invoke;
    }
}
