namespace Plotvale.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>Base of the controls a player presses: tracks hover, press and the interactable flag.</summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            RefreshState();
        }
    }

    /// <summary>The graphic whose look follows the state (tint or sprite swap).</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectionState CurrentState { get; private set; } = SelectionState.Normal;

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
            return false;
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true })
            {
                if (!group.Interactable)
                    return false;
                if (group.IgnoreParentGroups)
                    break;
            }
        }
        return true;
    }

    protected override void OnEnable() => RefreshState();

    protected override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        _pressed = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshState();
    }

    protected void RefreshState()
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : _pressed ? SelectionState.Pressed
            : _hovered ? SelectionState.Highlighted
            : IsSelected() ? SelectionState.Selected
            : SelectionState.Normal;
        if (state == CurrentState)
            return;
        CurrentState = state;
        OnStateChanged(state);
    }

    private bool IsSelected() => EventSystem.Current?.Selected == GameObject;

    /// <summary>Applies the look of a state; the transitions live in derived controls.</summary>
    protected virtual void OnStateChanged(SelectionState state) { }
}
