/*
 * Turns pointer, selection and interactable changes into one SelectionState and shows it on a
 * target graphic. The event handlers only set flags and call RefreshState, which computes the
 * state anew and, if it differs, applies the look and then calls OnStateChanged for subclasses.
 * Update runs the same check so that changes in canvas groups above are noticed. Enabling applies
 * the state at once without a fade, and disabling drops hover and press and returns the graphic to
 * its neutral look.
 */
namespace Plotvale.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>
/// Base of the controls a player presses: tracks hover, press, selection and the interactable flag, and
/// shows the state on <see cref="TargetGraphic"/> by a colour tint or a sprite swap.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    /// <summary>
    /// These three flags record raw input and are kept apart from the interactable test, so a
    /// control that becomes interactable again while hovered goes straight to Highlighted.
    /// </summary>
    private bool _hovered;
    private bool _pressed;
    private bool _selected;
    private Graphic? _targetGraphic;
    private Transition _transition = Transition.ColorTint;
    private ColorBlock _colors = ColorBlock.DefaultColorBlock;
    private SpriteState _spriteState;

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
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            ApplyTransition(instant: true);
        }
    }

    /// <summary>The target graphic when it is an image (what a sprite swap changes).</summary>
    public Image? Image => _targetGraphic as Image;

    public Transition Transition
    {
        get => _transition;
        set
        {
            if (_transition == value)
                return;
            // Must come before the field changes, because ClearTransition undoes whichever kind
            // the field names; otherwise a tint would stay on the graphic after a switch to sprite
            // swap.
            ClearTransition();
            _transition = value;
            ApplyTransition(instant: true);
        }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            ApplyTransition(instant: false);
        }
    }

    public SpriteState SpriteState
    {
        get => _spriteState;
        set
        {
            _spriteState = value;
            ApplyTransition(instant: true);
        }
    }

    public SelectionState CurrentState { get; private set; } = SelectionState.Normal;

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
            return false;
        // Walks from this object up to the root. A disabled group is passed over, an enabled one
        // that is not interactable decides the answer, and one that ignores its parents ends the
        // walk before groups higher up can forbid it.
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

    protected override void Awake()
    {
        // By default a control shows its state on the graphic of its own object.
        _targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        // The selection is read from the event system again, since it may have changed while this
        // control was disabled.
        _selected = EventSystem.Current?.Selected == GameObject;
        CurrentState = ComputeState();
        ApplyTransition(instant: true);
        // Called even when the state is the same as before, so subclasses can set themselves up on
        // enabling.
        OnStateChanged(CurrentState);
    }

    protected override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        RefreshState();
        // Comes after RefreshState so that the neutral look is applied last.
        ClearTransition();
    }

    // A canvas group above may change without telling its controls.
    protected override void Update() => RefreshState();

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
        // Unlike the press, the release is not tested for interactability; a control disabled
        // while held would otherwise stay pressed once enabled again.
        _pressed = false;
        RefreshState();
    }

    public virtual void OnSelect()
    {
        _selected = true;
        RefreshState();
    }

    public virtual void OnDeselect()
    {
        _selected = false;
        RefreshState();
    }

    protected void RefreshState()
    {
        var state = ComputeState();
        // Stopping here keeps the check in Update from restarting the colour fade while nothing
        // has changed.
        if (state == CurrentState)
            return;
        CurrentState = state;
        ApplyTransition(instant: false);
        OnStateChanged(state);
    }

    /// <summary>
    /// The order is the priority: a selected control under the pointer shows Highlighted, and
    /// pressing it shows Pressed. Disabled outranks them all.
    /// </summary>
    private SelectionState ComputeState() =>
        !IsInteractable() ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : _selected ? SelectionState.Selected
        : SelectionState.Normal;

    private void ApplyTransition(bool instant)
    {
        // While the control is inactive the look is left alone; OnEnable applies the current one
        // later.
        if (!IsActiveAndEnabled || _targetGraphic is null || _targetGraphic.IsDestroyed)
            return;
        switch (_transition)
        {
            case Transition.ColorTint:
                var color = _colors.ColorFor(CurrentState) * _colors.ColorMultiplier;
                // Fades ignore the time scale, so controls still respond visibly while game time
                // is stopped.
                _targetGraphic.CrossFadeColor(color, instant ? 0f : _colors.FadeDuration, ignoreTimeScale: true, useAlpha: true);
                break;
            case Transition.SpriteSwap when _targetGraphic is Image image:
                image.OverrideSprite = _spriteState.SpriteFor(CurrentState);
                break;
        }
    }

    /// <summary>
    /// Has no active check, unlike ApplyTransition, because it must also work while the control is
    /// being disabled. White is the neutral tint, and a null override removes the swapped sprite.
    /// </summary>
    private void ClearTransition()
    {
        if (_targetGraphic is null || _targetGraphic.IsDestroyed)
            return;
        switch (_transition)
        {
            case Transition.ColorTint:
                _targetGraphic.CrossFadeColor(Color.white, 0f, ignoreTimeScale: true, useAlpha: true);
                break;
            case Transition.SpriteSwap when _targetGraphic is Image image:
                image.OverrideSprite = null;
                break;
        }
    }

    /// <summary>Called after the state changed and its look was applied.</summary>
    protected virtual void OnStateChanged(SelectionState state) { }
}
